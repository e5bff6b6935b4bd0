using General;
using Stage;

namespace Model.States;

/// <summary>A cubic cell of the glass grid. Its four lists run in parallel, one entry for each of the bundle's materials.</summary>
public sealed class GlassArea(Vector3 pivot)
{
    /// <summary>The cell's centre.</summary>
    public Vector3 Pivot { get; } = pivot;

    // Most cells of a large site hold no glass, and a grid takes up to a hundred thousand: a cell's lists are made when asked
    // for, or at its first copy.
    private List<Material>? originalMaterials;
    private List<Material>? materials;
    private List<Color>? colors;
    private List<BlendMode>? mode;

    public List<Material> OriginalMaterials => originalMaterials ??= [];

    /// <summary>The cell's own copies, with which its renderers draw.</summary>
    public List<Material> Materials => materials ??= [];

    public List<Color> Colors => colors ??= [];

    public List<BlendMode> Mode => mode ??= [];

    /// <summary>How many copies the cell holds, read without making its lists.</summary>
    public int Count => materials?.Count ?? 0;

    /// <summary>A point on a face belongs to no cell.</summary>
    public bool Contains(Vector3 point, float edge)
    {
        var offset = point - Pivot;
        return MathF.Max(MathF.Abs(offset.x), MathF.Max(MathF.Abs(offset.y), MathF.Abs(offset.z))) < edge / 2;
    }

    /// <summary>The copy of a material, made on first request.</summary>
    public Material CopyOf(Material original, int cellIndex)
    {
        if ((originalMaterials?.IndexOf(original) ?? -1) is >= 0 and var known)
            return Materials[known];

        var copy = new Material(original) { Name = $"{original.Name}Copy{cellIndex}" };
        OriginalMaterials.Add(original);
        Materials.Add(copy);
        Colors.Add(copy.GetColor(MaterialProperties.Color));
        Mode.Add((BlendMode)copy.GetInt(MaterialProperties.Mode));
        return copy;
    }

    /// <param name="farness">From 0, the glass as it was made, to 1, opaque in the far colour.</param>
    public void Blend(int index, Color farColor, float farness)
    {
        Materials[index].SetColor(MaterialProperties.Color, Color.Lerp(Colors[index], farColor, farness));
        StandardShaderUtils.ChangeRenderMode(Materials[index], farness >= 1 ? BlendMode.Opaque : Mode[index]);
    }
}
