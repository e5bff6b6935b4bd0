/*
 * Holds an address as text or as a Uri behind one interface. The constructor fixes the form, since
 * wrappedType is readonly. RawUri and AppendToQuery branch on it and use just the matching field.
 */
namespace Orvelle.Common.Network;

/// <summary>An address held either as text or parsed.</summary>
public class UriWrapper
{
    private readonly WrappedType wrappedType;
    private string? @string;
    private Uri? uri;

    public UriWrapper()
    {
    }

    public UriWrapper(UriWrapper other) => (wrappedType, @string, uri) = (other.wrappedType, other.@string, other.uri);

    public UriWrapper(string address) => (wrappedType, @string) = (WrappedType.String, address);

    public UriWrapper(Uri address) => uri = address;

    /// <summary>
    /// Uri must stay first: the constructors that do not set wrappedType rely on it being the
    /// default.
    /// </summary>
    public enum WrappedType { Uri, String }

    public string RawUri
    {
        get => (wrappedType == WrappedType.Uri ? uri?.ToString() : @string) ?? "";
        set
        {
            // Parsing throws on relative or malformed text, which the text form stores as it is.
            if (wrappedType == WrappedType.Uri)
                uri = new Uri(value);
            else
                @string = value;
        }
    }

    public static implicit operator UriWrapper(string address) => new(address);

    public static implicit operator UriWrapper(Uri address) => new(address);

    /// <summary>The element, such as "a=1", must be escaped already.</summary>
    public void AppendToQuery(string queryElement)
    {
        if (wrappedType == WrappedType.String)
        {
            @string += (RawUri.Contains('?') ? "&" : "?") + queryElement;
            return;
        }

        var builder = new UriBuilder(uri!);
        // The Query getter includes the leading question mark and the setter adds one, so "?a=1"
        // and "b=2" are joined as "a=1&b=2".
        builder.Query = builder.Query.Length == 0 ? queryElement : $"{builder.Query.Replace("?", "")}&{queryElement}";
        uri = builder.Uri;
    }

    public override string ToString() => RawUri;
}
