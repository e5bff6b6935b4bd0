using MainMenu.UI;
using Orvelle.States;

namespace MainMenu.Messages;

/// <summary>A menu item was chosen, in the menu or by another screen.</summary>
public class AskMenuClick(MenuId actionMenuId) : AbstractStateMessage
{
    public MenuId ActionMenuId { get; } = actionMenuId;
}

/// <summary>Shows or takes away the menu's button.</summary>
public class ChangeMainMenuAccess(bool askOpen) : AbstractStateMessage
{
    public bool AskOpen { get; } = askOpen;
}

public class UpdateConfiguration(bool reduceQuality, bool enableHapticsFeedback) : AbstractStateMessage
{
    public bool ReduceQuality { get; } = reduceQuality;

    public bool EnableHapticsFeedback { get; } = enableHapticsFeedback;
}
