using Stage;
using Stage.UI;

namespace Orvelle.UI.Components;

/// <summary>A rating on a gradient track, made of two sliders that follow each other.</summary>
public class EmotionalToggleGroup : Component
{
    public const string GradientShaderName = "Custom/FastGradient";

    /// <summary>The sliders' lowest value, which stands for no answer.</summary>
    public const float Unanswered = -5;

    public Label label = null!;
    public Color colorGradient0;
    public Color colorGradient1;
    public List<Image> gradientImages = [];

    /// <summary>Holds the answer.</summary>
    public Slider sliderFloat = null!;

    /// <summary>Takes whole numbers, so moving it snaps the answer.</summary>
    public Slider sliderInt = null!;

    private Material? gradientMaterial;

    public float GetRate() => sliderFloat.Value;

    public void SetRate(float v) => sliderFloat.Value = v;

    public bool IsValide() => GetRate() > Unanswered;

    public void Reset() => SetRate(Unanswered);

    public void SetLabel(string? value) => label.Text = value;

    public void SetInteractable(bool value) => sliderFloat.Interactable = sliderInt.Interactable = value;

    protected override void OnCreated()
    {
        gradientMaterial = new Material(Shader.Find(GradientShaderName)!);
        gradientMaterial.SetFloat("_GradientMode", 1);
        gradientMaterial.SetColor("_Color", colorGradient0);
        gradientMaterial.SetColor("_Color2", colorGradient1);
        foreach (var image in gradientImages)
            image.Material = gradientMaterial;

        // The answer may have been set while the screen was still closed.
        sliderInt.SetWithoutNotify(sliderFloat.Value);
        sliderFloat.ValueChanged.AddListener(sliderInt.SetWithoutNotify);
        sliderInt.ValueChanged.AddListener(SetRate);
    }
}
