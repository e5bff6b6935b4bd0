/*
 * Feeds the target's position and rotation to two filters at each late update and writes the
 * results to its own transform. Creation settles the target and builds the filters, and each
 * enabling primes them with the target's current pose.
 */
using Stage;

namespace Orvelle.Math.SignalProcessing;

/// <summary>Makes its object trail a target, by default its parent. It snaps to the target whenever it is enabled.</summary>
public class SmoothFollowMB : Component
{
    public Transform target = null!;
    /// <summary>
    /// The filters receive both factors when they are built, so a later change needs a call to
    /// Config.
    /// </summary>
    public float posDampeningFactor = 0.5f;
    public float velDampeningFactor = 0.5f;

    private ISmoothingFilter<Vector3> posFilter = null!;
    private ISmoothingFilter<Quaternion> rotFilter = null!;

    public void Config(float posDampeningFactor, float velDampeningFactor)
    {
        this.posDampeningFactor = posDampeningFactor;
        this.velDampeningFactor = velDampeningFactor;
        // Position, forward and up each get their own instance, since a shared filter would mix
        // their histories.
        Config(NewFilter(), new Rot3DSmoothingFilter(NewFilter(), NewFilter()));

        ARMA<Vector3> NewFilter() => ARMA.DoubleExponentialSmoothingFilter<Vector3>(posDampeningFactor, velDampeningFactor);
    }

    public void Config(ISmoothingFilter<Vector3> posFilter, ISmoothingFilter<Quaternion> rotFilter)
    {
        this.posFilter = posFilter;
        this.rotFilter = rotFilter;
        // Primes the new filters before their first Update, so the target must be set by now.
        OnEnabled();
    }

    public void Init()
    {
        posFilter.Init(target.Position);
        rotFilter.Init(target.Rotation);
    }

    protected virtual void Initialize()
    {
        if (!target.IsAlive())
            target = Transform.Parent
                ?? throw new InvalidOperationException($"{Name} has neither a target nor a parent to follow.");

        Config(posDampeningFactor, velDampeningFactor);
    }

    protected override void OnCreated() => Initialize();

    protected override void OnEnabled() => Init();

    protected override void OnLateUpdate()
    {
        Transform.Position = posFilter.Update(target.Position);
        Transform.Rotation = rotFilter.Update(target.Rotation);
    }
}
