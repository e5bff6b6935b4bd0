using Stage;
using Stage.UI;

namespace Orvelle.UI.Components;

/// <summary>A ring that fills with the progress. It waits while its screen is closed or closing.</summary>
public class RadialProgress : AbstractGauge
{
    public Image? progress;

    /// <summary>Turned to the end of the fill.</summary>
    public RectTransform? finalRoundedPoint;

    public RichLabel? progressText;
    public string progressTextSuffix = "";

    private IUserInterface? parentUserInterface;

    protected override void OnCreated() => parentUserInterface = GetComponentInParent<IUserInterface>();

    protected override void OnUpdate()
    {
        if (value == targetValue || !progress.IsAlive() || parentUserInterface?.IsClosed(true) == true)
            return;
        Approach();
        progress.FillAmount = value;
        finalRoundedPoint?.LocalEulerAngles = new Vector3(0, 0, -360 * value);
        progressText?.Text = $"{(int)(100 * value)}{progressTextSuffix}";
    }
}
