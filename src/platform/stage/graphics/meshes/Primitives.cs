/*
 * Builds small meshes in code and attaches meshes to scene objects. The flat shapes go through one
 * private builder that lays four vertices for each face normal, while the sphere computes its own
 * grid. Nothing is cached, so a caller that wants one mesh on many objects must keep it and pass
 * it to AddMesh each time.
 */
namespace Stage;

/// <summary>Simple meshes, one unit across and centred on the origin. Each call makes a new mesh.</summary>
public static class Primitives
{
    /// <summary>Upright, seen from -z.</summary>
    public static Mesh Quad() => Faces("Quad", 0, Vector3.Back);

    /// <summary>Level, seen from above.</summary>
    public static Mesh Plane() => Faces("Plane", 0, Vector3.Up);

    public static Mesh Cube() =>
        Faces("Cube", 0.5f, Vector3.Right, Vector3.Left, Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back);

    public static Mesh Sphere(int segments = 24)
    {
        var rings = segments / 2;
        var uv = new List<Vector2>();
        var triangles = new List<int>();
        for (var ring = 0; ring <= rings; ring++)
        {
            // Both loops run one past the last cell. The extra column repeats the positions of the
            // first with u = 1 instead of 0, so the texture closes at the seam; 24 segments give
            // 13 x 25 = 325 vertices.
            for (var segment = 0; segment <= segments; segment++)
            {
                var here = uv.Count;
                var above = here + segments + 1;
                uv.Add(new Vector2((float)segment / segments, (float)ring / rings));
                if (ring < rings && segment < segments)
                    triangles.AddRange([here, above, above + 1, here, above + 1, here + 1]);
            }
        }

        // Turning a unit vector keeps its length, so these serve as normals and, halved, as
        // positions.
        var normals = uv.Select(at => Quaternion.Euler(90 - 180 * at.y, -360 * at.x, 0) * Vector3.Forward).ToArray();
        return new Mesh
        {
            Name = "Sphere",
            Vertices = Array.ConvertAll(normals, normal => normal * 0.5f),
            Normals = normals,
            Uv = [.. uv],
            Triangles = [.. triangles],
        };
    }

    /// <summary>Gives the object a mesh filter and a renderer.</summary>
    public static MeshRenderer AddMesh(this SceneObject owner, Mesh mesh, params Material?[] materials)
    {
        // The renderer looks for the filter on its own object, so both must go on the same owner.
        owner.Add(new MeshFilter { SharedMesh = mesh });
        return owner.Add(new MeshRenderer { SharedMaterials = materials });
    }

    private static Mesh Faces(string name, float distance, params Vector3[] normals)
    {
        Vector2[] corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        // Offset by four for each face: the second gets 4, 5, 6, 4, 6, 7.
        int[] quad = [0, 1, 2, 0, 2, 3];
        return new Mesh
        {
            Name = name,
            Vertices = [.. normals.SelectMany(normal => corners.Select(corner => normal * distance + Across(normal, corner)))],
            Normals = [.. normals.SelectMany(normal => corners.Select(_ => normal))],
            Uv = [.. normals.SelectMany(_ => corners)],
            Triangles = [.. Enumerable.Range(0, normals.Length).SelectMany(face => quad.Select(index => face * 4 + index))],
        };

        static Vector3 Across(Vector3 normal, Vector2 corner)
        {
            // A vertical normal is parallel to Up and their cross product would be zero, so level
            // faces use Forward instead.
            var up = normal.y == 0 ? Vector3.Up : Vector3.Forward;
            return Vector3.Cross(normal, up) * (corner.x - 0.5f) + up * (corner.y - 0.5f);
        }
    }
}
