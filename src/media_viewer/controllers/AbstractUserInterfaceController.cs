/*
 * Manages one screen for a controller: obtains it, opens and closes it, and releases it. The
 * screen is either handed in or instantiated from a resource during Load, and only an instantiated
 * one has a scene object for Unload to destroy. Subclasses add work through SpecificLoad and
 * SpecificUnload, which finish before the loaded state changes and the event is raised.
 */
using Orvelle.UI;
using Stage;

namespace Orvelle.MediasViewer;

public abstract class AbstractUserInterfaceController<TUi> : IUserInterfaceController where TUi : class, IUserInterface
{
    /// <summary>Null until loaded.</summary>
    protected TUi? userInterface;

    private TUi? externalUserInterface;
    private SceneObject? userInterfaceSceneObject;
    private string? userInterfaceResourceName;
    private bool isLoaded;

    public event Action? Loaded;

    public event Action? Unloaded;

    protected abstract string DefaultUserInterfaceResourceName { get; }

    public bool IsLoaded() => isLoaded;

    public bool SetUserInterface(IUserInterface userInterface)
    {
        // Refused while loaded, or when the screen is not of the type this controller works with.
        if (isLoaded || userInterface is not TUi screen)
            return false;

        (externalUserInterface, userInterfaceResourceName) = (screen, null);
        return true;
    }

    public void SetUserInterface(string assetPath)
    {
        if (!isLoaded)
            (userInterfaceResourceName, userInterface) = (assetPath, null);
    }

    public async Task Load(Scene scene)
    {
        // A screen already held comes first, then the one handed in, and a resource is loaded only
        // when there is neither.
        userInterface ??= externalUserInterface ?? await LoadUserInterface(scene);
        await SpecificLoad(scene);
        OnLoaded();
    }

    /// <summary>A screen that was handed in is not destroyed.</summary>
    public async Task Unload()
    {
        if (userInterfaceSceneObject is not null)
        {
            // Destroyed before the unload, so that assets used only by this screen can count as
            // unused.
            userInterfaceSceneObject.Destroy();
            await Resources.UnloadUnusedAsync();
            (userInterfaceSceneObject, userInterface) = (null, null);
        }

        await SpecificUnload();
        OnUnloaded();
    }

    public virtual void Start() => userInterface?.Open();

    public virtual void Stop() => userInterface?.Close();

    /// <summary>A screen that went with its scene will never finish closing, so it counts as stopped.</summary>
    public virtual bool IsStopped() => userInterface is null or StageObject { IsDestroyed: true } || userInterface.IsClosed(false);

    protected static async Task<SceneObject> InstantiateResource(string name, Scene scene)
    {
        var template = await Resources.LoadAsync<SceneObject>(name) ?? throw new InvalidOperationException($"There is no resource {name}");
        var copy = template.Instantiate();
        Scenes.MoveToScene(copy, scene);
        return copy;
    }

    /// <summary>
    /// An override replaces the one-frame wait; Load awaits it before reporting the controller as
    /// loaded.
    /// </summary>
    protected virtual Task SpecificLoad(Scene scene) => Wait.NextFrame();

    protected virtual Task SpecificUnload() => Wait.NextFrame();

    /// <summary>
    /// The flag is set before the event, so handlers already see IsLoaded as true. An override must
    /// call the base method to keep both.
    /// </summary>
    protected virtual void OnLoaded()
    {
        isLoaded = true;
        Loaded?.Invoke();
    }

    protected virtual void OnUnloaded()
    {
        isLoaded = false;
        Unloaded?.Invoke();
    }

    private async Task<TUi> LoadUserInterface(Scene scene)
    {
        string name = userInterfaceResourceName ?? DefaultUserInterfaceResourceName;
        // Stored before the search for the screen, so that Unload can still destroy the copy if
        // the search throws.
        userInterfaceSceneObject = await InstantiateResource(name, scene);
        // An inactive copy is not searched and ends in the same exception as one without a screen.
        return (userInterfaceSceneObject.ActiveSelf ? userInterfaceSceneObject.GetComponentInChildren<TUi>() : null)
            ?? throw new InvalidOperationException($"Can't find userInterface in resource {name}");
    }
}
