using Stage;
using Stage.UI;

/// <summary>Slides across its parent again and again.</summary>
public class LoopTranslate : UiComponent
{
    /// <summary>Widths of the parent a second.</summary>
    public float speed = 0.1f;

    private float targetPercent;

    protected override void OnUpdate()
    {
        targetPercent = (targetPercent + Time.DeltaTime * speed) % 1;
        float x = Maths.Lerp(0, RectTransform.ParentRect.width, targetPercent);
        RectTransform.AnchoredPosition = new(x, RectTransform.AnchoredPosition.y);
    }
}
