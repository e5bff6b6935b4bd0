using Stage;

namespace General;

/// <summary>Adds the touch input to its object unless a loaded scene has it already, and removes itself.</summary>
public class AutoDisablingTouch : Component
{
    protected override void OnCreated()
    {
        if (Scenes.FindComponent<TouchInput>() is null)
            SceneObject.AddComponent<TouchInput>();

        Destroy();
    }
}
