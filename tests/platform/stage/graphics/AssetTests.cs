/*
 * Checks what textures, materials and trails keep, share and give up. The texture tests send
 * pixels through PNG and back, or offer bytes that cannot be decoded; the others build scene
 * objects under a StageDriver and compare their state after changes or frames.
 */
using SkiaSharp;

namespace Stage.Tests;

public class AssetTests
{
    [Fact]
    public void Pixel_rows_count_from_the_bottom_and_survive_png()
    {
        using var stage = new StageDriver();
        Color32[] rows = [new(255, 0, 0), new(10, 200, 30, 40)];
        var texture = new Texture2D(1, 2);
        texture.SetPixels32(rows);

        var file = texture.EncodeToPng();
        var copy = new Texture2D();

        // Skia counts rows from the top and the texture from the bottom, so the red of index 0 is
        // found at y = 1 of the two rows.
        Assert.Equal(SKColors.Red, SKBitmap.Decode(file).GetPixel(0, 1));
        Assert.True(copy.LoadImage(file));
        Assert.Equal(rows, copy.GetPixels32());
    }

    [Fact]
    public void A_failed_decode_leaves_the_texture_as_it_was()
    {
        using var stage = new StageDriver();
        var noise = new Texture2D(64, 64);
        noise.SetPixels32([.. Enumerable.Range(0, 64 * 64).Select(i => new Color32((byte)(i * i), (byte)(i * i >> 5), 0))]);
        var file = noise.EncodeToPng();
        var texture = new Texture2D();

        Assert.All<byte[]>([[], [1, 2, 3], file[..(file.Length / 2)]], bad => Assert.False(texture.LoadImage(bad)));
        // A new texture has no width, and none of the three bad inputs, empty, garbage or half a
        // file, may have given it one.
        Assert.Equal(0, texture.Width);
    }

    [Fact]
    public void A_renderers_own_material_leaves_the_shared_one_and_its_copies_alone()
    {
        using var stage = new StageDriver();
        var shared = new Material(Shader.Standard) { Name = "Brick" };
        var original = new SceneObject().AddMesh(Primitives.Cube(), shared);

        original.Material.Color = Color.Red;
        // The copy is made once the original already has its own red material, so blue on the copy
        // would show in the original if the two shared it.
        var copy = original.Instantiate();
        copy.Material.Color = Color.Blue;

        Assert.Equal([Color.White, Color.Red, Color.Blue], [shared.Color, original.Material.Color, copy.Material.Color]);
        Assert.Equal("Brick", copy.Material.Name);
    }

    [Fact]
    public void A_trail_follows_its_object_and_ends_it_once_faded()
    {
        using var stage = new StageDriver();
        var trail = new SceneObject().Add(new TrailRenderer { Lifetime = 0.5f, AutoDestruct = true });
        for (var i = 0; i <= 5; i++)
        {
            trail.Transform.Position = Vector3.Right * i;
            stage.Step();
        }

        // Six frames at 60 a second take 0.1 s, within the lifetime of 0.5 s, so the trail still
        // reaches from x = 0 to x = 5. The 0.6 s that follow outlast it.
        Assert.Equal(5, trail.Bounds.Size.x, 0.001f);
        stage.Advance(0.6f);
        Assert.False(trail.IsAlive());
    }
}
