/*
 * Deforms a copy of the skinned mesh in code and hands it to the mesh collider. OnStart builds the
 * copy and groups the vertex influences by bone, with each position already moved into bone space.
 * UpdateCollisionMesh then carries these through the current bone matrices and sums them in
 * newVert, a buffer reused between refreshes. OnUpdate asks for this through Refresh, and the copy
 * is destroyed with the component.
 */
using Stage;

namespace Orvelle.Animations;

/// <summary>Keeps the mesh collider of a skinned mesh in step with its bones, a few times a second.</summary>
public class SkinnedMeshRefresh : Component
{
    /// <summary>The least seconds between two refreshes.</summary>
    public float refreshRate = 0.15f;

    private float lastRefresh;
    private CWeightList[] nodeWeights = [];
    private Vector3[] newVert = [];
    private Mesh? mesh;

    /// <summary>Only stored; the timing follows <see cref="refreshRate"/>.</summary>
    public float RefreshRate { get; set; }

    private SkinnedMeshRenderer? SkinnedRender => field ??= SceneObject.GetComponent<SkinnedMeshRenderer>();

    private MeshCollider? AnimatedCollider => field ??= SceneObject.GetComponent<MeshCollider>();

    public void Refresh()
    {
        lastRefresh = Time.Now;
        UpdateCollisionMesh();
    }

    protected override void OnStart()
    {
        if (SkinnedRender?.SharedMesh is not { } source || AnimatedCollider is null)
        {
            Destroy();
            return;
        }

        mesh = new Mesh { Vertices = [.. source.Vertices], Uv = source.Uv, Triangles = source.Triangles };
        newVert = new Vector3[source.VertexCount];
        // Keeps the order of Bones, because the bone weights refer to bones by their index there.
        nodeWeights = [.. SkinnedRender.Bones.Select(bone => new CWeightList(bone, []))];
        for (int index = 0; index < source.BoneWeights.Length; index++)
        {
            for (int slot = 0; slot < 4; slot++)
            {
                // A slot of weight 0 would add nothing to the sum, so it gets no entry.
                var (bone, weight) = source.BoneWeights[index][slot];
                if (weight != 0)
                    nodeWeights[bone].weights.Add(new(index, source.BindPoses[bone].MultiplyPoint3x4(source.Vertices[index]), weight));
            }
        }

        UpdateCollisionMesh();
    }

    protected override void OnUpdate()
    {
        if (Time.Now - lastRefresh > refreshRate)
            Refresh();
    }

    protected override void OnDestroyed() => mesh?.Destroy();

    private void UpdateCollisionMesh()
    {
        // Refresh is public, so it can be called before OnStart has built the mesh.
        if (mesh is null || !AnimatedCollider.IsAlive())
            return;

        // The loop adds to what is there, so the last sums must go first. A vertex weighted 0.75
        // and 0.25 ends at 0.75 of the first bone's place plus 0.25 of the second's.
        Array.Clear(newVert);
        foreach (var (bone, weights) in nodeWeights)
        {
            var boneToWorld = bone.LocalToWorldMatrix;
            foreach (var (index, localPosition, weight) in weights)
                newVert[index] += boneToWorld.MultiplyPoint3x4(localPosition) * weight;
        }

        // The sums are in world space, while the mesh needs them in this object's space.
        var toLocal = Transform.WorldToLocalMatrix;
        foreach (ref var vertex in newVert.AsSpan())
            vertex = toLocal.MultiplyPoint3x4(vertex);

        mesh.Vertices = newVert;
        mesh.RecalculateBounds();
        AnimatedCollider.SharedMesh = mesh;
    }

    /// <param name="localPosition">The vertex in the bone's space, at rest.</param>
    private readonly record struct CVertexWeight(int index, Vector3 localPosition, float weight);

    private sealed record CWeightList(Transform transform, List<CVertexWeight> weights);
}
