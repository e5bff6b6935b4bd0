using System.Net;
using System.Text;
using System.Text.RegularExpressions;
using Medias;
using Services;
using Services.Datas;
using SkiaSharp;
using Stage;
using Thumbnails.SharedData;

namespace General;

/// <summary>Turns downloaded files and web addresses into the media viewer's descriptors.</summary>
public static partial class MediasUtility
{
    private const int MaxPageBytes = 4 << 20;

    /// <summary>How far into a page its meta tag naming the character set is looked for.</summary>
    private const int MetaSearchBytes = 1024;

    /// <summary>The labels that browsers read as windows-1252.</summary>
    private static readonly HashSet<string> Windows1252Labels = new(
        [
            "ansi_x3.4-1968", "ascii", "cp1252", "cp819", "csisolatin1", "ibm819", "iso-8859-1", "iso-ir-100", "iso8859-1",
            "iso88591", "iso_8859-1", "iso_8859-1:1987", "l1", "latin1", "us-ascii", "windows-1252", "x-cp1252",
        ],
        StringComparer.OrdinalIgnoreCase);

    /// <summary>The usual <see cref="TitleWait"/>.</summary>
    public static readonly TimeSpan DefaultTitleWait = TimeSpan.FromSeconds(3);

    // Each request is bounded by its own token, so that the bound can change after the first.
    private static readonly HttpClient web =
        new() { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxPageBytes };

    static MediasUtility() => ProcessState.OnReset(() => TitleWait = DefaultTitleWait);

    /// <summary>
    /// How long a page may take to give its title, on the wall clock. A test on a machine busy with other work gives it longer.
    /// </summary>
    public static TimeSpan TitleWait { get; set; } = DefaultTitleWait;

    /// <summary>
    /// Blocks until the page has answered. On the main thread, await <see cref="CreateLinkMediaAsync"/> instead.
    /// </summary>
    public static URLMedia CreateLinkMedia(string url, Sprite? thumbnail) => Link(url, GetTitle(url), thumbnail);

    /// <summary>Never fails, so that a page can wait for all of its links at once.</summary>
    public static async Task<URLMedia> CreateLinkMediaAsync(string url, Sprite? thumbnail) =>
        Link(url, await Task.Run(() => GetTitle(url)), thumbnail);

    /// <summary>
    /// Blocks, and never fails. Empty for a page without a title; the address itself when it is no web page, or it cannot be
    /// fetched or read, whatever the reason.
    /// </summary>
    public static string GetTitle(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return url;

        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using var limit = new CancellationTokenSource(TitleWait);
            using var response = web.Send(request, limit.Token);
            var bytes = new MemoryStream();
            response.EnsureSuccessStatusCode().Content.ReadAsStream().CopyTo(bytes);
            bytes.Position = 0;
            using var page = new StreamReader(bytes, DeclaredEncoding(response, bytes.GetBuffer().AsSpan(0, (int)bytes.Length)));
            var title = WebUtility.HtmlDecode(Windows1252References(TitleOf(page.ReadToEnd())));
            return Whitespace().Replace(title, " ").Trim();
        }
        catch (Exception error)
        {
            Log.Info($"The title of {url} cannot be read: {error.Message}");
            return url;
        }
    }

    /// <param name="path">The file that the player opens as it is, such as the response cache's.</param>
    public static FlatVideoMedia CreateFlatVideoMedia(Media media, string path) =>
        Describe(media, new FlatVideoMedia { VideoPath = path });

    /// <inheritdoc cref="CreateFlatVideoMedia"/>
    public static FlatImageMedia CreateFlatImageMedia(Media media, string path) =>
        Describe(media, new FlatImageMedia { TexturePath = path });

    /// <inheritdoc cref="CreateFlatVideoMedia"/>
    public static PdfMedia CreatePdfMedia(Media media, string path) =>
        Describe(media, new PdfMedia { FilePath = path });

    /// <summary>
    /// What a list shows for a medium: its title, else the last segment of its file name. Control characters become spaces,
    /// and direction marks are left out, so that a name from the server can neither break a row nor turn its text around.
    /// </summary>
    public static string ShownName(string? title, string? fileName) =>
        Printable(title) is { Length: > 0 } shown ? shown : Printable(fileName?.Split('/', '\\')[^1]);

    /// <summary>Decodes on the calling thread. On the main thread, await <see cref="SaveThumbnailAsync"/> instead.</summary>
    /// <returns>False when the registry has the picture already, or the bytes are none.</returns>
    public static bool SaveThumbnail(string id, SharedThumbnails registry, byte[] mediaData) =>
        !registry.IsAlreadyLoaded(id) && Thumbnail(mediaData) is { } image && registry.RegisterTexture(id, new Texture2D(image));

    /// <summary>Reads and decodes the file on a task; only the texture is made on the calling thread.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static async Task<bool> SaveThumbnailAsync(string id, SharedThumbnails registry, string path) =>
        !registry.IsAlreadyLoaded(id) && await Task.Run(() => Thumbnail(File.ReadAllBytes(path))) is { } image
        && registry.RegisterTexture(id, new Texture2D(image));

    private static SKImage? Thumbnail(byte[] file) => ImageCodec.Decode(file, maxSide: ServiceUtility.ThumbnailSide);

    private static string Printable(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";

        var kept = new StringBuilder(text.Length);
        foreach (var character in text)
        {
            if (char.IsControl(character))
                kept.Append(' ');
            else if (!IsDirectionMark(character))
                kept.Append(character);
        }

        return Spaces().Replace(kept.ToString(), " ").Trim();

        static bool IsDirectionMark(char character) =>
            character is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
    }

    [GeneratedRegex(@"\s{2,}", RegexOptions.None, matchTimeoutMilliseconds: 1000)]
    private static partial Regex Spaces();

    /// <summary>
    /// The character set that the server names, else the one that the page names in a meta tag of its first kilobyte, as a
    /// browser looks for it; else UTF-8, as for one that is unknown or that the platform refuses to read (UTF-7). A byte-order
    /// mark overrules them all. A page labelled Latin-1 or ASCII is read as windows-1252, as browsers read it: such pages
    /// use its quotes, dashes and accents, which the strict sets would turn into control characters or question marks; one
    /// whose meta tag names UTF-16 as UTF-8.
    /// </summary>
    private static Encoding DeclaredEncoding(HttpResponseMessage response, ReadOnlySpan<byte> page)
    {
        var start = Encoding.Latin1.GetString(page[..Math.Min(page.Length, MetaSearchBytes)]);
        var named = response.Content.Headers.ContentType?.CharSet;
        var name = (named ?? (MetaCharsetPattern().Match(start) is { Success: true } meta ? meta.Groups[1].Value : null))?.Trim('"', '\'', ' ');
        try
        {
            if (name is not null && Windows1252Labels.Contains(name))
                return CodePagesEncodingProvider.Instance.GetEncoding(1252) ?? Encoding.Latin1;

            var encoding = name is null ? Encoding.UTF8 : Encoding.GetEncoding(name);

            // A meta tag that could be read byte by byte cannot be UTF-16: browsers take it for UTF-8.
            return named is null && encoding.CodePage is 1200 or 1201 ? Encoding.UTF8 : encoding;
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException)
        {
            return Encoding.UTF8;
        }
    }

    /// <summary>Either form: <c>&lt;meta charset="…"&gt;</c> or the content type in <c>http-equiv</c>.</summary>
    [GeneratedRegex(@"<meta\b[^>]*?\bcharset\s*=\s*[""']?\s*([\w.:-]+)", RegexOptions.IgnoreCase, matchTimeoutMilliseconds: 1000)]
    private static partial Regex MetaCharsetPattern();

    /// <summary>
    /// The text of the page's first title, as a browser finds it: one in a comment, in a script or a style, or the title of an
    /// inline drawing is none. Empty when there is none.
    /// </summary>
    private static string TitleOf(string page)
    {
        for (var match = TitlePattern().Match(page); match.Success; match = match.NextMatch())
        {
            if (match.Groups["title"].Success)
                return match.Groups["title"].Value;
        }

        return "";
    }

    /// <summary>
    /// From left to right, as a browser reads the page: a comment, an element whose content holds no tags, or the title, in any
    /// case, with attributes, over several lines.
    /// </summary>
    [GeneratedRegex(
        @"<!--.*?(?:-->|\z)|<(?<raw>script|style|svg|template|textarea)\b[^>]*>.*?(?:</\k<raw>\s*>|\z)|<title\b[^>]*>\s*(?<title>.*?)\s*</title\s*>",
        RegexOptions.IgnoreCase | RegexOptions.Singleline | RegexOptions.ExplicitCapture, matchTimeoutMilliseconds: 1000)]
    private static partial Regex TitlePattern();

    /// <summary>
    /// Browsers read a numeric reference to a code point from 128 to 159, which are control characters, as the windows-1252
    /// character of that byte, as pages written in windows-1252 mean it: <c>&amp;#146;</c> is a closing quote.
    /// </summary>
    private static string Windows1252References(string text) => NumericReference().Replace(text, reference =>
    {
        var (hex, digits) = (reference.Groups["hex"], reference.Groups["digits"]);
        bool isNumber = hex.Success
            ? int.TryParse(hex.Value, System.Globalization.NumberStyles.HexNumber, null, out int code)
            : int.TryParse(digits.Value, out code);
        return isNumber && code is >= 0x80 and <= 0x9F && CodePagesEncodingProvider.Instance.GetEncoding(1252) is { } windows1252
            ? windows1252.GetString([(byte)code])
            : reference.Value;
    });

    [GeneratedRegex(@"&#(?:[xX](?<hex>[0-9a-fA-F]{1,6})|(?<digits>[0-9]{1,7}));?", RegexOptions.ExplicitCapture, matchTimeoutMilliseconds: 1000)]
    private static partial Regex NumericReference();

    /// <summary>A title is shown on one line, each run of white space as one space, as a browser shows it.</summary>
    [GeneratedRegex(@"[ \t\n\f\r]+", RegexOptions.None, matchTimeoutMilliseconds: 1000)]
    private static partial Regex Whitespace();

    private static URLMedia Link(string url, string title, Sprite? thumbnail) =>
        new() { Title = title, url = url, Thumbnail = thumbnail };

    // The title comes from the server's name, but the file does not: the name is never a path, whatever it holds.
    private static T Describe<T>(Media media, T descriptor) where T : AbstractMedia
    {
        var name = media.Filename?.Split('/', '\\')[^1] ?? "";
        var stem = name is "." or ".." ? name : Path.GetFileNameWithoutExtension(name);
        (descriptor.Id, descriptor.Title, descriptor.Source) = (media.Id, ShownName(stem, name), MediaSource.PersistentDataPath);
        return descriptor;
    }
}
