/*
 * Matches GUI calls with child nodes that outlive the frame. Child looks a node up by type, line,
 * key and repeat, builds it if it is missing, and moves it to its place in the order of calls.
 * Sweep goes down from the root, destroys what no call asked for and restarts the counts; without
 * it, the next frame's calls would count on and match nothing. Rows and columns differ in their
 * layout, and a surface is a column placed by a matrix.
 */
using System.Runtime.InteropServices;
using Identity = (System.Type Kind, int Line, object? Key);

namespace Stage.UI;

/// <summary>A node that matches this frame's calls with the children of the last.</summary>
internal abstract class GuiGroup : GuiNode
{
    private readonly Dictionary<(Identity, int Repeat), GuiNode> children = [];
    private readonly Dictionary<Identity, int> repeats = [];
    private int drawn;

    public bool IsEmpty => children.Count == 0;

    /// <summary>Places the children.</summary>
    protected LinearLayout? Layout { get; init; }

    public T Child<T>(int line, object? key) where T : GuiNode, new()
    {
        Identity identity = (typeof(T), line, key);
        // The count is read before it is raised, and a missing one starts at 0: three equal calls
        // in a loop get the repeats 0, 1 and 2.
        var place = (identity, CollectionsMarshal.GetValueRefOrAddDefault(repeats, identity, out _)++);
        if (!children.TryGetValue(place, out var node))
            children[place] = node = SceneObject.Build(() => Create<T>(key));

        var transform = node.Object.Transform;
        // The children drawn earlier hold the indices below, so this index exists. When the order
        // is that of the last frame, nothing moves.
        if (transform.Parent!.GetChild(drawn) != transform)
            transform.SiblingIndex = drawn;
        drawn++;
        node.WasDrawn = true;
        return (T)node;
    }

    /// <summary>
    /// Needs a Layout, which the root does not have.
    /// </summary>
    public virtual void Apply(GuiStyle style)
    {
        Paint(style);
        (Layout!.Padding, Layout.Spacing) = (style.Padding, Gui.Skin.Spacing);
    }

    /// <summary>Destroys what was not drawn in this frame, and gets ready for the next.</summary>
    public void Sweep()
    {
        foreach (var (place, node) in children)
        {
            if (node.WasDrawn)
            {
                node.WasDrawn = false;
                (node as GuiGroup)?.Sweep();
            }
            else
            {
                // Removing from a Dictionary does not break the enumeration that is under way. The
                // children of a destroyed group go with its object, so they need no sweep.
                children.Remove(place);
                node.Object.DestroyNow();
            }
        }

        repeats.Clear();
        drawn = 0;
    }

    private T Create<T>(object? key) where T : GuiNode, new()
    {
        // Parent is set after the node's constructor has run, so constructors cannot read it.
        var node = new T { Parent = this };
        node.Object.Name = key as string ?? typeof(T).Name;
        node.Object.Transform.SetParent(Layout?.Transform ?? Object.Transform, keepWorldPose: false);
        return node;
    }
}

internal sealed class GuiRoot : GuiGroup;

internal sealed class GuiRow : GuiGroup
{
    public GuiRow() => Layout = Object.Add(new HorizontalLayout());
}

internal class GuiColumn : GuiGroup
{
    public GuiColumn() => Layout = Object.Add(new VerticalLayout());
}

/// <summary>The screen as one component sees it through one matrix.</summary>
internal sealed class GuiSurface : GuiColumn
{
    public void Map(Matrix4x4 matrix)
    {
        Apply(GuiStyle.None);
        var scaleX = Maths.Max(Maths.MinLength, new Vector2(matrix.m00, matrix.m10).Magnitude);
        // The determinant over the first scale, which keeps the sign of a mirrored matrix. A
        // quarter turn at double size has m10 = 2 and m01 = -2: scaleX is 2, and scaleY is 4 / 2 =
        // 2.
        var scaleY = (matrix.m00 * matrix.m11 - matrix.m01 * matrix.m10) / scaleX;

        // The GUI's y runs down and the canvas's up, which turns the sign of the height and of the angle.
        var rectangle = (RectTransform)Object.Transform;
        rectangle.AnchorMin = rectangle.AnchorMax = rectangle.Pivot = Vector2.Up;
        rectangle.AnchoredPosition = new Vector2(matrix.m03, -matrix.m13);
        rectangle.LocalRotation = Quaternion.Euler(0, 0, -MathF.Atan2(matrix.m10, matrix.m00) * Maths.Rad2Deg);
        rectangle.LocalScale = new Vector3(scaleX, scaleY, 1);
        // Divided by the scale so that the scaled surface spans the screen: at scale 2, a width of
        // 1920 pixels becomes 960 units.
        rectangle.SizeDelta = new Vector2(Screen.Width / scaleX, Screen.Height / Maths.Max(Maths.MinLength, Math.Abs(scaleY)));
    }
}
