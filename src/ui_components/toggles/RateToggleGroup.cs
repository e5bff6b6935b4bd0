using Stage.UI;

namespace Orvelle.UI.Components;

/// <summary>A rating scale: picking an item turns on that one and the siblings before it.</summary>
public class RateToggleGroup : AbstractToggleGroup
{
    public Label? label;

    /// <summary>Turns on the siblings after it instead.</summary>
    public bool IsInversed;

    private bool canRefresh = true;

    public virtual int GetRate() => ActiveCount;

    /// <summary>Leaves that many items on. A rate outside the scale changes nothing.</summary>
    public virtual void SetRate(int rate)
    {
        if (rate <= 0 || rate > toggleItems.Count)
            return;
        var item = toggleItems[IsInversed ? rate - 1 : toggleItems.Count - rate];
        if (item.IsOn)
            RefreshToggles(item);
        else
            item.IsOn = true;
    }

    public void Reset() => TurnOnWhere(_ => false);

    public override bool IsValide() => ActiveCount > 0;

    public void SetLabel(string? label, bool localized)
    {
        if (label is not null)
            this.label?.Show(label, localized);
    }

    public void SetInteractable(bool value) => toggleItems.ForEach(item => item.Interactable = value);

    protected override void NewItemRegistered(ToggleItem? item) =>
        toggleItems = [.. toggleItems.OrderByDescending(member => member.Transform.SiblingIndex)];

    protected override bool CanRefresh() => canRefresh;

    protected override void RefreshToggleElements(ToggleItem item)
    {
        var picked = toggleItems.IndexOf(item);
        TurnOnWhere(position => IsInversed ? position <= picked : position >= picked);
    }

    private void TurnOnWhere(Func<int, bool> isOn)
    {
        canRefresh = false;
        for (var i = 0; i < toggleItems.Count; i++)
            toggleItems[i].IsOn = isOn(i);
        canRefresh = true;
    }
}
