using Orvelle.States;
using Stage;

namespace Model.States;

/// <summary>The layer of a part of the model while it is shown and while it is hidden, by name.</summary>
public sealed record AssociatedLayer(string ShowLayer, string HideLayer);

/// <summary>The loaded model. Its roots are described in docs/models.md.</summary>
public class SharedModel : AbstractStateSharedData
{
    public List<Scene> LoadedScenes = [];

    /// <summary>The bundle's last scene, whose roots are the model.</summary>
    public Scene ModelScene = Scene.None;

    /// <summary>Half the diagonal of <see cref="ModelBounds"/>, in metres.</summary>
    public float ModelSize;

    public Bounds ModelBounds;
    public bool UsePostProcessing;

    /// <summary>Glass stays clear this many times farther away. The view modes set it.</summary>
    public float GlassesDistanceRatio = 1;

    /// <summary>Hides the far objects and the reflection probes at any distance. The view modes set it.</summary>
    public bool UseHardOptimization;

    /// <summary>Seconds between two passes over the glass and the far objects.</summary>
    public float OptimizationUpdateLoop = 0.33f;

    public List<AssociatedLayer>? ModelLayersConfig;
    public SceneObject? ModelRoot;
    public SceneObject? GroundRoot;
    public SceneObject? MasksRoot;

    /// <summary>Inactive, but for the time that somebody casts rays against it.</summary>
    public SceneObject? CollidersRoot;

    public List<Vector3>? POIs;

    /// <summary>Set when the model has been prepared; whoever starts the next load clears it.</summary>
    public bool IsLoaded;
}
