/*
 * Constants for the layers, states and triggers of an animator, arranged in a hierarchy that
 * follows the driven objects. The driven classes import them statically and take a builder as a
 * type argument, which ties each object to the names it uses. The toggle builder inherits the
 * standard names and adds a third layer.
 */
using Stage;

namespace Orvelle.AnimatorControl;

// A builder is never instantiated. It holds the names that a driven object expects of its animator's controller.

public abstract class AbstractAnimatorDrivenObjectBuilder<TParameters> where TParameters : AnimatorDrivenObjectBuilderParameters;

public class AnimatorDrivenStandardObjectBuilder<TParameters> : AbstractAnimatorDrivenObjectBuilder<TParameters>
    where TParameters : AnimatorDrivenStandardObjectBuilderParameters
{
    /// <summary>
    /// Must equal the layer's position in the controller, since animator queries and callbacks
    /// identify a layer by number. It has to stay a constant, because it serves as a case label.
    /// </summary>
    public const int VisibilityLayerIndex = 0;
    public const string VisibilityLayerName = "Visibility";
    public const string VisibleStateName = "Visible";
    /// <summary>
    /// Each trigger shares its state's name, so renaming a state here renames the trigger that the
    /// controller must offer.
    /// </summary>
    public const string VisibleTrigger = VisibleStateName;
    public const string InvisibleStateName = "Invisible";
    public const string InvisibleTrigger = InvisibleStateName;

    public const int ActivationLayerIndex = 1;
    public const string ActivationLayerName = "Activation";
    public const string EnabledStateName = "Enabled";
    public const string EnabledTrigger = EnabledStateName;
    public const string DisabledStateName = "Disabled";
    public const string DisabledTrigger = DisabledStateName;
}

public class AnimatorDrivenToggleObjectBuilder<TParameters> : AnimatorDrivenStandardObjectBuilder<TParameters>
    where TParameters : AnimatorDrivenToggleObjectBuilderParameters
{
    /// <summary>
    /// Follows the two inherited layers, 0 and 1. Sharing a number with one of them would mix up
    /// their state changes.
    /// </summary>
    public const int LayerToggleIndex = 2;
    public const string ToggleLayerName = "Toggle";
    public const string OnStateName = "On";
    public const string OnTrigger = OnStateName;
    public const string OffStateName = "Off";
    public const string OffTrigger = OffStateName;
}

public class AnimatorDrivenStandardObjectBuilder : AnimatorDrivenStandardObjectBuilder<AnimatorDrivenStandardObjectBuilderParameters>;

public class AnimatorDrivenToggleObjectBuilder : AnimatorDrivenToggleObjectBuilder<AnimatorDrivenToggleObjectBuilderParameters>;

/// <summary>
/// The parameter types have no members of their own. They form a hierarchy parallel to the
/// builders, and the constraints use it to keep a builder and its parameters at the same level.
/// </summary>
public class AnimatorDrivenObjectBuilderParameters : Component;

public class AnimatorDrivenStandardObjectBuilderParameters : AnimatorDrivenObjectBuilderParameters;

public class AnimatorDrivenToggleObjectBuilderParameters : AnimatorDrivenStandardObjectBuilderParameters;
