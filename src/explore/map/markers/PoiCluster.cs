/*
 * Keeps a group's mean position and its observable count in step as single items are inserted,
 * replaced or removed. Those edits rebuild the old sum from the mean, while Refresh adds up the
 * positions anew.
 */
using System.Collections.ObjectModel;
using Stage;
using Stage.Streams;

namespace Explore;

/// <summary>Items that lie close together, and their running centre.</summary>
public class PoiCluster<T>(Func<T, Vector3> positionGetter) : Collection<T>
{
    public readonly ReactiveProperty<int> rxCount = new(0);

    /// <summary>The mean of the members' positions. After they have moved, call <see cref="Refresh"/>.</summary>
    public Vector3 Position { get; set; }

    public void Refresh()
    {
        var sum = Vector3.Zero;
        for (var i = 0; i < Count; i++)
            sum += positionGetter(this[i]);
        SetSum(sum);
    }

    protected override void InsertItem(int index, T item)
    {
        // Mean times count gives back the old sum: two members with mean x 10, joined by one at
        // 40, give (20 + 40) / 3 = 20.
        var sum = Position * Count + positionGetter(item);
        base.InsertItem(index, item);
        SetSum(sum);
    }

    protected override void RemoveItem(int index)
    {
        // Right only if the item still stands where the mean last counted it, so Refresh must come
        // first after a move.
        var sum = Position * Count - positionGetter(this[index]);
        base.RemoveItem(index);
        SetSum(sum);
    }

    protected override void SetItem(int index, T item)
    {
        var sum = Position * Count - positionGetter(this[index]) + positionGetter(item);
        base.SetItem(index, item);
        SetSum(sum);
    }

    private void SetSum(Vector3 sum)
    {
        Position = Count == 0 ? Vector3.Zero : sum / Count;
        rxCount.Value = Count;
    }
}
