using Orvelle.Common;
using Stage;
using Stage.UI;

namespace Orvelle.Animations;

/// <summary>An effect that is whole near a reference position, and fades with the distance from it.</summary>
public abstract class AbstractDistantComponent : UiComponent
{
    public int startFadingDistance = 20;

    /// <summary>The length of the fade.</summary>
    public int fadingDistance = 150;

    /// <summary>Whether the authored place becomes the <see cref="basePosition"/>.</summary>
    public bool AutoInitPosition = true;

    public Vector2 basePosition;

    /// <summary>Replaces the <see cref="basePosition"/>; distances are then in world space.</summary>
    public RectTransform? parentRefPosition;

    /// <summary>How much each axis counts, with a <see cref="parentRefPosition"/>.</summary>
    public Vector2 parentRefMask;

    public RectTransform? ParentRefPosition { set => parentRefPosition = value; }

    public Vector2 ParentRefMask { set => parentRefMask = value; }

    public int StartFadingDistance { set => startFadingDistance = value; }

    public int FadingDistance { set => fadingDistance = value; }

    /// <param name="normalizedDistance">1 when near, 0 when far.</param>
    protected abstract void OnNormalizedDistanceUpdate(float normalizedDistance);

    protected override void OnCreated()
    {
        if (AutoInitPosition)
            basePosition = RectTransform.AnchoredPosition;
    }

    protected override void OnUpdate()
    {
        var offset = parentRefPosition.IsAlive()
            ? Vector2.Scale((Vector2)(Transform.Position - parentRefPosition.Position), parentRefMask)
            : RectTransform.AnchoredPosition - basePosition;
        OnNormalizedDistanceUpdate(Maths.InverseLerp(startFadingDistance + fadingDistance, startFadingDistance, offset.Magnitude));
    }
}

public class DistantOpacity : AbstractDistantComponent
{
    private CanvasGroup canvas = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        canvas = SceneObject.GetAddComponent<CanvasGroup>();
    }

    protected override void OnNormalizedDistanceUpdate(float normalizedDistance) =>
        (canvas.Alpha, canvas.BlocksRaycasts) = (normalizedDistance, normalizedDistance > 0.8f);
}

public class DistantSize : AbstractDistantComponent
{
    public float minimalScaleValue = 0.5f;

    protected override void OnNormalizedDistanceUpdate(float normalizedDistance)
    {
        float scale = Maths.Lerp(minimalScaleValue, 1, normalizedDistance);
        Transform.LocalScale = new(scale, scale, 1);
    }
}
