/*
 * Defines what the viewer needs from its screen: three events for the user's wishes, and three
 * states that tell what the viewer is doing. The viewer sets Working around loading and unloading,
 * Playing once a load has ended, even in failure, and Waiting while a player stops or nothing is
 * loaded. The abstract screen turns each state into an animator trigger on one layer and leaves
 * the events to its subclasses.
 */
using Orvelle.UI;
using static Orvelle.MediasViewer.MediaViewerUserInterfaceBuilder;

namespace Orvelle.MediasViewer;

public interface IMediaViewerUserInterface : IUserInterface
{
    event Action? NextMediaWanted;

    event Action? PreviousMediaWanted;

    event Action? CloseWanted;

    /// <summary>The flags say whether there is a previous and a next medium.</summary>
    void SetPlayingState(bool previousState, bool nextState);

    void SetWorkingState();

    void SetWaitingState();

    bool IsMediaViewerDestroyed();
}

public class MediaViewerUserInterfaceBuilder : UserInterfaceBuilder<MediaViewerUserInterfaceBuilderParameters>
{
    public const int InternalStateLayerIndex = 2;
    public const string InternalStateLayerName = "InternalState";
    public const string WaitingStateName = "Waiting";
    /// <summary>
    /// State and trigger share one name, and both are passed to SetTriggeredState, so renaming one
    /// here means renaming it in the animator as well.
    /// </summary>
    public const string WaitingTrigger = WaitingStateName;
    public const string WorkingStateName = "Working";
    public const string WorkingTrigger = WorkingStateName;
    public const string PlayingStateName = "Playing";
    public const string PlayingTrigger = PlayingStateName;
}

public class MediaViewerUserInterfaceBuilderParameters : UserInterfaceBuilderParameters;

/// <summary>A screen whose third animator layer shows what the viewer is doing.</summary>
public abstract class AbstractMediaViewerUserInterface
    : UserInterface<MediaViewerUserInterfaceBuilder, MediaViewerUserInterfaceBuilderParameters>, IMediaViewerUserInterface
{
    public abstract event Action? NextMediaWanted;

    public abstract event Action? PreviousMediaWanted;

    public abstract event Action? CloseWanted;

    public bool IsPlaying() => IsCurrentState(PlayingStateName, true, InternalStateLayerIndex);

    public bool IsWorking() => IsCurrentState(WorkingStateName, true, InternalStateLayerIndex);

    public bool IsWaiting() => IsCurrentState(WaitingStateName, true, InternalStateLayerIndex);

    public bool IsMediaViewerDestroyed() => IsDestroyed;

    /// <summary>
    /// The flags are not used here. A subclass with buttons applies them in its override and calls
    /// this for the animator state.
    /// </summary>
    public virtual void SetPlayingState(bool previousState, bool nextState) =>
        SetTriggeredState(InternalStateLayerIndex, PlayingStateName, PlayingTrigger);

    public virtual void SetWorkingState() => SetTriggeredState(InternalStateLayerIndex, WorkingStateName, WorkingTrigger);

    public virtual void SetWaitingState() => SetTriggeredState(InternalStateLayerIndex, WaitingStateName, WaitingTrigger);
}
