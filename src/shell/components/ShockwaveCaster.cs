using System.Reactive.Disposables;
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
        // The screen outlives a caster that is removed from it.
        if (GetComponentInParent<UserInterface>() is { } screen)
        {
            screen.AskTurningClose += OnAskTurningClose;
            Disposable.Create(() => screen.AskTurningClose -= OnAskTurningClose).AddTo(this);
        }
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
