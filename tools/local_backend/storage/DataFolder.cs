/*
 * Names the files in one server's folder and creates those that need restricted access. The
 * constructor makes the folder and an empty database file, so that the file has its permissions
 * before anything else opens it. A temporary folder stays until DeleteIfTemporary is called.
 */
using System.Globalization;

namespace Agorion.LocalBackend.Storage;

/// <summary>The files of one server. Those that hold secrets can be read by their owner only.</summary>
internal sealed class DataFolder
{
    private readonly string root;

    /// <param name="path">Null makes a temporary folder.</param>
    public DataFolder(string? path)
    {
        IsTemporary = path == null;
        root = (path == null ? Directory.CreateTempSubdirectory("agorion-backend-") : Directory.CreateDirectory(path)).FullName;
        OpenPrivate(DatabasePath, FileMode.OpenOrCreate).Dispose();
    }

    public bool IsTemporary { get; }

    public string DatabasePath => Path.Combine(root, "records.db");

    public string PortPath => Path.Combine(root, "port");

    public string PasswordPath => Path.Combine(root, "demo-password");

    public string OutboxPath => Path.Combine(root, "outbox.jsonl");

    /// <summary>
    /// Null when the file is missing or holds no number from 0 to 65535. Setting null empties the
    /// file, which then reads as null.
    /// </summary>
    public int? RememberedPort
    {
        get => File.Exists(PortPath) && ushort.TryParse(File.ReadAllText(PortPath), out var port) ? port : null;
        set => File.WriteAllText(PortPath, value?.ToString(CultureInfo.InvariantCulture));
    }

    public static void WritePrivateLine(string path, string line, FileMode mode)
    {
        using var writer = new StreamWriter(OpenPrivate(path, mode));
        writer.WriteLine(line);
    }

    /// <summary>
    /// May be called again, since a missing folder is skipped.
    /// </summary>
    public void DeleteIfTemporary()
    {
        if (IsTemporary && Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }

    private static FileStream OpenPrivate(string path, FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = FileShare.ReadWrite };
        // The mode applies only when the file is created; an existing file keeps its permissions.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(path, options);
    }
}
