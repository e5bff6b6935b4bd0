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
    /// <param name="mayShow">When given, the hint comes back only while it holds.</param>
    public static IEnumerator Blink(
        SceneObject? hint, float shownSeconds, float hiddenSeconds, Func<bool> isOver, Func<bool>? mayShow = null)
    {
        for (var isShown = true; ; isShown = !isShown)
        {
            yield return Routine.Seconds(isShown ? shownSeconds : hiddenSeconds);
            hint?.SetActive(!isShown && (mayShow?.Invoke() ?? true));
            if (isOver())
                yield break;
        }
    }
}
