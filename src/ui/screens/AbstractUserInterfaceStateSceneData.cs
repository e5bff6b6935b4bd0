using Orvelle.States;
using Stage;

namespace Orvelle.UI;

/// <summary>The scene data of a state that shows one screen.</summary>
public abstract class AbstractUserInterfaceStateSceneData<TUi> : AbstractStateSceneData where TUi : class, IUserInterface
{
    /// <summary>The object that carries the screen.</summary>
    public SceneObject? mainUi;

    private TUi? cachedMainUi;

    /// <summary>Required, so that a state cannot be declared without saying which screen it shows (null for none).</summary>
    public required TUi? MainUi
    {
        get => cachedMainUi ??= mainUi.IsAlive() ? mainUi.GetComponent<TUi>() : null;
        init => (cachedMainUi, mainUi) = (value, (value as Component)?.SceneObject);
    }
}
