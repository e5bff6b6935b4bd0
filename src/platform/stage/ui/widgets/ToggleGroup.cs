namespace Stage.UI;

/// <summary>Keeps at most one of its enabled toggles on.</summary>
public class ToggleGroup : Component
{
    /// <summary>Whether the one that is on may be turned off.</summary>
    public bool AllowAllOff;

    public bool AnyOn => Members.Exists(toggle => toggle.IsOn);

    public IEnumerable<Toggle> TogglesOn => Members.Where(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];

    public void TurnAllOff(bool notify = true)
    {
        var allowed = AllowAllOff;
        AllowAllOff = true;
        TurnOthersOff(null, notify);
        AllowAllOff = allowed;
    }

    internal void TurnOthersOff(Toggle? kept, bool notify)
    {
        foreach (var other in Members.FindAll(toggle => toggle != kept))
        {
            if (notify)
                other.IsOn = false;
            else
                other.SetWithoutNotify(false);
        }
    }
}
