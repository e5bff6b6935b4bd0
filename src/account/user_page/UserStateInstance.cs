using AppUser.UI;
using General.States;

namespace AppUser.States;

public class UserState : AbstractUserState<IUserUI>;

public class UserStateInstance : AbstractUserStateInstance<IUserUI, UserState>
{
    public UserStateInstance()
    {
        // The state before may have left one open over the page.
        var popups = GetSharedData<SharedPopups>();
        popups.LoadingUI?.Close();
        popups.WaitUI?.Close();
    }
}
