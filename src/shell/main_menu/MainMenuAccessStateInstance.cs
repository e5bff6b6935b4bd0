/*
 * Makes the menu available while its child screens are active, and carries out the menu choices
 * that lead to another section. Entry and exit broadcast ChangeMainMenuAccess, which the menu's
 * controller answers by opening or closing its own states. The choices come back as AskMenuClick
 * messages.
 */
using MainMenu.Messages;
using MainMenu.UI;
using Notifications;
using Orvelle.States;
using ServicesLocal.Messages;
using Stage;

namespace MainMenu.States;

public class MainMenuAccessState : AbstractStateSceneData
{
    public required SceneObject ExploreState;
    public required SceneObject ProjectsState;
    public required SceneObject UsersState;
    public required SceneObject HomeState;
}

/// <summary>The parent of the screens that offer the menu. It takes the chosen items to their sections.</summary>
public class MainMenuAccessStateInstance : AbstractStateInstanceWithSceneData<MainMenuAccessState>
{
    public MainMenuAccessStateInstance()
    {
        ReceiveMessage<AskMenuClick>(OnAskMenuClick);
        Broadcast(new ChangeMainMenuAccess(askOpen: true));
        // Withdraws the menu again whichever way this state is left.
        AtExit(() => Broadcast(new ChangeMainMenuAccess(askOpen: false)));
    }

    private void OnAskMenuClick(AskMenuClick message)
    {
        // Items without a case, such as Help, Cgu and Credits, are ignored here; the open menu
        // handles them itself.
        switch (message.ActionMenuId)
        {
            case MenuId.Map:
                ChangeState(SceneData.ExploreState);
                break;
            case MenuId.Consultations:
                ChangeState(SceneData.ProjectsState);
                break;
            case MenuId.MyAccount:
                ChangeState(SceneData.UsersState);
                break;
            case MenuId.Share:
                NotificationUtility.SendNotification(NotificationType.Error, "Error/NotImplemented");
                break;
            case MenuId.Home:
                // Home also ends the session: the change of state is followed by the logout
                // message.
                ChangeState(SceneData.HomeState);
                SendMessage(new UserLogout());
                break;
        }
    }
}
