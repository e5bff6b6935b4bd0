using System.Reactive.Disposables;
using General.States;
using General.UI;
using Notifications;
using Services.Datas;
using ServicesLocal.Datas;
using Stage;
using TakePicture.States;
using Thumbnails.SharedData;

namespace Review.States;

public class UploadPictureState : AbstractLoadingProjectState
{
    /// <summary>Entered after the upload, whatever its outcome.</summary>
    public required SceneObject NextState;

    /// <summary>The larger side of the uploaded picture, in pixels; a smaller picture is enlarged.</summary>
    public int uploadMaxSize = 1024;
}

/// <summary>
/// Attaches the review's picture to its survey as a PNG, with the upload's progress in the loading popup. A failure is told
/// to the user, and the review goes on: the picture stays kept, and is sent again with the answers. A picture that the device
/// could not keep is offered to be sent again at once, since going on loses it.
/// </summary>
public class UploadPictureStateInstance : AbstractLoadingProjectStateInstance<UploadPictureState>
{
    public const string FailureTerm = "Review/Picture/NotSent";
    public const string KeptTerm = "Review/Picture/Kept";
    public const string NotSentTitleTerm = "Review/Picture/NotSentTitle";
    public const string NotKeptTerm = "Review/Picture/NotKept";

    private readonly SerialDisposable sending = new();

    /// <summary>Whether the picture is in the user's file, so that going on loses nothing; not before the keep says so.</summary>
    private Keeping keeping;

    private bool isKept => keeping.IsKept;

    public UploadPictureStateInstance()
    {
        byte[]? png = null;
        if (GetSceneData<PictureMasterState>(LookupScope.LoadedScenes)?.Screenshot is { } picture && picture.IsAlive())
            png = Encode(picture, SceneData.uploadMaxSize);

        if (png is null || sessionData.ViewpointSurveyId is not { } id)
        {
            Log.Info("Can't upload picture because viewpoint is null");
            LoadNext();
            return;
        }

        // Kept until the back end has it: a failed upload is sent again with the answers, or offered later.
        var owner = sessionData.Account?.Id ?? "";
        var item = new UnsentItem { Kind = UnsentKind.Picture, SurveyId = id, ProjectId = sessionData.Project?.Id, Picture = png };
        Disposables.Add(sending);
        KeepAndSend(owner, item);

        // Leaving stops hearing the upload, which runs on and keeps the send lock; a kept picture goes again with the answers.
        OfferCancel(() =>
        {
            sending.Disposable = null;
            if (!isKept)
            {
                Log.Info("The user stopped waiting for the picture to be sent, which could not be kept");
                AskToSendAgain(owner, item, left: true);
                return;
            }

            Log.Info("The user stopped waiting for the picture to be sent; it is kept");
            NotificationUtility.SendNotification(NotificationType.Warning, KeptTerm);
            LoadNext();
        });
    }

    /// <summary>Taken over by the way out above once the picture is on its way; before, nothing is sent.</summary>
    protected override void Leave() => LoadNext();

    protected override string WaitMessageTerm => "Review/Picture/Upload";

    /// <summary>The PNG of the picture scaled so that its larger side is <paramref name="maxSize"/>.</summary>
    public static byte[] Encode(Texture2D picture, int maxSize)
    {
        var scaled = ThumbnailsUtility.RescaleTexture(picture, maxSize);
        if (Application.IsDevelopment)
            Log.Info($"Uploaded texture is resized from {picture.Width} to {scaled.Width}");
        try
        {
            return scaled.EncodeToPng();
        }
        finally
        {
            scaled.Destroy();
        }
    }

    public void LoadNext() => ChangeState(SceneData.NextState);

    /// <summary>The session's survey keeps no reference to its picture.</summary>
    public void OnPictureUploaded(ViewpointSurvey? survey) { }

    public void OnUploadPictureComplete() => LoadNext();

    public void OnUploadPictureError(Exception error)
    {
        Log.Exception(error);
        NotificationUtility.SendNotification(NotificationType.Error, FailureTerm);
        LoadNext();
    }

    /// <summary>Keeps the picture, off the frame loop, before it is sent.</summary>
    private void KeepAndSend(string owner, UnsentItem item) =>
        sending.Disposable = UnsentStore.TryKeepRx(owner, item).Subscribe(kept =>
        {
            keeping = kept;
            sending.Disposable = GetSharedData<SharedUrls>().service.SendRx(sessionData, owner, item, progress).Subscribe(
                _ => OnPictureUploaded(null),
                error =>
                {
                    if (isKept)
                    {
                        OnUploadPictureError(error);
                        return;
                    }

                    Log.Exception(error);
                    AskToSendAgain(owner, item);
                },
                OnUploadPictureComplete);
        });

    /// <param name="left">The user stopped waiting: the request may still arrive, so it is not said to have failed.</param>
    private void AskToSendAgain(string owner, UnsentItem item, bool left = false)
    {
        var (title, message) = left
            ? (SendAgainPopup.MayArriveTitleTerm, keeping.NotKept(SendAgainPopup.MayArriveTerm))
            : (NotSentTitleTerm, keeping.NotKept(NotKeptTerm));
        this.AskToSendAgain(loadingProgressUI, title, message, () =>
        {
            loadingProgressUI.Reopen(WaitMessage);
            loadingProgressUI?.OfferCancel(PopupUiUtility.CancelDelaySeconds);
            KeepAndSend(owner, item);
        }, goOn: () =>
        {
            Log.Warning("The user went on without the picture, which could not be sent nor kept");
            LostParts.Note(sessionData.Project?.Id);
            LoadNext();
        });
    }
}
