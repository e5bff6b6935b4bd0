using Stage;

namespace Orvelle.Animations.Tween;

/// <summary>A tween that drives several values with one timing.</summary>
public abstract class AbstractTweenAnimationWithParameters : AbstractTweenAnimation
{
    private IAbstractTweenParameter[]? parameters;

    /// <summary>Builds the values; read once.</summary>
    protected abstract IAbstractTweenParameter[] Parameters { get; }

    public override void SetNormalizedTime(float time, bool forceStandardPlayMode)
    {
        foreach (var parameter in Initialized())
            parameter.SetNormalizedTime(time, forceStandardPlayMode);
    }

    /// <summary>Overrides find their target first.</summary>
    protected virtual void Initialize() => parameters = Parameters;

    protected T Required<T>() where T : Component =>
        SceneObject.GetComponent<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name} to animate.");

    protected override void OnCreated() => Initialized();

    protected override void Prepare(bool backwards, TweenPlayMode playMode)
    {
        foreach (var parameter in Initialized())
            parameter.Prepare(backwards, playMode);
    }

    protected override float GetAdaptiveDurationScale(bool backwards) => Initialized()
        .Select(parameter => MathF.Abs(parameter.GetNormalizedTime() - (backwards ? 0 : 1)))
        .Aggregate(0f, Maths.Max);

    // An animator wakes before the animations below it, and already writes their values.
    private IAbstractTweenParameter[] Initialized()
    {
        if (parameters is null)
        {
            parameters = [];
            Initialize();
        }

        return parameters;
    }
}
