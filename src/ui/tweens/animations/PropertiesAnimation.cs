using System.Reflection;
using Stage;

namespace Orvelle.Animations.Tween;

[Serializable]
public class PropertySerializedValue
{
    public SceneObject? sceneObject;
    public Component component = null!;
    public string property = "";

    /// <summary>As <see cref="JSONSerializedValues{T}.ToJson"/> writes it.</summary>
    public string jsonSerializedValues = "";
}

/// <summary>Tweens properties of any components, by name. When one of them is faulty it reports that and animates nothing.</summary>
public class PropertiesAnimation : AbstractTweenAnimationWithParameters
{
    public static readonly Type[] SupportedPropertyType =
        [typeof(float), typeof(double), typeof(int), typeof(bool), typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Color)];

    public static readonly string[] ForbiddenProperties = ["anchoredPosition3D"];

    public List<PropertySerializedValue> properties = [];

    protected override IAbstractTweenParameter[] Parameters => [.. properties.Select(CreateParameter)];

    public static bool IsSupportedProperty(PropertyInfo property) =>
        SupportedPropertyType.Contains(property.PropertyType)
        && !ForbiddenProperties.Contains(property.Name, StringComparer.OrdinalIgnoreCase);

    public static PropertyInfo[] GetProperties(Component component) =>
    [
        .. component.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true } && IsSupportedProperty(property)),
    ];

    public static TweenParameterSerializedValue<T> CreateTweenParameterSerializedValue<T>(string serializedValues) where T : struct =>
        JSONSerializedValues<T>.FromJson(serializedValues).ToTweenParameterSerializedValue();

    public IAbstractTweenParameter CreateParameter(PropertySerializedValue property)
    {
        var found = GetProperties(property.component).FirstOrDefault(candidate => candidate.Name == property.property)
            ?? throw new ArgumentException($"{property.component.GetType().Name} has no property {property.property} to animate.");
        return found.GetValue(property.component) switch
        {
            float => new TweenFloat(Values<float>(), Getter<float>(), Setter<float>()),
            double => new TweenDouble(Values<double>(), Getter<double>(), Setter<double>()),
            int => new TweenInt(Values<int>(), Getter<int>(), Setter<int>()),
            bool => new TweenBool(Values<bool>(), Getter<bool>(), Setter<bool>()),
            Vector2 => new TweenVector2(Values<Vector2>(), Getter<Vector2>(), Setter<Vector2>()),
            Vector3 => new TweenVector3(Values<Vector3>(), Getter<Vector3>(), Setter<Vector3>()),
            Vector4 => new TweenVector4(Values<Vector4>(), Getter<Vector4>(), Setter<Vector4>()),
            Color => new TweenColor(Values<Color>(), Getter<Color>(), Setter<Color>()),
            _ => throw new NotSupportedException($"Can't create paramters with type {found.PropertyType.Name}"),
        };

        TweenParameterSerializedValue<T> Values<T>() where T : struct =>
            CreateTweenParameterSerializedValue<T>(property.jsonSerializedValues);

        Func<T> Getter<T>() => found.GetMethod!.CreateDelegate<Func<T>>(property.component);

        Action<T> Setter<T>() => found.SetMethod!.CreateDelegate<Action<T>>(property.component);
    }
}
