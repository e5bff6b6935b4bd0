using System.Text.Json.Nodes;

namespace Stage;

/// <summary>A file's content in Stage's own terms, checked and ready to be built into scenes.</summary>
/// <param name="Scenes">The roots of each scene.</param>
internal sealed record ImportedModel(ImportedNode[][] Scenes, List<StageObject> Assets);

internal sealed record ImportedMesh(Mesh Mesh, Material[] Materials);

internal sealed class ImportedNode
{
    public required int Index { get; init; }

    public required string Name { get; init; }

    public required (Vector3 Position, Quaternion Rotation, Vector3 Scale) Placement { get; init; }

    public required ImportedNode[] Children { get; init; }

    public ImportedMesh? Shape { get; init; }

    /// <summary>Whether the mesh is for ray casts and is not drawn.</summary>
    public bool IsCollider { get; init; }

    /// <summary>The indices of the nodes that bend the mesh.</summary>
    public int[] Bones { get; init; } = [];

    public Func<Light>? Light { get; init; }

    public bool HasCamera { get; init; }

    public JsonObject? Extras { get; init; }

    public AnimatorController? Animation { get; set; }
}
