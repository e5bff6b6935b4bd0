/*
 * Gives AbstractEventSetter its concrete value types, each with an event class of its own that the
 * base creates and invokes. A value handed over by type goes straight to the event. One handed
 * over as an object, as when Binder binds by id, is cast first, except in StringSetter.
 */
using Stage;

namespace Orvelle.UiBinding;

public class BoolSetter : AbstractEventSetter<bool, BoolSetter.BoolSetEvent>
{
    public class BoolSetEvent : SetEvent;
}

/// <summary>
/// The cast from object unboxes and does not convert, so a boxed long or byte makes it throw even
/// when the number would fit.
/// </summary>
public class IntSetter : AbstractEventSetter<int, IntSetter.IntSetEvent>
{
    public class IntSetEvent : SetEvent;
}

public class FloatSetter : AbstractEventSetter<float, FloatSetter.FloatSetEvent>
{
    public class FloatSetEvent : SetEvent;
}

/// <summary>Takes a value of any type, as its text.</summary>
public class StringSetter : AbstractEventSetter<string?, StringSetter.StringSetEvent>
{
    /// <summary>
    /// Replaces the base's cast, so 12 arrives as "12" and null as an empty text. A null that comes
    /// through the string overload is passed on as null.
    /// </summary>
    public override void Set(object? value) => onSet.Invoke(value?.ToString() ?? "");

    public class StringSetEvent : SetEvent;
}

public class ColorSetter : AbstractEventSetter<Color, ColorSetter.ColorSetEvent>
{
    public class ColorSetEvent : SetEvent;
}

public class Vector2Setter : AbstractEventSetter<Vector2, Vector2Setter.Vector2SetEvent>
{
    public class Vector2SetEvent : SetEvent;
}

public class Vector3Setter : AbstractEventSetter<Vector3, Vector3Setter.Vector3SetEvent>
{
    public class Vector3SetEvent : SetEvent;
}

public class Vector4Setter : AbstractEventSetter<Vector4, Vector4Setter.Vector4SetEvent>
{
    public class Vector4SetEvent : SetEvent;
}

public class QuaternionSetter : AbstractEventSetter<Quaternion, QuaternionSetter.QuaternionSetEvent>
{
    public class QuaternionSetEvent : SetEvent;
}

public class RectSetter : AbstractEventSetter<Rect, RectSetter.RectSetEvent>
{
    public class RectSetEvent : SetEvent;
}

public class BoundsSetter : AbstractEventSetter<Bounds, BoundsSetter.BoundsSetEvent>
{
    public class BoundsSetEvent : SetEvent;
}

/// <summary>
/// Null is a valid value here and reaches the listeners, whereas the setters of plain value types
/// throw when null is handed to them as an object.
/// </summary>
public class SpriteSetter : AbstractEventSetter<Sprite?, SpriteSetter.SpriteSetEvent>
{
    public class SpriteSetEvent : SetEvent;
}

public class TextureSetter : AbstractEventSetter<Texture?, TextureSetter.TextureSetEvent>
{
    public class TextureSetEvent : SetEvent;
}
