namespace Agorion.App.Theme;

/// <summary>Sort orders of canvases, from the bottom up. Add a little to order screens within a band.</summary>
public static class Stacking
{
    /// <summary>The map or the 3D view, and what is drawn into them.</summary>
    public const int Map = 0;

    public const int Screens = 100;
    public const int Menu = 200;

    /// <summary>The wait and loading popups.</summary>
    public const int Wait = 300;

    public const int AccountDeletion = 400;
    public const int Popups = 500;

    /// <summary>The open list of a drop-down, on whatever screen.</summary>
    public const int OptionLists = 590;

    public const int Toasts = 600;
    public const int TouchEffects = 700;
}
