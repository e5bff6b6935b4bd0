/*
 * Builds a scene's objects in passes over the imported nodes. Place first makes the whole tree of
 * bare objects and records each under its node index; Furnish then adds meshes, lights, cameras,
 * animators and extras. The order matters because a skinned mesh may name bones that come later in
 * the tree. Enclose runs last, when the mesh colliders it measures exist.
 */
namespace Stage;

/// <summary>Makes the objects of one imported scene, inside the build of that scene.</summary>
internal static class ModelBuilder
{
    public static void Build(ImportedNode[] roots)
    {
        var made = new Dictionary<int, (ImportedNode Node, SceneObject Object)>();
        var rootObjects = Array.ConvertAll(roots, root => Place(root, null, made));
        // A bone outside this scene has no entry, and the mesh's own transform stands in for it,
        // so the bone list keeps its length and order.
        foreach (var (node, target) in made.Values)
            Furnish(target, node, bone => made.GetValueOrDefault(bone).Object?.Transform ?? target.Transform);

        foreach (var root in rootObjects.Where(root => root.Name == ModelImporter.CollidersRoot))
            Enclose(root);
    }

    private static SceneObject Place(ImportedNode node, Transform? parent, Dictionary<int, (ImportedNode, SceneObject)> made)
    {
        var target = new SceneObject(node.Name);
        var transform = target.Transform;
        // The parent comes first, and the placement is then written as local values relative to
        // it.
        transform.SetParent(parent, keepWorldPose: false);
        (transform.LocalPosition, transform.LocalRotation, transform.LocalScale) = node.Placement;
        made[node.Index] = (node, target);
        foreach (var child in node.Children)
            Place(child, transform, made);
        return target;
    }

    private static void Furnish(SceneObject target, ImportedNode node, Func<int, Transform> findBone)
    {
        if (node.Shape is var (mesh, materials))
        {
            // The collider test comes before the skin test, so a collider is not drawn even if its
            // mesh has bind poses.
            if (node.IsCollider)
                target.Add(new MeshCollider { SharedMesh = mesh });
            else if (mesh.BindPoses.Length > 0)
                target.Add(new SkinnedMeshRenderer
                {
                    SharedMesh = mesh,
                    SharedMaterials = materials,
                    Bones = [.. node.Bones.Select(findBone)],
                });
            else
                target.AddMesh(mesh, materials);
        }

        if (node.Light is { } makeLight)
            target.Add(makeLight());

        // A file's camera must not take the window over, not even for a frame.
        if (node.HasCamera)
            target.Add(new Camera { EnabledSelf = false });
        if (node.Animation is { } controller)
            target.Add(new Animator { Controller = controller });
        if (node.Extras is { } extras)
            ModelExtras.Apply(target, extras);
    }

    /// <summary>Gives the root a box around all meshes, as its one collider: that is what the model is measured by.</summary>
    private static void Enclose(SceneObject root)
    {
        Bounds? box = null;
        foreach (var collider in root.GetComponentsInChildren<MeshCollider>())
        {
            // Goes from the collider's space through the world into the root's, where the box is
            // defined.
            var part = collider.SharedMesh!.Bounds.TransformedBy(
                root.Transform.WorldToLocalMatrix * collider.Transform.LocalToWorldMatrix);
            // The first part is joined with itself, so the box does not stretch to the origin.
            part.Encapsulate(box ?? part);
            box = part;
        }

        // The root's own mesh collider moves to a child, which leaves the root itself to the box.
        if (root.GetComponent<MeshCollider>() is { } own)
        {
            root.AddChild(own.SharedMesh!.Name, new MeshCollider { SharedMesh = own.SharedMesh });
            own.DestroyNow();
        }

        // Without mesh colliders the box has zero size.
        root.Add(new BoxCollider { Center = box?.Center ?? default, Size = box?.Size ?? default });
    }
}
