using System.Diagnostics.CodeAnalysis;
using Stage;

namespace Orvelle.Animations;

internal static class CameraCopy
{
    /// <summary>Whether there is a camera to follow, after falling back on the main one.</summary>
    public static bool Find([NotNullWhen(true)] ref Camera? camera, bool useMainCamera)
    {
        if (useMainCamera && !camera.IsAlive())
            camera = Camera.Main;
        return camera.IsAlive();
    }

    public static void CopyOptics(this Camera camera, Camera from)
    {
        camera.NearClipPlane = from.NearClipPlane;
        camera.FarClipPlane = from.FarClipPlane;
        camera.FieldOfView = from.FieldOfView;
        camera.Viewport = from.Viewport;
        camera.ProjectionMatrix = from.ProjectionMatrix;
    }
}
