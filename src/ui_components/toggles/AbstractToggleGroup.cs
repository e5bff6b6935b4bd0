using Stage;

namespace Orvelle.UI.Components;

/// <summary>Keeps the states of the <see cref="ToggleItem"/>s below it consistent after each change.</summary>
public abstract class AbstractToggleGroup : Component
{
    protected List<ToggleItem> toggleItems = [];

    public event Action? ToggleRefreshed;

    protected int ActiveCount => toggleItems.Count(item => item.IsOn);

    public void Register(ToggleItem? item)
    {
        if (item is not null)
            toggleItems.Add(item);
        NewItemRegistered(item);
    }

    public void UnRegister(ToggleItem? item) => toggleItems.Remove(item!);

    public void RefreshToggles(ToggleItem item)
    {
        if (!CanRefresh())
            return;
        RefreshToggleElements(item);
        ToggleRefreshed?.Invoke();
    }

    /// <summary>The ids of the items that are on.</summary>
    public List<string> GetActiveItems() => [.. toggleItems.Where(item => item.IsOn).Select(item => item.Id ?? "")];

    /// <summary>Whether the present choice is acceptable.</summary>
    public abstract bool IsValide();

    protected virtual void NewItemRegistered(ToggleItem? item) { }

    protected virtual bool CanRefresh() => true;

    /// <param name="item">The one that has changed.</param>
    protected abstract void RefreshToggleElements(ToggleItem item);
}
