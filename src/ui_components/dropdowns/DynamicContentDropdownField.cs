namespace Orvelle.UI.Components;

/// <summary>A drop-down selector in which each item can be picked once: a pick takes it out of the list.</summary>
public class DynamicContentDropdownField : AbstractDropdownField
{
    protected override bool KeepsPick => false;

    protected override void OnItemSelected(bool selected, string? id, string? label)
    {
        base.OnItemSelected(selected, id, label);
        if (!selected || IsRebuilding)
            return;
        if (id != NoneItemId && selectionItems?.Find(item => item?.Id == id) is { } picked)
            selectionItems.Remove(picked);
        Refresh();
    }
}
