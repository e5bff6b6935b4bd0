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

    /// <summary>The usual <see cref="TitleWait"/>.</summary>
    public static readonly TimeSpan DefaultTitleWait = TimeSpan.FromSeconds(3);

    // Each request is bounded by its own token, so that the bound can change after the first. The body is read under the
    // token too: a read that it cancels closes the connection, where disposing an unfinished answer would first drain it.
    private static readonly HttpClient web = new() { Timeout = Timeout.InfiniteTimeSpan };

    static MediasUtility() => ProcessState.OnReset(() => TitleWait = DefaultTitleWait);

    /// <summary>
    /// How long a page may take to give its title, on the wall clock. A test on a machine busy with other work gives it longer.
    /// </summary>
    public static TimeSpan TitleWait { get; set; } = DefaultTitleWait;

    /// <summary>
    /// Blocks until the page has answered. On the main thread, await <see cref="CreateLinkMediaAsync"/> instead.
    /// </summary>
    public static URLMedia CreateLinkMedia(string url, Sprite? thumbnail) => Link(url, GetTitle(url), thumbnail);

    /// <summary>Never fails, so that a page that lists its links before their titles come need not look after each.</summary>
    public static async Task<URLMedia> CreateLinkMediaAsync(string url, Sprite? thumbnail) =>
        Link(url, await Task.Run(() => TitleAsync(url)), thumbnail);

    /// <summary>
    /// Blocks, and never fails. Empty for a page without a title; the address itself when it is no web page, or it cannot be
    /// fetched or read, whatever the reason. Only the first <see cref="MaxPageBytes"/> of a page are read.
    /// </summary>
    public static string GetTitle(string url) => TitleAsync(url).GetAwaiter().GetResult();

    /// <inheritdoc cref="GetTitle"/>
    private static async Task<string> TitleAsync(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return url;

        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using var limit = new CancellationTokenSource(TitleWait);
            using var response = await web.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token)
                .ConfigureAwait(false);
            var (page, isWhole) = await Start(response.EnsureSuccessStatusCode().Content, limit.Token).ConfigureAwait(false);
            var (encoding, mark) = PageEncoding(response, page, isWhole);
            var title = CharacterReferences.Decode(TitleOf(encoding.GetString(page[mark..])));
            return Whitespace().Replace(title, " ").Trim();
        }
        catch (Exception error)
        {
            Log.Info($"The title of {url} cannot be read: {error.Message}");
            return url;
        }
    }

    /// <summary>The page up to its end or its first <see cref="MaxPageBytes"/>, whichever comes first.</summary>
    private static async Task<(byte[] Page, bool IsWhole)> Start(HttpContent content, CancellationToken limit)
    {
        var body = await content.ReadAsStreamAsync(limit).ConfigureAwait(false);
        await using var disposal = body.ConfigureAwait(false);
        var page = new MemoryStream();
        var chunk = new byte[81920];
        while (page.Length < MaxPageBytes)
        {
            var read = await body.ReadAsync(chunk.AsMemory(0, (int)Math.Min(chunk.Length, MaxPageBytes - page.Length)), limit)
                .ConfigureAwait(false);
            if (read == 0)
                return (page.ToArray(), true);
            page.Write(chunk, 0, read);
        }

        return (page.ToArray(), false);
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
    /// The character set of a page, and the length of its byte-order mark, as a browser finds it: the mark overrules all;
    /// else the set that the server names, else the one that a meta tag of the page's first kilobyte names, each by the labels
    /// that browsers know, a label that they do not know being passed over; else UTF-8 for a page that is valid UTF-8, and
    /// windows-1252 for one that is not, as browsers in Western locales read it. A meta tag that could be read byte by byte
    /// cannot mean UTF-16: browsers take it for UTF-8, and a user-defined set for windows-1252.
    /// </summary>
    private static (Encoding Encoding, int Mark) PageEncoding(HttpResponseMessage response, ReadOnlySpan<byte> page, bool isWhole)
    {
        if (page.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
            return (Encoding.UTF8, 3);
        if (page.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE]))
            return (Encoding.Unicode, 2);
        if (page.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF]))
            return (Encoding.BigEndianUnicode, 2);

        // Read from the header as it came: labels such as "iso_8859-2:1987" are no tokens, which the platform's parser drops.
        if (response.Content.Headers.NonValidated.TryGetValues("Content-Type", out var types)
            && HeaderCharsetPattern().Match(types.ToString()) is { Success: true } named
            && EncodingLabels.Find(named.Groups["label"].Value) is { } served)
        {
            return (served, 0);
        }

        var start = Encoding.Latin1.GetString(page[..Math.Min(page.Length, MetaSearchBytes)]);
        for (var meta = MetaCharsetPattern().Match(start); meta.Success; meta = meta.NextMatch())
        {
            if (EncodingLabels.Find(meta.Groups[1].Value) is not { } tagged)
                continue;
            if (tagged.CodePage is 1200 or 1201)
                return (Encoding.UTF8, 0);
            return (tagged == TableEncoding.UserDefined ? Windows1252 : tagged, 0);
        }

        var isUtf8 = System.Text.Unicode.Utf8.ToUtf16(page, new char[page.Length], out _, out _, false, isWhole)
            is System.Buffers.OperationStatus.Done or System.Buffers.OperationStatus.NeedMoreData;
        return (isUtf8 ? Encoding.UTF8 : Windows1252, 0);
    }

    private static Encoding Windows1252 => CodePagesEncodingProvider.Instance.GetEncoding(1252) ?? Encoding.Latin1;

    [GeneratedRegex(@";\s*charset\s*=\s*(?:""(?<label>[^""]*)""|'(?<label>[^']*)'|(?<label>[^;\s""']+))",
        RegexOptions.IgnoreCase | RegexOptions.ExplicitCapture, matchTimeoutMilliseconds: 1000)]
    private static partial Regex HeaderCharsetPattern();

    /// <summary>Either form: <c>&lt;meta charset="…"&gt;</c> or the content type in <c>http-equiv</c>.</summary>
    [GeneratedRegex(@"<meta\b[^>]*?\bcharset\s*=\s*[""']?\s*([\w.:-]+)", RegexOptions.IgnoreCase, matchTimeoutMilliseconds: 1000)]
    private static partial Regex MetaCharsetPattern();

    /// <summary>
    /// The text of the page's first title, as a browser finds it: one in a comment, in an element whose content is text (a
    /// script, a style, what stands for scripts, frames or plug-ins, an inline frame, an example, a text field), after the
    /// mark that makes the rest of the page text, or the title of an inline drawing is none. Empty when there is none.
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
    /// From left to right, as a browser reads the page: a comment, which "&lt;!--&gt;" and "&lt;!---&gt;" end at once; an
    /// element whose content holds no tags; the mark that makes the rest text; or the title, in any case, with attributes, over
    /// several lines.
    /// </summary>
    [GeneratedRegex(
        @"<!--(?:-?>|.*?(?:--!?>|\z))" +
        @"|<(?<raw>script|style|svg|template|textarea|noscript|noframes|noembed|iframe|xmp)\b[^>]*>.*?(?:</\k<raw>\s*>|\z)" +
        @"|<plaintext\b.*|<title\b[^>]*>\s*(?<title>.*?)\s*</title\s*>",
        RegexOptions.IgnoreCase | RegexOptions.Singleline | RegexOptions.ExplicitCapture, matchTimeoutMilliseconds: 1000)]
    private static partial Regex TitlePattern();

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
