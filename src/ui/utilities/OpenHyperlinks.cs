using Stage;
using Stage.UI;

namespace Orvelle.UI;

/// <summary>
/// Opens the clicked link of the rich text beside it, if it is a web, mail or telephone address. Texts link "www." addresses
/// without a scheme; those open as https.
/// </summary>
/// <remarks>Without a rich text on its object it removes itself.</remarks>
public class OpenHyperlinks : Component, IPointerClickHandler
{
    private RichLabel? text;

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (text is null)
            return;

        var index = text.LinkAt(eventData.Position);
        if (index >= 0 && text.Links[index] is { Length: > 0 } address)
            Application.OpenAddress(address.StartsWith("www.", StringComparison.OrdinalIgnoreCase) ? "https://" + address : address);
    }

    protected override void OnCreated()
    {
        text = GetComponent<RichLabel>();
        if (text is null)
        {
            Destroy();
            return;
        }

        text.RaycastTarget = true;
    }
}
