namespace Stage;

/// <summary>Named assets that travel together: textures, and files as byte arrays.</summary>
public sealed class AssetBundle(IReadOnlyDictionary<string, object> assets)
{
    /// <summary>Ends on the next frame, with null when there is no asset of that name and type.</summary>
    public async Task<T?> LoadAssetAsync<T>(string name) where T : class
    {
        await Wait.NextFrame();
        return assets.GetValueOrDefault(name) as T;
    }
}
