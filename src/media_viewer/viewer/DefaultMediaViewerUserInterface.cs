/*
 * Turns button presses into the events that the viewer listens to, and shows only the buttons that
 * lead somewhere.
 */
using Stage;

namespace Orvelle.MediasViewer.Default;

/// <summary>Its template wires the three buttons to the three public operations.</summary>
public class DefaultMediaViewerUserInterface : AbstractMediaViewerUserInterface
{
    public SceneObject nextButton = null!;
    public SceneObject previousButton = null!;

    public override event Action? NextMediaWanted;

    public override event Action? PreviousMediaWanted;

    public override event Action? CloseWanted;

    public void OnNextMediaWanted() => NextMediaWanted?.Invoke();

    public void OnPreviousMediaWanted() => PreviousMediaWanted?.Invoke();

    public void OnCloseWanted() => CloseWanted?.Invoke();

    public override void SetPlayingState(bool previousState, bool nextState)
    {
        // On the first of three media the previous button is inactive and the next one active; a
        // single medium leaves both inactive.
        previousButton.SetActive(previousState);
        nextButton.SetActive(nextState);
        base.SetPlayingState(previousState, nextState);
    }
}
