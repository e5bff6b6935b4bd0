using General.States;
using General.UI;
using Orvelle.UI;

namespace AppUser.States;

/// <summary>A form that stays on screen, with what was typed, while a popup says what is wrong with it.</summary>
public abstract class AbstractFormStateInstance<TUi, TSceneData> : AbstractUserInterfaceStateInstance<TUi, TSceneData>
    where TUi : class, IUserInterface
    where TSceneData : AbstractUserInterfaceStateSceneData<TUi>
{
    protected readonly IPopupUI? errorUI = GetSharedData<SharedPopups>().SmallErrorUI;

    private IDisposable? popup;

    /// <returns>False when there is no popup to show the error in.</returns>
    protected bool ShowError(string titleTerm, string messageTerm) => Show(errorUI?.WithTerms(titleTerm, messageTerm));

    /// <summary>Shows a popup until it is acknowledged, in place of the one before.</summary>
    protected bool Show(IPopupUI? shown)
    {
        popup?.Dispose();
        popup = shown is null ? null : this.Ask(shown, () => popup = null);
        return shown is not null;
    }
}
