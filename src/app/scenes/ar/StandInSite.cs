/*
 * Builds the simulated surroundings under one root: paving, two picture boards, and houses and
 * trees, with a mock floor plane and a mock image sighting for the AR platform. Frames, posts,
 * houses and trees are first gathered in the shared shapes and become a mesh only at the end of
 * the constructor. Textures, meshes and materials are listed in assets on the way, so that they
 * can be destroyed along with the root.
 */
using System.Reactive.Disposables;
using General;
using Orvelle.Math.Geometry;
using Orvelle.XR.XrMock.Trackables;
using Stage;
using Stage.Xr;

namespace Agorion.App.Scenery;

/// <summary>
/// What the simulated phone films: a paved square among houses and trees, with a marker and a poster on two boards.
/// It is four unlit meshes, because software GL draws it under every frame of an AR view.
/// </summary>
public sealed class StandInSite
{
    public const int MarkerId = 0;

    /// <summary>Metres, the marker's black frame included.</summary>
    public const float MarkerSide = 1.2f;

    /// <summary>
    /// Metres. The marker picture is eight cells wide, so a cell is 0.2 m and the six cells inside
    /// the margin measure 1.2 m, which is MarkerSide. Change the two together.
    /// </summary>
    private const float BoardSide = 1.6f;
    private const float GroundSide = 600;
    private const float SlabSide = 2;

    private readonly ShadedShapes shapes = new();
    private readonly List<StageObject> assets = [];

    /// <param name="inSession">The site's pose in session space.</param>
    public StandInSite(Pose inSession)
    {
        Root = new SceneObject("Simulated Site").Transform;
        inSession.ApplyTo(Root);

        var paving = Textured(SitePictures.Slab());
        // 600 / 2 repeats the slab 300 times along each side.
        paving.SetTextureScale(ShaderProperty.MainTexture, Vector2.One * (GroundSide / SlabSide));
        Show("Paving", Primitives.Plane(), paving).LocalScale = Vector3.One * GroundSide;
        AddFloorPlane();

        Marker = AddBoard("Marker", bearing: -35, SitePictures.Marker());
        Poster = AddBoard("Poster", bearing: 35, SitePictures.Poster());
        PosterSighting = Poster.SceneObject.Add(new MockTrackedImageMB { library = Images, EnabledSelf = false });

        AddSurroundings();
        // Has to follow both AddBoard calls and AddSurroundings, because ToMesh copies the shapes
        // gathered so far and later ones would not appear.
        Show("Surroundings", shapes.ToMesh(), new Material(Shader.UnlitColor));
        Disposable.Create(() => assets.ForEach(asset => asset.Destroy())).AddTo(Root);
    }

    /// <summary>Holds the poster.</summary>
    public static ReferenceImageLibrary Images { get; } =
        new(new ReferenceImage(new Guid("6f1c0a52-3b7e-4d19-9a64-2c8e5d70b3f1"), "Poster", Vector2.One * BoardSide));

    public Transform Root { get; }

    /// <summary>Its up is the marker's normal.</summary>
    public Transform Marker { get; }

    /// <summary>Its up is the poster's normal.</summary>
    public Transform Poster { get; }

    /// <summary>
    /// Starts disabled; ArRig hands it to the simulation's switches.
    /// </summary>
    public MockTrackedImageMB PosterSighting { get; }

    public Renderer[] Renderers => Root.GetComponentsInChildren<Renderer>();

    /// <summary>
    /// Lists only the picture in assets. The material is listed by Show, through which it has to
    /// pass to be destroyed with the site.
    /// </summary>
    private Material Textured(Texture2D picture)
    {
        assets.Add(picture);
        picture.FilterMode = FilterMode.Trilinear;
        return new Material(Shader.UnlitTexture) { MainTexture = picture };
    }

    /// <summary>
    /// The layer is the only one in the culling mask of the simulated phone's lens, so a thing
    /// without it would be missing from the camera picture.
    /// </summary>
    private Transform Show(string name, Mesh mesh, Material material)
    {
        assets.AddRange([mesh, material]);
        var thing = Root.SceneObject.AddChild(name);
        thing.Layer = Layers.SimulatedSite;
        thing.AddMesh(mesh, material).CastsShadows = false;
        return thing.Transform;
    }

    /// <summary>
    /// Adds no mesh: the plane is there for tracking, while the paving is what the phone films.
    /// </summary>
    private void AddFloorPlane()
    {
        var floor = Root.SceneObject.AddChild("Floor").Add(new MockPlaneMB()).plane;
        floor.getBoundary = () => MockPlaneMB.GetBoundary().Select(corner => corner * (GroundSide / 2));
        floor.size = Vector2.One * GroundSide;
        floor.classification = PlaneClassification.Floor;
    }

    private Transform AddBoard(string name, float bearing, Texture2D picture)
    {
        var turn = Quaternion.Euler(0, bearing, 0);
        // Six metres out and 1.6 m up, then turned about the origin: a bearing of 35 degrees gives
        // x = 3.4 and z = 4.9, and -35 mirrors it.
        var centre = turn * new Vector3(0, 1.6f, 6);
        var steel = Color.FromHex(0x55616D);
        // Centred 0.06 m behind the picture and 0.08 m deep, so the frame's front lies 0.02 m
        // behind the picture and does not flicker through it.
        shapes.Box(centre + turn * new Vector3(0, 0, 0.06f), new Vector3(BoardSide + 0.1f, BoardSide + 0.1f, 0.08f), turn, steel);
        // The posts are centred at 1.6 - 1.2 = 0.4 m and 0.8 m tall, so they reach from the ground
        // to the picture's lower edge.
        foreach (float side in new[] { -0.6f, 0.6f })
            shapes.Box(centre + turn * new Vector3(side, -1.2f, 0.06f), new Vector3(0.07f, 0.8f, 0.07f), turn, steel);

        picture.WrapMode = TextureWrapMode.Clamp;
        var board = Show(name, Primitives.Plane(), Textured(picture));
        board.LocalPosition = centre;
        // The plane lies flat with its normal up. This stands it upright, with the picture's top
        // upwards and its normal pointing back to the origin.
        board.LocalRotation = turn * Quaternion.LookRotation(Vector3.Up, Vector3.Back);
        board.LocalScale = Vector3.One * BoardSide;
        return board;
    }

    private void AddSurroundings()
    {
        Color[] walls = [Color.FromHex(0xE3D9C8), Color.FromHex(0xD8C3B0), Color.FromHex(0xCFD5D8), Color.FromHex(0xE6E2DA)];
        // The fixed seed yields the same site on each run. The draws share one sequence, so adding
        // or moving one changes all that follow.
        var random = new Random(1);
        for (int bearing = 0; bearing < 360; bearing += 10)
        {
            var turn = Quaternion.Euler(0, bearing, 0);
            var foot = turn * Vector3.Forward * random.Next(135, 150);
            int storeys = random.Next(3, 7);
            // Three to six storeys, as the upper bound of Next is exclusive; three give 10.6 m. A
            // width of 21 m leaves gaps, since ten degrees at 135 m span about 23.6 m.
            var size = new Vector3(21, storeys * 3.2f + 1, 12);
            shapes.Box(foot + Vector3.Up * (size.y / 2), size, turn, walls[random.Next(walls.Length)]);
            for (int window = 0; window < storeys * 6; window++)
            {
                // Six windows a storey. Window 8 is column 2 of row 1, so x = -1.6 and y = 5.2;
                // the row relies on the integer division coming first. At z = -6.2 it stands 0.2 m
                // in front of the wall.
                var place = new Vector3((window % 6 - 2.5f) * 3.2f, window / 6 * 3.2f + 2, -6.2f);
                shapes.Face(foot + turn * place, turn * Vector3.Right * 0.7f, Vector3.Up * 0.9f, Color.FromHex(0x9AA8B3));
            }

            var trunk = Quaternion.Euler(0, bearing + random.Next(9), 0) * Vector3.Forward * random.Next(105, 125);
            shapes.Box(trunk + Vector3.Up * 1.5f, new Vector3(0.5f, 3, 0.5f), turn, Color.FromHex(0x8A7560));
            // The crown is 6 to 8 m across, so its underside is at 2.5 m or lower and hides the
            // top of the 3 m trunk.
            shapes.Ball(trunk + Vector3.Up * 5.5f, random.Next(6, 9), Color.FromHex(0x8FB07F));
        }
    }
}
