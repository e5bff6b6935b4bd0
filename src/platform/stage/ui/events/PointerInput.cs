/*
 * Turns the state of the left button, the wheel and the pointer position into handler calls, one
 * step per Process. Process returns early when nothing changed; otherwise Follow builds one event
 * and passes it through hover, then press or drag, then scroll. The current Press remembers which
 * objects were chosen when the button went down, so later steps address those and not whatever is
 * under the pointer by then. Release or suspension ends it.
 */
namespace Stage.UI;

/// <summary>Follows the left mouse button from hover through press and drag to release.</summary>
internal sealed class PointerInput
{
    private const float DoubleClickSeconds = 0.4f;

    /// <summary>
    /// The object hit comes first, followed by its ancestors outwards; empty when nothing is hit.
    /// </summary>
    private SceneObject[] hovered = [];
    private Press? press;
    private (Vector2 Position, float Time, int Count) lastPress;

    public void Process(EventSystem system)
    {
        // Suspension makes the hit null, so the hovered objects get their exits and a press that
        // ends has no click target.
        var hit = Mouse.IsOverWindow && !EventSystem.IsPointerSuspended ? EventSystem.Raycast(Mouse.Position)?.SceneObject : null;
        var wentDown = Mouse.WentDown(MouseButton.Left) && !EventSystem.IsPointerSuspended;
        if (hit != hovered.FirstOrDefault() || press != null || wentDown || Mouse.Scroll != Vector2.Zero)
            Follow(system, hit, wentDown);
    }

    // Kept apart from Process, which a still pointer leaves at once: the closures over the pointer are made on entry.
    private void Follow(EventSystem system, SceneObject? hit, bool wentDown)
    {
        // Must come before the event is built, which reads the press position and count from here.
        if (wentDown)
            CountPress(system);

        var pointer = new PointerEvent(Mouse.Position)
        {
            Delta = Mouse.Delta,
            PressPosition = lastPress.Position,
            ClickCount = lastPress.Count,
            Scroll = Mouse.Scroll,
            Target = hit,
        };
        Hover(pointer);
        if (wentDown)
            Begin(system, pointer);
        else if (press != null)
            Continue(system, press, pointer);

        if (pointer.Scroll != Vector2.Zero)
            Dispatch.Offer<IScrollHandler>(hit, handler => handler.OnScroll(pointer));
    }

    private void CountPress(EventSystem system)
    {
        // Compared with the press just before, not the first of the series: presses at 0, 0.3 and
        // 0.6 seconds on one spot count 1, 2 and 3.
        var repeats = Time.Now - lastPress.Time < DoubleClickSeconds
            && Vector2.Distance(Mouse.Position, lastPress.Position) < system.DragThreshold;
        lastPress = (Mouse.Position, Time.Now, repeats ? lastPress.Count + 1 : 1);
    }

    private void Hover(PointerEvent pointer)
    {
        if (pointer.Target == hovered.FirstOrDefault())
            return;

        var before = hovered;
        // Replaced before any handler runs. Ancestors common to both chains get neither exit nor
        // enter, so moving between two children leaves their parent hovered.
        hovered = [.. Dispatch.SelfAndAncestors(pointer.Target)];
        foreach (var left in before.Except(hovered))
            Dispatch.Send<IPointerExitHandler>(left, handler => handler.OnPointerExit(pointer));
        foreach (var entered in hovered.Except(before))
            Dispatch.Send<IPointerEnterHandler>(entered, handler => handler.OnPointerEnter(pointer));
    }

    private void Begin(EventSystem system, PointerEvent pointer)
    {
        var hit = pointer.Target;
        press = new Press(hit, Dispatch.Nearest<IPointerDownHandler>(hit), Dispatch.Nearest<IPointerClickHandler>(hit));
        system.IsFocusVisible = false;
        // A press where nothing takes the focus clears it. Focus handlers run before the press
        // handlers below.
        system.Selected = Dispatch.Nearest<Selectable>(hit, selectable => selectable.TakesFocus && selectable.IsInteractable);
        Dispatch.Send<IPointerDownHandler>(press.Pressed, handler => handler.OnPointerDown(pointer));

        // A button inside something that drags at once keeps its press.
        if (Dispatch.Handlers<IDragHandler>(press.Pressed).Any(handler => handler.DragsAtOnce))
            BeginDrag(press, press.Pressed, pointer);
    }

    private void Continue(EventSystem system, Press current, PointerEvent pointer)
    {
        if (!current.IsDrag && Vector2.Distance(pointer.Position, pointer.PressPosition) > system.DragThreshold)
        {
            var willing = Dispatch.Nearest<IDragHandler>(current.Hit, handler => handler.WantsDrag(pointer));
            // If no handler wants the drag, the nearest one gets it anyway.
            BeginDrag(current, willing ?? Dispatch.Nearest<IDragHandler>(current.Hit), pointer);
        }

        if (pointer.Delta != Vector2.Zero)
            Dispatch.Send<IDragHandler>(current.Dragged, handler => handler.OnDrag(pointer));
        if (Mouse.IsHeld(MouseButton.Left) && !EventSystem.IsPointerSuspended)
            return;

        // Cleared before the handlers run, so the press is already over for them.
        press = null;
        Dispatch.Send<IPointerUpHandler>(current.Pressed, handler => handler.OnPointerUp(pointer));
        // The release must resolve to the same click handler as the press, though the pointer may
        // be on another child of it.
        if (!current.IsDrag && current.Clickable == Dispatch.Nearest<IPointerClickHandler>(pointer.Target))
            Dispatch.Send<IPointerClickHandler>(current.Clickable, handler => handler.OnPointerClick(pointer));
        Dispatch.Send<IDragHandler>(current.Dragged, handler => handler.OnEndDrag(pointer));
    }

    private static void BeginDrag(Press current, SceneObject? dragged, PointerEvent pointer)
    {
        // Set even when nothing can be dragged, so a press that moved past the threshold gives no
        // click.
        current.IsDrag = true;
        current.Dragged = dragged;
        if (dragged != null && dragged != current.Pressed)
        {
            // The pressed object loses the press to the one dragged. It gets its release now, and
            // clearing Pressed prevents a second one at the end.
            Dispatch.Send<IPointerUpHandler>(current.Pressed, handler => handler.OnPointerUp(pointer));
            current.Pressed = null;
        }

        Dispatch.Send<IDragHandler>(dragged, handler => handler.OnBeginDrag(pointer));
    }

    private sealed class Press(SceneObject? hit, SceneObject? pressed, SceneObject? clickable)
    {
        public SceneObject? Hit => hit;

        public SceneObject? Clickable => clickable;

        public SceneObject? Pressed { get; set; } = pressed;

        public SceneObject? Dragged { get; set; }

        public bool IsDrag { get; set; }
    }
}
