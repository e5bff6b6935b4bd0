/*
 * Starts servers on a temporary folder of each test's own to check what a restart keeps, how a
 * refused start explains itself and where a generated password is stored.
 */
using Agorion.LocalBackend.Demo;

namespace Agorion.LocalBackend.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory().FullName;
    private readonly List<string> reports = [];

    /// <summary>
    /// Each read builds new options over the same folder and report list; with DemoPassword null
    /// the server makes up a password itself.
    /// </summary>
    private LocalBackendOptions Options => new() { DataFolder = folder, DemoPassword = null, Report = reports.Add };

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task ARestartKeepsTheAddressTheTokensAndTheRecords()
    {
        var path = "/api/accounts/" + DemoIds.Citizen.Id;
        Peer citizen;
        using (var first = LocalBackendServer.Start(Options))
        {
            citizen = await new Peer(first).As(DemoIds.Citizen);
            await citizen.Put(path, new { fullName = "Changed" });
            // The first server is still running, so the port is the reason given, and Folder stays
            // null because the folder is not to blame.
            var refusal = Assert.Throws<LocalBackendException>(() => LocalBackendServer.Start(Options));
            Assert.Contains($"port {first.Port} is taken", refusal.Message);
            Assert.Null(refusal.Folder);
        }

        using var second = LocalBackendServer.Start(Options);
        // The peer was made with the first server, so this works only if the second has the same
        // address and accepts the old token.
        Assert.Equal("Changed", (string)(await citizen.Get(path)).Json["fullName"]!);
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsNamedAsTheReason()
    {
        // The parent of this path is a plain file, so no folder can be made under it.
        var blocked = Path.Combine(folder, "file", "records");
        File.WriteAllText(Path.Combine(folder, "file"), "");

        var refusal = Assert.Throws<LocalBackendException>(() => LocalBackendServer.Start(Options with { DataFolder = blocked }));

        Assert.Equal(blocked, refusal.Folder);
        Assert.NotNull(refusal.InnerException);
    }

    [Fact]
    public void TheGeneratedPasswordIsInOnePrivateFileOnly()
    {
        string password;
        using (var server = LocalBackendServer.Start(Options))
            password = server.DemoPassword!;

        var holder = Assert.Single(Directory.GetFiles(folder), file => File.ReadAllText(file).Contains(password));
        Assert.EndsWith(holder, Assert.Single(reports));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(holder));
    }
}
