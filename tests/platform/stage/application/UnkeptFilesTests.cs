namespace Stage.Tests;

public class UnkeptFilesTests
{
    /// <summary>A preference that cannot be written holds for the run, and is warned of once.</summary>
    [Fact]
    public void A_preference_that_the_disk_refuses_holds_for_the_run()
    {
        using var stage = new StageDriver();
        Directory.CreateDirectory(Path.Combine(stage.StoragePath, "preferences.json"));

        Preferences.SetInt("ServerIndex", 2);
        Preferences.SetString("Language", "Finnish");
        Assert.Equal(2, Preferences.GetInt("ServerIndex"));
        Assert.Equal("Finnish", Preferences.GetString("Language"));
        Assert.Single(stage.Entries, entry => entry.Level == LogLevel.Warning);
        Assert.Empty(Directory.GetFileSystemEntries(stage.StoragePath, "*.tmp", SearchOption.AllDirectories));
    }

    /// <summary>A log line that cannot be printed is dropped; its writer goes on, and the listeners still hear it.</summary>
    [Fact]
    public void A_log_line_that_cannot_be_printed_stops_nothing()
    {
        using var stage = new StageDriver();
        using var full = new StreamWriter(new FullStream()) { AutoFlush = true };
        Log.Output = full;

        Log.Warning("one");
        Log.Error("two");
        stage.ExpectError("two");
        Assert.Equal(["one", "two"], stage.Entries.Select(entry => entry.Message));
    }

    [Theory]
    [InlineData(28, true)]
    [InlineData(122, true)]
    [InlineData(unchecked((int)0x80070070), true)]
    [InlineData(13, false)]
    public void A_lack_of_room_is_told_apart_from_a_refusal(int code, bool noRoom)
    {
        var error = new IOException("refused", code);
        Assert.Equal(noRoom, UnkeptFiles.IsNoRoom(error));
        Assert.Equal(noRoom, UnkeptFiles.IsNoRoom(new UnkeptFileException("a", error)));
        Assert.Equal(noRoom ? "Term/NoRoom" : "Term", UnkeptFiles.Term("Term", new AggregateException(error)));
    }

    /// <summary>
    /// What the runtime raises for a write past the largest file that the process or the file system allows (EFBIG, as under
    /// ulimit -f): a file system that takes so large a file, sparse, leaves the test with the error that the runtime would raise.
    /// </summary>
    [Fact]
    public void A_write_past_the_largest_file_allowed_is_a_lack_of_room()
    {
        using var stage = new StageDriver();
        var path = Path.Combine(stage.StoragePath, "large");
        Exception? error = null;
        try
        {
            using var file = File.OpenHandle(path, FileMode.Create, FileAccess.Write);
            RandomAccess.Write(file, [1], (1L << 44) + 1);
        }
        catch (Exception refused)
        {
            error = refused;
        }

        error ??= new ArgumentOutOfRangeException("value", "Specified file length was too large for the file system.");
        Assert.True(UnkeptFiles.IsWriteFailure(error), error.ToString());
        Assert.True(UnkeptFiles.IsNoRoom(error));
    }

    /// <summary>As standard error on a full device: every write fails.</summary>
    private sealed class FullStream : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device", 28);

        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device", 28);
    }
}
