using AppUser.UI;
using Orvelle.States;
using Orvelle.UI;
using Stage;
using Stage.UI;

namespace AppUser.States;

public abstract class AbstractSecureUpdateState : AbstractUserInterfaceStateSceneData<IUpdateSecureUserDataUI>
{
    /// <summary>The state that sends the change, also for a password.</summary>
    public required SceneObject UpdateLoginProcessState;

    public required SceneObject CancelState;
}

/// <summary>
/// The form of a change that needs the current password. It lists everything that is wrong in one popup, and, back from a change
/// that the server refused, shows what was typed.
/// </summary>
public abstract class AbstractSecureUpdateStateInstance<T> : AbstractFormStateInstance<IUpdateSecureUserDataUI, T>
    where T : AbstractSecureUpdateState
{
    protected AbstractSecureUpdateStateInstance()
    {
        mainUI.AskValid += OnAskValid;
        AtExit(() => mainUI.AskValid -= OnAskValid);
        mainUI.AskCancel += OnAskCancel;
        AtExit(() => mainUI.AskCancel -= OnAskCancel);
        if (Parameters.TryGet<UpdateSecurenData>(UpdateSecurenData.Parameter, out var typed))
            mainUI.Fill(typed);
    }

    /// <summary>What the terms of the popup's title and first line begin with.</summary>
    protected abstract string ErrorTerms { get; }

    /// <summary>The terms of the checks that fail.</summary>
    protected abstract IEnumerable<string> FindErrors(UpdateSecurenData record);

    private void OnAskValid(UpdateSecurenData record)
    {
        var errors = FindErrors(record).ToList();
        if (errors.Count == 0)
        {
            ChangeState(SceneData.UpdateLoginProcessState, StateChange.Parameters.Add(UpdateSecurenData.Parameter, record));
            return;
        }

        var lines = errors.Prepend($"{ErrorTerms}/BaseMessage").Select(Localizer.Translate);
        errorUI?.SetPicto(null);
        errorUI?.SetTitle($"{ErrorTerms}/Title", localized: true);
        errorUI?.SetMessage(string.Join("\n\r", lines), localized: false);
        Show(errorUI);
    }

    private void OnAskCancel() => ChangeState(SceneData.CancelState);
}
