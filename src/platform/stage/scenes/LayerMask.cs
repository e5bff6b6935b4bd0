/*
 * Wraps an int in which bit n stands for layer n, next to one static name table that turns names
 * into layers and back.
 */
namespace Stage;

/// <summary>A set of the 32 layers, and the layers' names.</summary>
public readonly record struct LayerMask(int Value)
{
    public const int LayerCount = 32;

    private static readonly string?[] names = new string?[LayerCount];

    static LayerMask()
    {
        ResetNames();
        ProcessState.OnReset(ResetNames);
    }

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public static void NameLayer(int layer, string name) => names[layer] = name;

    /// <summary>-1 for an unknown name.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(names, name);

    public static string LayerToName(int layer) => names[layer] ?? "";

    /// <summary>
    /// Negative layers are skipped, so a name that NameToLayer answers with -1 adds nothing. Of(0,
    /// 5) gives 1 | 32 = 33.
    /// </summary>
    public static LayerMask Of(params int[] layers) => layers.Aggregate(0, (mask, layer) => layer < 0 ? mask : mask | 1 << layer);

    public static LayerMask Of(params string[] layerNames) => Of(Array.ConvertAll(layerNames, NameToLayer));

    /// <summary>
    /// Tested against zero, not for being positive, because layer 31 is the sign bit.
    /// </summary>
    public bool Contains(int layer) => (Value & 1 << layer) != 0;

    private static void ResetNames()
    {
        Array.Clear(names);
        (names[0], names[2], names[5]) = ("Default", "Ignore Raycast", "UI");
    }
}
