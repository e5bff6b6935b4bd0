/*
 * Keeps an index into Options and lets an OptionList change it. A click or an arrow key opens the
 * list, and the pick comes back through the Value setter, as a change from code does. The caption
 * is rewritten in the late update, so it follows changes to Options too.
 */
namespace Stage.UI;

/// <summary>Picks one of several texts by its index.</summary>
public class Dropdown : Selectable, IPointerClickHandler, IKeyHandler
{
    /// <summary>Raised inside the change, whether the user or code made it.</summary>
    public StageEvent<int> ValueChanged = new();

    public List<string> Options = [];
    public TextGraphic? Caption;
    public OptionList List = null!;

    [Authored] private int index;

    public int Value
    {
        // Constrained again on reading, since Options may have shrunk after the index was stored.
        get => Constrain(index);
        set
        {
            if (Set(ref index, Constrain(value)))
                ValueChanged.Invoke(index);
        }
    }

    public void SetWithoutNotify(int value) => index = Constrain(value);

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (List.IsOpen)
            List.Close();
        else if (IsInteractable)
            Open();
    }

    public bool OnKey(KeyEvent key)
    {
        if (List.IsOpen || key.Key is not (Key.DownArrow or Key.UpArrow))
            return List.HandleKey(key);

        Open();
        return true;
    }

    public override void OnFocusLost() => List.Close();

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (Caption.IsAlive())
            Caption.Text = Options.Count > 0 ? Options[Value] : "";
    }

    /// <summary>
    /// Max comes last so that an empty list gives 0 and not -1; with three options, 7 becomes 2.
    /// </summary>
    private int Constrain(int value) => Math.Max(0, Math.Min(value, Options.Count - 1));

    private void Open() => List.Open(Options, Value, picked => Value = picked);
}
