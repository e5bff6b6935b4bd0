using System.Numerics;
using Agorion.LocalBackend.Town;

namespace Agorion.LocalBackend.Modelling;

internal enum PartRole
{
    /// <summary>Part of the project.</summary>
    Project,

    /// <summary>Part of the project, and walked on.</summary>
    Ground,

    /// <summary>A building that stands there today.</summary>
    Existing,
}

/// <summary>One node of the model's file, and so one draw call for each finish in it.</summary>
internal sealed record Part(string Name, PartRole Role, Mesh Mesh);

/// <summary>A project on its site, in the site's frame.</summary>
internal sealed class Model
{
    /// <summary>Towards the sun, which stands in the south-west.</summary>
    public static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.5f, -0.62f, 0.72f));

    public Model(Site site)
    {
        Site = site;
        foreach (var (number, quarter) in Neighbours.Between(site, 0, site.Surroundings).Index())
            Parts.Add(new Part($"Neighbours {number + 1}", PartRole.Existing, quarter));
    }

    public Site Site { get; }

    public List<Part> Parts { get; } = [];

    /// <summary>Where a walk may begin.</summary>
    public List<Vector2> Starts { get; } = [];

    /// <summary>The height of the water that mirrors the scene in pictures, if there is any.</summary>
    public float? WaterLevel { get; set; }

    public Random Random { get; } = new(7);

    public IEnumerable<Triangle> Triangles => Parts.SelectMany(part => part.Mesh.Triangles);

    /// <summary>The mesh of the part with this name, which is added when there is none.</summary>
    public Mesh this[string name, PartRole role = PartRole.Project]
    {
        get
        {
            if (!Parts.Exists(part => part.Name == name))
                Parts.Add(new Part(name, role, new Mesh()));
            return Parts.First(part => part.Name == name).Mesh;
        }
    }

    public Mesh Ground => this["Ground surface", PartRole.Ground];
}
