using Orvelle.Math.Geometry;
using Stage;

namespace Orvelle.Animations.Tween;

public class TweenBool(TweenParameterSerializedValue<bool> serializedValue, Func<bool> getValue, Action<bool> setValue)
    : AbstractTweenParameter<bool>(serializedValue, getValue, setValue)
{
    public override bool LerpUnclamp(bool value0, bool value1, float time) => time < 0.5f ? value0 : value1;

    public override float InverseLerpUnclamp(bool value0, bool value1, bool value) => value == value0 ? 0 : 0.5f;
}

public class TweenInt(TweenParameterSerializedValue<int> serializedValue, Func<int> getValue, Action<int> setValue)
    : AbstractTweenParameter<int>(serializedValue, getValue, setValue)
{
    public override int LerpUnclamp(int value0, int value1, float time) => (int)Maths.LerpUnclamped(value0, value1, time);

    public override float InverseLerpUnclamp(int value0, int value1, int value) => (float)(value - value0) / (value1 - value0);
}

public class TweenFloat(TweenParameterSerializedValue<float> serializedValue, Func<float> getValue, Action<float> setValue)
    : AbstractTweenParameter<float>(serializedValue, getValue, setValue)
{
    public override float LerpUnclamp(float value0, float value1, float time) => Maths.LerpUnclamped(value0, value1, time);

    public override float InverseLerpUnclamp(float value0, float value1, float value) => (value - value0) / (value1 - value0);
}

public class TweenDouble(TweenParameterSerializedValue<double> serializedValue, Func<double> getValue, Action<double> setValue)
    : AbstractTweenParameter<double>(serializedValue, getValue, setValue)
{
    public override double LerpUnclamp(double value0, double value1, float time) =>
        Maths.LerpUnclamped((float)value0, (float)value1, time);

    public override float InverseLerpUnclamp(double value0, double value1, double value) =>
        (float)((value - value0) / (value1 - value0));
}

public class TweenVector2(TweenParameterSerializedValue<Vector2> serializedValue, Func<Vector2> getValue, Action<Vector2> setValue)
    : AbstractTweenParameter<Vector2>(serializedValue, getValue, setValue)
{
    public override Vector2 LerpUnclamp(Vector2 value0, Vector2 value1, float time) => Vector2.Lerp(value0, value1, time);

    public override float InverseLerpUnclamp(Vector2 value0, Vector2 value1, Vector2 value) =>
        VectorUtility.InverseLerpUnclamp(value0, value1, value);
}

public class TweenVector3(TweenParameterSerializedValue<Vector3> serializedValue, Func<Vector3> getValue, Action<Vector3> setValue)
    : AbstractTweenParameter<Vector3>(serializedValue, getValue, setValue)
{
    public override Vector3 LerpUnclamp(Vector3 value0, Vector3 value1, float time) => Vector3.Lerp(value0, value1, time);

    public override float InverseLerpUnclamp(Vector3 value0, Vector3 value1, Vector3 value) =>
        VectorUtility.InverseLerpUnclamp(value0, value1, value);
}

public class TweenVector4(TweenParameterSerializedValue<Vector4> serializedValue, Func<Vector4> getValue, Action<Vector4> setValue)
    : AbstractTweenParameter<Vector4>(serializedValue, getValue, setValue)
{
    public override Vector4 LerpUnclamp(Vector4 value0, Vector4 value1, float time) => Vector4.Lerp(value0, value1, time);

    public override float InverseLerpUnclamp(Vector4 value0, Vector4 value1, Vector4 value) =>
        VectorUtility.InverseLerpUnclamp(value0, value1, value);
}

public class TweenColor(TweenParameterSerializedValue<Color> serializedValue, Func<Color> getValue, Action<Color> setValue)
    : AbstractTweenParameter<Color>(serializedValue, getValue, setValue)
{
    public override Color LerpUnclamp(Color value0, Color value1, float time) => Color.Lerp(value0, value1, time);

    public override float InverseLerpUnclamp(Color value0, Color value1, Color value) =>
        VectorUtility.InverseLerpUnclamp<Vector4>(value0, value1, value);
}
