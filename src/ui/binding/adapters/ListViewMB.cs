using Stage;
using Stage.UI;

namespace Orvelle.UiBinding;

/// <summary>The authored parts of a list, as a component.</summary>
public class ListViewMB : Component
{
    public Transform layoutGroup = null!;
    public Transform template = null!;
    public SceneObject? empty;
    public ScrollView? scrollRect;
}
