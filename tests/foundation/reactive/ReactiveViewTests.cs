/*
 * Checks that collections are updated by differences and that mirrors of them keep up. One test
 * counts the events of a single update, one drives two mirrors through random updates, and one
 * follows a dictionary until its mirror is disposed. The mirrors are subscribed before the
 * changes, which reach them as events.
 */
using Orvelle.Common.Helpers;
using Stage.Streams;

namespace Foundation.Tests;

public class ReactiveViewTests
{
    /// <summary>
    /// The fewest events are expected: bringing C to the front is one move, not a removal and an
    /// addition.
    /// </summary>
    [Theory]
    [InlineData("ABC", "CAB", "move")]
    [InlineData("AB", "AXB", "add")]
    [InlineData("ABC", "AC", "remove")]
    [InlineData("AB", "XY", "replace replace")]
    [InlineData("AB", "AAB", "add")]
    [InlineData("AB", "", "remove remove")]
    public void UpdateFromPublishesOnlyTheDifference(string before, string after, string events)
    {
        var (list, seen) = (new ReactiveCollection<char>(before), new List<string>());
        list.ObserveAdd().Subscribe(_ => seen.Add("add"));
        list.ObserveMove().Subscribe(_ => seen.Add("move"));
        list.ObserveRemove().Subscribe(_ => seen.Add("remove"));
        list.ObserveReplace().Subscribe(_ => seen.Add("replace"));

        list.UpdateFrom(after);

        Assert.Equal(after, string.Concat(list));
        Assert.Equal(events, string.Join(' ', seen));
    }

    [Fact]
    public void MirrorsFollowRandomUpdatesWithRepeatsAndEqualKeys()
    {
        // The fixed seed repeats the same rounds in each run, so a failure can be reproduced.
        var random = new System.Random(5);
        var (source, texts, sorted) = (new ReactiveCollection<int>(), new List<string>(), new ReactiveCollection<int>());
        source.View(n => $"{n}").SubscribeChanges(texts);
        sorted.SynchronizeFrom(source, n => n % 4 != 0, n => n / 4, Comparer<int>.Default);

        for (var round = 0; round < 300; round++)
        {
            // Up to nine draws from twelve values make repeats likely, and an empty list possible.
            var wanted = Enumerable.Range(0, random.Next(10)).Select(_ => random.Next(12)).ToArray();
            source.UpdateFrom(wanted);

            Assert.Equal(wanted, source);
            Assert.Equal(wanted.Select(n => $"{n}"), texts);
            Assert.Equal(wanted.Where(n => n % 4 != 0).Order(), sorted.Order());
            // OrderBy is stable, so this demands rising keys but leaves items with equal keys,
            // such as 5, 6 and 7, in any order.
            Assert.Equal(sorted.OrderBy(n => n / 4), sorted);
        }
    }

    [Fact]
    public void DictionaryIsMirroredThroughAViewUntilDisposal()
    {
        var source = new ReactiveDictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        var pairs = new List<KeyValuePair<string, int>>();
        using (source.Select((int n) => n * 10).SynchronizeTo(pairs))
        {
            source["c"] = 3;
            source["b"] = 4;
            source.Remove("a");
            source.Touch("missing");
        }

        // The mirror was disposed before this, so it keeps its two pairs.
        source.Clear();
        Assert.Equal([new("b", 40), new("c", 30)], pairs);
    }
}
