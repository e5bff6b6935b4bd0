using System.Diagnostics;
using System.Runtime.Versioning;

namespace Stage.Testing;

/// <summary>A file that the system refuses to delete or replace, while it can still be read, until this is disposed.</summary>
[SupportedOSPlatform("linux")]
public sealed class FrozenFile : IDisposable
{
    private readonly string file;
    private readonly string folder;
    private readonly UnixFileMode mode;
    private readonly bool immutable = Environment.UserName == "root";

    /// <summary>
    /// Its folder is made read-only, and for root, whom that does not stop, the file is made immutable: root may still write
    /// new files beside it.
    /// </summary>
    public FrozenFile(string file)
    {
        (this.file, folder) = (file, Path.GetDirectoryName(Path.GetFullPath(file))!);
        mode = File.GetUnixFileMode(folder);
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (immutable)
            Chattr("+i", file);
    }

    public void Dispose()
    {
        if (immutable)
            Chattr("-i", file);
        File.SetUnixFileMode(folder, mode);
    }

    private static void Chattr(string change, string file)
    {
        using var chattr = Process.Start("chattr", [change, file]);
        chattr.WaitForExit();
        if (chattr.ExitCode != 0)
            throw new InvalidOperationException($"chattr {change} {file} failed");
    }
}
