namespace Stage.UI;

/// <summary>Fades, disables or lets the pointer through everything on and under its object.</summary>
public sealed class CanvasGroup : UiComponent
{
    /// <summary>Multiplied with the groups above. Zero hides, but lets no pointer through.</summary>
    [field: Authored] public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    public bool BlocksRaycasts { get; set; } = true;

    [field: Authored]
    public bool Interactable
    {
        get;
        set
        {
            if (Set(ref field, value))
                InteractionVersion++;
        }
    } = true;

    /// <summary>Changes whenever any group's effect on controls may have.</summary>
    internal static int InteractionVersion { get; private set; }

    protected override void OnEnabled() => InteractionVersion += Interactable ? 0 : 1;

    protected override void OnDisabled() => InteractionVersion += Interactable ? 0 : 1;
}
