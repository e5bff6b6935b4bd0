using Newtonsoft.Json;
using Stage;

namespace Orvelle.Common.Caching;

/// <summary>Records, by address, which version of each scene bundle the engine's <see cref="BundleCache"/> holds.</summary>
public sealed class AssetBundleCache(string name) : AbstractCache<AssetBundleCacheEntry>(name)
{
    public void SetEntry(string key, Hash128 hash) => SetEntry(new AssetBundleCacheEntry(key, hash));
}

public class AssetBundleCacheEntry : CacheEntry
{
    public AssetBundleCacheEntry(string address, Hash128 hash) : base(address) => Hash = hash.ToString();

    [JsonConstructor]
    protected AssetBundleCacheEntry()
    {
    }

    public string Hash { get; set; } = "";

    public override bool IsValid() => BundleCache.IsVersionCached(Key, Hash128.Parse(Hash));
}
