/*
 * Renders small scenes through a Studio and checks pixels, paint counts and device resources. A
 * test places objects, calls Look or steps the stage, and then samples the picture at a pixel or,
 * with ColorAt, at a point of the scene. A picture in motion is drawn differently from one at
 * rest, so tests that depend on the settled picture first advance the stage by half a second.
 * Quarters gives a texture of four colours that AssertQuarters recognises, which exposes any flip
 * or turn; Square gives a model with no symmetry for the same purpose.
 */
using Stage.UI;
using static Stage.Desktop.Tests.Studio;

namespace Stage.Desktop.Tests;

public class RenderingTests
{
    private static readonly Color[] quarters = [Color.Red, Color.Green, Color.Blue, Color.White];

    [Fact]
    public void An_asymmetric_model_stands_the_right_way_round_lit_and_shadowed()
    {
        using var studio = new Studio(1280, 800);
        studio.Stage.LoadModel(Square());
        studio.Camera.ClearMode = CameraClearMode.Skybox;
        studio.Camera.Transform.Position = new Vector3(0, 22, -45);
        studio.Camera.Transform.LookAt(Vector3.Up * 5);
        // Colliders take the very meshes that are drawn, so that the rays below can be compared
        // with the picture.
        foreach (var filter in Scenes.FindComponents<MeshFilter>())
            filter.SceneObject.Add(new MeshCollider { SharedMesh = filter.SharedMesh });

        studio.Look("model-moving");
        // Lets the picture come to rest, so that the second look shows the settled rendering and
        // not the draft used in motion.
        studio.Stage.Advance(0.5f);
        var picture = studio.Look("model");

        // Seen from the south, the eastern tower is on the right. The western sun lays its shadow further east.
        Assert.Equal("Tower", NameOf(picture.GetPixel(800, 450)));
        // The sun falls along (1, -1.2, 0), so the tower, 16 high with its eastern face at x = 15,
        // throws a shadow 16 / 1.2 = 13.3 long, to x = 28.3 and 3 to either side of z = 0. The
        // point at z = 0 lies in it and the one at z = -10 does not.
        var (inSun, inShade) = (studio.ColorAt(picture, new Vector3(20, 0, -10)), studio.ColorAt(picture, new Vector3(20, 0, 0)));
        Assert.InRange(inShade.Grayscale / inSun.Grayscale, 0.6f, 0.85f);
        // The roof faces the sun, while the southern face runs parallel to its rays and gets no
        // direct light.
        Assert.True(studio.ColorAt(picture, new Vector3(12, 16, 0)).r > studio.ColorAt(picture, new Vector3(12, 8, -3)).r);

        // One ray for every 32 pixels, 40 by 25 over the picture, aimed at the pixel's centre.
        // Rays into the sky hit no collider and are left out.
        var rays = (from x in Enumerable.Range(0, 40)
                    from y in Enumerable.Range(0, 25)
                    let hit = Physics.RaycastAll(studio.Camera.ScreenPointToRay(new Vector3(x * 32 + 0.5f, y * 32 + 0.5f, 0)))
                        .FirstOrDefault()
                    where hit.Collider is not null
                    select (Hit: hit.Collider.Name, Shown: NameOf(picture.GetPixel(x * 32, y * 32)))).ToList();
        // All three boxes must be hit, or the comparison that follows would prove little. It
        // allows three mismatches in the whole grid.
        Assert.Equal(3, rays.DistinctBy(ray => ray.Hit).Count());
        Assert.InRange(rays.Count(ray => ray.Hit != ray.Shown), 0, 3);

        // Compares channels by ratio, so that shading, which dims them together, does not change
        // the name: brick has 0.8 / 0.25 = 3.2 times as much red as blue, slate 3 times as much
        // blue as red, and stone nearly equal amounts.
        static string NameOf(Color color) => color.r > 1.6f * color.b ? "Tower" : color.b > 1.6f * color.r ? "Hall" : "Paving";
    }

    [Fact]
    public void Textures_are_upright_on_meshes_in_raw_images_and_as_backgrounds()
    {
        using var studio = new Studio(240, 240);
        var quad = Place(
            Primitives.Quad(), new Material(Shader.UnlitTexture) { MainTexture = Quarters() }, Vector3.Forward, 1.2f);
        AssertQuarters(studio.Look());

        // From here the camera draws into the target, and the window shows the quad only by way of
        // the raw image.
        var target = studio.Camera.TargetTexture = new RenderTexture(64, 64);
        var image = new SceneObject("Canvas", new RectTransform(), new Canvas()).Add(new RawImage { Texture = target });
        AssertQuarters(studio.Look());
        AssertQuarters(target.ReadPixels());

        var copy = new RenderTexture(32, 32);
        Graphics.Blit(target, copy);
        image.Texture = copy;
        AssertQuarters(studio.Look());

        // With the quad and the image off, only the camera's background can supply the four
        // colours.
        quad.EnabledSelf = image.EnabledSelf = false;
        studio.Camera.TargetTexture = null;
        studio.Camera.Background = new Material(Shader.CameraBackground) { MainTexture = copy };
        AssertQuarters(studio.Look());

        Texture2D? captured = null;
        ScreenCapture.Captured += picture => captured = picture;
        new SceneObject().Add(new ScreenCapture()).Capture(new Rect(0, 0, 240, 240));
        studio.Stage.Until(() => captured is not null);
        AssertQuarters(captured!);
    }

    [Fact]
    public void A_panorama_surrounds_the_camera_and_turns()
    {
        using var studio = new Studio(240, 240);
        var material = new Material(Shader.Panorama);
        material.SetTexture("_Tex", Quarters());
        // The camera stands inside the cube, which is 10 wide.
        Place(Primitives.Cube(), material, Vector3.Zero, 10);
        AssertQuarters(studio.Look());

        material.SetFloat("_Rotation", 180);
        // This pixel showed red before. Half a turn brings green there.
        Assert.Equal(Color.Green, studio.Look().GetPixel(60, 60));
    }

    [Fact]
    public void Queues_masks_holes_and_blending_decide_what_shows()
    {
        using var studio = new Studio();
        studio.Camera.BackgroundColor = Color.Blue;
        Color Middle() => studio.Look().GetPixel(160, 100);
        var wall = Place(Primitives.Quad(), Unlit(Color.Red), new Vector3(0, 0, 9), 5);

        var mask = Place(Primitives.Quad(), new Material(Shader.TerrainDepthMask), new Vector3(0, 0, 5));
        // The mask hides the wall behind it without painting anything, so the background shows.
        // The hole set next lets the wall through again.
        Assert.Equal(Color.Blue, Middle());
        mask.Material.SetVector("_HolePosition", new Vector3(0, 0, 5));
        mask.Material.SetVector("_HoleSize", Vector3.One / 2);
        Assert.Equal(Color.Red, Middle());

        // Made nearest first, so that only sorting can draw them from back to front.
        var veil = new Material(Shader.UnlitTransparent) { Color = Color.Green.WithAlpha(0.5f) };
        var near = Place(Primitives.Quad(), veil, new Vector3(0, 0, 2));
        var far = Place(Primitives.Quad(), new Material(Shader.UnlitTransparent) { Color = Color.Blue }, new Vector3(0, 0, 3));
        // Blue is opaque, so drawn first it covers the wall, and green at half strength over it
        // gives (0, 0.5, 0.5). In the order of creation blue would come last.
        Assert.Equal(0, Vector4.Distance(new Color(0, 0.5f, 0.5f), Middle()), 0.01f);

        near.SceneObject.Layer = far.SceneObject.Layer = 4;
        // Both quads, at distances 2 and 3, are now beyond the cull distance of their layer and
        // vanish. The negative scale below mirrors the wall, which must still be drawn.
        studio.Camera.LayerCullDistances[4] = 1;
        wall.Transform.LocalScale = new Vector3(-5, 5, 5);
        Assert.Equal(Color.Red, Middle());
        wall.Material.Color = Color.Red.WithAlpha(0.2f);
        wall.Material.SetFloat("_Cutoff", 0.5f);
        // An alpha of 0.2 is under the cutoff of 0.5, so the whole wall is cut away.
        wall.Material.ApplyBlending(SurfaceMode.Cutout);
        Assert.Equal(Color.Blue, Middle());
    }

    /// <summary>
    /// The light shines along z, so the cube's shadow falls on the catcher at the cube's own x.
    /// Moving the cube by 2 therefore swaps the dark and the bright point.
    /// </summary>
    [Fact]
    public void An_invisible_caster_darkens_an_invisible_catcher_only_on_lit_layers()
    {
        using var studio = new Studio();
        studio.Camera.BackgroundColor = Color.White;
        var sun = new SceneObject().Add(new Light());
        var caster = Place(Primitives.Cube(), new Material(Shader.ShadowOnly), new Vector3(0, 0, -5));
        Place(Primitives.Quad(), new Material(Shader.TransparentShadow), new Vector3(0, 0, 5), 20).SceneObject.Layer = 9;
        float Brightness(float x) => studio.ColorAt(studio.Look(), new Vector3(x, 0, 5)).Grayscale;

        Assert.True(Brightness(0) < 0.7f && Brightness(2) > 0.99f);
        caster.Transform.Position += Vector3.Right * 2;
        Assert.True(Brightness(2) < 0.7f && Brightness(0) > 0.99f);
        // The mask's only bit stands for layer 0. The catcher is on layer 9, so the light no
        // longer reaches it and no shadow shows.
        sun.CullingMask = 1;
        Assert.True(Brightness(2) > 0.99f);
    }

    [Fact]
    public void Faces_without_normals_are_lit_like_those_with_and_lamps_add_light()
    {
        using var studio = new Studio();
        // The sun is slanted, so that a wrong normal would change the brightness.
        new SceneObject("Sun", new Light()).Transform.EulerAngles = new Vector3(40, 20, 0);
        var mesh = Primitives.Quad();
        Place(mesh, new Material(Shader.Standard) { Color = Color.Gray }, Vector3.Forward * 3);
        float Brightness() => studio.Look().GetPixel(160, 100).Grayscale;

        var withNormals = Brightness();
        mesh.Normals = [];
        Assert.Equal(withNormals, Brightness(), 0.01f);
        _ = new SceneObject("Lamp", new Light { Type = LightType.Spot });
        Assert.True(Brightness() > withNormals + 0.1f);
    }

    [Fact]
    public void A_canvas_of_a_camera_is_painted_into_its_texture()
    {
        using var studio = new Studio();
        var target = studio.Camera.TargetTexture = new RenderTexture(64, 64);
        var canvas = new SceneObject("Canvas", new RectTransform(), new Canvas
        {
            Mode = CanvasMode.Camera,
            WorldCamera = studio.Camera,
        });
        var image = canvas.Add(new RawImage { Texture = Quarters() });
        studio.Stage.Step(2);
        AssertQuarters(target.ReadPixels());

        image.Color = Color.Red;
        studio.Stage.Step();
        // This point lies in the white quarter, the one that a red tint turns into pure red.
        Assert.Equal(Color.Red, target.ReadPixels().GetPixel(48, 48));
    }

    [Fact]
    public void A_still_view_is_not_repainted_and_every_kind_of_change_is()
    {
        using var studio = new Studio();
        var texture = Quarters();
        var mesh = Primitives.Cube();
        var cube = Place(mesh, new Material(Shader.Standard) { MainTexture = texture }, Vector3.Forward * 3);
        var sun = new SceneObject().Add(new Light());
        // The changes add up from one round to the next. Moving the camera out to the largest
        // float comes last because nothing stays in view after it. Assigning the same vertices
        // counts as a change, though their values are equal.
        Action[] changes =
        [
            () => studio.Camera.FieldOfView = 50,
            () => cube.Transform.Position += Vector3.Up,
            () => cube.Material.Color = Color.Red,
            () => texture.Apply(),
            () => mesh.Vertices = mesh.Vertices,
            () => sun.Intensity = 0.5f,
            () => QualitySettings.Shadows = ShadowQuality.Off,
            () => studio.Camera.Transform.Position = Vector3.One * float.MaxValue,
        ];

        foreach (var change in changes)
        {
            // The picture is painted once more on coming to rest, so that has to be over before
            // paints are counted.
            studio.Stage.Advance(0.5f);
            var paints = studio.Host.PaintCount;
            studio.Stage.Step(10);
            Assert.Equal(paints, studio.Host.PaintCount);
            change();
            studio.Stage.Step();
            Assert.Equal(paints + 1, studio.Host.PaintCount);
        }
    }

    /// <summary>Software GL keeps targets in main memory, where a window-sized multisampled one takes 32 MB.</summary>
    [Fact]
    public void A_moving_picture_keeps_only_its_draft_target_and_one_at_rest_only_its_multisampled_one()
    {
        using var studio = new Studio();
        Place(Primitives.Cube(), new Material(Shader.Standard), Vector3.Forward * 3);
        for (var frame = 0; frame < 3; frame++)
        {
            studio.Camera.Transform.Position += Vector3.Right * 0.01f;
            studio.Stage.Step();
        }

        // The picture receives finished colour only; the draft has its own depth.
        var colour = 4L * Screen.Width * Screen.Height;
        // The picture takes 4 bytes a pixel, the draft 4 for colour and 4 for depth: three times
        // the colour size in all. At rest, four samples of colour and depth replace the draft,
        // which makes nine times.
        Assert.Equal(colour + 2 * colour, studio.BytesOf("Framebuffer"));
        studio.Stage.Advance(0.5f);
        Assert.Equal(colour + 4 * 2 * colour, studio.BytesOf("Framebuffer"));
    }

    [Fact]
    public void A_prepared_model_is_on_the_device_before_anything_draws_it()
    {
        using var studio = new Studio();
        var scene = studio.Stage.LoadModel(Square());
        // Beyond the model and facing away from it, the camera draws none of it, so any mesh on
        // the device must come from PrepareAsync.
        studio.Camera.Transform.Position = new Vector3(0, 10, 45);
        studio.Stage.Step();
        Assert.Equal(0, studio.CountOf("GpuMesh"));

        var preparing = Graphics.PrepareAsync(scene.Roots);
        studio.Stage.Until(() => preparing.IsCompleted);
        // Filters that share a mesh count once, as the device holds one copy of it.
        var meshes = Scenes.FindComponents<MeshFilter>().Select(filter => filter.SharedMesh).Distinct().Count();
        Assert.Equal(meshes, studio.CountOf("GpuMesh"));
        Assert.NotEqual(0, studio.BytesOf("GpuMesh"));
    }

    /// <summary>Smaller levels of another colour show which ones the device drew from.</summary>
    [Fact]
    public void Mipmaps_made_ahead_are_the_ones_drawn_far_away()
    {
        using var studio = new Studio();
        var picture = new Texture2D();
        // The sides run 32, 16, 8, 4, 2, 1, the full chain below a picture of 64.
        var levels = Enumerable.Range(1, 6).Select(level => Plain(64 >> level, SkiaSharp.SKColors.Lime)).ToArray();
        picture.SetImage(Plain(64, SkiaSharp.SKColors.Red), levels);
        var material = new Material(Shader.UnlitTexture) { MainTexture = picture };
        Place(Primitives.Quad(), material, new Vector3(-0.4f, 0, 1), 0.6f);
        // At 3 wide and 60 away this quad looks twelve times smaller than the first one, at 0.6
        // wide and 1 away, so it is drawn from a smaller, green level.
        Place(Primitives.Quad(), material, new Vector3(5, 0, 60), 3);

        var shown = studio.Look();

        Assert.Equal(Color.Red, studio.ColorAt(shown, new Vector3(-0.4f, 0, 1)));
        Assert.Equal(Color.Green, studio.ColorAt(shown, new Vector3(5, 0, 60)));
    }

    [Fact]
    public void Twenty_loads_and_unloads_leave_nothing_behind()
    {
        using var studio = new Studio();
        studio.Camera.Transform.Position = new Vector3(0, 10, -45);
        var meshes = new List<WeakReference>();
        // A function of its own, so that its locals are gone when the collector runs; a scene held
        // by the test method could keep its meshes alive.
        void LoadAndUnload()
        {
            var scene = studio.Stage.LoadModel(Square());
            meshes.Add(new WeakReference(Scenes.FindComponent<MeshFilter>()!.SharedMesh));
            studio.Stage.Step();
            Assert.NotEqual(0, studio.GpuResourceCount);
            Scenes.Unload(scene);
        }

        for (var round = 0; round < 20; round++)
        {
            LoadAndUnload();
            // Device resources are checked only after the stage has stepped past the unloading.
            studio.Stage.Step(2);
            Assert.Equal(0, studio.GpuResourceCount);
        }

        GC.Collect();
        Assert.DoesNotContain(meshes, mesh => mesh.IsAlive);
    }

    private static SkiaSharp.SKImage Plain(int side, SkiaSharp.SKColor color)
    {
        using var bitmap = new SkiaSharp.SKBitmap(ImageCodec.Layout(side, side, opaque: true));
        bitmap.Erase(color);
        return SkiaSharp.SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// Samples the middle of each quarter, away from the blended borders: at a width of 240, x is
    /// 60 for an even i and 180 for an odd one. The colours come in the order red, green, blue,
    /// white, with y moving on after green.
    /// </summary>
    private static void AssertQuarters(Texture2D picture) => Assert.Equal(
        quarters,
        Enumerable.Range(0, 4).Select(
            i => picture.GetPixel(picture.Width * (1 + i % 2 * 2) / 4, picture.Height * (1 + i / 2 * 2) / 4)));

    // A red tower in the east, a blue hall in the north-west, and a sun in the west.
    private static byte[] Square()
    {
        // Tower and hall stand with their bases at y = 0, where the paving, 1 thick and centred at
        // -0.5, has its top. Tests rely on this when they sample the ground at y = 0.
        var model = new TestModel();
        return model.AddScene(model.AddGroup(
            "Scaler",
            model.AddBox("Paving", new(0, -0.5f, 0), new(70, 1, 60), model.AddMaterial("Stone", new Color(0.88f, 0.87f, 0.84f))),
            model.AddBox("Tower", new(12, 8, 0), new(6, 16, 6), model.AddMaterial("Brick", new Color(0.8f, 0.35f, 0.25f))),
            model.AddBox("Hall", new(-12, 3, -12), new(16, 6, 10), model.AddMaterial("Slate", new Color(0.25f, 0.45f, 0.75f))),
            model.AddSun(new Vector3(1, -1.2f, 0)))).ToBytes();
    }
}
