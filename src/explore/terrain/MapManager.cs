/*
 * Picks the material and the size of the terrain. Setting the rendering type rebuilds the material
 * at once when the component is attached; otherwise the value waits until OnEnabled applies it.
 * RefreshMap settles the zoom first, because the scale is derived from it.
 */
using Stage;
using Stage.Maps;

namespace TerrainMaps;

/// <summary>Owns the look and the extent of the terrain on its object.</summary>
public class MapManager : Component
{
    private const int TerrainQueue = 100;
    private const float MetresAtHighestZoom = 150;
    private const float ScaleAtHighestZoom = 50;

    /// <summary>
    /// The member names are spliced into the shader path, so renaming one also needs a shader of
    /// the new name.
    /// </summary>
    public enum TypeRendering
    {
        Textured,
        DepthMask,
        Invisible,
    }

    public Material? terrain { get; private set; }

    public TypeRendering typeRendering
    {
        get;
        set
        {
            field = value;
            if (IsAttached)
                ApplyTypeRendering();
        }
    }

    private MapRenderer? MapRenderer => field ??= GetComponent<MapRenderer>();

    public void ApplyTypeRendering()
    {
        if (MapRenderer is not { } map)
        {
            Log.Error("Cannot apply type Rendering : Map Renderer not found");
            return;
        }

        terrain?.DestroyNow();
        terrain = new Material(Shader.Find($"Terrains/Terrain/{typeRendering}")!) { RenderQueue = TerrainQueue };
        map.TerrainMaterial = terrain;
    }

    public void RefreshMap(Bounds bounds, float extend) => RefreshMap(MathF.Max(bounds.Size.x, bounds.Size.z) * extend);

    /// <summary>Chooses the zoom that covers this many metres, and makes the terrain life-size.</summary>
    public void RefreshMap(float size)
    {
        var map = MapRenderer!;
        int zoom = map.MaximumZoomLevel;
        // Each halving costs one zoom level: 500 m goes to 250, then 125, so the zoom ends two
        // below the maximum and the scale starts at 50 * 4 = 200. At the minimum zoom the loop
        // stops, whatever size is left.
        for (; size > MetresAtHighestZoom && zoom > map.MinimumZoomLevel; size /= 2)
            zoom--;

        Transform.LocalScale = Vector3.One * (ScaleAtHighestZoom * MathF.Pow(2, map.MaximumZoomLevel - zoom));
        map.ZoomLevel = zoom;
        Transform.LocalScale *= map.ComputeScaleRatio();
    }

    protected override void OnEnabled() => ApplyTypeRendering();
}
