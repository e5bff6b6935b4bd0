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
        stage.ExpectError("Planted fault");
        stage.Tolerate("Planted fault", () => planted);
        for (var i = 1; i < logged; i++)
            Log.Error("Planted fault, logged later by a worker thread");

        var dispose = Record.Exception(stage.Dispose);

        Assert.Equal(fails, dispose is InvalidOperationException { Message: var message } && message.Contains("Planted fault"));
    }
}
