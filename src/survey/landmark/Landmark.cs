using Stage;
using Stage.UI;

namespace Review.UI;

/// <summary>The marker of a landmark, with the name that the user gives it.</summary>
public class Landmark : Component
{
    public TextInput NameField = null!;

    private RectTransform? rectangle;

    public RectTransform Rectangle => rectangle ??= (RectTransform)Transform;

    public void SetValue(string? text) => NameField.Text = text ?? "";

    public string GetValue() => NameField.Text;
}
