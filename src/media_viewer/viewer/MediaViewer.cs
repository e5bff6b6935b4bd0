using Stage;

namespace Orvelle.MediasViewer.Standard;

/// <summary>The viewer for flat and 360-degree pictures and videos, and for PDF documents.</summary>
public class MediaViewer(Scene rootScene) : AbstractMediaViewer<IMediaViewerUserInterface>(rootScene)
{
    public MediaViewer()
        : this(Scenes.Active)
    {
    }

    public override IReadOnlyList<IMediaPlayer> Players { get; } =
    [
        new FlatImageMediaPlayer(),
        new FlatVideoMediaPlayer(),
        new RoundImageMediaPlayer(),
        new RoundVideoMediaPlayer(),
        new PdfMediaPlayer(),
    ];

    protected override string DefaultUserInterfaceResourceName => "DefaultMediaViewerUserInterface";
}
