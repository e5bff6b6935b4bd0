using Stage;

namespace General;

/// <summary>Gives the camera a culling distance for each of the layers "LOD0", "LOD1" and so on that exists.</summary>
public class FrustrumOptims : Component
{
    public bool layerCullSpherical;
    public float[] lods = [100, 200, 400, 800];

    protected override void OnEnabled()
    {
        float[] distances = new float[LayerMask.LayerCount];
        for (int i = 0; i < lods.Length; i++)
        {
            if (LayerMask.NameToLayer($"LOD{i}") is >= 0 and var layer)
                distances[layer] = lods[i];
        }

        var camera = GetComponent<Camera>();
        camera?.LayerCullSpherical = layerCullSpherical;
        camera?.LayerCullDistances = distances;
    }

    protected override void OnDisabled() => GetComponent<Camera>()?.LayerCullDistances = new float[LayerMask.LayerCount];
}
