using Orvelle.States;
using Services.Datas;

namespace XR;

/// <summary>Written by the mode selection only.</summary>
public class ViewModeSharedData : AbstractStateSharedData
{
    /// <summary>The mode whose set-up last completed: while a mode's state is being entered, still the one before.</summary>
    public ViewModes viewMode;

    /// <summary>Whether gestures may move the view. Off during a review and under the mini map.</summary>
    public bool isActive;
}
