/*
 * Keeps a list of child parts in step with the screen's state and the display's size. OnAwake
 * collects the parts, RefreshDisplayedSub opens or closes each by its own IsSubDisplayable, and
 * OnUpdate repeats that when the size differs from the last one seen. Parts destroyed since they
 * were collected are passed over.
 */
using Stage;

namespace Orvelle.UI;

public interface IUserInterfaceWithSubs<TSub> where TSub : class, IUserInterface, ISubUserInterface
{
    List<TSub> SubUis { get; set; }

    /// <summary>Whether only the first displayable part is opened.</summary>
    bool DispalyOnlyOneSubAtOnce { get; }

    void RefreshDefinedSubs();

    void RefreshDisplayedSub();
}

/// <summary>A screen that opens its displayable parts when it opens, and after each resize, also while it is closed.</summary>
public class UserInterfaceWithSubs<TSub> : UserInterface, IUserInterfaceWithSubs<TSub>
    where TSub : class, IUserInterface, ISubUserInterface
{
    protected Vector2 LastScreenSize;

    [NotAuthored] public List<TSub> SubUis { get; set; } = [];

    public virtual bool DispalyOnlyOneSubAtOnce => false;

    private IEnumerable<TSub> LiveSubs => SubUis.Where(sub => sub is not (null or StageObject { IsDestroyed: true }));

    /// <summary>
    /// Inactive parts are included because the screen may have switched its root off before OnAwake
    /// runs.
    /// </summary>
    public void RefreshDefinedSubs() => SubUis = [.. GetComponentsInChildren<TSub>(includeInactive: true)];

    public void RefreshDisplayedSub()
    {
        var isFull = false;
        foreach (var sub in LiveSubs)
        {
            if (!isFull && sub.IsSubDisplayable())
            {
                sub.Open();
                // With one at once and parts that answer no, yes, yes, the second opens and the
                // other two are closed.
                isFull = DispalyOnlyOneSubAtOnce;
            }
            else
            {
                sub.Close();
            }
        }
    }

    protected override void OnAwake() => RefreshDefinedSubs();

    protected override void OnOpen() => RefreshDisplayedSub();

    protected override void OnClose()
    {
        foreach (var sub in LiveSubs)
            sub.Close();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // LastScreenSize starts at zero, so the first update on a display with a size refreshes
        // too.
        if (LastScreenSize == Screen.Size)
            return;
        LastScreenSize = Screen.Size;
        RefreshDisplayedSub();
    }
}
