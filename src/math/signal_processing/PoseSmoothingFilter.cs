/*
 * Smooths a pose by handing its position and its rotation to two separate filters and joining
 * their results into a new pose. It keeps no history of its own: Init, Update and Predict only
 * pass the call on to both filters, which must therefore be set first.
 */
using Stage;

namespace Orvelle.Math.SignalProcessing;

public class PoseSmoothingFilter : ISmoothingFilter<Pose>
{
    private ISmoothingFilter<Vector3> positionFilter = null!;
    private ISmoothingFilter<Quaternion> rotationFilter = null!;

    /// <summary>The filters must be set before use.</summary>
    public PoseSmoothingFilter()
    {
    }

    public PoseSmoothingFilter(ISmoothingFilter<Vector3> positionFilter, ISmoothingFilter<Quaternion> rotationFilter) =>
        SetFilters(positionFilter, rotationFilter);

    public ISmoothingFilter<Vector3> GetPositionFilter() => positionFilter;

    public ISmoothingFilter<Quaternion> GetRotationFilter() => rotationFilter;

    /// <summary>
    /// The filters are stored without a call to Init, so whatever state they hold carries into the
    /// next Update.
    /// </summary>
    public void SetFilters(ISmoothingFilter<Vector3> positionFilter, ISmoothingFilter<Quaternion> rotationFilter)
    {
        this.positionFilter = positionFilter;
        this.rotationFilter = rotationFilter;
    }

    public virtual void Init(Pose value)
    {
        positionFilter.Init(value.position);
        rotationFilter.Init(value.rotation);
    }

    public virtual Pose Update(Pose value) => new(positionFilter.Update(value.position), rotationFilter.Update(value.rotation));

    public virtual Pose Predict() => new(positionFilter.Predict(), rotationFilter.Predict());
}
