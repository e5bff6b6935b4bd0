using System.Diagnostics.CodeAnalysis;
using Agorion.App.Theme;
using Stage;
using Stage.UI;

namespace Agorion.App.Widgets;

/// <summary>Adjustments that chain onto any widget of the kit.</summary>
public static class Modifiers
{
    /// <summary>Tests find a control without a text by this name.</summary>
    public static SceneObject Named(this SceneObject widget, string name)
    {
        widget.Name = name;
        return widget;
    }

    /// <summary>Makes the control on or under the widget its screen's Back or Cancel, which Escape clicks.</summary>
    public static SceneObject Cancels(this SceneObject widget)
    {
        widget.Get(out Selectable control);
        control.IsCancel = true;
        return widget;
    }

    public static SceneObject Hidden(this SceneObject widget)
    {
        widget.SetActive(false);
        return widget;
    }

    /// <summary>Hands out the widget's object, or the first component of a class on or under it.</summary>
    public static SceneObject Get<T>(this SceneObject widget, [NotNull] out T found) where T : class?
    {
        var objects = widget.DescendantsAndSelf();
        found = objects.OfType<T>().Concat(objects.SelectMany(each => each.Components).OfType<T>()).FirstOrDefault()
            ?? throw new InvalidOperationException($"{widget.Path} has no {typeof(T).Name}.");
        return widget;
    }

    /// <summary>Adds a component.</summary>
    public static SceneObject With(this SceneObject widget, Component component)
    {
        widget.Add(component);
        return widget;
    }

    /// <summary>Appends children. Nulls are left out.</summary>
    public static SceneObject Containing(this SceneObject widget, params SceneObject?[] children)
    {
        foreach (var child in children)
            child?.Transform.SetParent(widget.Transform, keepWorldPose: false);
        return widget;
    }

    /// <summary>Of a row or a column.</summary>
    public static SceneObject Spaced(this SceneObject widget, float gap) =>
        widget.Change<LinearLayout>(layout => layout.Spacing = gap);

    public static SceneObject Padded(this SceneObject widget, Insets padding) =>
        widget.Change<LayoutGroup>(layout => layout.Padding = padding);

    public static SceneObject Padded(this SceneObject widget, float horizontal, float vertical) =>
        widget.Padded(new Insets(horizontal, vertical));

    /// <summary>Where a container puts its children. The children of a column then keep their own widths.</summary>
    public static SceneObject Aligned(this SceneObject widget, Alignment alignment)
    {
        widget.GetComponent<VerticalLayout>()?.ExpandChildWidth = false;
        return widget.Change<LayoutGroup>(layout => layout.ChildAlignment = alignment);
    }

    /// <summary>Takes the width left over in a row, and is the first to give way when there is too little.</summary>
    public static SceneObject Grow(this SceneObject widget) => widget.Sizing(element => element.FlexibleWidth = 1);

    /// <summary>Takes the height left over in a column.</summary>
    public static SceneObject GrowTall(this SceneObject widget) => widget.Sizing(element => element.FlexibleHeight = 1);

    public static SceneObject Width(this SceneObject widget, float width)
    {
        widget.Rectangle().SetSize(Axis.Horizontal, width);
        return widget.Sizing(element => (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (width, width, 0));
    }

    public static SceneObject Height(this SceneObject widget, float height)
    {
        widget.Rectangle().SetSize(Axis.Vertical, height);
        return widget.Sizing(element =>
            (element.MinHeight, element.PreferredHeight, element.FlexibleHeight) = (height, height, 0));
    }

    public static SceneObject Sized(this SceneObject widget, float side) => widget.Width(side).Height(side);

    /// <summary>That wide where there is room, in a row or an aligned column.</summary>
    public static SceneObject MaxWidth(this SceneObject widget, float width) =>
        widget.Sizing(element => (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (0, width, 0));

    public static SceneObject MinHeight(this SceneObject widget, float height) =>
        widget.Sizing(element => element.MinHeight = height);

    /// <summary>Leaves the parent's layout and covers the parent, less a margin.</summary>
    public static SceneObject Fill(this SceneObject widget, Insets margin = default)
    {
        var rectangle = widget.Rectangle();
        (rectangle.AnchorMin, rectangle.AnchorMax) = (Vector2.Zero, Vector2.One);
        (rectangle.OffsetMin, rectangle.OffsetMax) =
            (new Vector2(margin.Left, margin.Bottom), new Vector2(-margin.Right, -margin.Top));
        return widget.Sizing(element => element.IgnoreLayout = true);
    }

    /// <summary>
    /// Leaves the parent's layout and sits in a corner, at an edge or in the middle of it, at its own preferred size.
    /// </summary>
    public static SceneObject Pin(this SceneObject widget, Alignment place, float x = Gap.M, float y = Gap.M)
    {
        var rectangle = widget.Rectangle();
        rectangle.AnchorMin = rectangle.AnchorMax = rectangle.Pivot = place.ToPoint();
        rectangle.AnchoredPosition = (Vector2.One - 2 * place.ToPoint()) * new Vector2(x, y);
        return widget.Sizing(element => element.IgnoreLayout = true)
            .With(new LayoutFitter { Horizontal = FitMode.Preferred, Vertical = FitMode.Preferred });
    }

    /// <summary>Of a text, an icon or a surface.</summary>
    public static SceneObject Colored(this SceneObject widget, Color color) =>
        widget.Change<Graphic>(graphic => graphic.Color = color);

    /// <summary>Of a text.</summary>
    public static SceneObject Centered(this SceneObject widget) =>
        widget.Change<TextGraphic>(text => text.Alignment = TextAlignment.Center);

    /// <summary>Of a text: what does not fit ends in an ellipsis.</summary>
    public static SceneObject Lines(this SceneObject widget, int most) =>
        widget.Change<TextGraphic>(text => text.MaxLines = most);

    /// <summary>Gives a container a ground, which also keeps the pointer from what is behind it.</summary>
    public static SceneObject Background(this SceneObject widget, Color color, float radius = 0) =>
        widget.With(new Image { Color = color, CornerRadius = radius });

    /// <summary>Gives a surface the shadow of what floats over a map or a page.</summary>
    public static SceneObject Floating(this SceneObject widget) =>
        widget.Change<Image>(image => (image.Shadow, image.Border) = (Metrics.Floating, default));

    /// <summary>Lets the pointer through the widget and all that it holds.</summary>
    public static SceneObject ClickThrough(this SceneObject widget)
    {
        foreach (var graphic in widget.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.RaycastTarget = false;
        return widget;
    }

    /// <summary>Edits a component of the widget's own object.</summary>
    public static SceneObject Change<T>(this SceneObject widget, Action<T> edit) where T : class
    {
        edit(widget.GetComponent<T>() ?? throw new InvalidOperationException($"{widget.Path} has no {typeof(T).Name}."));
        return widget;
    }

    private static RectTransform Rectangle(this SceneObject widget) => (RectTransform)widget.Transform;

    private static SceneObject Sizing(this SceneObject widget, Action<LayoutElement> edit)
    {
        edit(widget.GetComponent<LayoutElement>() ?? widget.AddComponent<LayoutElement>());
        return widget;
    }
}
