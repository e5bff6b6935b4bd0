/*
 * Pins down what the reactive values and collections publish, and when. Each test subscribes
 * handlers that write to a list, changes the value or collection directly or through a source
 * subject, then compares the whole list, so a surplus notification fails as surely as a missing
 * one. No frames are involved: notifications arrive within the call that causes them.
 */
using System.Reactive.Subjects;
using Stage.Streams;

namespace Stage.Tests;

public class ReactiveValueTests
{
    [Fact]
    public void PropertyGivesItsValueFirstAndSkipsEqualOnesUnlessForced()
    {
        var (property, seen) = (new ReactiveProperty<int>(1), new List<int>());
        property.Subscribe(seen.Add);
        property.Value = 1;
        property.Value = 2;
        property.SetValueAndForceNotify(2);
        Assert.Equal([1, 2, 2], seen);
    }

    [Fact]
    public void ReadOnlyPropertyIsSilentUntilItsFirstItemAndReplaysAnErrorInPlaceOfTheValue()
    {
        var (source, seen) = (new Subject<int>(), new List<string>());
        var property = source.ToReadOnlyReactiveProperty();
        void Listen() => property.Subscribe(item => seen.Add($"{item}"), error => seen.Add(error.Message));

        Listen();
        // Zero equals the default of int but must still pass as the first item; the second zero is
        // dropped as a repeat.
        source.OnNext(0);
        source.OnNext(0);
        Listen();
        source.OnError(new IOException("lost"));
        // A listener that comes after the error gets the error alone, without the last value 0
        // before it.
        Listen();
        Assert.Equal(["0", "0", "lost", "lost", "lost"], seen);
    }

    [Fact]
    public void CollectionPublishesOneEventAfterEachChange()
    {
        var (list, seen) = (new ReactiveCollection<char>("ab"), new List<string>());
        // Reads the list while the event is being handled, which shows that the change is already
        // in place by then.
        void Note(string change) => seen.Add($"{change} {string.Concat(list)}");
        list.ObserveAdd().Subscribe(e => Note($"add {e.Index}"));
        list.ObserveRemove().Subscribe(e => Note($"remove {e.Value}"));
        list.ObserveMove().Subscribe(e => Note($"move {e.Value}"));
        list.ObserveReplace().Subscribe(e => Note($"replace {e.OldValue}"));
        list.ObserveReset().Subscribe(_ => Note("reset"));

        list.Add('c');
        // The target index counts after the removal: "abc" without 'a' is "bc", and 'a' at index 2
        // gives "bca".
        list.Move(0, 2);
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Move(0, 3));
        // Writing the value that is already there still counts as a replacement.
        list[0] = 'b';
        list.Remove('c');
        list.Clear();
        Assert.Equal(["add 2 abc", "move a bca", "replace b bca", "remove c ba", "reset "], seen);
    }

    [Fact]
    public void DictionaryTellsAddFromReplaceAndFallsSilentWhenDisposed()
    {
        var (map, seen) = (new ReactiveDictionary<string, int>(), new List<string>());
        map.ObserveAdd().Subscribe(e => seen.Add($"add {e.Key}"));
        map.ObserveReplace().Subscribe(e => seen.Add($"replace {e.OldValue}"));
        map.ObserveCountChanged(notifyCurrentCount: true).Subscribe(count => seen.Add($"count {count}"));

        map["a"] = 1;
        // An equal value is still reported as a replacement, but the count stays at 1 and is not
        // repeated.
        map["a"] = 1;
        map.Remove("b");
        map.Dispose();
        // Disposal ends the notifications, not the storage: the entry is kept and the count
        // reaches 2.
        map["b"] = 2;
        Assert.Equal(["count 0", "add a", "count 1", "replace 1"], seen);
        Assert.Equal(2, map.Count);
    }
}
