using Services.Datas;

namespace XR;

public static class ViewModeUtility
{
    /// <summary>The modes of a set, in rising order.</summary>
    public static List<ViewModes> ToModes(this ViewModesFlags flags) =>
        [.. Enumerable.Range(1, 31).Where(bit => ((int)flags & (1 << bit)) != 0).Select(bit => (ViewModes)bit)];

    public static bool IsAr(this ViewModes mode) => Traits(mode).IsAr;

    /// <summary>Whether the mode's camera moves by itself, away from the AR camera.</summary>
    public static bool IsDetached(this ViewModes mode) => Traits(mode).IsDetached;

    /// <summary>The pedestrian does too, because it follows the AR camera.</summary>
    public static bool NeedsArSession(this ViewModes mode) => mode != ViewModes.None && !mode.IsDetached();

    public static string NameTerm(this ViewModes mode) => $"XR/Navigations/{mode}";

    public static string HelpTerm(this ViewModes mode) => $"XR/Navigations/Help/{mode}";

    // What each mode is. The switch has no catch-all, so a new mode does not build until it says.
    private static (bool IsAr, bool IsDetached) Traits(ViewModes mode) => mode switch
    {
        ViewModes.None => (false, false),
        ViewModes.VrPedestrian => (false, false),
        ViewModes.VrOrbital => (false, true),
        ViewModes.VrFly => (false, true),
        ViewModes.VrTop => (false, true),
        ViewModes.ArGps => (true, false),
        ViewModes.ArGround => (true, false),
        ViewModes.ArModel => (true, false),
    };
}
