using Medias;
using Orvelle.UI;
using Stage;

namespace Orvelle.MediasViewer;

/// <summary>The screen of a player: it shows a medium's content until it is reset.</summary>
public interface IMediaPlayerUserInterface<in TMedia, in TContent> : IUserInterface
{
    void SetMedia(TMedia media, TContent content);

    void ResetMedia();
}

public interface IFlatImageMediaPlayerUserInterface : IMediaPlayerUserInterface<FlatImageMedia, Texture2D?>;

public interface IFlatVideoMediaPlayerUserInterface : IMediaPlayerUserInterface<FlatVideoMedia, Texture?>;

public interface IPdfMediaPlayerUserInterface : IMediaPlayerUserInterface<PdfMedia, PdfDocument>;

public interface IRoundMediaPlayerUserInterface : IUserInterface
{
    event Action<Camera360OrientationMode>? Camera360ModeWanted;

    Camera360SwitchingMode Camera360SwitchingMode { get; }

    /// <summary>How large the camera's picture must be, in logical pixels like every render texture.</summary>
    Vector2 RenderTextureSize { get; }

    void SetCamera360Mode(Camera360OrientationMode mode);
}

public interface IRoundImageMediaPlayerUserInterface : IRoundMediaPlayerUserInterface, IMediaPlayerUserInterface<RoundImageMedia, Texture?>;

public interface IRoundVideoMediaPlayerUserInterface : IRoundMediaPlayerUserInterface, IMediaPlayerUserInterface<RoundVideoMedia, Texture?>;
