/*
 * Tells ControllerStateInstance whether to enter its enabled or its disabled state.
 */
using Orvelle.States;

namespace Accessibility.Messages;

public class ChangeHapticsVisibility(bool isActive) : AbstractStateMessage
{
    public bool IsActive { get; } = isActive;
}
