using Services.Datas;

namespace XR;

public static class ViewModeUtility
{
    /// <summary>The modes of a set, in rising order.</summary>
    public static List<ViewModes> ToModes(this ViewModesFlags flags) =>
        [.. Enumerable.Range(1, 31).Where(bit => ((int)flags & (1 << bit)) != 0).Select(bit => (ViewModes)bit)];

    public static bool IsAr(this ViewModes mode) => mode is ViewModes.ArGps or ViewModes.ArGround or ViewModes.ArModel;

    /// <summary>The pedestrian does too, because it follows the AR camera.</summary>
    public static bool NeedsArSession(this ViewModes mode) => mode.IsAr() || mode == ViewModes.VrPedestrian;

    public static string NameTerm(this ViewModes mode) => $"XR/Navigations/{mode}";

    public static string HelpTerm(this ViewModes mode) => $"XR/Navigations/Help/{mode}";
}
