namespace Stage.Desktop;

public static class DataFolder
{
    /// <summary>Makes the folder, by default the product's own in the user's profile, and keeps everything there.</summary>
    /// <exception cref="DataFolderException">The folder cannot be made or written.</exception>
    public static void Use(string? path)
    {
        path ??= Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            Application.ProductName);
        try
        {
            // Saved logins live here, so other users are kept out.
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(path);
            else
                Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

            File.Create(Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new DataFolderException(path, error.Message);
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
