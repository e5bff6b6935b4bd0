namespace Stage;

/// <summary>
/// A lock shared with other processes: a file held open with no sharing, which the system lets go when the process ends,
/// however it ends. The file stays in place, since one deleted while another process waits for it would lock nothing.
/// </summary>
public static class FileLock
{
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(20);

    /// <summary>The lock, or null when another holder has it. Makes the folder when it is missing.</summary>
    /// <exception cref="UnauthorizedAccessException">The file cannot be made or opened at all.</exception>
    public static FileStream? TryTake(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }

    /// <summary>Waits for the lock up to <paramref name="patience"/>. Blocks, so keep it off the main thread.</summary>
    /// <exception cref="IOException">Another holder kept it all that time, or the file cannot be opened.</exception>
    public static FileStream Hold(string path, TimeSpan patience)
    {
        var due = DateTime.UtcNow + patience;
        while (true)
        {
            if (TryTake(path) is { } taken)
                return taken;
            if (DateTime.UtcNow >= due)
                throw new IOException($"{Path.GetFileName(path)} is held by another process");
            Thread.Sleep(Pause);
        }
    }
}
