using System.Runtime.InteropServices;

namespace Stage.Desktop;

public static class DataFolder
{
    /// <summary>SIGXFSZ, the same number on Linux and macOS.</summary>
    private const int FileSizeLimitSignal = 25;

    private static PosixSignalRegistration? fileSizeLimit;

    /// <summary>Makes the file that tries the folder; a test puts one here that fails as a full disk does.</summary>
    internal static Func<string, FileStream> CreateProbe { get; set; } =
        path => File.Create(path, 1, FileOptions.DeleteOnClose);

    /// <summary>
    /// Makes the folder, by default the product's own in the user's profile, and keeps everything there. A write past the
    /// process's file size limit then fails as the disk's refusal, rather than ending the process. A device with no room left
    /// is used all the same: each file that cannot be kept is told as such, and the user once (<see cref="UnkeptFiles.Lost"/>).
    /// </summary>
    /// <exception cref="DataFolderException">The folder cannot be made or written for another reason than a lack of room.</exception>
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

            CreateProbe(probe = Path.Combine(path, Path.GetRandomFileName())).Dispose();
        }
        catch (Exception error) when (UnkeptFiles.IsNoRoom(error))
        {
            UnkeptFiles.Lose("Files of the data folder are", error);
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
