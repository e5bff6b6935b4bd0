namespace Stage.Desktop;

public static class DataFolder
{
    /// <summary>Makes the folder, by default the product's own in the user's profile, and keeps everything there.</summary>
    /// <exception cref="HostException">The folder cannot be made or written.</exception>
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
            throw new HostException($"Cannot use \"{path}\" as the data folder: {error.Message}");
        }

        Application.PersistentDataPath = path;
    }
}
