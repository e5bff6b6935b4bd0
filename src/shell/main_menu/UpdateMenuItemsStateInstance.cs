/*
 * Sets two menu buttons once, in the constructor, by whether the session holds an account at that
 * moment; this instance does not follow a later login or logout, which needs a new one.
 */
using MainMenu.UI;
using Orvelle.States;
using Services.Datas;

namespace MainMenu.States;

public class UpdateMenuItemsState : AbstractStateSceneData
{
    public required IMainMenuUI MainMenuUI;
}

/// <summary>Offers a visitor the way home, and a user the account.</summary>
public class UpdateMenuItemsStateInstance : AbstractStateInstanceWithSceneData<UpdateMenuItemsState>
{
    public UpdateMenuItemsStateInstance()
    {
        bool isLoggedIn = GetSharedData<SessionData>().Account is not null;
        SceneData.MainMenuUI.SetMenuItemVisibility(MenuId.Home, !isLoggedIn);
        SceneData.MainMenuUI.SetMenuItemVisibility(MenuId.MyAccount, isLoggedIn);
    }
}
