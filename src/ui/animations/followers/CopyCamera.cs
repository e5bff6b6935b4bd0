using Orvelle.Animations;
using Stage;

/// <summary>Gives the object's camera the optics of another.</summary>
public class CopyCamera : Component
{
    public Camera? copyCamera;

    /// <summary>Whether the main camera is copied when none is set.</summary>
    public bool useMainCamera;

    private Camera thisCamera = null!;

    protected override void OnCreated() => thisCamera = SceneObject.GetComponent<Camera>()!;

    /// <summary>Without a camera of its own there is nothing to set.</summary>
    protected override void OnStart()
    {
        if (!thisCamera.IsAlive())
            Destroy();
    }

    protected override void OnLateUpdate()
    {
        if (CameraCopy.Find(ref copyCamera, useMainCamera))
            thisCamera.CopyOptics(copyCamera);
    }
}
