using Orvelle.UI;
using Stage;

namespace Fx;

/// <summary>Casts waves at a steady rate, and a large, fast one when its screen starts to close.</summary>
public class ShockwaveCaster : Component
{
    /// <summary>Carries a <see cref="Shockwave"/>.</summary>
    public SceneObject template = null!;

    /// <summary>Seconds between waves.</summary>
    public float tick;

    private float nextCast;

    public SceneObject Cast() => template.Instantiate(Transform);

    public void CastCustom(float scale, float speed)
    {
        var wave = Cast().GetComponent<Shockwave>()!;
        (wave.Scale, wave.AnimationSpeed) = (scale, speed);
    }

    protected override void OnCreated()
    {
        Cast();
        GetComponentInParent<UserInterface>()?.AskTurningClose += OnAskTurningClose;
    }

    protected override void OnUpdate()
    {
        if (nextCast >= Time.Now)
            return;

        nextCast = Time.Now + tick;
        Cast();
    }

    private void OnAskTurningClose() => CastCustom(scale: 10, speed: 12);
}
