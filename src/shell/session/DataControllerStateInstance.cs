using Orvelle.States;
using Services.Datas;
using ServicesLocal.Datas;
using ServicesLocal.Messages;

namespace ServicesLocal.States;

public class DataControllerState : AbstractStateSceneData;

/// <summary>Keeps the user's projects, and their file. A visitor's stay in memory.</summary>
public class DataControllerStateInstance : AbstractStateInstanceWithSceneData<DataControllerState>
{
    private readonly SessionData sessionData = GetSharedData<SessionData>();

    public DataControllerStateInstance()
    {
        ReceiveMessage<AddProject>(OnAddProject);
        ReceiveMessage<DeleteProject>(OnDeleteProject);
    }

    private void OnAddProject(AddProject message)
    {
        if (message.Project.Id is not { } id)
            return;

        sessionData.Projects[id] = message.Project;
        Save();
    }

    private void OnDeleteProject(DeleteProject message)
    {
        if (message.ProjectId is { } id && sessionData.Projects.Remove(id))
            Save();
    }

    // Opening a card as a visitor is ordinary use, not the error of writing without an account.
    private void Save()
    {
        if (sessionData.Account is not null)
            StoredSessionUtility.WriteStoredDatasOfUser(sessionData);
    }
}
