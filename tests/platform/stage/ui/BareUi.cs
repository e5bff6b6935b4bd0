/*
 * Builds small pieces of UI that tests can place by plain coordinates. A test starts with
 * NewCanvas, which also provides the event system that input needs, and hangs controls, inputs or
 * a list beneath it. The helpers hand back the control, not its scene object, so that tests can
 * listen to it directly.
 */
using Stage.UI;

namespace Stage.Tests;

/// <summary>Unstyled pieces of UI for tests.</summary>
internal static class BareUi
{
    public static SceneObject NewCanvas(int order = 0)
    {
        // A second canvas shares the event system that is already current; creating one per canvas
        // would leave several competing for the same input.
        if (EventSystem.Current == null)
            _ = new SceneObject("Events", new EventSystem(), new InputModule());
        return new SceneObject("Canvas", new Canvas { SortOrder = order }, new Raycaster());
    }

    /// <summary>From the parent's bottom left.</summary>
    public static RectTransform At(float x, float y, float width, float height) => new()
    {
        AnchorMin = Vector2.Zero,
        AnchorMax = Vector2.Zero,
        Pivot = Vector2.Zero,
        AnchoredPosition = new Vector2(x, y),
        SizeDelta = new Vector2(width, height),
    };

    /// <summary>
    /// Throws InvalidCastException for an object whose transform is not a RectTransform.
    /// </summary>
    public static RectTransform Rectangle(this SceneObject target) => (RectTransform)target.Transform;

    /// <summary>
    /// The text serves as both the object's name and its label. Parts come before the image and the
    /// control, and may include a RectTransform for the place or a LayoutElement for the size.
    /// </summary>
    public static T AddControl<T>(this SceneObject parent, T control, string text, params Component[] parts) where T : Component
    {
        parent.AddChild(text, [.. parts, new Image(), control])
            .AddChild("Text", RectTransform.Filling(), new Label { Text = text });
        return control;
    }

    public static TextInput AddInput(this SceneObject parent, string name, RectTransform place)
    {
        // The same label is the input's view and, below, the component of its child, so what is
        // typed is what is drawn.
        var input = new TextInput { View = new InputLabel() };
        parent.AddChild(name, place, new Image(), input).AddChild("Text", RectTransform.Filling(), input.View);
        return input;
    }

    /// <summary>A list of buttons 50 high in a view of 200 by 200 at the origin.</summary>
    public static ScrollView AddList(this SceneObject parent, int rows, Action<int>? clicked = null) => SceneObject.Build(() =>
    {
        // Anchored along the top edge with its pivot there, the content takes the view's width and
        // grows downwards as rows are added. Its anchored y is therefore 0 at the top and rises
        // with scrolling.
        var content =
            new RectTransform { AnchorMin = Vector2.Up, AnchorMax = Vector2.One, Pivot = Vector2.Up, SizeDelta = Vector2.Zero };
        var scroller = new ScrollView { Content = content };
        parent.AddChild("List", At(0, 0, 200, 200), new Image(), new RectMask(), scroller)
            .AddChild("Content", content, new VerticalLayout { ExpandChildWidth = true },
                new LayoutFitter { Vertical = FitMode.Preferred });
        // The loop variable is new for each row, so every listener reports its own number. Forty
        // rows are 2000 high and leave 1800 to scroll in the view of 200.
        foreach (var row in Enumerable.Range(0, rows))
        {
            var button = content.SceneObject.AddControl(new Button(), $"Row {row}", new LayoutElement { MinHeight = 50 });
            button.Clicked.AddListener(() => clicked?.Invoke(row));
        }

        return scroller;
    });
}
