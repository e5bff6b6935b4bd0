using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Orvelle.Common;
using Stage;
using Stage.Streams;
using Stage.UI;

namespace Orvelle.UiBinding;

/// <summary>An adapter for long lists: every item has an empty placeholder, and only those in view hold a row.</summary>
/// <remarks>
/// The layout group must size the placeholders, and the binder is called for them too. Rows are loaded on each scroll, and a
/// frame after the collection last changed; binding alone loads none.
/// </remarks>
public class DynamicListAdapter<T> : ListAdapter<T>
{
    /// <summary>Also loads what lies up to half a viewport beyond each edge.</summary>
    public bool expandVirtualViewport;

    private readonly ObjectPool<Transform> templatePool;
    private readonly ScrollView scrollRect;
    private readonly Canvas canvas;
    private readonly RectTransform viewport;

    /// <summary>By placeholder. Removing an entry returns its row to the pool and ends the row's binding.</summary>
    private readonly DisposableDictionary<Transform> loadedItems = new();

    public DynamicListAdapter(
        Transform layoutGroup, Transform template, ScrollView scrollRect, IReactiveCollection<T>? rxCollection = null)
        : this(layoutGroup, new TemplatePool(template, layoutGroup), scrollRect, rxCollection)
    {
    }

    protected DynamicListAdapter(
        Transform layoutGroup, ObjectPool<Transform> templatePool, ScrollView scrollRect,
        IReactiveCollection<T>? rxCollection = null)
        : base(layoutGroup, new PlaceHolderPool(), rxCollection)
    {
        (this.templatePool, this.scrollRect) = (templatePool, scrollRect);
        viewport = scrollRect.View;
        canvas = scrollRect.GetComponentInParent<Canvas>()!;
    }

    public override void Bind()
    {
        base.Bind();
        scrollRect.ValueChanged.AsObservable().Subscribe(_ => UpdateVisibility()).AddTo(subscriptions);
        Observable.Merge(
                Ticks(rxCollection.ObserveAdd()), Ticks(rxCollection.ObserveMove()), Ticks(rxCollection.ObserveRemove()),
                Ticks(rxCollection.ObserveReplace()), rxCollection.ObserveReset())
            .ThrottleFrame(1)
            .Subscribe(_ => UpdateVisibility())
            .AddTo(subscriptions);
        rxCollection.ObserveRemove().Subscribe(_ => UnloadPooledPlaceholders()).AddTo(subscriptions);
        rxCollection.ObserveReplace().Subscribe(e => Unload(childrens[e.Index].value)).AddTo(subscriptions);
        rxCollection.ObserveReset().Subscribe(_ => loadedItems.Clear()).AddTo(subscriptions);
    }

    protected override void Dispose(bool disposing)
    {
        loadedItems.Clear();
        base.Dispose(disposing);
        templatePool.Dispose();
    }

    private static IObservable<Unit> Ticks<TEvent>(IObservable<TEvent> events) => events.Select(_ => Unit.Default);

    private void UpdateVisibility()
    {
        // Placeholders that have not been laid out, as on a closed screen, all lie in one place and would all get a row.
        if (!scrollRect.EnabledInHierarchy)
            return;
        UiLayout.UpdateNow();

        var camera = canvas.Camera;
        var view = viewport.GetScreenRect(camera);
        if (expandVirtualViewport)
            view = new Rect(view.Center - view.Size, view.Size * 2);

        // Unloading comes first, so that the rows which leave serve those that enter.
        var entering = new List<int>();
        for (var i = 0; i < RowCount; i++)
        {
            var placeholder = (RectTransform)childrens[i].value;
            if (!placeholder.SceneObject.ActiveSelf)
                continue;
            if (!placeholder.GetScreenRect(camera).Overlaps(view))
                Unload(placeholder);
            else if (!loadedItems.ContainsKey(placeholder))
                entering.Add(i);
        }
        entering.ForEach(Load);
    }

    private void Load(int index)
    {
        var placeholder = childrens[index].value;
        var row = templatePool.Rent();
        var binding = Bind(row, index);
        row.SetParent(placeholder, keepWorldPose: false);
        row.Maximize();
        loadedItems[placeholder] = Disposable.Create(() =>
        {
            if (row.IsAlive())
                templatePool.Return(row);
            binding.Dispose();
        });
    }

    private void Unload(Transform placeholder) => loadedItems.Remove(placeholder);

    // The base has already put the removed item's placeholder away.
    private void UnloadPooledPlaceholders() =>
        loadedItems.Keys.Where(placeholder => !placeholder.SceneObject.ActiveSelf).ToList().ForEach(Unload);

    public class PlaceHolderPool : RowPool
    {
        protected override Transform CreateInstance() => new SceneObject("Placeholder", new RectTransform()).Transform;
    }
}
