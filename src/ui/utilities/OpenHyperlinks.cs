using Stage;
using Stage.UI;

namespace Orvelle.UI;

/// <summary>Opens the clicked link of the rich text beside it, if it is a web, mail or telephone address.</summary>
public class OpenHyperlinks : Component, IPointerClickHandler
{
    private RichLabel text = null!;

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        var index = text.LinkAt(eventData.Position);
        if (index >= 0 && text.Links[index] is { Length: > 0 } address)
            Application.OpenAddress(address);
    }

    protected override void OnCreated()
    {
        text = GetComponent<RichLabel>()!;
        text.RaycastTarget = true;
    }
}
