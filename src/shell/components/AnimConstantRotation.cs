using Orvelle.UI;
using Stage;

namespace General.UI;

/// <summary>Turns its object, unless it belongs to a screen that is closed or closing.</summary>
public class AnimConstantRotation : Component
{
    /// <summary>Degrees a second about the own axes.</summary>
    public Vector3 rotationParameter;

    private IUserInterface? parentUserInterface;

    protected override void OnCreated() => parentUserInterface = GetComponentInParent<IUserInterface>();

    protected override void OnUpdate()
    {
        if (parentUserInterface?.IsClosed(true) != true)
            Transform.Rotate(rotationParameter * Time.DeltaTime);
    }
}
