using Stage;

namespace Orvelle.UI.Components;

/// <summary>Removes itself when it is created.</summary>
public class FastCaptureScreenshot : Component
{
    protected override void OnCreated() => Destroy();
}
