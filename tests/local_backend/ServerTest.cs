/*
 * Sets up what the backend tests share: a fresh server and an anonymous peer per test, since xUnit
 * constructs the class anew for each one, and disposal of the server afterwards.
 */
using Agorion.LocalBackend.Demo;

namespace Agorion.LocalBackend.Tests;

/// <summary>Gives each test a throw-away server on a clock of its own.</summary>
public abstract class ServerTest : IDisposable
{
    /// <summary>
    /// Starts like a PNG, which is enough for type detection, but cannot be decoded as a picture.
    /// </summary>
    private protected static readonly byte[] Png = [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3];

    private readonly MovableClock clock = new();

    protected ServerTest()
    {
        Server = LocalBackendServer.Start(new LocalBackendOptions { Clock = clock });
        Visitor = new Peer(Server);
    }

    private protected LocalBackendServer Server { get; }

    private protected Peer Visitor { get; }

    public void Dispose() => Server.Dispose();

    private protected void Pass(TimeSpan time) => clock.Now += time;

    private protected Task<Peer> Admin() => Visitor.As(DemoIds.Administrator);

    /// <summary>
    /// The administrator creates the project on the owner's behalf. Returns its path, not the bare
    /// id.
    /// </summary>
    private protected async Task<string> NewProject(DemoAccount owner) =>
        "/api/projects/" + (await (await Admin()).Post("/api/projects", new { ownerAccount = "/api/accounts/" + owner.Id })).Id;

    /// <summary>
    /// Stands still between calls to Pass, so time-dependent results do not hinge on how fast a
    /// test runs.
    /// </summary>
    private sealed class MovableClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.UtcNow;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
