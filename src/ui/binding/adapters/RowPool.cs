using Stage;
using Stage.Streams;

namespace Orvelle.UiBinding;

/// <summary>A pool whose instances wait as the last children of their parent, behind the rows in use.</summary>
public abstract class RowPool : ObjectPool<Transform>
{
    protected override void OnBeforeReturn(Transform instance)
    {
        instance.SetAsLastSibling();
        base.OnBeforeReturn(instance);
    }
}
