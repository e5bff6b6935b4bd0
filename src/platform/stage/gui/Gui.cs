namespace Stage.UI;

/// <summary>
/// The immediate-mode GUI of tools and debugging windows: call its controls from <c>OnGui</c>, which runs once a frame. What is
/// not drawn again vanishes. Underneath, each call keeps an ordinary widget alive on a canvas over all others, so layout, text
/// editing, focus and the test driver work as everywhere else.
/// </summary>
public static partial class Gui
{
    /// <summary>As a width or height: all the room that is left.</summary>
    public const float Fill = float.PositiveInfinity;

    private static readonly PerProcess<GuiCanvas> canvas = new(() => new GuiCanvas());

    static Gui()
    {
        ResetState();
        ProcessState.OnReset(ResetState);

        // Before the host presents the frame.
        FrameLoop.Register(EngineSystem.ImmediateGuiEnd, () => canvas.Value.EndFrame());
    }

    /// <summary>
    /// Any colour but white replaces the skin's ink, and tints images. Like the other state, it is reset for each component.
    /// </summary>
    public static Color Color { get; set; }

    public static GuiSkin Skin { get; set; } = GuiSkin.Default;

    public static bool Enabled { get; set; }

    /// <summary>
    /// False keeps the room of what is drawn, but shows none of it and lets the pointer through: a control that comes and goes
    /// then moves none of its neighbours.
    /// </summary>
    public static bool Visible { get; set; }

    /// <summary>Set by a control that reports a click or an edit.</summary>
    public static bool Changed { get; set; }

    /// <summary>
    /// From GUI units to screen pixels, both from the top left. It counts for controls and groups that are in no group.
    /// </summary>
    public static Matrix4x4 Matrix { get; set; }

    internal static Color Ink => !Enabled ? Skin.MutedInk : Color == Color.White ? Skin.Ink : Color;

    public static void ScaleAroundPivot(Vector2 scale, Vector2 pivot) =>
        Matrix = Matrix4x4.TRS(pivot - pivot * scale, Quaternion.Identity, new Vector3(scale.x, scale.y, 1)) * Matrix;

    /// <summary>Frames one component's drawing. Disposal closes the groups that it left open.</summary>
    internal static Drawing DrawFor(Component drawer)
    {
        canvas.Value.Drawer = drawer;
        return default;
    }

    private static void ResetState() =>
        (Color, Skin, Enabled, Visible, Changed, Matrix) = (Color.White, GuiSkin.Default, true, true, false, Matrix4x4.Identity);

    internal readonly struct Drawing : IDisposable
    {
        public void Dispose()
        {
            canvas.Value.EndDrawer();
            ResetState();
        }
    }
}
