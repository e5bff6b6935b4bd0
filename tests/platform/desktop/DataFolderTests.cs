namespace Stage.Desktop.Tests;

public class DataFolderTests
{
    /// <summary>A folder that cannot be made says where and why, in lines that a dialog shows whole.</summary>
    [Fact]
    public void A_folder_that_cannot_be_made_says_where_and_why()
    {
        var root = Directory.CreateTempSubdirectory("data-folder-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(root, "file"), "");
            var path = Path.Combine(root, "file", "data");

            var error = Assert.Throws<DataFolderException>(() => DataFolder.Use(path));
            Assert.Equal(path, error.Path);
            Assert.NotEmpty(error.Reason);
            var shown = GlWindow.WrapLines($"Agorion cannot keep its files in \"{error.Path}\": {error.Reason}.", 40);
            Assert.All(shown.Split('\n'), line => Assert.True(line.Length <= 40 || !line.Contains(' '), line));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// A device with no room left for even an empty file, as one out of inodes, starts the app all the same, with the loss told
    /// once; a folder that the system refuses still stops it.
    /// </summary>
    [Fact]
    public void A_folder_on_a_device_without_room_is_used_and_the_loss_told()
    {
        using var stage = new StageDriver();
        var lost = new List<Exception>();
        UnkeptFiles.Lost += lost.Add;
        var path = Path.Combine(stage.StoragePath, "data");
        var create = DataFolder.CreateProbe;
        DataFolder.CreateProbe = _ =>
        {
            // The system's own error of a full device.
            using var full = new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            full.WriteByte(0);
            throw new InvalidOperationException("/dev/full took a byte");
        };
        try
        {
            DataFolder.Use(path);
            DataFolder.Use(path);
        }
        finally
        {
            DataFolder.CreateProbe = create;
        }

        Assert.Equal(path, Application.PersistentDataPath);
        Assert.True(UnkeptFiles.IsNoRoom(Assert.Single(lost)));
        Assert.Single(stage.Entries, entry => entry.Level == LogLevel.Warning);
    }

    [Theory]
    [InlineData("one two three four", 9, "one two\nthree\nfour")]
    [InlineData("short", 9, "short")]
    [InlineData("a averyveryverylongword b", 9, "a\naveryveryverylongword\nb")]
    [InlineData("first line\nsecond  line", 20, "first line\nsecond line")]
    public void A_dialog_s_lines_are_broken_between_words(string text, int length, string lines) =>
        Assert.Equal(lines, GlWindow.WrapLines(text, length));
}
