/*
 * Smooths a rotation by filtering the directions to which it turns the forward and up axes, then
 * building a rotation from the two results. Directions avoid the double cover of quaternions,
 * where q and -q are the same rotation but would average to nonsense. Both filters must be set
 * before Init, Update or Predict.
 */
using Stage;

namespace Orvelle.Math.SignalProcessing;

/// <summary>Smooths a rotation through its forward and up axes.</summary>
public class Rot3DSmoothingFilter : ISmoothingFilter<Quaternion>
{
    private ISmoothingFilter<Vector3> forwardFilter = null!;
    private ISmoothingFilter<Vector3> upwardFilter = null!;

    /// <summary>The filters must be set before use.</summary>
    public Rot3DSmoothingFilter()
    {
    }

    public Rot3DSmoothingFilter(ISmoothingFilter<Vector3> forwardFilter, ISmoothingFilter<Vector3> upwardFilter) =>
        SetFilters(forwardFilter, upwardFilter);

    public ISmoothingFilter<Vector3> GetForwardFilter() => forwardFilter;

    public ISmoothingFilter<Vector3> GetUpwardFilter() => upwardFilter;

    public void SetFilters(ISmoothingFilter<Vector3> forwardFilter, ISmoothingFilter<Vector3> upwardFilter)
    {
        this.forwardFilter = forwardFilter;
        this.upwardFilter = upwardFilter;
    }

    public virtual void Init(Quaternion value)
    {
        forwardFilter.Init(value * Vector3.Forward);
        upwardFilter.Init(value * Vector3.Up);
    }

    /// <summary>
    /// The axes are filtered independently, so the results need not stay perpendicular;
    /// LookRotation makes one rotation of them again.
    /// </summary>
    public virtual Quaternion Update(Quaternion value) =>
        Quaternion.LookRotation(forwardFilter.Update(value * Vector3.Forward), upwardFilter.Update(value * Vector3.Up));

    public virtual Quaternion Predict() => Quaternion.LookRotation(forwardFilter.Predict(), upwardFilter.Predict());
}
