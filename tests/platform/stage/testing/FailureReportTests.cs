/*
 * Checks what a StageDriver throws on disposal when the test body has failed, when errors were
 * logged, or both. The body runs inside Record.Exception, so the driver's disposal at the end of
 * the lambda belongs to what is recorded. Exceptions caught before the failure and during cleanup
 * are there as decoys: neither may turn up in the report.
 */
namespace Stage.Tests;

public class FailureReportTests
{
    /// <summary>Catches an error of its own while it is disposed, as a cleanup that tries something may.</summary>
    private sealed class TryingCleanup : IDisposable
    {
        public void Dispose()
        {
            try
            {
                throw new IOException("A file that was in use");
            }
            catch (IOException)
            {
            }
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_failing_test_reports_its_own_failure_and_the_logged_errors_beside_it(bool fails, bool logs)
    {
        var failure = new TimeoutException("Never true: the test's own condition");

        var reported = Record.Exception(() =>
        {
            using var stage = new StageDriver();

            // An exception that the test met and handled is no failure of the test.
            try
            {
                throw new FormatException("Handled by the test");
            }
            catch (FormatException)
            {
            }

            // Declared after the stage and so disposed before it: its inner exception is thrown
            // and caught while the test's failure is already on its way out, just before the
            // driver reports.
            using var cleanup = new TryingCleanup();
            if (logs)
                Log.Error("Logged by the application");
            if (fails)
                throw failure;
        });

        switch (fails, logs)
        {
            case (true, true):
                // An exception thrown from Dispose replaces the one in flight, so the driver has
                // to carry the test's failure along, and puts it first.
                var both = Assert.IsType<AggregateException>(reported).InnerExceptions;
                Assert.Same(failure, both[0]);
                Assert.Contains("Logged by the application", Assert.IsType<InvalidOperationException>(both[1]).Message);
                break;
            case (true, false):
                Assert.Same(failure, reported);
                break;
            default:
                Assert.Contains("Logged by the application", Assert.IsType<InvalidOperationException>(reported).Message);
                break;
        }
    }
}
