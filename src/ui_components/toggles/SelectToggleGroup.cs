namespace Orvelle.UI.Components;

/// <summary>A multiple choice. Once the maximum is on, the other items are blocked.</summary>
public class SelectToggleGroup : AbstractToggleGroup
{
    public int minimalSelectedItems = 1;
    public int maximalSelectedItems = 3;

    public override bool IsValide() => ActiveCount >= minimalSelectedItems;

    protected override void RefreshToggleElements(ToggleItem item)
    {
        var hasRoom = ActiveCount < maximalSelectedItems;
        foreach (var member in toggleItems)
            member.Interactable = member.IsOn || hasRoom;
    }
}
