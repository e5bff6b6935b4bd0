namespace Orvelle.UI.Components;

/// <summary>A drop-down selector that shows the picked item.</summary>
public class DropdownField : AbstractDropdownField
{
    protected override bool KeepsPick => true;
}
