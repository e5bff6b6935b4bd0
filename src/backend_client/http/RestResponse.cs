using System.Globalization;
using System.Net.Http.Headers;
using System.Text;

namespace Agorion.Client;

/// <summary>The answer to one request, or the reason why none came.</summary>
public sealed class RestResponse
{
    /// <summary>The most memory that an announced length can claim before its bytes have arrived.</summary>
    private const int LargestReservation = 64 * 1024 * 1024;

    /// <summary>0 when no complete answer came; see <see cref="ErrorMessage"/>.</summary>
    public int StatusCode { get; init; }

    public string? ErrorMessage { get; init; }

    /// <summary>Each name once, with repeated values joined by commas.</summary>
    public List<KeyValuePair<string, string>> Headers { get; init; } = [];

    public byte[] RawBytes { get; set; } = [];

    /// <summary>Empty when the answer names none.</summary>
    public string ContentType => Header("Content-Type") ?? "";

    /// <summary>The body as text, in its declared character set or else UTF-8.</summary>
    public string Content
    {
        get
        {
            var encoding = DeclaredEncoding() ?? Encoding.UTF8;
            var bytes = RawBytes.AsSpan();
            return encoding.GetString(bytes.StartsWith(encoding.Preamble) ? bytes[encoding.Preamble.Length..] : bytes);
        }
    }

    /// <summary>Fills <see cref="RawBytes"/>. Reports 0, the share read after each piece if the length is known, and 1.</summary>
    internal async Task ReadBodyAsync(Stream body, IProgress<float>? progress, CancellationToken cancellationToken)
    {
        progress?.Report(0);
        var announced = long.TryParse(Header("Content-Length"), NumberStyles.None, CultureInfo.InvariantCulture, out var length);
        using var buffer = new MemoryStream((int)System.Math.Min(length, LargestReservation));
        var piece = new byte[ApiClient.PieceSize];
        while (await body.ReadAsync(piece, cancellationToken).ConfigureAwait(false) is > 0 and var count)
        {
            buffer.Write(piece, 0, count);
            if (announced)
                progress?.Report((float)buffer.Length / length);
        }

        // An answer of these kinds has no body, whatever length it announces: a 304 gives that of the stored representation.
        var hasBody = StatusCode is >= 200 and not (204 or 304);
        if (hasBody && buffer.Length < length)
            throw new IOException($"The answer ended after {buffer.Length} of {length} bytes.");

        RawBytes = buffer.ToExactArray();
        progress?.Report(1);
    }

    private string? Header(string name) => Headers.Find(header => header.Key == name).Value;

    private Encoding? DeclaredEncoding()
    {
        if (!MediaTypeHeaderValue.TryParse(ContentType, out var type) || type.CharSet is not { } name)
            return null;

        try
        {
            return Encoding.GetEncoding(name.Trim('"'));
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException)
        {
            return null;
        }
    }
}
