using Orvelle.States;
using Stage;
using Stage.Maps;

namespace TerrainMaps;

/// <summary>The terrain around the model. Its objects are set by the init state, and die with the model view's scene.</summary>
public class SharedTerrainMaps : AbstractStateSharedData
{
    /// <summary>The terrain covers at least this many times the model's footprint.</summary>
    public float mapExtend = 1;

    /// <summary>Its object carries the map renderer, and the collider that gives the terrain's extent.</summary>
    public MapManager mapManager = null!;

    public MapRenderer mapRenderer = null!;
    public HoleManager holeManager = null!;
    public BaseManager baseManager = null!;
    public Renderer baseRenderer = null!;
    public Renderer tableRenderer = null!;
    public MapPin modelPin = null!;

    /// <summary>Set when the terrain has been placed under the model.</summary>
    public bool IsLoaded;
}
