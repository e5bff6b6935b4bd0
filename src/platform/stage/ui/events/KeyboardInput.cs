namespace Stage.UI;

/// <summary>
/// Gives keys to the focused widget. Tab moves the focus, Enter or Space clicks, and Escape clicks the front-most Back or
/// Cancel.
/// </summary>
internal static class KeyboardInput
{
    public static void Process(EventSystem system)
    {
        for (var i = 0; i < Keyboard.Events.Count; i++)
        {
            var key = Keyboard.Events[i];
            if (key.Kind != KeyEventKind.Up && Deliver(system, key))
                Keyboard.Claim(key.Key);
        }
    }

    private static bool Deliver(EventSystem system, KeyEvent key)
    {
        // A dialog may have opened over the focused widget, or its screen may have closed.
        if (system.Selected?.GetComponent<Selectable>() is { } focused && !FocusOrder.IsReachable(focused))
            system.Selected = null;

        var selected = system.Selected;

        // Whoever submits a form with Enter expects to answer the next dialog with it.
        if (key.Key is Key.Return or Key.KeypadEnter && selected?.GetComponent<TextInput>() != null)
            system.IsFocusVisible = true;

        if (Dispatch.Offer<IKeyHandler>(selected, handler => handler.OnKey(key)))
            return true;

        if (key.Key == Key.Tab && !key.Alt && FocusOrder.Next(selected?.GetComponent<Selectable>(), key.Shift) is { } next)
        {
            system.IsFocusVisible = true;
            next.Select();
            return true;
        }

        if (key is { Key: Key.Escape, IsRepeat: false } && FocusOrder.FrontCancel() is { } cancel)
        {
            Click(cancel.SceneObject);
            return true;
        }

        if (key is not { Key: Key.Return or Key.KeypadEnter or Key.Space, IsRepeat: false }
            || selected?.Transform is not RectTransform rectangle
            || !Dispatch.Handlers<IPointerClickHandler>(selected).Any()
            || (key.Key != Key.Space && !system.IsFocusVisible))
        {
            // After a click with the mouse, Enter belongs to the form and not to the control that was clicked.
            return false;
        }

        Click(selected);
        return true;
    }

    private static void Click(SceneObject target)
    {
        var pointer = new PointerEvent(((RectTransform)target.Transform).ScreenBounds.Center) { Target = target };
        Dispatch.Send<IPointerClickHandler>(target, handler => handler.OnPointerClick(pointer));
    }
}
