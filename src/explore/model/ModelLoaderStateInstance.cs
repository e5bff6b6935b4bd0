using General;
using General.States;
using General.UI;
using Orvelle.States;
using Stage;
using Stage.UI;

namespace Model.States;

public class ModelLoaderState : AbstractStateSceneData
{
    /// <summary>Below the loader, but not its first child.</summary>
    public required SceneObject ModelViewState;
}

/// <summary>Loads a bundle's scenes, and stays entered until they are to be unloaded.</summary>
public class ModelLoaderStateInstance : AbstractStateInstanceWithSceneData<ModelLoaderState>
{
    public const string BundlePath = "bundlePath";

    private const int MaxDetailLength = 1000;

    private readonly SharedPopups sharedPopups = GetSharedData<SharedPopups>();
    private readonly SharedModel sharedModel = GetSharedData<SharedModel>();
    private readonly IProgress<float>? progress;

    /// <summary>The popup whose Cancel leaves the loading, until it has ended: the state stays entered under the view.</summary>
    private IWaitPopupUI? offered;

    /// <summary>Set once the loading has ended, or been left: a second press or Escape in the same frame must not run again.</summary>
    private bool isLeft;

    public ModelLoaderStateInstance()
    {
        sharedModel.LoadedScenes.Clear();
        sharedModel.ModelScene = Scene.None;
        if (sharedPopups.CustomLoadingUI is { } custom)
            progress = Open(custom, custom.SetProgress);
        else if (sharedPopups.LoadingUI is { } loading)
            progress = Open(loading, loading.SetProgress);

        RunAsync(Parameters.Get(BundlePath, ""), ExitToken()).Forget();
        if (Application.IsDevelopment)
            Log.Info("=> Model loading start");

        ModelController.ModelIsLoaded = true;
        ModelController.UnloadModel += Unload;
        AtExit(() => ModelController.UnloadModel -= Unload);
    }

    private static void StripViewpoints(Scene scene)
    {
        foreach (var root in scene.Roots)
        {
            Array.ForEach(root.GetComponentsInChildren<AudioListener>(), listener => listener.Destroy());
            Array.ForEach(root.GetComponentsInChildren<Camera>(), camera => camera.SceneObject.Destroy());
        }
    }

    private Progress<float> Open(Orvelle.UI.IUserInterface popup, Action<float> setProgress)
    {
        popup.Open();
        AtExit(popup.Close);

        // A large file takes a while to read: the user may stop waiting, and goes where a model that cannot be read goes.
        if (popup is IWaitPopupUI wait)
            this.OfferCancel(offered = wait, StopWaiting);
        return new Progress<float>(setProgress);
    }

    /// <summary>
    /// Leaving the state cancels the reading, and a scene still loading is unloaded where it was awaited; those loaded already
    /// go with the unloading, as after a failure.
    /// </summary>
    private void StopWaiting()
    {
        if (isLeft)
            return;

        Settle();
        ModelController.AskModelLoadingError();
        CloseLoadingPopups();
        Unload();
    }

    private async Task RunAsync(string bundlePath, CancellationToken exit)
    {
        try
        {
            await LoadAsync(bundlePath, exit);
        }
        catch (Exception error)
        {
            // A reading that the user left ends when the file lets it, maybe once the next visit has the bundle again, whole:
            // what it meets then says nothing of that file.
            if (exit.IsCancellationRequested || isLeft)
                return;

            // A damaged file would fail the same way at every visit; the server's copy may be whole. A file in a form that
            // cannot be shown is kept: the server would send the same one.
            if (error is InvalidDataException or IOException)
                ModelController.ForgetBundle(bundlePath);
            Settle();
            OnError(error);
            return;
        }

        if (isLeft)
            return;

        Settle();
        CloseLoadingPopups();
        ModelController.AskModelGetLoaded();
        ChangeState(SceneData.ModelViewState);
    }

    private async Task LoadAsync(string bundlePath, CancellationToken exit)
    {
        using var bundle = await SceneBundle.OpenAsync(bundlePath, progress, exit);
        exit.ThrowIfCancellationRequested();
        foreach (string path in bundle.ScenePaths)
            Record(await LoadSceneAsync(Path.GetFileNameWithoutExtension(path), exit));

        if (!ModelRootNames.CheckRequired(sharedModel.ModelScene.Roots))
            throw new InvalidDataException("The model lacks a required root.");

        // While the popup still turns: sent at the first draw, the model would hold that frame still.
        await Graphics.PrepareAsync(sharedModel.LoadedScenes.SelectMany(scene => scene.Roots), exit);
    }

    private static async Task<Scene> LoadSceneAsync(string name, CancellationToken exit)
    {
        var loading = Scenes.LoadAsync(name);
        try
        {
            await loading;

            // Looked through in the next frame: the one that built it is full, and the loading popup would stand still.
            await Wait.NextFrame(exit);
            exit.ThrowIfCancellationRequested();
            return loading.Scene;
        }
        catch
        {
            // It is in no list, so the unload state would never hear of it.
            Scenes.Unload(loading.Scene);
            throw;
        }
    }

    private void Record(Scene scene)
    {
        if (Application.IsDevelopment)
            Log.Info("=> Model loading finished");
        if (!scene.IsValid)
            return;

        StripViewpoints(scene);
        sharedModel.LoadedScenes.Add(scene);
        sharedModel.ModelScene = scene;
    }

    private void OnError(Exception error)
    {
        Log.Error($"Load model error : {error}");
        ModelController.AskModelLoadingError();
        CloseLoadingPopups();
        if (sharedPopups.ErrorUI is not { } popup)
        {
            Unload();
            return;
        }

        // Only a file that could not be read whole, as after a download that broke off, may be better at another try.
        string? message = Localizer.Translate(error switch
        {
            NotSupportedException => "Loading/Model/Unsupported/Message",
            InvalidDataException => "Loading/Model/Damaged/Message",
            _ => "Loading/Model/Error/Message",
        });
        if (Application.IsDevelopment)
            message += "\n\r\n\r" + RichTextUtility.GetExceptionMessage(error, MaxDetailLength);

        popup.SetTitle("Loading/Model/Error/Title", localized: true);
        popup.SetMessage(message, localized: false);
        this.Ask(popup, Unload);
    }

    /// <summary>
    /// Withdraws the Cancel. The popup serves later waits while the model is shown, and their Cancel must not unload it.
    /// </summary>
    private void Settle()
    {
        isLeft = true;
        if (offered is null)
            return;

        offered.AskCancel -= StopWaiting;
        offered.WithdrawCancel();
        offered = null;
    }

    private void CloseLoadingPopups()
    {
        sharedPopups.CustomLoadingUI?.Close();
        sharedPopups.LoadingUI?.Close();
    }

    private void Unload() => ChangeState<ModelUnloadStateInstance>(
        StateChange.Parameters.Add(ModelUnloadStateInstance.ScenesParameter, sharedModel.LoadedScenes));
}
