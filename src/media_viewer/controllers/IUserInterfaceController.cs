using Orvelle.UI;
using Stage;

namespace Orvelle.MediasViewer;

/// <summary>A plain object with a screen of its own. Order: load, start; stop, wait until stopped, unload. Calls never overlap.</summary>
public interface IUserInterfaceController
{
    event Action? Loaded;

    event Action? Unloaded;

    bool IsLoaded();

    Task Load(Scene scene);

    Task Unload();

    void Start();

    void Stop();

    bool IsStopped();

    /// <summary>Offers a screen that exists already. It is refused while loaded, or when it is of another kind.</summary>
    bool SetUserInterface(IUserInterface userInterface);

    /// <summary>Names another template than the default one. Ignored while loaded.</summary>
    void SetUserInterface(string assetPath);
}
