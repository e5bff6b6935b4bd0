/*
 * Holds one open or closed state for the animations under a root and plays the way from one to the
 * other. Show and Hide both go to Play, which switches the state, announces the start, drops the
 * set still running and starts the other. Each finished animation then calls FinishWhenAllHave,
 * which announces the end once none is left running. UserInterface builds its own opened and
 * closed events on these. The two lists are filled in the constructor and change only through
 * UpdateAnimationList.
 */
using Orvelle.Animations;
using Stage;

namespace Orvelle.UI;

/// <summary>Plays a screen's show and hide animations, and says when a whole set has started (true) and finished (false).</summary>
public class UserInterfaceTransitionController
{
    private readonly Transform root;
    private List<AbstractAnimated> showAnimations = [];
    private List<AbstractAnimated> hideAnimations = [];
    private List<AbstractAnimated> playedAnimations = [];
    private bool isOpen;

    public UserInterfaceTransitionController(Transform root)
    {
        this.root = root;
        UpdateAnimationList();
    }

    public event Action<bool>? TurningVisible;

    public event Action<bool>? TurningInvisible;

    public bool HasAnimations => showAnimations.Count + hideAnimations.Count > 0;

    public bool IsBusy => playedAnimations.Count > 0;

    /// <summary>Only animations that are active at this moment count.</summary>
    public void UpdateAnimationList()
    {
        var animations = root.GetComponentsInChildren<AbstractAnimated>();
        showAnimations = [.. animations.Where(animation => animation.IsPlayOnUiOpen)];
        hideAnimations = [.. animations.Where(animation => animation.IsPlayOnUiClose)];
    }

    public bool IsVisible(bool includeTransition) => isOpen && (includeTransition || !IsBusy);

    public bool IsInvisible(bool includeTransition) => !isOpen && (includeTransition || !IsBusy);

    public void Show() => Play(open: true);

    public void Hide() => Play(open: false);

    protected virtual void OnTurningInvisible(bool beforeTransition) => TurningInvisible?.Invoke(beforeTransition);

    protected virtual void OnTurningVisible(bool beforeTransition) => TurningVisible?.Invoke(beforeTransition);

    private void Play(bool open)
    {
        if (isOpen == open)
            return;

        // Set before the announcement, because Announce and the visibility queries read it.
        isOpen = open;
        Announce(beforeTransition: true);
        StopPlayed();
        playedAnimations = (open ? showAnimations : hideAnimations).FindAll(animation => animation.IsAlive());
        playedAnimations.ForEach(animation => animation.AnimationFinished += FinishWhenAllHave);
        playedAnimations.ForEach(animation => animation.StartAnimation(isReversed: !open));
        // Needed for a set with nothing to play: no animation would report back, so the end is
        // announced inside this call.
        FinishWhenAllHave();
    }

    private void FinishWhenAllHave()
    {
        if (playedAnimations.Exists(animation => animation.IsAlive() && !animation.IsAnimationFinished))
            return;

        // Empties the played set before announcing, so that listeners asking IsVisible(false) or
        // IsInvisible(false) no longer find it busy.
        StopPlayed();
        Announce(beforeTransition: false);
    }

    private void StopPlayed()
    {
        foreach (var animation in playedAnimations)
        {
            // Detached before stopping, so that nothing a stop raises reaches FinishWhenAllHave.
            animation.AnimationFinished -= FinishWhenAllHave;
            animation.StopAnimation();
        }

        playedAnimations = [];
    }

    private void Announce(bool beforeTransition)
    {
        if (isOpen)
            OnTurningVisible(beforeTransition);
        else
            OnTurningInvisible(beforeTransition);
    }
}
