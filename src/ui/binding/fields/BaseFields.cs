/*
 * Fixes AbstractFieldMB to one value type per class and adds no members, so that concrete
 * components such as TextFieldMB only have to supply NewField.
 */
using Stage;

namespace Orvelle.UiBinding;

// By these, a component refers to a field of one type, whichever widget shows it.

public abstract class BaseBoolFieldMB : AbstractFieldMB<bool>;

public abstract class BaseByteFieldMB : AbstractFieldMB<byte>;

public abstract class BaseIntFieldMB : AbstractFieldMB<int>;

public abstract class BaseLongFieldMB : AbstractFieldMB<long>;

/// <summary>
/// Vector3FieldMB and Vector4FieldMB hold one of these for each component, so a slider and a text
/// can serve in the same vector.
/// </summary>
public abstract class BaseFloatFieldMB : AbstractFieldMB<float>;

public abstract class BaseDoubleFieldMB : AbstractFieldMB<double>;

/// <summary>
/// FloatTextFieldMB reads and writes its number through one of these.
/// </summary>
public abstract class BaseStringFieldMB : AbstractFieldMB<string>;

public abstract class BaseVector2FieldMB : AbstractFieldMB<Vector2>;

public abstract class BaseVector3FieldMB : AbstractFieldMB<Vector3>;

public abstract class BaseVector4FieldMB : AbstractFieldMB<Vector4>;

public abstract class BaseColorFieldMB : AbstractFieldMB<Color>;

public abstract class BaseRectFieldMB : AbstractFieldMB<Rect>;

public abstract class BaseBoundsFieldMB : AbstractFieldMB<Bounds>;

public abstract class BaseQuaternionFieldMB : AbstractFieldMB<Quaternion>;

public abstract class BaseAnimationCurveFieldMB : AbstractFieldMB<Curve>;
