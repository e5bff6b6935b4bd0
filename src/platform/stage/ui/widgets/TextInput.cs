/*
 * Keeps a string and a selection of offsets into it, and turns keys, pointer presses and the
 * clipboard into changes of the two. What the user enters goes through Replace, which filters it
 * and assigns Text; Store then fits the selection to the new string and redraws before
 * ValueChanged is raised. Caret moves go through MoveCaret and show at the next late update, which
 * redraws every frame.
 */
namespace Stage.UI;

public enum InputType
{
    Standard,
    Password,
}

/// <summary>An editable text with a caret, a selection and the clipboard. It shows through an <see cref="InputLabel"/>.</summary>
public class TextInput : Selectable, IDragHandler, IKeyHandler, IScrollHandler
{
    private const char Mask = '•';
    private const float BlinkSeconds = 0.53f;

    /// <summary>Raised inside the change, whether the user or code made it. A listener may set the text again.</summary>
    public StageEvent<string> ValueChanged = new();

    /// <summary>Raised by Enter in an input of one line.</summary>
    public StageEvent<string> Submitted = new();

    /// <summary>Raised when the focus leaves.</summary>
    public StageEvent<string> EditEnded = new();

    public InputLabel View = null!;

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder;

    public InputType InputType;
    public bool Multiline;
    public bool ReadOnly;

    /// <summary>The most that the user may enter. Zero is no limit.</summary>
    public int CharacterLimit;

    [Authored] private string text = "";
    /// <summary>
    /// Both ends must stay within the text, because SelectedText and Replace slice by them.
    /// </summary>
    private TextSelection selection;
    private float lastActivity;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => text;
        set
        {
            if (Store(value))
                ValueChanged.Invoke(text);
        }
    }

    public int CaretPosition
    {
        get => selection.Caret;
        set => MoveCaret(value, extend: false);
    }

    public string SelectedText => text[selection.Start..selection.End];

    public override bool ShowsFocus => IsFocused;

    bool IDragHandler.DragsAtOnce => IsInteractable;

    private bool IsMasked => InputType == InputType.Password;

    public void SetWithoutNotify(string? value) => Store(value);

    public void SelectAll() => selection = new TextSelection(0, text.Length);

    /// <summary>Shows the text and its masking now, without waiting for the end of the frame.</summary>
    public void Redraw()
    {
        if (!View.IsAlive())
            return;

        View.Wrap = Multiline;
        // One mask character per char keeps offsets in the shown text equal to offsets in the real
        // one, so caret and selection need no conversion.
        View.Text = IsMasked ? new string(Mask, text.Length) : text;
        var isEditing = IsAttached && IsFocused;
        // The caret shows for the first 0.53 of every 1.06 seconds since the last activity, so it
        // is solid right after a move or an edit.
        View.ShowSelection(isEditing ? selection : null, (Time.Now - lastActivity) % (2 * BlinkSeconds) < BlinkSeconds);
        if (Placeholder.IsAlive())
            Placeholder.EnabledSelf = text.Length == 0;
    }

    public override void OnFocusGained()
    {
        Keyboard.TextEntry = true;
        MoveCaret(text.Length, extend: false);
        if (!Multiline && EventSystem.Current!.IsFocusVisible)
            SelectAll();
    }

    /// <summary>
    /// Also reached from OnDisabled of the base class, so an input that is disabled while focused
    /// still gives up text entry and raises EditEnded.
    /// </summary>
    public override void OnFocusLost()
    {
        Keyboard.TextEntry = false;
        EditEnded.Invoke(text);
    }

    public override void OnPointerDown(PointerEvent eventData)
    {
        // Marks the control as pressed, which OnDrag checks through State.
        base.OnPointerDown(eventData);
        if (!IsInteractable)
            return;

        MoveCaret(View.CaretAt(eventData.Position), Keyboard.Shift);
        // A second click takes the word. A third, or a second on a password, takes everything, so
        // word limits in a password stay hidden.
        if (eventData.ClickCount == 2 && !IsMasked)
            selection = TextBoundaries.WordAround(text, selection.Caret);
        else if (eventData.ClickCount > 1)
            SelectAll();
    }

    bool IDragHandler.WantsDrag(PointerEvent eventData) => false;

    public void OnDrag(PointerEvent eventData)
    {
        // Only a single-click drag extends the selection, so moving the pointer after a double
        // click leaves the chosen word alone.
        if (State == ControlState.Pressed && eventData.ClickCount == 1)
            MoveCaret(View.CaretAt(eventData.Position), extend: true);
    }

    public bool OnScroll(PointerEvent eventData) => Multiline && View.ScrollLines(-eventData.Scroll.y);

    /// <summary>
    /// Returns whether the key was used up. Typed characters come first, then caret keys, and only
    /// then editing keys and shortcuts.
    /// </summary>
    public virtual bool OnKey(KeyEvent key)
    {
        // Keys also rise from a button inside the field, and are that button's.
        if (!IsFocused)
            return false;
        if (key.Kind == KeyEventKind.Text)
            return Replace(key.Text);
        if (CaretAfter(key) is { } caret)
            return MoveCaret(caret, key.Shift);

        // Control with Alt is how some layouts type their third letters.
        var isShortcut = key.Control && !key.Alt;
        switch (key.Key)
        {
            case Key.Backspace or Key.Delete:
                // With nothing selected, the part to delete is selected first. In "abc" with the
                // caret at 1, Delete selects 1 to 2 and Replace leaves "ac".
                if (selection.IsEmpty)
                    MoveCaret(Step(forwards: key.Key == Key.Delete, byWord: key.Control), extend: true);
                return Replace("");
            case Key.Return or Key.KeypadEnter when Multiline:
                return Replace("\n");
            case Key.Return or Key.KeypadEnter when !key.IsRepeat:
                // Not used up: the form's own default action may be watching the key.
                Submitted.Invoke(text);
                return false;
            case Key.A when isShortcut:
                SelectAll();
                return true;
            case Key.C or Key.X when isShortcut && !selection.IsEmpty && !IsMasked:
                Clipboard.Text = SelectedText;
                // Copy ends here, while cut goes on to remove the selection, which a read-only
                // input refuses.
                return key.Key == Key.C || Replace("");
            case Key.V when isShortcut:
                return Replace(Clipboard.Text);
            default:
                // Letters, digits and Space count as used although nothing happens here, since
                // their characters are entered by events of kind Text.
                return key.Key is Key.Space or (>= Key.A and <= Key.Digit9);
        }
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        Redraw();
        if (IsFocused)
            Keyboard.TextEntryArea = RectTransform.ScreenBounds;
    }

    /// <summary>
    /// Returns whether the text changed, and takes null as empty. CharacterLimit is not applied, so
    /// code may store a longer text than the user could enter.
    /// </summary>
    private bool Store(string? value)
    {
        if (!Set(ref text, value ?? ""))
            return false;

        // A shorter text pulls the selection in: anchor 2 and caret 8 become 2 and 5 when five
        // characters remain.
        selection = new TextSelection(Math.Min(selection.Anchor, text.Length), Math.Min(selection.Caret, text.Length));
        Redraw();
        return true;
    }

    /// <summary>
    /// Gives null for a key that does not move the caret. The order of the arms matters: an arrow
    /// without Shift first collapses a selection to its near side, and only otherwise takes a step.
    /// </summary>
    private int? CaretAfter(KeyEvent key) => key.Key switch
    {
        Key.LeftArrow when !selection.IsEmpty && !key.Shift => selection.Start,
        Key.RightArrow when !selection.IsEmpty && !key.Shift => selection.End,
        Key.LeftArrow or Key.RightArrow => Step(forwards: key.Key == Key.RightArrow, byWord: key.Control),
        Key.Home or Key.UpArrow when !Multiline || key.Control => 0,
        Key.End or Key.DownArrow when !Multiline || key.Control => text.Length,
        Key.Home or Key.End => View.EdgeOfLine(selection.Caret, end: key.Key == Key.End),
        Key.UpArrow or Key.DownArrow => View.OnNextLine(selection.Caret, below: key.Key == Key.DownArrow),
        _ => null,
    };

    private int Step(bool forwards, bool byWord)
    {
        // Word steps would give away the shape of a password.
        if (byWord && IsMasked)
            return forwards ? text.Length : 0;
        return byWord
            ? TextBoundaries.NextWord(text, selection.Caret, forwards)
            : TextBoundaries.NextLetter(text, selection.Caret, forwards);
    }

    private bool MoveCaret(int position, bool extend)
    {
        // Any position is accepted. It is clamped to the text and moved back to the start of a
        // letter, so an edit cannot split one.
        var caret = TextBoundaries.StartOfLetter(text, Maths.Clamp(position, 0, text.Length));
        selection = new TextSelection(extend ? selection.Anchor : caret, caret);
        lastActivity = Time.Now;
        return true;
    }

    /// <summary>
    /// Puts the entered text in place of the selection, or at the caret when that is empty. It
    /// returns true even when read-only, so the key still counts as used.
    /// </summary>
    private bool Replace(string entered)
    {
        if (ReadOnly)
            return true;

        // A single line drops line breaks at both ends and turns inner ones into spaces:
        // "\na\r\nb\n" becomes "a b".
        var lines = Multiline ? entered.ReplaceLineEndings("\n") : entered.Trim('\r', '\n').ReplaceLineEndings(" ");
        var added = string.Concat(lines.Replace('\t', ' ').Where(character => character == '\n' || !char.IsControl(character)));
        // The selected characters make room, as they are about to go: a limit of 10, a text of 8
        // and 3 selected leave 5. A text already over its limit would give a negative number,
        // hence the floor of zero.
        var room = Math.Max(0, CharacterLimit - text.Length + selection.End - selection.Start);
        if (CharacterLimit > 0 && added.Length > room)
            added = added[..TextBoundaries.StartOfLetter(added, room)];

        var edited = text[..selection.Start] + added + text[selection.End..];
        var caret = selection.Start + added.Length;
        // Set before Text, because listeners run inside that assignment and may read the caret or
        // set the text again. Typing "i" over 1 to 4 of "hello" gives "hio" with the caret at 2.
        selection = new TextSelection(caret, caret);
        lastActivity = Time.Now;
        Text = edited;
        return true;
    }
}
