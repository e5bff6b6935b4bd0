/*
 * Gives any screen static access to one backdrop and changes its shape by sending triggers to the
 * animators below it. The static setters go through Main and do nothing when no backdrop is found.
 * Each Display method records the shape before it fires the trigger, so GetCurrentDisplay tells
 * the shape last asked for, even while the animation still runs.
 */
using Orvelle.UI;
using Stage;

namespace General.UI;

public enum CurrentDisplay
{
    /// <summary>
    /// As the first value it is also the initial one: GetCurrentDisplay returns it before any shape
    /// has been asked for.
    /// </summary>
    Full,
    Rounded,
    RoundedLarge,
    Square,
}

public interface IBackgroundUI : IUserInterface
{
    void UseSquaredbackground(bool isSquare);

    CurrentDisplay GetCurrentDisplay();

    void DisplayFullBackground();

    void DisplayRoundedBackground();

    void DisplayRoundedLargeBackground();

    void DisplaySquaredBackground();
}

/// <summary>A shared backdrop whose shape is played by every animator under it.</summary>
public class BackgroundUI : UserInterface, IBackgroundUI
{
    /// <summary>
    /// Set by OnAwake, or by a search of the scenes when Main is read earlier.
    /// </summary>
    private static IBackgroundUI? _Main;

    private CurrentDisplay currentDisplay;
    private Animator[]? _animators;

    /// <summary>
    /// Static state can outlive a reset of the process state, so the reference is dropped there and
    /// Main searches again.
    /// </summary>
    static BackgroundUI() => ProcessState.OnReset(() => _Main = null);

    /// <summary>The one that was created last.</summary>
    public static IBackgroundUI? Main => _Main ??= Scenes.FindComponent<BackgroundUI>();

    protected override bool ManageRootActivation => false;

    /// <summary>
    /// Collected on first use and kept, so animators added below later receive no triggers.
    /// </summary>
    private Animator[] Animators => _animators ??= GetComponentsInChildren<Animator>();

    public static void SetFullBackground() => Main?.DisplayFullBackground();

    public static void SetRoundedBackground() => Main?.DisplayRoundedBackground();

    public static void SetRoundedLargeBackground() => Main?.DisplayRoundedLargeBackground();

    public static void SetSquaredBackground() => Main?.DisplaySquaredBackground();

    /// <summary>
    /// Sets a lasting flag on the animators, apart from the triggers, and leaves currentDisplay as
    /// it is.
    /// </summary>
    public void UseSquaredbackground(bool isSquare) => Array.ForEach(Animators, each => each.SetBool("IsSquare", isSquare));

    public CurrentDisplay GetCurrentDisplay() => currentDisplay;

    public void DisplayFullBackground() => Display(CurrentDisplay.Full, "Full");

    public void DisplayRoundedBackground() => Display(CurrentDisplay.Rounded, "Rounded");

    public void DisplayRoundedLargeBackground() => Display(CurrentDisplay.RoundedLarge, "RoundedLarge");

    public void DisplaySquaredBackground() => Display(CurrentDisplay.Square, "Squared");

    protected override void OnAwake() => _Main = this;

    private void Display(CurrentDisplay display, string trigger)
    {
        currentDisplay = display;
        Array.ForEach(Animators, each => each.SetTrigger(trigger));
    }
}
