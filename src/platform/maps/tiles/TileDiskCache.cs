using System.Security.Cryptography;
using System.Text;

namespace Stage.Maps;

/// <summary>
/// Tile files by address, in one folder of bounded size. Safe on any thread. A disk that fails only costs a download.
/// </summary>
internal sealed class TileDiskCache(string folder, long limit = 128 << 20)
{
    private static readonly TimeSpan freshFor = TimeSpan.FromDays(7);

    // Starts out due, so that each run trims once.
    private long untilTrim;

    public (byte[] Bytes, bool IsFresh)? Read(string address)
    {
        try
        {
            var file = new FileInfo(PathOf(address));
            return file.Exists ? (File.ReadAllBytes(file.FullName), DateTime.UtcNow - file.LastWriteTimeUtc < freshFor) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Write(string address, byte[] bytes)
    {
        try
        {
            // No need to be atomic: a torn file does not decode, and is fetched again.
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(PathOf(address), bytes);
            if (Interlocked.Add(ref untilTrim, -bytes.Length) <= 0 && Interlocked.Exchange(ref untilTrim, limit / 8) <= 0)
                Trim();
        }
        catch (Exception error) when (UnkeptFiles.IsWriteFailure(error))
        {
        }
    }

    // Leaves room for what is written until the next trim.
    private void Trim()
    {
        var kept = 0L;
        foreach (var file in new DirectoryInfo(folder).GetFiles().OrderByDescending(file => file.LastWriteTimeUtc))
        {
            kept += file.Length;
            if (kept > limit - limit / 8)
                file.Delete();
        }
    }

    // Hashed, because an address may hold the provider's key.
    private string PathOf(string address) =>
        Path.Combine(folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address)), 0, 16));
}
