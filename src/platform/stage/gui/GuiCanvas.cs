/*
 * Finds or builds the widgets behind each frame's GUI calls. While Drawer is set, Current gives
 * the innermost open group, or else a surface under the root that belongs to that drawer.
 * EndDrawer forgets the open groups and the surface, so that the next drawer starts outside any
 * group. EndFrame has to come after the last drawer of the frame, since its sweep destroys what
 * was not drawn. The root is built when a call first needs it and dropped when a sweep leaves it
 * empty.
 */
namespace Stage.UI;

/// <summary>The tree of widgets behind <see cref="Gui"/>. It exists only while something is drawn.</summary>
internal sealed class GuiCanvas
{
    private const int SortOrder = 30000;

    private readonly Stack<GuiGroup> openGroups = new();
    private GuiRoot? root;
    private (GuiSurface Node, Matrix4x4 Matrix)? surface;

    public Component? Drawer { get; set; }

    /// <summary>The innermost open group, or else the drawer's surface for the present matrix.</summary>
    public GuiGroup Current
    {
        get
        {
            if (Drawer is null)
                throw new InvalidOperationException("GUI controls can only be drawn from OnGui.");
            if (openGroups.TryPeek(out var group))
                return group;
            // Only the last surface is remembered. A drawer that goes from matrix A to B and back
            // to A gets three surfaces, told apart by their repeat.
            if (surface is { } last && last.Matrix == Gui.Matrix)
                return last.Node;

            root ??= SceneObject.Build(CreateRoot);
            var node = root.Child<GuiSurface>(0, Drawer);
            node.Map(Gui.Matrix);
            surface = (node, Gui.Matrix);
            return node;
        }
    }

    public GuiScope Open(GuiGroup group)
    {
        openGroups.Push(group);
        // The depth is the count before the push: a group inside one other gets 1, and closing it
        // pops until 1 is left.
        return new GroupScope(openGroups, openGroups.Count - 1);
    }

    public void EndDrawer()
    {
        openGroups.Clear();
        (Drawer, surface) = (null, null);
    }

    public void EndFrame()
    {
        if (root is null)
            return;

        root.Sweep();
        if (root.IsEmpty)
        {
            root.Object.DestroyNow();
            root = null;
        }

        // The layout phase is past, and what has just appeared is about to be painted.
        UiLayout.UpdateNow();
    }

    private static GuiRoot CreateRoot()
    {
        var node = new GuiRoot();
        node.Object.Name = "Gui";
        node.Object.Add(new Canvas { SortOrder = SortOrder });
        node.Object.Add(new Raycaster());
        if (EventSystem.Current is null)
        {
            node.Object.Add(new EventSystem());
            node.Object.Add(new InputModule());
        }

        Scenes.KeepAcrossLoads(node.Object);
        return node;
    }

    private sealed class GroupScope(Stack<GuiGroup> openGroups, int depth) : GuiScope
    {
        protected override void CloseScope()
        {
            // Inner groups that were left open go too. After EndDrawer the stack is empty, and a
            // late disposal does nothing.
            while (openGroups.Count > depth)
                openGroups.Pop();
        }
    }
}
