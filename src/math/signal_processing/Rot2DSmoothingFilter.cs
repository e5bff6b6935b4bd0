using Stage;

namespace Orvelle.Math.SignalProcessing;

/// <summary>Smooths an angle in radians through its unit vector, which has no jump at ±π.</summary>
public class Rot2DSmoothingFilter : ISmoothingFilter<float>
{
    private ISmoothingFilter<Vector2> filter = null!;

    /// <summary>The filter must be set before use.</summary>
    public Rot2DSmoothingFilter()
    {
    }

    public Rot2DSmoothingFilter(ISmoothingFilter<Vector2> filter) => SetFilter(filter);

    public ISmoothingFilter<Vector2> GetFilter() => filter;

    public void SetFilter(ISmoothingFilter<Vector2> filter) => this.filter = filter;

    public virtual void Init(float value) => filter.Init(ToVector(value));

    public virtual float Update(float value) => ToAngle(filter.Update(ToVector(value)));

    public virtual float Predict() => ToAngle(filter.Predict());

    private static Vector2 ToVector(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    private static float ToAngle(Vector2 vector) => MathF.Atan2(vector.y, vector.x);
}
