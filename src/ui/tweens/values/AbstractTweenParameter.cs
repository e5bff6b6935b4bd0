namespace Orvelle.Animations.Tween;

/// <summary>One value of a tween.</summary>
public interface IAbstractTweenParameter
{
    /// <summary>Writes the value between those of the current play or, when forced, between the authored ones.</summary>
    void SetNormalizedTime(float time, bool forceStandardPlayMode);

    /// <summary>Where the value is between the authored ones; not finite when those are equal.</summary>
    float GetNormalizedTime();

    /// <summary>Chooses the two values of the next play.</summary>
    void Prepare(bool backwards, TweenPlayMode playMode);
}

public abstract class AbstractTweenParameter<T>(TweenParameterSerializedValue<T> serializedValue, Func<T> getValue, Action<T> setValue)
    : IAbstractTweenParameter where T : struct
{
    private T internalValue0;
    private T internalValue1;

    public Func<T> GetValue { get; set; } = getValue;

    public Action<T> SetValue { get; set; } = setValue;

    public T Value { get => GetValue(); set => SetValue(value); }

    public virtual void SetNormalizedTime(float time, bool forceStandardPlayMode) => Value = forceStandardPlayMode
        ? LerpUnclamp(serializedValue.value0, serializedValue.value1, time)
        : LerpUnclamp(internalValue0, internalValue1, time);

    public virtual float GetNormalizedTime() => InverseLerpUnclamp(serializedValue.value0, serializedValue.value1, Value);

    public virtual void Prepare(bool backwards, TweenPlayMode playMode)
    {
        bool fromCurrent = playMode != TweenPlayMode.Standard;
        internalValue0 = fromCurrent && !backwards ? Value : serializedValue.value0;
        internalValue1 = fromCurrent && backwards ? Value : serializedValue.value1;
    }

    /// <summary>Numbers follow a curve that overshoots; vectors and colours stop at their ends.</summary>
    public abstract T LerpUnclamp(T value0, T value1, float time);

    public abstract float InverseLerpUnclamp(T value0, T value1, T value);
}
