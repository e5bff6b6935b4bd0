using System.Text.Json;
using System.Text.Json.Serialization;
using Stage;

namespace Orvelle.Animations.Tween;

/// <summary>A start and an end value as text: <c>{"Value0":0,"Value1":1}</c>.</summary>
public class JSONSerializedValues<T>(T value0, T value1) where T : struct
{
    // A text without one of them would quietly tween from or to zero.
    [JsonRequired]
    public T Value0 = value0;

    [JsonRequired]
    public T Value1 = value1;

    public JSONSerializedValues() : this(default, default)
    {
    }

    public static string ToJson(T value0, T value1) => FieldJson.ToJson(new JSONSerializedValues<T>(value0, value1));

    /// <exception cref="JsonException">The text is not of that form, or lacks one of the two values.</exception>
    public static JSONSerializedValues<T> FromJson(string serializedValues) =>
        FieldJson.FromJson<JSONSerializedValues<T>>(serializedValues) ?? throw new JsonException("The tween has no values.");

    public TweenParameterSerializedValue<T> ToTweenParameterSerializedValue() => new(Value0, Value1);
}
