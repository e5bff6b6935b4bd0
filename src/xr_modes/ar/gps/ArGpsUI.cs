using System.Globalization;
using Orvelle.UI;
using Stage;
using Stage.UI;

namespace XR.UI;

public interface IArGpsUI : IUserInterface
{
    /// <summary>Shows the accuracy of the latest fix, in metres, and whether it reaches the limit.</summary>
    void SetPrecision(float value, float limit);
}

public class ArGpsUI : UserInterface, IArGpsUI
{
    public Label? text;

    public Color preciseColor = Color.White;
    public Color impreciseColor = Color.Red;

    /// <summary>An unknown accuracy compares false, and so shows as precise.</summary>
    public void SetPrecision(float value, float limit)
    {
        if (text is null)
            return;

        text.Text = value.ToString("0.00", CultureInfo.CurrentCulture) + "m";
        text.Color = value >= limit ? impreciseColor : preciseColor;
    }
}
