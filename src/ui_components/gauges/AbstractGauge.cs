using Stage;

namespace Orvelle.UI.Components;

/// <summary>Shows a progress from 0 to 1, which rises smoothly and drops at once. It draws nothing until that changes.</summary>
public abstract class AbstractGauge : Component
{
    // In single precision the approach stalls just short of its target.
    private const float SnapDistance = 0.0001f;

    /// <summary>The rate of the smoothing per second; 0 turns it off.</summary>
    public float speed = 4;

    protected float value;
    protected float targetValue;

    public float Value
    {
        get => targetValue;
        set => targetValue = Maths.Clamp01(value);
    }

    protected void Approach()
    {
        var next = Maths.Lerp(value, targetValue, speed * Time.DeltaTime);
        var isRising = speed != 0 && targetValue - next > SnapDistance;
        value = isRising ? next : targetValue;
    }
}
