using Orvelle.AnimatorControl;

namespace Orvelle.UI.Components;

public class AnimatorDrivenButtonBuilder<TParameters> : AnimatorDrivenStandardObjectBuilder<TParameters>
    where TParameters : AnimatorDrivenButtonBuilderParameters
{
    public const int PointedLayerIndex = 2;
    public const string PointedLayerName = "Pointed";
    public const string PointerOverStateName = "PointerOver";
    public const string PointerOverTrigger = PointerOverStateName;
    public const string PointerOutStateName = "PointerOut";
    public const string PointerOutTrigger = PointerOutStateName;
}

public class AnimatorDrivenToggleBuilder<TParameters> : AnimatorDrivenButtonBuilder<TParameters>
    where TParameters : AnimatorDrivenToggleBuilderParameters
{
    public const int ToggleLayerIndex = 3;
    public const string ToggleLayerName = "Toggle";
    public const string OnStateName = "On";
    public const string OnTrigger = OnStateName;
    public const string OffStateName = "Off";
    public const string OffTrigger = OffStateName;
}

public class AnimatorDrivenButtonAnimatorBuilder : AnimatorDrivenButtonBuilder<AnimatorDrivenButtonBuilderParameters>;

public class AnimatorDrivenToggleBuilder : AnimatorDrivenToggleBuilder<AnimatorDrivenToggleBuilderParameters>;

public class AnimatorDrivenButtonBuilderParameters : AnimatorDrivenStandardObjectBuilderParameters;

public class AnimatorDrivenToggleBuilderParameters : AnimatorDrivenButtonBuilderParameters;
