using Stage;

namespace TerrainMaps;

/// <summary>Makes its object invisible, and hides the terrain behind it.</summary>
public class MaskManager : Component
{
    private const int MaskQueue = 50;

    public Material? maskMaterial { get; private set; }

    protected override void OnCreated()
    {
        maskMaterial?.DestroyNow();
        maskMaterial = new Material(Shader.DepthMask) { RenderQueue = MaskQueue };
        GetComponent<MeshRenderer>()!.SharedMaterial = maskMaterial;
    }
}
