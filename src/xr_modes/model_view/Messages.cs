using Orvelle.States;

namespace ModelView.Messages;

/// <summary>A view mode has set its camera up.</summary>
public class SwitchModelViewDone : AbstractStateMessage;

/// <summary>
/// The user has chosen another view mode. The view shown until now may stay under the next mode's notice, but its time is up and
/// it offers nothing more.
/// </summary>
public class SwitchModelViewStarted : AbstractStateMessage;

/// <summary>The user has confirmed leaving the model.</summary>
public class ModelViewAskUnload : AbstractStateMessage;

/// <summary>The model is gone, so its scene may be left.</summary>
public class ModelViewIsReadyToUnload : AbstractStateMessage;

public class SetModelVisibility(bool isDisplayed) : AbstractStateMessage
{
    public bool IsDisplayed { get; } = isDisplayed;
}

/// <summary>Shows (true) or hides the joysticks.</summary>
public class HideUIWhenPictureMessage(bool isActive) : AbstractStateMessage
{
    public bool isActive { get; } = isActive;
}

/// <summary>A review has begun: the mode menu hides, and the view stops following gestures.</summary>
public class InSurveyMessage : AbstractStateMessage;

public class OutSurveyMessage : AbstractStateMessage;

/// <summary>The mini map has opened, with the same effect as a review.</summary>
public class InVrCartoMessage : AbstractStateMessage;

public class OutVrCartoMessage : AbstractStateMessage;

public class SwitchModelViewUI(bool isVR) : AbstractStateMessage
{
    public bool isVR { get; } = isVR;
}
