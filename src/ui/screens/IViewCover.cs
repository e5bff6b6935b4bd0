using Stage;

namespace Orvelle.UI;

/// <summary>A panel of the app's own that lies over the 3D view while it is open, such as a menu, a list or a help.</summary>
public interface IViewCover
{
    /// <summary>Also while it opens or closes.</summary>
    bool IsOverView { get; }

    /// <summary>Whether any such panel lies over the view now.</summary>
    static bool IsAnyOverView() => Array.Exists(Scenes.FindComponents<IViewCover>(), cover => cover.IsOverView);
}
