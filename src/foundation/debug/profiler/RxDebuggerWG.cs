/*
 * Draws the list of profiled streams, with one window for each debugger and one row for each
 * subscription. OnGui reads the static list in RxDebugger on each call, so nothing is cached here
 * but the toggle and the scroll position.
 */
using Stage;
using Stage.UI;

namespace Orvelle.Common.RxDebuggers;

/// <summary>The profiler's window.</summary>
public class RxDebuggerWG : Component
{
    private const float StateWidth = 100;
    private const float ButtonWidth = 26;

    public bool show;
    public Vector2 scrollPosition;

    /// <summary>Streams that are wrapped already go on recording, but are no longer listed.</summary>
    public void Clear() => RxDebugger.instances.Clear();

    protected override void OnGui()
    {
        var scale = Application.IsEditor ? 1 : 2;
        Gui.ScaleAroundPivot(Vector2.One * scale, Vector2.Zero);
        show = Gui.Toggle(show, "Show");
        if (!show)
            return;

        if (Gui.Button("Clear"))
            Clear();

        // The GUI is already scaled, so the screen size is divided by the same factor: at scale 2
        // a width of 1000 is drawn as 500 units.
        using var list =
            Gui.ScrollView(ref scrollPosition, Gui.Skin.Box, Screen.Width / scale, Screen.Height / scale, sideways: true);
        foreach (var debugger in RxDebugger.instances.Where(debugger => debugger.subscriptions.Count > 0))
        {
            using var window = Gui.Window($"{debugger.name} ({debugger.subscriptions.Count})", key: debugger);
            debugger.subscriptions.ForEach(DrawRow);
        }
    }

    private static void DrawRow(RxSubscription subscription)
    {
        using var row = Gui.Horizontal();
        Gui.Label(subscription.name);
        if (subscription.state == State.Running)
            Gui.Label(subscription.value?.ToString());

        // The shift by one avoids id 0, which GetColor turns into black.
        using (ImGuiTools.ColorScope(ColorHelper.GetColor((int)subscription.state + 1)))
            Gui.Label(subscription.state.ToString(), StateWidth);

        if (Gui.Button("V", ButtonWidth))
            subscription.Complete();
        if (Gui.Button("X", ButtonWidth))
            subscription.Error();
    }
}
