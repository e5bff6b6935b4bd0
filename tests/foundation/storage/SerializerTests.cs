/*
 * Checks that values survive the trip through XML, JSON and binary data, and that a file is
 * replaced only by a finished write. The file tests give Serializer a path, whose extension picks
 * the format, and read the result back. The binary tests get raw bytes from the Binary helper and
 * pass them to a SerializerBin reader or to the platform's own decoder. AtomicFile's hooks are
 * static, so the test that swaps them must also restore them.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using Orvelle.Common.Serialization;
using Stage;

namespace Foundation.Tests;

public class SerializerTests
{
    /// <summary>
    /// The upper-case extension must still select JSON, and the accented letters must be written as
    /// they are, without escapes.
    /// </summary>
    [Theory]
    [InlineData("walk.xml", "<Walk>")]
    [InlineData("walk.JSON", "{\"Title\":\"Quai d'été\"")]
    [InlineData("walk.bin", "\0")]
    public void ARecordGoesToAFileAndBack(string name, string start)
    {
        using var stage = new StageDriver();
        var path = Path.Combine(stage.StoragePath, "new folder", name);
        // Neither the file nor its folder exists yet: reading gives null instead of throwing, and
        // the write below has to create the folder.
        Assert.Null(Serializer.DeserializeFile<Walk>(path));
        var flushes = new List<(bool ToDisk, bool Renamed)>();
        var synced = new List<string>();
        // This is a named function so that the finally block can take the same handler off the
        // event again.
        void OnSynced(string done)
        {
            lock (synced)
                synced.Add(done);
        }

        var open = AtomicFile.OpenTemporary;
        // Each flush is noted together with whether the target exists at that moment, so (true,
        // false) means flushed to the disk and not yet renamed.
        AtomicFile.OpenTemporary = temporary => new RecordingStream(temporary, toDisk => flushes.Add((toDisk, File.Exists(path))));
        AtomicFile.Synced += OnSynced;
        try
        {
            Serializer.Serialize(Sample(), path);
        }
        finally
        {
            // A hook left in place would also act on files that later tests write.
            AtomicFile.Synced -= OnSynced;
            AtomicFile.OpenTemporary = open;
        }

        // The content reached the disk before the rename put it in place, and the folder's entry after it.
        Assert.Contains((true, false), flushes);
        Assert.Contains(Path.GetDirectoryName(path), synced);
        // The comparison must be ordinal: a culture-aware one gives the null character no weight,
        // so the binary case would pass for any content.
        Assert.StartsWith(start, File.ReadAllText(path), StringComparison.Ordinal);
        Assert.Equivalent(Sample(), Serializer.DeserializeFile<Walk>(new Uri(path)), strict: true);
    }

    [Fact]
    public void AFailedWriteLeavesTheOldFile()
    {
        using var stage = new StageDriver();
        var path = Path.Combine(stage.StoragePath, "walk.bin");
        Serializer.Serialize(Sample(), path);

        // A dictionary as payload makes the binary serializer throw. The walk written before must
        // still be readable afterwards.
        Assert.Throws<SerializationException>(
            () => Serializer.Serialize(new Node { Payload = new Dictionary<int, int>() }, path));

        Assert.Equal(Sample().Title, Serializer.DeserializeFile<Walk>(path)!.Title);
    }

    [Fact]
    public void BinaryDataIsStandardAndKeepsCyclesSubclassesAndNestedArrays()
    {
        object?[] payload = [7, "text", null, new[] { new[] { 1 }, null }, new[] { DayOfWeek.Friday }, new List<string> { "a" }];
        var node = new Node { Payload = payload, Count = 3 };
        // The two nodes point at each other, so a writer that simply followed references would
        // never end.
        node.Next = new LeafNode { Next = node };
        var bytes = Binary(node);
        // A decoder that shares no code with the serializer under test confirms the format.
        Assert.True(NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes)).TypeNameMatches(typeof(Node)));

        var copy = new SerializerBin<Node>.Reader().Deserialize(bytes)!;

        // Same, not Equal: the cycle must lead back to the very object that was read, and the
        // subclass must survive although the field is declared as Node.
        Assert.Same(copy, Assert.IsType<LeafNode>(copy.Next).Next);
        Assert.Equal((3, null), (copy.Count, copy.Next.Count));
        Assert.Equal(payload, copy.Payload);
        Assert.Equal(5.5, new SerializerBin<double>.Reader().Deserialize(Binary(5.5)));
    }

    [Fact]
    public void BinaryDataCannotChooseAForeignType()
    {
        Assert.Throws<InvalidCastException>(() => new SerializerBin<Node>.Reader().Deserialize(Binary(Sample())));

        // The same length of name, so that the data stays well formed.
        var forged =
            System.Text.Encoding.Latin1.GetString(Binary(new Node { Next = new LeafNode() })).Replace("LeafNode", "Intruder");
        // Latin1 turns each byte into one character and back, so nothing but the name changes.
        // Intruder is a serializable type that exists, but it does not derive from Node and so may
        // not fill Next.
        Assert.Throws<InvalidCastException>(
            () => new SerializerBin<Node>.Reader().Deserialize(System.Text.Encoding.Latin1.GetBytes(forged)));
    }

    [Fact]
    public void TheEnginesJsonHoldsFieldsOnly()
    {
        using var stage = new StageDriver();
        // The instance is dropped at once, so this line has an effect only if the setting is
        // shared by the instances for Vector3.
        new SerializerJson<Vector3>().PrettyPrint = false;
        Assert.Equal("""{"x":1,"y":2.5,"z":3}""", new SerializerJson<Vector3>().Serialize(new Vector3(1, 2.5f, 3)));

        var pretty = Serializer.Serialize(Color.Red, Serializer.Format.Json);
        Assert.Contains('\n', pretty);
        Assert.Equal(Color.Red, Serializer.Deserialize<Color>(pretty, Serializer.Format.Json));
    }

    /// <summary>
    /// The binary format is returned as Base64 text, which is decoded here to get at the bytes.
    /// </summary>
    private static byte[] Binary<T>(T value) => Convert.FromBase64String(Serializer.Serialize(value, Serializer.Format.BIN));

    /// <summary>
    /// Builds a new walk on each call, so a copy is compared with an untouched one. The second stop
    /// has no name, which sends a null string through each format.
    /// </summary>
    private static Walk Sample() => new()
    {
        Title = "Quai d'été",
        Day = DayOfWeek.Monday,
        Start = new DateTime(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc),
        Price = 1.25m,
        Heights = [1.5f, -2],
        Stops = [new Stop { Name = "Bridge", Minutes = 4 }, new Stop { Minutes = 9 }],
    };

    [Serializable]
    public class Walk
    {
        public string? Title;
        public DayOfWeek Day;
        public DateTime Start;
        public decimal Price;
        public float[] Heights = [];
        public List<Stop> Stops = [];
    }

    [Serializable]
    public struct Stop
    {
        public string? Name;
        public long Minutes;
    }

    [Serializable]
    public class Node
    {
        public Node? Next;
        public object? Payload;

        /// <summary>
        /// A property among fields, so the binary test also shows that its value is kept.
        /// </summary>
        public int? Count { get; set; }
    }

    [Serializable]
    public class LeafNode : Node;

    [Serializable]
    public class Intruder;

    /// <summary>A new file that tells of each flush, and whether it went to the disk.</summary>
    private sealed class RecordingStream(string path, Action<bool> flushed) : FileStream(path, FileMode.CreateNew, FileAccess.Write)
    {
        /// <summary>
        /// The report follows the base call, so a flush that throws is not recorded.
        /// </summary>
        public override void Flush(bool flushToDisk)
        {
            base.Flush(flushToDisk);
            flushed(flushToDisk);
        }
    }
}
