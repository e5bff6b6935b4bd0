/*
 * Lets a list adapter display a dictionary by way of a collection of its pairs. The constructor
 * fills that collection from the dictionary, and Bind then links the two so that later changes
 * reach the rows.
 */
using Orvelle.Common.Helpers;
using Stage;
using Stage.Streams;

namespace Orvelle.UiBinding;

/// <summary>Shows a reactive dictionary as one row for each pair. New pairs come last.</summary>
public class DictionaryAdapter<TKey, TValue> : ListAdapter<KeyValuePair<TKey, TValue>> where TKey : notnull
{
    private readonly IReactiveDictionary<TKey, TValue>? rxDictionary;

    public DictionaryAdapter(Transform layoutGroup, Transform template, IReactiveDictionary<TKey, TValue>? rxDictionary = null)
        : this(layoutGroup, new TemplatePool(template, layoutGroup), rxDictionary)
    {
    }

    /// <summary>
    /// Without a dictionary the base gets no collection either, and there is nothing to follow.
    /// </summary>
    protected DictionaryAdapter(
        Transform layoutGroup, ObjectPool<Transform> objectPool, IReactiveDictionary<TKey, TValue>? rxDictionary = null)
        : base(layoutGroup, objectPool,
            rxDictionary is null ? null : new ReactiveCollection<KeyValuePair<TKey, TValue>>(rxDictionary))
    {
        this.rxDictionary = rxDictionary;
    }

    /// <summary>Changes the rows, and leaves the dictionary alone.</summary>
    public void SetDictionary(params IEnumerable<KeyValuePair<TKey, TValue>> collection) => SetCollection(collection);

    public override void Bind()
    {
        // The rows are built and follow the collection before the dictionary's changes are passed
        // into it. The link ends with the adapter's other subscriptions.
        base.Bind();
        rxDictionary?.SubscribeChanges(rxCollection).AddTo(subscriptions);
    }
}
