using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Agorion.Client;
using Orvelle.Sensors;
using Services.Datas;
using SkiaSharp;
using Stage;
using Stage.Streams;
using Stage.UI;

namespace Services;

/// <summary>Small conversions between the back end's data and what the screens show.</summary>
public static class ServiceUtility
{
    /// <summary>Pictures of projects, accounts and credits are never shown larger than this, in pixels.</summary>
    public const int ThumbnailSide = 1024;

    private const string UntranslatedMarker = "__untranslated";

    /// <summary>The text in the current language, or else in English.</summary>
    public static string? GetLocalized(this TextI18N? text)
    {
        if (text is null)
            return "";

        var localized = text.GetLocalizedRaw();
        if (localized == UntranslatedMarker)
            Log.Warning("HACK: Remove unexpected localisation");
        else if (!string.IsNullOrEmpty(localized))
            return localized;

        if (!Localizer.HighlightLocalized)
            return text.En;

        Log.Warning("Missing traduction");
        return $"LOC:{text.En}";
    }

    /// <summary>The text in the current language, without fallback.</summary>
    public static string? GetLocalizedRaw(this TextI18N? text) =>
        text.GetLocalizedRaw(Localizer.CurrentLanguageCode.ToLowerInvariant());

    public static string? GetLocalizedRaw(this TextI18N? text, string? languageCode) => languageCode switch
    {
        "en" => text?.En,
        "fr" => text?.Fr,
        "it" => text?.It,
        "fi" => text?.Fi,
        "es" => text?.Es,
        "ca" => text?.Ca,
        _ => null,
    };

    /// <summary>Does nothing for an unknown language.</summary>
    public static void SetLocalizedRaw(this TextI18N? text, string? languageCode, string? value) => _ = languageCode switch
    {
        "en" => text?.En = value,
        "fr" => text?.Fr = value,
        "it" => text?.It = value,
        "fi" => text?.Fi = value,
        "es" => text?.Es = value,
        "ca" => text?.Ca = value,
        _ => null,
    };

    public static TextI18N? EmptyAsNull(this TextI18N? text) =>
        text is null || string.Concat(text.En, text.Fr, text.It, text.Fi, text.Es, text.Ca).Length == 0 ? null : text;

    /// <summary>Longitude, then latitude: the order in which the back end stores a position.</summary>
    public static double[] ToMongoDb(this Location location) => [location.Longitude, location.Latitude];

    /// <summary>
    /// Reads, decodes and closes each stream on a task, to at most <see cref="ThumbnailSide"/> on the longer side, and makes
    /// the levels of its mipmaps there too, which the window draws a picture shown small from; only the texture is made on the
    /// calling thread. The textures can be shown but not read. Bytes that are no picture end the stream with a
    /// <see cref="BadImageFormatException"/>.
    /// </summary>
    public static IObservable<Texture2D> ToTexture(this IObservable<Stream> source) => source
        .SelectMany(stream => Observable.Start(() => WithMipmaps(Decode(stream)), TaskPoolScheduler.Default).ObserveOnMainThread())
        .Select(picture => new Texture2D(picture.Image, picture.Mipmaps, keepReadable: false));

    /// <summary>The image with the levels of its mipmaps, made on the calling thread: a worker's.</summary>
    public static (SKImage Image, SKImage[] Mipmaps) WithMipmaps(SKImage image) => (image, ImageCodec.Mipmaps(image));

    private static SKImage Decode(Stream stream)
    {
        byte[] file;
        using (stream)
            file = ApiClient.ReadAsBytes(stream);

        try
        {
            return ImageCodec.Read(file, maxSide: ThumbnailSide);
        }
        catch (InvalidDataException error)
        {
            throw new BadImageFormatException($"The downloaded bytes are not a picture: {error.Message}", error);
        }
    }
}
