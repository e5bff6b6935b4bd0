/*
 * Fixes the layer numbers as constants and registers a name for each through Name, which has to
 * run before these layers can be looked up by name.
 */
using Stage;

namespace General;

/// <summary>The application's layers.</summary>
public static class Layers
{
    public const int Ground = 8;
    public const int Model = 9;
    public const int Map = 10;
    public const int Colliders = 20;

    /// <summary>No camera draws it.</summary>
    public const int Hidden_ = 22;

    public const int SimulatedSite = 28;
    public const int XrPoints = 29;
    public const int XrPlanes = 30;

    /// <summary>Makes the layers known by name.</summary>
    public static void Name()
    {
        // Each name is the constant's own identifier, so renaming a constant also changes the
        // registered name; Hidden_ keeps its underscore.
        LayerMask.NameLayer(Ground, nameof(Ground));
        LayerMask.NameLayer(Model, nameof(Model));
        LayerMask.NameLayer(Map, nameof(Map));
        LayerMask.NameLayer(Colliders, nameof(Colliders));
        LayerMask.NameLayer(Hidden_, nameof(Hidden_));
        LayerMask.NameLayer(SimulatedSite, nameof(SimulatedSite));
        LayerMask.NameLayer(XrPoints, nameof(XrPoints));
        LayerMask.NameLayer(XrPlanes, nameof(XrPlanes));
    }
}
