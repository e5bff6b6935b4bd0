/*
 * Lists the server addresses in a dropdown and turns its input into events for the state that uses
 * it. Each entry's id is its index as text, which the dropdown hands back on a change and which is
 * parsed into the index again. Both controls are optional.
 */
using System.Globalization;
using Orvelle.UI;
using Orvelle.UI.Components;
using Stage.UI;

namespace Services.AppDebug.UI;

public interface ISelectServerUI : IUserInterface
{
    event Action<int>? SetBaseServer;

    event Action? AskNext;

    void SetBaseServers(IReadOnlyList<string>? baseServers, int initialBaseServerIndex);
}

/// <summary>The developers' choice of a back end.</summary>
public class SelectServerUI : UserInterface, ISelectServerUI
{
    public DropdownField? baseServerDropdown;
    public Button? nextButton;

    public event Action<int>? SetBaseServer;

    public event Action? AskNext;

    public void SetBaseServers(IReadOnlyList<string>? baseServers, int initialBaseServerIndex)
    {
        // The second address gets the id "1", which comes back as index 1. A null list leaves the
        // dropdown as it is.
        if (baseServers?.Select((address, index) => new ComboFieldItem { Id = $"{index}", Label = address }) is { } items)
            baseServerDropdown?.SetFields([.. items], initialBaseServerIndex);
    }

    public void OnNext() => AskNext?.Invoke();

    /// <summary>
    /// A value that is no number selects the first server.
    /// </summary>
    public void OnBaseServerChanged(string value) =>
        SetBaseServer?.Invoke(int.TryParse(value, CultureInfo.InvariantCulture, out int index) ? index : 0);

    protected override void OnAwake()
    {
        baseServerDropdown?.ItemSelectChange += OnBaseServerChanged;
        BindButtonToAction(nextButton, OnNext);
    }
}
