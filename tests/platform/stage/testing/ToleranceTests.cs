/*
 * Checks which logged errors a StageDriver forgives when it is disposed. The drivers are not held
 * in a using, because the exception from Dispose is itself the result and has to be recorded.
 */
namespace Stage.Tests;

public class ToleranceTests
{
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(3, 3, false)]
    [InlineData(1, 2, true)]
    [InlineData(3, 4, true)]
    public void A_driver_accepts_as_many_errors_with_the_words_as_were_planted_and_no_more(int planted, int logged, bool fails)
    {
        var stage = new StageDriver();
        Log.Error("Planted fault, seen by the test");
        // The expected error counts towards the planted number too: with 1 planted and 2 logged,
        // accepting one here and another through Tolerate would wrongly let both pass.
        stage.ExpectError("Planted fault");
        stage.Tolerate("Planted fault", () => planted);
        // Starts at 1 because one error has already been logged above.
        for (var i = 1; i < logged; i++)
            Log.Error("Planted fault, logged later by a worker thread");

        var dispose = Record.Exception(stage.Dispose);

        Assert.Equal(fails, dispose is InvalidOperationException { Message: var message } && message.Contains("Planted fault"));
    }

    [Fact]
    public void A_driver_accepts_the_errors_that_name_what_was_planted_and_no_other_with_the_same_words()
    {
        var stage = new StageDriver();
        // The full stop closes the number, so "fault 12." would not match. Both messages about
        // fault 1 are accepted, whatever text surrounds it.
        stage.Tolerate(message => message.Contains("fault 1.", StringComparison.Ordinal));
        Log.Error("Error calling X: 500 - Planted fault 1.");
        Log.Error("Exception: Error calling X: {\"message\":\"Planted fault 1.\"}");
        Log.Error("Error calling Y: 500 - Planted fault 2.");

        var dispose = Record.Exception(stage.Dispose);

        var message = Assert.IsType<InvalidOperationException>(dispose).Message;
        Assert.Contains("Planted fault 2.", message);
        Assert.DoesNotContain("fault 1.", message);
    }
}
