using Stage;

namespace Orvelle.UI;

/// <summary>Tells a tool that shows authored fields to show this one as a range of screen ratios.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RatioRangeAttribute : Attribute
{
    private readonly Vector2 limit = new(0.3f, AbstractFlexComponent.FlexConfig.OpenEnd);

    static RatioRangeAttribute() => ProcessState.OnReset(() => CurrentEditionType = FlexEditMode.EditMobile);

    public enum FlexEditMode
    {
        EditMobile,
        EditTablet,
    }

    /// <summary>Which of a component's two lists the tool shows.</summary>
    public static FlexEditMode CurrentEditionType { get; set; }

    public float MinLimit => limit.x;

    public float MaxLimit => limit.y;
}
