/*
 * Keeps each bundle in a file whose path is derived from its address and version alone, so storing
 * and looking up need no index.
 */
using System.Security.Cryptography;
using System.Text;

namespace Stage;

/// <summary>Downloaded scene bundles on disk, by address and version.</summary>
public static class BundleCache
{
    public static bool IsVersionCached(string address, Hash128 version) => File.Exists(PathOf(address, version));

    public static void Store(string address, Hash128 version, byte[] bundle) =>
        AtomicFile.WriteAllBytes(PathOf(address, version), bundle);

    /// <summary>
    /// Hashing makes any address a valid folder name of fixed length.
    /// </summary>
    public static string PathOf(string address, Hash128 version) => Path.Combine(
        Application.PersistentDataPath,
        "Bundles",
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address))),
        version.ToString());
}
