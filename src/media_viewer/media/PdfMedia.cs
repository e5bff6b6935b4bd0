/*
 * Describes a PDF by its path and tags it "pdf".
 */
namespace Medias;

public abstract class AbstractPdfMedia : AbstractMedia
{
    public string? FilePath;

    public override List<string> DefaultTags => [.. base.DefaultTags, "pdf"];
}

public class PdfMedia : AbstractPdfMedia;
