/*
 * Holds the page count and the current page, counted from 1, for an owner that also writes both
 * fields directly. GoTo clamps each request to that range, then raises either the change event or
 * those of the ends.
 */
using Stage;

namespace Orvelle.UI.Components;

/// <summary>The page numbers and events of an <see cref="IProgressLayout"/>.</summary>
internal sealed class Pager
{
    public int currentSlide;
    public int totalSlide = 1;

    public event Action<int>? AskChangeSlide;

    public event Action? AskLoadNextFromFinalSlide;

    public event Action? AskLoadPreviousFromFirstSlide;

    /// <summary>The page before the last move.</summary>
    public int LastSlide { get; private set; }

    public int Clamp(int page) => Maths.Clamp(page, 1, totalSlide);

    public bool CanMove(int step) => currentSlide != Clamp(currentSlide + step);

    public void GoTo(int page)
    {
        LastSlide = currentSlide;
        currentSlide = Clamp(page);
        if (currentSlide != LastSlide)
        {
            AskChangeSlide?.Invoke(currentSlide);
            return;
        }
        // With a single page both tests hold, so both events are raised.
        if (currentSlide == totalSlide)
            AskLoadNextFromFinalSlide?.Invoke();
        if (currentSlide == 1)
            AskLoadPreviousFromFirstSlide?.Invoke();
    }
}
