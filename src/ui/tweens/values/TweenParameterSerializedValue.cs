using Stage;

namespace Orvelle.Animations.Tween;

/// <summary>The authored start and end of a value.</summary>
[Serializable]
public class TweenParameterSerializedValue<T>(T value0, T value1) where T : struct
{
    public T value0 = value0;
    public T value1 = value1;

    public T Value0 { get => value0; set => value0 = value; }

    public T Value1 { get => value1; set => value1 = value; }
}

[Serializable]
public class TweenBoolSerializedValue(bool value0, bool value1) : TweenParameterSerializedValue<bool>(value0, value1);

[Serializable]
public class TweenIntSerializedValue(int value0, int value1) : TweenParameterSerializedValue<int>(value0, value1);

[Serializable]
public class TweenFloatSerializedValue(float value0, float value1) : TweenParameterSerializedValue<float>(value0, value1);

[Serializable]
public class TweenDoubleSerializedValue(double value0, double value1) : TweenParameterSerializedValue<double>(value0, value1);

[Serializable]
public class TweenVector2SerializedValue(Vector2 value0, Vector2 value1) : TweenParameterSerializedValue<Vector2>(value0, value1);

[Serializable]
public class TweenVector3SerializedValue(Vector3 value0, Vector3 value1) : TweenParameterSerializedValue<Vector3>(value0, value1);

[Serializable]
public class TweenVector4SerializedValue(Vector4 value0, Vector4 value1) : TweenParameterSerializedValue<Vector4>(value0, value1);

[Serializable]
public class TweenColorSerializedValue(Color value0, Color value1) : TweenParameterSerializedValue<Color>(value0, value1);
