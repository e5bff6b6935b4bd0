using System.Runtime.InteropServices;

namespace Stage.Desktop;

public static class DataFolder
{
    /// <summary>SIGXFSZ, the same number on Linux and macOS.</summary>
    private const int FileSizeLimitSignal = 25;

    private static PosixSignalRegistration? fileSizeLimit;

    /// <summary>
    /// Makes the folder, by default the product's own in the user's profile, and keeps everything there. A write past the
    /// process's file size limit then fails as the disk's refusal, rather than ending the process.
    /// </summary>
    /// <exception cref="DataFolderException">The folder cannot be made or written.</exception>
    public static void Use(string? path)
    {
        if (!OperatingSystem.IsWindows())
            fileSizeLimit ??= PosixSignalRegistration.Create((PosixSignal)FileSizeLimitSignal, signal => signal.Cancel = true);
        path ??= Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            Application.ProductName);
        string? probe = null;
        try
        {
            // Saved logins live here, so other users are kept out.
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(path);
            else
                Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

            File.Create(probe = Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // The name of the file that tried the folder means nothing to the user.
            throw new DataFolderException(path, probe is null ? error.Message : error.Message.Replace($" : '{probe}'", ""));
        }

        Application.PersistentDataPath = path;
    }
}

/// <summary>A data folder that cannot be used: the start stops, and the user is told where they will see it.</summary>
public sealed class DataFolderException(string path, string reason)
    : Exception($"Cannot use \"{path}\" as the data folder: {reason}")
{
    public string Path { get; } = path;

    public string Reason { get; } = reason;
}
