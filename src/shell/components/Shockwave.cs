using Stage;
using Stage.UI;

namespace Fx;

/// <summary>A ring that grows and fades behind its siblings, then destroys its object.</summary>
public class Shockwave : Component
{
    public float Scale = 1;

    /// <summary>The wave lives ten seconds divided by this.</summary>
    public float AnimationSpeed = 3;

    public Curve ScaleCurve = null!;
    public Curve OpacityCurve = null!;
    public Image image = null!;

    private float startTime;

    public void UpdateOnTime(float t)
    {
        Transform.LocalScale = Vector3.One * (ScaleCurve.Evaluate(t) * Scale);
        image.Color = image.Color.WithAlpha(OpacityCurve.Evaluate(t));
    }

    protected override void OnCreated()
    {
        startTime = Time.Now;
        Transform.SetAsFirstSibling();
        UpdateOnTime(0);
    }

    protected override void OnUpdate()
    {
        float t = (Time.Now - startTime) * AnimationSpeed / 10;
        UpdateOnTime(t);
        if (t > 1)
            SceneObject.Destroy();
    }
}
