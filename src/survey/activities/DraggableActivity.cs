/*
 * Shows one activity's picture and label, and reports a press with itself as the argument so that
 * the listener can read its Id. It does not move itself; its owner places it through Rectangle.
 */
using Stage;
using Stage.UI;

namespace Review.UI;

/// <summary>An activity's icon, which the user carries onto the 3D view.</summary>
public class DraggableActivity : Selectable
{
    public Label? Label;
    public Image? Picto;

    private RectTransform? rectangle;

    public event Action<DraggableActivity>? OnPointerGetDown;

    public string Id { get; set; } = "";

    /// <summary>
    /// Cast once on first use, which requires the transform to be a RectTransform.
    /// </summary>
    public RectTransform Rectangle => rectangle ??= (RectTransform)Transform;

    /// <param name="isActive">Has no effect on an icon.</param>
    public void InitializeItem(string id, string label, Sprite? picto, bool isActive, bool localized)
    {
        Id = id;
        if (Picto is not null)
        {
            Picto.Sprite = picto;
            // Without a sprite the picture's object is switched off.
            Picto.SceneObject.SetActive(picto is not null);
        }

        if (Label is null)
            return;

        Label.Text = label;
        // The label doubles as the translation term.
        if (localized)
            Label.GetComponent<LocalizedText>()?.Term = label;
    }

    public override void OnPointerDown(PointerEvent eventData)
    {
        base.OnPointerDown(eventData);
        OnPointerGetDown?.Invoke(this);
    }
}
