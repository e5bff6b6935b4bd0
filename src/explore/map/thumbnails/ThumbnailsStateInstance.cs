/*
 * Turns messages into state changes: a request for ids enters the download state with them as a
 * parameter, a clear request enters the clear state, and a finished download is broadcast as
 * ThumbnailsUpdated.
 */
using Orvelle.States;
using Stage;
using Thumbnails.Messages;

namespace Thumbnails.States;

public class ThumbnailsState : AbstractStateSceneData
{
    public required SceneObject DownloadState;
    public required SceneObject ClearState;
    public SceneObject? IdleState;
}

/// <summary>The root of the thumbnail machine, which other machines reach by messages.</summary>
public class ThumbnailsStateInstance : AbstractStateInstanceWithSceneData<ThumbnailsState>
{
    /// <summary>
    /// DownloadThumbnailsStateInstance and LoadFromCacheStateInstance both read a
    /// List&lt;string&gt; under this key.
    /// </summary>
    public const string IdsParameter = "Ids";

    public ThumbnailsStateInstance()
    {
        ReceiveMessage<AskDownloadAndLoadIds>(
            request => ChangeState(SceneData.DownloadState, StateChange.Parameters.Add(IdsParameter, request.Ids)));
        ReceiveMessage<AskClearCache>(_ => ChangeState(SceneData.ClearState));
        ReceiveMessage<DownloadComplete>(_ => Broadcast(new ThumbnailsUpdated()));
    }
}
