using Agorion.App.Theme;
using Orvelle.UI;
using Stage;
using Stage.UI;

namespace Agorion.App.Widgets;

/// <summary>
/// Keeps the shared popups from showing half faded over one another, scrim over scrim. One that opens while another is still
/// fading out takes its place at once: the other is hidden for the rest of its fade, and this one skips its own, so that the
/// user sees one dialog change. A popup that opens over one that stays open, as a question over a wait, keeps its fade.
/// </summary>
public sealed class HandsOver : UiComponent
{
    private static readonly List<HandsOver> popups = [];

    private UserInterface screen = null!;
    private bool skipsFade;

    static HandsOver() => ProcessState.OnReset(popups.Clear);

    private bool IsFadingOut => !screen.IsOpened(includeTransition: true) && !screen.IsClosed(includeTransition: false);

    /// <summary>Makes the popup one of those that take each other's place.</summary>
    public static T Join<T>(T screen) where T : UserInterface
    {
        screen.SceneObject.Add(new HandsOver { screen = screen });
        return screen;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        screen.AskTurningOpen += TakeOver;
        screen.TurningClosed += () => Show(true);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        popups.Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        popups.Remove(this);
    }

    // After the animators, so that the frame in which the popup opened already shows it whole.
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!skipsFade)
            return;

        skipsFade = false;
        GetComponent<Animator>()?.Advance(Metrics.FadeSeconds);
    }

    private void TakeOver()
    {
        Show(true);
        foreach (var other in popups.Where(other => other != this && other.IsFadingOut).ToList())
        {
            other.Show(false);
            skipsFade = true;
        }
    }

    private void Show(bool shown) => GetComponent<Canvas>()?.EnabledSelf = shown;
}
