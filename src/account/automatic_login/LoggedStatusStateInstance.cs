using Orvelle.States;
using Services.Datas;
using Stage;

namespace Login.States;

public class LoggedStatusState : AbstractStateSceneData
{
    public required SceneObject UserIsLoggedState;
    public required SceneObject UserIsNotLoggedState;
}

/// <summary>Branches on whether somebody is signed in, which takes both a token and a loaded account.</summary>
public class LoggedStatusStateInstance : AbstractStateInstanceWithSceneData<LoggedStatusState>
{
    public LoggedStatusStateInstance()
    {
        bool hasToken = !string.IsNullOrWhiteSpace(GetSharedData<SharedUrls>().service.bearerToken);
        bool hasAccount = GetSharedData<SessionData>().Account is not null;
        ChangeState(hasToken && hasAccount ? SceneData.UserIsLoggedState : SceneData.UserIsNotLoggedState);
    }
}
