/*
 * Unloads the scenes passed as a parameter one after another, then enters the unloaded state and
 * raises ModelGetUnloaded. An error skips the remaining unloading but not that ending. Leaving the
 * state skips the ending but does not stop the unloading, which never sees the token.
 */
using Orvelle.States;
using Stage;

namespace Model.States;

public class ModelUnloadState : AbstractStateSceneData;

/// <summary>Unloads the model's scenes and frees their memory. It reports the end also after an error.</summary>
public class ModelUnloadStateInstance : AbstractStateInstanceWithSceneData<ModelUnloadState>
{
    public const string ScenesParameter = "scenes";

    private readonly Scene[] scenes;

    public ModelUnloadStateInstance()
    {
        // Moves the active scene off the model before its scenes go.
        Scenes.Active = Scenes.Find("Launcher") is { IsLoaded: true } launcher ? launcher : SceneData.SceneObject.Scene;

        // A copy, because the next load clears the list.
        scenes = [.. Parameters.Get<List<Scene>?>(ScenesParameter, null) ?? []];
        RunAsync(ExitToken()).Forget();
    }

    private async Task RunAsync(CancellationToken exit)
    {
        try
        {
            await UnloadAsync();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }

        if (exit.IsCancellationRequested)
            return;

        ChangeState<ModelUnloadedStateInstance>();
        ModelController.AskModelGetUnloaded();
    }

    private async Task UnloadAsync()
    {
        foreach (var scene in scenes.Where(scene => scene.IsValid))
            await Scenes.UnloadAsync(scene);

        // Comes after the scenes, since assets they still used would not count as unused.
        await Resources.UnloadUnusedAsync();
        await Wait.Seconds(0.15);
        GC.Collect();
        await Wait.Seconds(0.1);
    }
}
