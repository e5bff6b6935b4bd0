/*
 * Resolves a key to the shared instance of a tracking back-end. Overloads that take a type reduce
 * it to its simple name, and they all end in the switch of the first overload. A new back-end
 * therefore needs a case there, or its key throws.
 */
namespace Orvelle.AugmentedReality.Tracking;

/// <summary>Hands out the tracking back-ends. A key is the simple name of the class that it designates.</summary>
public static class Provider
{
    public static IProvider GetProvider(ProviderType type) => type.value switch
    {
        nameof(XrProvider) => XrProvider.Instance,
        nameof(OpticalProvider) => OpticalProvider.Instance,
        _ => throw new NotImplementedException(type.value),
    };

    public static IProvider GetProvider(Type type) => GetProvider(type.Name);

    /// <summary>
    /// The lookup goes by the name of T itself, so asking for an interface such as IProvider
    /// throws.
    /// </summary>
    public static T GetProvider<T>() where T : IProvider => (T)GetProvider(typeof(T));

    public static T GetProvider<T>(ProviderType type) where T : IProvider => (T)GetProvider(type);

    public sealed class ProviderType(string? value) : TextKey<ProviderType>(value)
    {
        public static readonly ProviderType Xr = "XrProvider";
        public static readonly ProviderType Optical = "OpticalProvider";

        public static implicit operator ProviderType(string? value) => new(value);
    }
}
