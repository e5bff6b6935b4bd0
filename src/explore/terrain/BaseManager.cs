/*
 * Makes an unlit material in the chosen colour at creation and gives it to the renderer beside it.
 */
using Stage;

namespace TerrainMaps;

/// <summary>Colours the plate under the terrain.</summary>
public class BaseManager : Component
{
    private const int BaseQueue = 200;

    public Color color;

    public Material? baseMaterial { get; private set; }

    protected override void OnCreated()
    {
        // Frees the material made by an earlier run before its reference is overwritten.
        baseMaterial?.DestroyNow();
        baseMaterial = new Material(Shader.UnlitColor) { Color = color, RenderQueue = BaseQueue };
        GetComponent<MeshRenderer>()!.SharedMaterial = baseMaterial;
    }
}
