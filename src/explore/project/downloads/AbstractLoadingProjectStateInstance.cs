/*
 * Gives loading states the name and picture of the session's active project, read whenever the
 * title or texture is asked for, with a default message that a derived state can override.
 */
using Services.Datas;
using Stage;
using Thumbnails.SharedData;

namespace General.States;

public abstract class AbstractLoadingProjectState : AbstractLoadingState;

/// <summary>The loading popup, with the name and the picture of the active project.</summary>
public abstract class AbstractLoadingProjectStateInstance<T> : AbstractLoadingStateInstance<T> where T : AbstractLoadingState
{
    protected SessionData sessionData { get; } = GetSharedData<SessionData>();

    protected SharedThumbnails sharedThumbnails { get; } = GetSharedData<SharedThumbnails>();

    protected override string? WaitTitle => sessionData.Project?.Name;

    protected override string WaitMessageTerm => "Loading/DefaultLoading";

    /// <summary>
    /// Without an active project, GetTexture is asked with a null id.
    /// </summary>
    protected override Texture? WaitTexture => sharedThumbnails.GetTexture(sessionData.Project?.ImageId);
}
