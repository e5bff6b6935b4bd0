/*
 * Closes a screen from OnUpdate once its delay has passed. Each opening restarts the clock with
 * the default delay, which Open(float) then replaces for that opening only.
 */
using Orvelle.UI;
using Stage;

namespace General.UI;

public interface IAutoCloseUI : IUserInterface
{
    void Open(float autoCloseDelay);
}

/// <summary>A screen that closes itself some seconds after it was opened.</summary>
public class AutoCloseUI : UserInterface, IAutoCloseUI
{
    public float DefaultAutoCloseDelay = 3;

    private float currentAutoCloseDelay;
    private float openTime;

    public void Open(float autoCloseDelay)
    {
        Open();
        // Set after Open, because OnOpen writes the default delay and would overwrite an earlier
        // value.
        currentAutoCloseDelay = autoCloseDelay;
    }

    protected override void OnOpen() => (currentAutoCloseDelay, openTime) = (DefaultAutoCloseDelay, Time.Now);

    protected override void OnUpdate()
    {
        if (Time.Now - openTime > currentAutoCloseDelay && IsOpened(true))
            Close();
    }
}
