using General.States;
using Services.Datas;
using Stage;
using Thumbnails.Messages;

namespace AppUser.States;

public class DownloadUserPictureState : AbstractWaitState
{
    public required SceneObject NextState;

    /// <summary>Where the Cancel of a long wait leads: the page, without the pictures.</summary>
    public required SceneObject CancelState;
}

/// <summary>Has the account's pictures brought into the thumbnail registry. The thumbnail machine must answer.</summary>
public class DownloadUserPictureStateInstance : AbstractWaitStateInstance<DownloadUserPictureState>
{
    public DownloadUserPictureStateInstance()
    {
        ReceiveMessage<ThumbnailsUpdated>(OnDownloadComplete);
        var account = GetSharedData<SessionData>().Account;
        string?[] pictures = [account?.Image?.Id, account?.CompanyImage?.Id];
        var ids = pictures.OfType<string>().Where(id => id.Length > 0).ToList();
        if (ids.Count == 0)
            LoadNext();
        else
            Broadcast(new AskDownloadAndLoadIds(ids));
    }

    protected override void Leave() => ChangeState(SceneData.CancelState);

    private void OnDownloadComplete(ThumbnailsUpdated message) => LoadNext();

    private void LoadNext() => ChangeState(SceneData.NextState);
}
