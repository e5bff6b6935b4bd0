/*
 * Assembles the objects that the terrain's opening state works on: the map, its pin and hole, and
 * two slabs stacked beneath it. The slabs hang from one underside object, which the map also takes
 * as its base. Each slab owns its mesh through AddOwnMesh, which other scene code can use too.
 */
using System.Reactive.Disposables;
using General;
using Stage;
using Stage.Maps;
using TerrainMaps;

namespace Agorion.App.Scenery;

/// <summary>The terrain round the model, on its plate and, for the table-top view, its table.</summary>
public static class TerrainObjects
{
    public static TerrainMapsInitState Build()
    {
        // The effects camera in XrScene leaves this layer out of its culling mask.
        var terrain = new SceneObject("Terrain map") { Layer = Layers.Hidden_ };
        terrain.Add(new BoxCollider());
        var underside = terrain.AddChild("Underside");
        var map = terrain.Add(new MapRenderer { Base = underside.Transform });
        var plate = Slab(underside, "Plate", map.LocalMapDimension * 1.01f, top: 0, thickness: 0.03f, material: null);
        var wood = new Material(Shader.Standard) { Color = Color.FromHex(0xC9A77C) };
        return new TerrainMapsInitState
        {
            mapRenderer = map,
            mapManager = terrain.Add(new MapManager()),
            modelPin = terrain.AddChild("Project pin").Add(new MapPin()),
            holeManager = new SceneObject("Terrain hole").Add(new HoleManager()),
            baseRenderer = plate,
            baseManager = plate.SceneObject.Add(new BaseManager { color = Color.FromHex(0xD5D8CE) }),
            tableRenderer = Slab(underside, "Table", map.LocalMapDimension * 1.1f, top: -0.03f, thickness: 0.08f, wood),
        };
    }

    /// <summary>For a scene that comes and goes: the mesh is freed with its object.</summary>
    public static MeshRenderer AddOwnMesh(this SceneObject owner, Mesh mesh, Material? material)
    {
        // The owner's end destroys the mesh, so pass one that nothing else uses.
        Disposable.Create(mesh.DestroyNow).AddTo(owner);
        return owner.AddMesh(mesh, material);
    }

    /// <summary>Measured in the map's own units.</summary>
    private static MeshRenderer Slab(SceneObject parent, string name, Vector2 size, float top, float thickness, Material? material)
    {
        var slab = parent.AddChild(name).AddOwnMesh(Primitives.Cube(), material);
        slab.CastsShadows = false;
        // The position is the slab's centre: the plate spans 0 to -0.03 around -0.015, and the
        // table starts there and ends at -0.11.
        slab.Transform.LocalPosition = Vector3.Up * (top - thickness / 2);
        slab.Transform.LocalScale = new Vector3(size.x, thickness, size.y);
        return slab;
    }
}
