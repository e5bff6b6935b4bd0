/*
 * Checks that activity types can be carried from one back end to another by way of a kept file.
 * The first test lists them on the running server, saves the console's arrays, loads them into a
 * second console and syncs to an empty back end, where each record is created. Syncing them to the
 * server they came from updates each record instead. The second test shows that a sync sends
 * records in array order and stops at the first refusal.
 */
using Agorion.LocalBackend;
using Stage;

namespace Agorion.ApiConsole.Tests;

/// <summary>Copying reference data: list on one back end, start again on another with the kept arrays, sign in, sync.</summary>
public class TwoServerTests : ConsoleTest
{
    /// <summary>
    /// Serves both as index into ServerKeys and as the copy's server value, so the address stored
    /// under that key is the one the copy calls.
    /// </summary>
    private const int Lab = 3;

    [Fact]
    public void Activity_types_copied_to_an_empty_back_end_are_posted_and_synced_back_they_are_put()
    {
        // The second back end has its administrator and no reference data.
        using var empty =
            LocalBackendServer.Start(new LocalBackendOptions { DemoPassword = Password, DemoData = false, Report = _ => { } });
        SignIn();
        Run(Console.ActivityTypeList);
        var count = Console.activityTypes.Length;
        Console.KeepPath = Path.Combine(Stage.StoragePath, ConsoleKeep.FileName);
        Console.Keep();
        Console.FinishKeeping();

        Settings.Set(ConsoleSettings.ServerKeys[Lab], empty.Address);
        var copy = new TestOpenApi { password = Password };
        ConsoleKeep.Load(copy, Console.KeepPath);
        copy.server = Lab;
        _ = new SceneObject("Copy", copy);
        Run(copy.Login);
        // Cleared after the login, so that the journal's writes come from the sync alone.
        empty.Journal.Clear();
        Run(copy.ActivityTypeSync);
        var writes = empty.Journal.Where(entry => entry.Method != "GET").Select(entry => entry.ToString()).ToList();
        Assert.Equal(Enumerable.Repeat("POST /api/activity_types", count), writes);

        Console.activityTypes[0].Label = "renamed";
        // The discarded call drops the requests noted so far, among them the login, so the next
        // call returns the sync's own.
        Requests();
        Run(Console.ActivityTypeSync);
        Assert.Equal(Console.activityTypes.Select(type => $"PUT /api/activity_types/{type.Id}"),
            Requests().Where(request => !request.StartsWith("GET", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_rejected_put_stops_the_run_at_that_record()
    {
        SignIn();
        Run(Console.ActivityTypeList);
        var types = Console.activityTypes;
        Server.Faults.FailNext("PUT", $"/api/activity_types/{types[1].Id}", 400, "Refused.");
        Requests();
        Assert.ThrowsAny<Exception>(() => Run(Console.ActivityTypeSync));
        // The first PUT passes and the second is refused; a third in this list would mean the run
        // went on after the error.
        Assert.Equal([$"PUT /api/activity_types/{types[0].Id}", $"PUT /api/activity_types/{types[1].Id}"],
            Requests().Where(request => !request.StartsWith("GET", StringComparison.Ordinal)));
        Stage.ExpectError("Refused");
    }
}
