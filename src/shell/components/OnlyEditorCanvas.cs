using Stage;

namespace General.UI;

/// <summary>Marks an object that is only an aid for authoring: it never reaches the first frame.</summary>
public class OnlyEditorCanvas : Component
{
    protected override void OnCreated() => SceneObject.Destroy();
}
