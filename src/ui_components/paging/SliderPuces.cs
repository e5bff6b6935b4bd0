using Orvelle.Common;
using Stage;
using Stage.UI;

namespace Orvelle.UI.Components;

/// <summary>One dot for each page of a pager, the current one on. All other children of its object are destroyed.</summary>
public class SliderPuces : Component
{
    /// <summary>The object that carries the <see cref="IProgressLayout"/>.</summary>
    public SceneObject? layout;

    /// <summary>A <see cref="Toggle"/> or an <see cref="AnimatorDrivenToggle"/>.</summary>
    public SceneObject? puceTemplate;

    public ToggleGroup? toggleContainer;

    private readonly List<Transform> puces = [];
    private IProgressLayout? progressLayoutCached;

    /// <summary>False while the code sets the dots.</summary>
    private bool CanPerformToggleClick { get; set; }

    private IProgressLayout? ProgressLayout => progressLayoutCached ??= layout?.GetComponent<IProgressLayout>();

    public void RefreshList()
    {
        SceneObjectList.Clear(puces);
        foreach (var child in Transform.Children)
        {
            // Until the frame ends, it would be shown beside the new dots.
            child.SceneObject.SetActive(false);
            child.SceneObject.Destroy();
        }
        if (ProgressLayout is not { } pager || !puceTemplate.IsAlive())
            return;
        toggleContainer ??= SceneObject.GetAddComponent<ToggleGroup>();
        for (var page = 1; page <= pager.MaxSlide(); page++)
            puces.Add(CreatePuce(puceTemplate, page));
        UpdateActivePuce();
    }

    public void UpdateActivePuce()
    {
        if (ProgressLayout is not { } pager)
            return;
        CanPerformToggleClick = false;
        for (var i = 0; i < puces.Count; i++)
        {
            if (puces[i].IsAlive())
                Mark(puces[i], isCurrent: i + 1 == pager.CurrentSlide);
        }
        CanPerformToggleClick = true;
    }

    public void PucePressed(int index) => ProgressLayout?.ChangeSlide(index);

    protected override void OnEnabled()
    {
        if (ProgressLayout is not { } pager)
            return;
        pager.AskChangeSlide += OnSlideChanged;
        layout!.GetComponent<AbstractFlexComponent>()?.OnUpdateFlexConfig += RefreshList;
        RefreshList();
    }

    protected override void OnStart() => RefreshList();

    protected override void OnDisabled()
    {
        ProgressLayout?.AskChangeSlide -= OnSlideChanged;
        layout?.GetComponent<AbstractFlexComponent>()?.OnUpdateFlexConfig -= RefreshList;
    }

    private static void Mark(Transform puce, bool isCurrent)
    {
        if (puce.TryGetComponent<Toggle>(out var toggle))
        {
            toggle.IsOn = isCurrent;
        }
        else if (puce.TryGetComponent<AnimatorDrivenToggle>(out var animated))
        {
            animated.Turn(isCurrent);
            animated.SetActivation(!isCurrent);
        }
    }

    private Transform CreatePuce(SceneObject template, int page)
    {
        var puce = template.Instantiate(Transform);
        if (puce.TryGetComponent<Toggle>(out var toggle))
        {
            toggle.Group = toggleContainer;
            toggle.ValueChanged.AddListener(OnTurned);
        }
        else
        {
            puce.GetComponent<AnimatorDrivenToggle>()?.TurningOn += OnTurned;
        }
        return puce.Transform;

        // An animator reports a dot that the code turned on only later, when it is that of the current page.
        void OnTurned(bool on)
        {
            if (on && CanPerformToggleClick && page != ProgressLayout?.CurrentSlide)
                PucePressed(page);
        }
    }

    private void OnSlideChanged(int page) => UpdateActivePuce();
}
