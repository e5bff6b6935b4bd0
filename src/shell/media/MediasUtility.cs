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

    /// <summary>The usual <see cref="TitleWait"/>.</summary>
    public static readonly TimeSpan DefaultTitleWait = TimeSpan.FromSeconds(3);

    // Each request is bounded by its own token, so that the bound can change after the first. The body is read under the
    // token too: a read that it cancels closes the connection, where disposing an unfinished answer would first drain it.
    // Pages come compressed as browsers ask for them, and some servers send them so unasked.
    private static readonly HttpClient web = new(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.All })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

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
    /// fetched or read, whatever the reason. Only the first <see cref="MaxPageBytes"/> of a page are read, and only what came
    /// within <see cref="TitleWait"/>: of a page cut short, a title whose end tag is among the bytes.
    /// </summary>
    public static string GetTitle(string url) => TitleAsync(url).GetAwaiter().GetResult();

    /// <inheritdoc cref="GetTitle"/>
    private static async Task<string> TitleAsync(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return url;

        try
        {
            // The wait bounds the whole road: the connection, the headers and the body.
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using var limit = new CancellationTokenSource(TitleWait);
            using var response = await web.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token)
                .ConfigureAwait(false);
            if (!IsPage(response.EnsureSuccessStatusCode()))
            {
                Log.Info($"{url} is no web page.");
                return url;
            }

            var (page, isWhole) = await Start(response.Content, limit.Token).ConfigureAwait(false);
            if (await PageTitle.ReadAsync(page, ServedLabel(response), isWhole).ConfigureAwait(false) is { } title)
                return title;

            Log.Info($"The title of {url} is not among its first {page.Length} bytes.");
            return url;
        }
        catch (Exception error)
        {
            Log.Info($"The title of {url} cannot be read: {error.Message}");
            return url;
        }
    }

    /// <summary>
    /// The page up to its end, its first <see cref="MaxPageBytes"/>, or what came of it until the wait ran out or the answer
    /// broke off, whichever comes first.
    /// </summary>
    private static async Task<(byte[] Page, bool IsWhole)> Start(HttpContent content, CancellationToken limit)
    {
        var body = await content.ReadAsStreamAsync(limit).ConfigureAwait(false);
        await using var disposal = body.ConfigureAwait(false);
        var page = new MemoryStream();
        var chunk = new byte[81920];
        try
        {
            while (page.Length < MaxPageBytes)
            {
                var read = await body.ReadAsync(chunk.AsMemory(0, (int)Math.Min(chunk.Length, MaxPageBytes - page.Length)), limit)
                    .ConfigureAwait(false);
                if (read == 0)
                    return (page.ToArray(), true);
                page.Write(chunk, 0, read);
            }
        }
        catch (Exception error) when (error is IOException || (error is OperationCanceledException && limit.IsCancellationRequested))
        {
        }

        return (page.ToArray(), false);
    }

    /// <summary>
    /// Whether a browser would show the answer as a page: one of no type, a text or markup. Pictures, documents, videos and
    /// the rest are not read, and never give a title.
    /// </summary>
    private static bool IsPage(HttpResponseMessage response)
    {
        if (!response.Content.Headers.NonValidated.TryGetValues("Content-Type", out var types))
            return true;
        var type = types.ToString().Split(';')[0].Trim();
        return type.Length == 0 || type.StartsWith("text/", StringComparison.OrdinalIgnoreCase)
            || type.Contains("html", StringComparison.OrdinalIgnoreCase) || type.Contains("xml", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The label as the server wrote it, or null.</summary>
    private static string? ServedLabel(HttpResponseMessage response) =>
        // Read from the header as it came: labels such as "iso_8859-2:1987" are no tokens, which the platform's parser drops.
        response.Content.Headers.NonValidated.TryGetValues("Content-Type", out var types)
        && HeaderCharsetPattern().Match(types.ToString()) is { Success: true } named
            ? named.Groups["label"].Value
            : null;

    /// <param name="path">The file that the player opens as it is, such as the response cache's.</param>
    public static FlatVideoMedia CreateFlatVideoMedia(Media media, string path) =>
        Describe(media, new FlatVideoMedia { VideoPath = path });

    /// <inheritdoc cref="CreateFlatVideoMedia"/>
    public static FlatImageMedia CreateFlatImageMedia(Media media, string path) =>
        Describe(media, new FlatImageMedia { TexturePath = path });

    /// <summary>A picture that no file keeps, shown from its bytes.</summary>
    public static FlatImageMedia CreateFlatImageMedia(Media media, byte[] picture) =>
        Describe(media, new FlatImageMedia { TextureBytes = picture });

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

    /// <summary>Decodes the bytes on a task; only the texture is made on the calling thread.</summary>
    public static async Task<bool> SaveThumbnailAsync(string id, SharedThumbnails registry, byte[] picture) =>
        !registry.IsAlreadyLoaded(id) && await Task.Run(() => Thumbnail(picture)) is { } image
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

    [GeneratedRegex(@";\s*charset\s*=\s*(?:""(?<label>[^""]*)""|'(?<label>[^']*)'|(?<label>[^;\s""']+))",
        RegexOptions.IgnoreCase | RegexOptions.ExplicitCapture, matchTimeoutMilliseconds: 1000)]
    private static partial Regex HeaderCharsetPattern();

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
