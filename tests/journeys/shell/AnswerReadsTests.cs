using Agorion.Client;

namespace Agorion.Journeys;

/// <summary>
/// A held request ends for the client in one of two ways, and either must be seen by the client's side alone: the server may
/// learn that its caller left only after it has written the answer into the closed connection.
/// </summary>
public class AnswerReadsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_of_an_exchange_with_a_held_request_is_seen_whether_its_answer_was_read_or_dropped(bool dropped)
    {
        using var app = new AppDriver();
        var held = app.Server.Faults.HoldNext("GET", "/api/settings/key/*");
        using var leave = new CancellationTokenSource();
        var exchange = new RestClient(app.Server.Address)
            .ExecuteTaskAsync(new RestRequest("/api/settings/key/AppStoreVersion", HttpVerb.Get), leave.Token);
        app.Await(held.Arrived);

        if (dropped)
        {
            leave.Cancel();
            Assert.ThrowsAny<OperationCanceledException>(() => app.Await(exchange));
        }

        held.Release();
        if (!dropped)
            Assert.Equal(200, app.Await(exchange).StatusCode);
        app.Await(AnswerReads.Of(held));
    }
}
