namespace Stage.Maps;

/// <summary>The squares that show the tiles, reused from one layout to the next.</summary>
internal sealed class TileQuads(SceneObject parent) : IDisposable
{
    private readonly Mesh plane = Primitives.Plane();
    private readonly List<MeshRenderer> quads = [];
    private int used;

    /// <param name="area">In the parent's x and z.</param>
    /// <param name="part">Of the texture.</param>
    /// <param name="isOverlay">Drawn over the others.</param>
    public void Show(Texture2D texture, Rect area, Rect part, bool isOverlay = false)
    {
        if (used == quads.Count)
            quads.Add(parent.AddChild("Tile").AddMesh(plane, NewMaterial()));

        var quad = quads[used++];
        quad.EnabledSelf = true;
        quad.SceneObject.Layer = parent.Layer;
        quad.Transform.LocalPosition = new Vector3(area.Center.x, 0, area.Center.y);
        quad.Transform.LocalScale = new Vector3(area.width, 1, area.height);

        var material = quad.SharedMaterial!;
        material.MainTexture = texture;
        material.SetTextureOffset(ShaderProperty.MainTexture, new Vector2(part.x, part.y));
        material.SetTextureScale(ShaderProperty.MainTexture, part.Size);
        material.RenderQueue = RenderQueues.Background + (isOverlay ? 1 : 0);
    }

    /// <summary>Hides the squares that were not shown since the last call.</summary>
    public void Finish()
    {
        foreach (var quad in quads.Skip(used))
            quad.EnabledSelf = false;
        used = 0;
    }

    public void Dispose()
    {
        plane.DestroyNow();
        foreach (var quad in quads)
            quad.SharedMaterial!.DestroyNow();
    }

    // Tiles come first and leave no depth, so that whatever is laid flat on the map shows over it.
    private static Material NewMaterial()
    {
        var material = new Material(Shader.UnlitTexture);
        material.SetInt(ShaderProperty.DepthWrite, 0);
        return material;
    }
}
