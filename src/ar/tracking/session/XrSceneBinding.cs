using Stage;

namespace Orvelle.AugmentedReality.Tracking;

/// <summary>Gives <see cref="XrProvider"/> the scene that this is in. Without that the marker kit gets no pictures.</summary>
public sealed class XrSceneBinding : Component
{
    protected override void OnStart() => XrProvider.Instance.SetScene(SceneObject.Scene.Name);
}
