using Stage;
using Stage.UI;

namespace General.UI;

/// <summary>Lifts its object's UI to a sorting order of its own while it is enabled.</summary>
public class SetCanvasOrder : Component
{
    public int SortOrderLevel;
    public bool AddRaycaster = true;

    /// <summary>On disabling, destroy the canvas and the raycaster instead of disabling them.</summary>
    public bool DestroyCanvas = true;

    private Canvas? canvas;
    private Raycaster? raycaster;

    protected override void OnEnabled()
    {
        canvas = GetComponent<Canvas>() ?? SceneObject.AddComponent<Canvas>();
        (canvas.EnabledSelf, canvas.OverrideSorting, canvas.SortOrder) = (true, true, SortOrderLevel);
        Canvas.ForceUpdate();
        raycaster = AddRaycaster ? GetComponent<Raycaster>() ?? SceneObject.AddComponent<Raycaster>() : null;
        raycaster?.EnabledSelf = true;
    }

    protected override void OnDisabled()
    {
        Retire(raycaster);
        Retire(canvas);
    }

    // At once, so that enabling again in the same frame does not pick up one that is about to go.
    private void Retire(Component? part)
    {
        if (DestroyCanvas)
            part?.DestroyNow();
        else
            part?.EnabledSelf = false;
    }
}
