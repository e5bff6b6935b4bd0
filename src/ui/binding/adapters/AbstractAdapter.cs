using System.Reactive.Disposables;
using Orvelle.Common;
using Stage;
using Stage.Streams;

namespace Orvelle.UiBinding;

/// <summary>Shows a reactive collection as pooled rows, which stand first under a layout group and in the items' order.</summary>
/// <remarks>
/// It never writes the collection. Its own replace stream carries what users edit in rows with the default binding; its other
/// streams are silent. A reset deactivates every child of the layout group, so keep headers and the empty view outside it.
/// </remarks>
public abstract class AbstractAdapter<T> : AbstractReadOnlyReactiveCollection<T>
{
    protected readonly CompositeDisposable subscriptions = [];

    /// <summary>The rows with their bindings, and after them the children that the layout group had from the start.</summary>
    protected readonly DisposableList<Transform> childrens;

    protected readonly IReadOnlyReactiveCollection<T> rxCollection;

    private readonly ObjectPool<Transform> objectPool;
    private Func<Transform, int, T, IDisposable?>? binder;

    public AbstractAdapter(Transform layoutGroup, Transform template, IReadOnlyReactiveCollection<T>? rxCollection = null)
        : this(layoutGroup, new TemplatePool(template, layoutGroup), rxCollection)
    {
    }

    protected AbstractAdapter(
        Transform layoutGroup, ObjectPool<Transform> objectPool, IReadOnlyReactiveCollection<T>? rxCollection = null)
    {
        childrens = new DisposableList<Transform>(new TransformList(layoutGroup)).AddTo(subscriptions);
        this.objectPool = objectPool;
        this.rxCollection = rxCollection ?? new ReactiveCollection<T>();
    }

    public override int Count => rxCollection.Count;

    /// <summary>How many of the first entries of <see cref="childrens"/> are rows.</summary>
    protected int RowCount { get; private set; }

    public override T this[int index] => rxCollection[index];

    public override IEnumerator<T> GetEnumerator() => rxCollection.GetEnumerator();

    /// <summary>
    /// Makes one row ahead while the rows in use and those waiting are fewer than <paramref name="rows"/>, so that a
    /// collection of that many finds its rows made: called once a frame, it spreads their making over frames.
    /// </summary>
    /// <returns>False when there are rows enough, and nothing was made.</returns>
    public bool PrepareRow(int rows)
    {
        if (RowCount + objectPool.Count >= rows)
            return false;

        objectPool.Prepare();
        return true;
    }

    /// <summary>Applies to rows bound from now on. Null gives the default binding, by <see cref="Binder"/>.</summary>
    public void SetBinder(Func<Transform, int, T, IDisposable?>? binder) => this.binder = binder;

    /// <inheritdoc cref="SetBinder(Func{Transform, int, T, IDisposable?})"/>
    public void SetBinder(Func<Transform, T, IDisposable?>? binder) => SetBinder(IgnoringIndex(binder));

    /// <summary>Keeps the object active exactly while the collection is empty.</summary>
    public void AddEmptyView(SceneObject? empty)
    {
        if (!empty.IsAlive())
            return;
        rxCollection.ObserveCountChanged(notifyCurrentCount: true)
            .Subscribe(count => empty.SetActive(count == 0))
            .AddTo(subscriptions)
            .AddTo(empty);
    }

    /// <summary>Builds the rows and follows the collection. Call it once, when the binder is set.</summary>
    public virtual void Bind()
    {
        for (var i = 0; i < rxCollection.Count; i++)
            InsertRow(i, rxCollection[i]);
        rxCollection.ObserveAdd().Subscribe(e => InsertRow(e.Index, e.Value)).AddTo(subscriptions);
        rxCollection.ObserveReplace().Subscribe(e => RebindRow(e.Index, e.NewValue)).AddTo(subscriptions);
        rxCollection.ObserveRemove().Subscribe(e => RemoveRow(e.Index)).AddTo(subscriptions);
        rxCollection.ObserveMove().Subscribe(e => MoveRow(e.OldIndex, e.NewIndex)).AddTo(subscriptions);
        rxCollection.ObserveReset().Subscribe(_ => ClearRows()).AddTo(subscriptions);
    }

    internal static Func<Transform, int, T, IDisposable?>? IgnoringIndex(Func<Transform, T, IDisposable?>? binder) =>
        binder is null ? null : (row, _, item) => binder(row, item);

    protected virtual IDisposable Bind(Transform transform, int index) => Bind(transform, index, rxCollection[index]);

    protected virtual IDisposable Bind(Transform transform, int index, T value)
    {
        transform.SceneObject.Name = value!.ToString() ?? "";
        var handle = binder is null
            ? Binder.Bind(transform.SceneObject, value).Subscribe(edit => SetItem(IndexOfRow(transform) ?? index, edit))
            : binder(transform, index, value) ?? Disposable.Empty;
        transform.LocalScale = Vector3.One;
        transform.SceneObject.SetActive(true);
        return handle;
    }

    protected override void Dispose(bool disposing)
    {
        ReturnRows();
        subscriptions.Dispose();
        objectPool.Dispose();
        base.Dispose(disposing);
    }

    private void InsertRow(int index, T item)
    {
        var row = objectPool.Rent();
        var handle = Disposable.Empty;
        try
        {
            handle = Bind(row, index, item);
        }
        finally
        {
            // The item is in the collection even when its binder throws, and later events count it.
            childrens.Insert(index, new(row, handle));
            RowCount++;
        }
    }

    private void RebindRow(int index, T item)
    {
        var row = childrens[index].value;
        // The old binding ends before the new one begins.
        childrens[index] = Disposable<Transform>.Create(row);
        childrens[index] = new(row, Bind(row, index, item));
    }

    private void RemoveRow(int index)
    {
        var row = childrens[index].value;
        childrens.RemoveAt(index);
        RowCount--;
        objectPool.Return(row);
    }

    private void MoveRow(int oldIndex, int newIndex)
    {
        childrens.MovePair(oldIndex, newIndex);
        childrens[newIndex].value.SiblingIndex = newIndex;
    }

    private void ClearRows()
    {
        ReturnRows();
        childrens.Clear();
    }

    private void ReturnRows()
    {
        for (var i = 0; i < RowCount; i++)
        {
            if (childrens[i].value.IsAlive())
                objectPool.Return(childrens[i].value);
        }
        RowCount = 0;
    }

    private int? IndexOfRow(Transform row)
    {
        for (var i = 0; i < RowCount; i++)
        {
            if (row.IsChildOf(childrens[i].value))
                return i;
        }
        return null;
    }

    /// <summary>Copies of a template. A template that stands in a scene is deactivated.</summary>
    public class TemplatePool : RowPool
    {
        private readonly Transform template;
        private readonly Transform layoutGroup;

        public TemplatePool(Transform template, Transform layoutGroup)
        {
            (this.template, this.layoutGroup) = (template, layoutGroup);
            if (!template.SceneObject.IsTemplateAsset())
                template.SceneObject.SetActive(false);
        }

        protected override Transform CreateInstance() => template.Instantiate(layoutGroup);
    }
}
