namespace Orvelle.UI.Components;

/// <summary>A drop-down selector in which each item can be picked once: a pick takes it out of the list.</summary>
public class DynamicContentDropdownField : AbstractDropdownField
{
    private bool isRemovingPick;

    protected override bool KeepsPick => false;

    protected override void OnItemSelected(bool selected, string? id, string? label)
    {
        base.OnItemSelected(selected, id, label);
        if (!selected || isRemovingPick)
            return;
        if (id != NoneItemId && selectionItems?.Find(item => item?.Id == id) is { } picked)
            selectionItems.Remove(picked);
        // The rebuild picks the nothing row, which must not start another one.
        isRemovingPick = true;
        Refresh();
        isRemovingPick = false;
    }
}
