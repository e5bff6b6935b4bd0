using System.Collections;
using Stage;

namespace Orvelle.UI;

/// <summary>A screen's hint that comes back now and then while the screen is open.</summary>
public static class HelpHint
{
    /// <summary>
    /// Hides the hint after <paramref name="shownSeconds"/>, shows it again after <paramref name="hiddenSeconds"/>, and so on;
    /// stops after the switch at which <paramref name="isOver"/> holds. Run it with the screen's <c>StartRoutine</c>.
    /// </summary>
    public static IEnumerator Blink(SceneObject? hint, float shownSeconds, float hiddenSeconds, Func<bool> isOver)
    {
        for (var isShown = true; ; isShown = !isShown)
        {
            yield return Routine.Seconds(isShown ? shownSeconds : hiddenSeconds);
            hint?.SetActive(!isShown);
            if (isOver())
                yield break;
        }
    }
}
