using Stage;

namespace Orvelle.Common;

/// <summary>Marks an object that is only needed when its scene runs on its own.</summary>
public sealed class DisableIfAdditiveSceneMB : Component
{
    protected override void OnCreated()
    {
        if (SceneObject.Scene != Scenes.Active)
            SceneObject.SetActive(false);
    }
}
