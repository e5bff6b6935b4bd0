/*
 * Turns mouse and touch screen input into the shared finger list, once a frame for all components
 * together. Step drops released fingers, ages the rest, lets the mouse and the contacts move or
 * add fingers, and raises the events last, when every finger is up to date. The enabled count
 * gates only new presses, so a touch under way is still followed to its release.
 */
namespace Stage;

/// <summary>Makes fingers from the touch screen and the mouse. One enabled anywhere is enough.</summary>
public class TouchInput : Component
{
    /// <summary>
    /// Holds contacts from press to release; one that went down while nothing was enabled has no
    /// entry and is ignored.
    /// </summary>
    private static readonly Dictionary<long, Finger> byContact = [];
    private static MouseFingers mouse = new();
    private static int enabledCount;

    static TouchInput()
    {
        // The mouse's mode is settled before the widgets see the press.
        FrameLoop.Register(EngineSystem.MouseFingers, () => mouse.ChooseMode(isEnabled: enabledCount > 0));
        FrameLoop.Register(EngineSystem.Touches, Step);
        ProcessState.OnReset(() =>
        {
            byContact.Clear();
            (mouse, enabledCount) = (new MouseFingers(), 0);
        });
    }

    internal static Finger Press(Vector2 position, bool startedOverUi, bool isPaired)
    {
        int index = 0;
        // With 0 and 2 in use, the new finger gets 1.
        while (Touches.Fingers.Exists(other => other.Index == index))
            index++;

        var finger = new Finger
        {
            Index = index,
            ScreenPosition = position,
            LastScreenPosition = position,
            StartScreenPosition = position,
            Set = true,
            StartedOverUi = startedOverUi,
            IsPaired = isPaired,
        };
        Touches.Fingers.Add(finger);
        return finger;
    }

    protected override void OnEnabled() => enabledCount++;

    protected override void OnDisabled() => enabledCount--;

    private static void Step()
    {
        // Removal comes a frame after release, so listeners see the finger once with Set false.
        // Presses come after the loop below, which leaves LastSet false and Age zero in a finger's
        // first frame.
        Touches.Fingers.RemoveAll(static finger => !finger.Set);
        foreach (var finger in Touches.Fingers)
        {
            (finger.LastScreenPosition, finger.LastSet) = (finger.ScreenPosition, true);
            finger.Age += Time.DeltaTime;
        }

        mouse.Step();
        for (int i = 0; i < Touchscreen.Contacts.Count; i++)
            Follow(Touchscreen.Contacts[i]);

        Touches.RaiseEvents();
    }

    private static void Follow(TouchContact contact)
    {
        if (contact.WentDown && enabledCount > 0)
            byContact[contact.Id] = Press(contact.Position, Touches.IsOverUi(contact.Position), isPaired: false);

        if (!byContact.TryGetValue(contact.Id, out var finger))
            return;

        (finger.ScreenPosition, finger.Set) = (contact.Position, !contact.WentUp);
        if (contact.WentUp)
            byContact.Remove(contact.Id);
    }
}
