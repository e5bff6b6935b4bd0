using Orvelle.States;
using Stage;
using Stage.Maps;

namespace General.Maps;

/// <summary>The application's one tile map. Both fields are set once a state has registered it, and stay set.</summary>
public class SharedMap : AbstractStateSharedData
{
    public TileMap map = null!;
    public Camera MapCamera = null!;
}
