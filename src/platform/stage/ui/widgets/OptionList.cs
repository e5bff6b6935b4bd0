namespace Stage.UI;

/// <summary>
/// The list that drops from a <see cref="Dropdown"/> or a <see cref="ComboBox"/>. It is a child of the control, inactive while
/// closed, and opens below it, or above when there is more room there.
/// </summary>
public class OptionList : UiComponent
{
    private const float Gap = 4;
    private const float ScreenMargin = 16;

    public ScrollView Scroller = null!;

    /// <summary>An inactive toggle with a text under it, which takes no focus. The highlighted row is on.</summary>
    public Toggle RowTemplate = null!;

    public float MaxHeight = 300;

    private readonly List<Toggle> rows = [];
    private Action<int>? pick;
    private int count;
    private int highlighted = -1;

    public bool IsOpen => SceneObject.ActiveSelf;

    /// <param name="onPick">Gets the index of the option that the user takes, after the list has closed.</param>
    public void Open(IReadOnlyList<string> options, int current, Action<int> onPick)
    {
        (pick, count) = (onPick, options.Count);
        SceneObject.SetActive(count > 0);
        while (rows.Count < count)
            AddRow();

        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].SceneObject.SetActive(i < count);
            if (i < count)
                rows[i].GetComponentInChildren<TextGraphic>()!.Text = options[i];
        }

        Place();
        Highlight(current);
    }

    public void Close() => SceneObject.SetActive(false);

    /// <summary>Arrows move the highlight, Enter takes it, Escape closes.</summary>
    public bool HandleKey(KeyEvent key)
    {
        if (!IsOpen)
            return false;

        switch (key.Key)
        {
            case Key.DownArrow or Key.UpArrow:
                Highlight(Maths.Clamp(highlighted + (key.Key == Key.DownArrow ? 1 : -1), 0, count - 1));
                return true;
            case Key.Return or Key.KeypadEnter when highlighted >= 0 && !key.IsRepeat:
                Pick(highlighted);
                return true;
            case Key.Escape:
                Close();
                return true;
            default:
                return false;
        }
    }

    private void AddRow()
    {
        var index = rows.Count;
        var row = RowTemplate.Instantiate(Scroller.Content);
        row.ValueChanged.AddListener(_ => Pick(index));
        rows.Add(row);
    }

    private void Pick(int index)
    {
        Close();
        pick?.Invoke(index);
    }

    private void Highlight(int index)
    {
        highlighted = index < count ? index : -1;
        for (var i = 0; i < rows.Count; i++)
            rows[i].SetWithoutNotify(i == highlighted);
        if (highlighted >= 0)
            Scroller.Reveal(rows[highlighted].RectTransform);
    }

    private void Place()
    {
        var (rectangle, control) = (RectTransform, (RectTransform)Transform.Parent!);
        UiLayout.UpdateNow();
        var onScreen = control.ScreenBounds;
        var unitsPerPixel = control.Rect.height / Math.Max(1, onScreen.height);
        var below = onScreen.YMin * unitsPerPixel - ScreenMargin;
        var above = (Screen.Height - onScreen.YMax) * unitsPerPixel - ScreenMargin;
        var wanted = Math.Min(MaxHeight, UiLayout.Measure(rectangle, Axis.Vertical).Preferred);
        var opensDown = wanted <= below || below >= above;

        rectangle.AnchorMin = new Vector2(0, opensDown ? 0 : 1);
        rectangle.AnchorMax = new Vector2(1, opensDown ? 0 : 1);
        rectangle.Pivot = new Vector2(0.5f, opensDown ? 1 : 0);
        rectangle.AnchoredPosition = new Vector2(0, opensDown ? -Gap : Gap);
        rectangle.SizeDelta = new Vector2(0, Math.Min(wanted, opensDown ? below : above));
        UiLayout.UpdateNow();
    }
}
