/*
 * Checks how a glass cell copies materials, blends the copies towards a far colour, and decides
 * which points lie inside it. Each test builds its own GlassArea at the origin, so no state passes
 * between tests. Copies must be made before a blend, since Blend works on a copy by its index.
 */
using General;
using Model.States;
using Stage;

namespace Agorion.Explore.Tests;

public class GlassAreaTests
{
    private static readonly Color Far = new(0.2f, 0.4f, 0.6f, 1);

    private static Material Glass(string name, BlendMode mode)
    {
        var material = new Material(Shader.Standard) { Name = name };
        material.SetColor(MaterialProperties.Color, new Color(1, 1, 1, 0.2f));
        material.SetInt(MaterialProperties.Mode, (int)mode);
        StandardShaderUtils.ChangeRenderMode(material, mode);
        return material;
    }

    [Fact]
    public void A_cell_makes_one_copy_of_each_material_and_remembers_how_it_was()
    {
        var area = new GlassArea(Vector3.Zero);
        var (window, dome) = (Glass("Window", BlendMode.Transparent), Glass("Dome", BlendMode.Fade));
        Assert.Equal(0, area.Count);

        var first = area.CopyOf(window, 3);
        // Asking again with the same material hands back the first copy, so three calls leave a
        // Count of 2.
        Assert.Same(first, area.CopyOf(window, 3));
        var second = area.CopyOf(dome, 3);

        Assert.NotSame(window, first);
        Assert.Equal(["WindowCopy3", "DomeCopy3"], area.Materials.Select(copy => copy.Name));
        Assert.Equal([window, dome], area.OriginalMaterials);
        Assert.Equal([BlendMode.Transparent, BlendMode.Fade], area.Mode);
        Assert.Equal(new Color(1, 1, 1, 0.2f), area.Colors[1]);
        Assert.NotSame(first, second);
        Assert.Equal(2, area.Count);
    }

    /// <summary>
    /// Red runs from 1 to 0.2 and alpha from 0.2 to 1, both in a straight line: at 0.5 each is 0.6,
    /// and at 0.99 red is 1 - 0.8 * 0.99 = 0.208.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.2f, false)]
    [InlineData(0.5f, 0.6f, 0.6f, false)]
    [InlineData(0.99f, 0.208f, 0.992f, false)]
    [InlineData(1, 0.2f, 1, true)]
    public void Glass_takes_the_far_colour_with_distance_and_is_opaque_only_at_the_end(
        float farness, float red, float alpha, bool opaque)
    {
        var area = new GlassArea(Vector3.Zero);
        var copy = area.CopyOf(Glass("Window", BlendMode.Transparent), 0);

        area.Blend(0, Far, farness);

        var color = copy.GetColor(MaterialProperties.Color);
        Assert.Equal(red, color.r, 0.001f);
        Assert.Equal(alpha, color.a, 0.001f);
        // An alpha of 0.992 still draws in the transparent queue; the copy moves to the geometry
        // queue when farness reaches 1.
        Assert.Equal(opaque ? RenderQueues.Geometry : RenderQueues.Transparent, copy.RenderQueue);
    }

    /// <summary>
    /// A size of 10 around the origin reaches 5 each way, and the bound itself is excluded: 4.99 is
    /// inside, 5 is not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(4.99f, -4.99f, 4.99f, true)]
    [InlineData(5, 0, 0, false)]
    [InlineData(0, -5, 0, false)]
    [InlineData(0, 0, 7, false)]
    public void A_point_on_a_face_belongs_to_no_cell(float x, float y, float z, bool inside) =>
        Assert.Equal(inside, new GlassArea(Vector3.Zero).Contains(new Vector3(x, y, z), 10));
}
