/*
 * Gives wait states the name and picture of the session's active project, with a default message
 * that a derived state can override.
 */
using Services.Datas;
using Stage;
using Thumbnails.SharedData;

namespace General.States;

public abstract class AbstractWaitProjectState : AbstractWaitState;

/// <summary>The wait popup, with the name and the picture of the active project.</summary>
public abstract class AbstractWaitProjectStateInstance<T> : AbstractWaitStateInstance<T> where T : AbstractWaitState
{
    protected SessionData sessionData { get; } = GetSharedData<SessionData>();

    protected SharedThumbnails sharedThumbnails { get; } = GetSharedData<SharedThumbnails>();

    /// <summary>
    /// The base title stands in when there is no active project or its name is null.
    /// </summary>
    protected override string? WaitTitle => sessionData.Project?.Name ?? base.WaitTitle;

    protected override string WaitMessageTerm => "Loading/LoadingDefault";

    protected override Texture? WaitTexture => sharedThumbnails.GetTexture(sessionData.Project?.ImageId);
}
