namespace Stage.Desktop;

public static class MediaDecoders
{
    /// <summary>Needs no window, and loads nothing until a medium is opened.</summary>
    public static void Register() => (Decoders.Pdf, Decoders.Video) = (PdfPages.Open, source => new FfmpegVideo(source));
}
