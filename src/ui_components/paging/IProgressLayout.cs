namespace Orvelle.UI.Components;

/// <summary>Something that shows one of several pages. Pages are counted from 1.</summary>
public interface IProgressLayout
{
    int CurrentSlide { get; }

    void Next();

    void Previous();

    void ChangeSlide(int index);

    bool CanNext();

    bool CanPrevious();

    int MaxSlide();

    /// <summary>The page has changed to the one given.</summary>
    event Action<int>? AskChangeSlide;

    /// <summary>A move was asked for on the last page, and the page stayed.</summary>
    event Action? AskLoadNextFromFinalSlide;

    /// <summary>A move was asked for on the first page, and the page stayed.</summary>
    event Action? AskLoadPreviousFromFirstSlide;
}
