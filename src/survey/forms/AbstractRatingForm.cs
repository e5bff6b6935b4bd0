using Stage;
using Stage.UI;

namespace Review.Survey.UI;

/// <summary>A form of sliders, on which zero means "not rated", with names for the two ends of the scale.</summary>
public abstract class AbstractRatingForm : AbstractForm
{
    /// <summary>Holds the two labels. A row of a larger form has none.</summary>
    public SceneObject? headerLabels;

    public Label minLabel = null!;
    public Label maxLabel = null!;

    public void SetMinMaxLabel(string? minLabel, string? maxLabel)
    {
        if (headerLabels is null)
            return;

        this.minLabel.Text = minLabel ?? "";
        this.maxLabel.Text = maxLabel ?? "";
        headerLabels.SetActive(!string.IsNullOrEmpty(minLabel) || !string.IsNullOrEmpty(maxLabel));
    }

    protected static void ShowRating(Slider slider, float? stored) => slider.SetWithoutNotify(MathF.Round(stored ?? 0));
}
