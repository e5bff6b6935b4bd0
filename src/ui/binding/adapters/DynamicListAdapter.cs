using Stage;
using Stage.Streams;
using Stage.UI;

namespace Orvelle.UiBinding;

/// <summary>The authored parts of a long list in a scroll view.</summary>
[Serializable]
public class DynamicListAdapter : ListAdapter
{
    public ScrollView scrollRect = null!;

    public override ListAdapter<T> Create<T>(
        Func<Transform, int, T, IDisposable?>? binder, IReactiveCollection<T>? rxCollection = null) =>
        Start(new DynamicListAdapter<T>(layoutGroup, template, scrollRect, rxCollection), binder);
}
