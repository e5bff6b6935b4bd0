using System.Reactive.Disposables;
using Stage;
using Stage.UI;

namespace Orvelle.Common;

/// <summary>Nestable changes to the state of the immediate-mode GUI. Every push needs its pop.</summary>
public static class ImGuiTools
{
    private static readonly Stack<Color> COLOR_STACK = new();
    private static readonly Stack<GuiSkin> SKIN_STACK = new();
    private static readonly Stack<Matrix4x4> MATRIX_STACK = new();
    private static int GUI_DISABLE_COUNT;
    private static int CHANGE_COUNT;

    // The depth at which a change was pending when a check began.
    private static int CHANGE_DEPTH = int.MinValue;

    static ImGuiTools() => ProcessState.OnReset(() =>
    {
        COLOR_STACK.Clear();
        SKIN_STACK.Clear();
        MATRIX_STACK.Clear();
        (GUI_DISABLE_COUNT, CHANGE_COUNT, CHANGE_DEPTH) = (0, 0, int.MinValue);
    });

    /// <summary>Reading it disables the GUI until the result is disposed.</summary>
    public static IDisposable Disable
    {
        get
        {
            PushDisabled();
            return Disposable.Create(PopDisabled);
        }
    }

    /// <summary>
    /// Reading it begins a check; until the result is disposed, <see cref="Gui.Changed"/> tells of the controls inside only.
    /// </summary>
    public static IDisposable ChangeCheck
    {
        get
        {
            PushChanged();
            return Disposable.Create(() => PopChanged());
        }
    }

    public static void PushColor(Color color)
    {
        COLOR_STACK.Push(Gui.Color);
        Gui.Color = color;
    }

    public static void PopColor() => Gui.Color = COLOR_STACK.Pop();

    public static IDisposable ColorScope(Color color)
    {
        PushColor(color);
        return Disposable.Create(PopColor);
    }

    public static void PushSkin(GuiSkin skin)
    {
        SKIN_STACK.Push(Gui.Skin);
        Gui.Skin = skin;
    }

    public static void PopSkin() => Gui.Skin = SKIN_STACK.Pop();

    public static void PushDisabled()
    {
        GUI_DISABLE_COUNT++;
        Gui.Enabled = false;
    }

    public static void PopDisabled()
    {
        if (--GUI_DISABLE_COUNT < 1)
            Gui.Enabled = true;
    }

    /// <summary>Inside a disabled region nothing can be enabled.</summary>
    public static void PushEnabled(bool enabled)
    {
        if (!enabled || GUI_DISABLE_COUNT > 0)
            PushDisabled();
    }

    public static void PopEnabled()
    {
        if (GUI_DISABLE_COUNT > 0)
            PopDisabled();
    }

    public static IDisposable Enable(bool enabled) => !enabled || GUI_DISABLE_COUNT > 0 ? Disable : Disposable.Empty;

    public static void PushChanged()
    {
        if (Gui.Changed)
            CHANGE_DEPTH = CHANGE_COUNT;
        CHANGE_COUNT++;
        Gui.Changed = false;
    }

    /// <returns>
    /// Whether something changed since the matching push. Enclosing checks see that too, and what was pending before.
    /// </returns>
    public static bool PopChanged()
    {
        var changed = Gui.Changed;
        CHANGE_COUNT--;
        Gui.Changed = changed || CHANGE_COUNT == CHANGE_DEPTH;

        // A pending change is restored once; left in place, it would show in every later check at this depth.
        if (Gui.Changed)
            CHANGE_DEPTH = int.MinValue;
        return changed;
    }

    public static void PushMatrix(Matrix4x4 matrix)
    {
        MATRIX_STACK.Push(Gui.Matrix);
        Gui.Matrix = matrix;
    }

    public static void PopMatrix() => Gui.Matrix = MATRIX_STACK.Pop();

    /// <summary>Makes y grow upwards.</summary>
    public static void PushGLMatrix()
    {
        PushMatrix(Matrix4x4.Identity);
        Gui.ScaleAroundPivot(new Vector2(1, -1), Screen.Size / 2);
    }

    public static Vector2 Screen2GL(Vector2 point) => new(point.x, Screen.Height - point.y);

    public static Vector2 GL2Screen(Vector2 point) => Screen2GL(point);

    public static Rect Screen2GL(Rect rect) => new(rect.XMin, Screen.Height - rect.YMax, rect.width, rect.height);

    public static Rect GL2Screen(Rect rect) => Screen2GL(rect);

    public sealed class EnabledScope : GuiScope
    {
        public EnabledScope(bool enabled) => PushEnabled(enabled);

        protected override void CloseScope() => PopEnabled();
    }
}
