/*
 * Settles which server the application talks to and creates the shared Service for it. A fixed
 * choice is applied in the constructor, which then leaves at once; otherwise the UI reports each
 * choice and the wish to go on. SharedUrls.Servers must be filled before this state starts.
 */
using Orvelle.Common;
using Orvelle.States;
using Orvelle.UI;
using Services.AppDebug.UI;
using Services.Datas;
using Stage;

namespace Services.States;

public class SelectServerState : AbstractUserInterfaceStateSceneData<ISelectServerUI>
{
    /// <summary>The server to use without asking in editor mode.</summary>
    public NullableInt ServerIdOnEditor = new();
}

/// <summary>Makes the one <see cref="Service"/>. A release build takes the first server; a development build asks.</summary>
public class SelectServerStateInstance : AbstractUserInterfaceStateInstance<ISelectServerUI, SelectServerState>
{
    private const string ServerIndexPreference = "ServerIndex";

    private readonly SharedUrls sharedUrls = GetSharedData<SharedUrls>();

    public SelectServerStateInstance()
    {
        if (FixedChoice is { } choice)
        {
            OnSetBaseServer(choice);
            OnAskNext();
            return;
        }

        int remembered = Preferences.GetInt(ServerIndexPreference);
        // The remembered index may come from a longer list: 3 with two servers becomes 0.
        // Selecting it now lets the user go on without touching the list.
        OnSetBaseServer(remembered >= 0 && remembered < sharedUrls.Servers!.Count ? remembered : 0);
        mainUI.SetBaseServers(sharedUrls.Servers, sharedUrls.SelectedServer);
        mainUI.SetBaseServer += OnSetBaseServer;
        AtExit(() => mainUI.SetBaseServer -= OnSetBaseServer);
        mainUI.AskNext += OnAskNext;
        AtExit(() => mainUI.AskNext -= OnAskNext);
    }

    /// <summary>
    /// Null means ask. A release build gives 0, a development build null, and the editor its
    /// configured id or null.
    /// </summary>
    private int? FixedChoice => Application.IsEditor
        ? SceneData.ServerIdOnEditor.HasValue ? SceneData.ServerIdOnEditor.Value : null
        : Application.IsDevelopment ? null : 0;

    private void OnSetBaseServer(int serverIndex)
    {
        Preferences.SetInt(ServerIndexPreference, serverIndex);
        sharedUrls.SelectedServer = serverIndex;
    }

    /// <summary>
    /// The Service is made only here, so changing the selection before only moves the index.
    /// </summary>
    private void OnAskNext()
    {
        sharedUrls.service = new Service(sharedUrls.Server);
        ChangeState(ChangeStatePosition.Down);
    }
}
