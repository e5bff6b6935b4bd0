using System.Runtime.InteropServices;
using System.Text;

namespace Stage;

/// <summary>
/// Writes a file in place of the old one: the new content reaches the disk before a rename puts it in the old one's place,
/// and the folder's entry after it, so that a crash or a power cut at any moment leaves either the old content or the new,
/// never an empty or partly written file.
/// </summary>
public static partial class AtomicFile
{
    private const int ReadOnly = 0;

    /// <summary>Told of each folder whose entries were made durable.</summary>
    internal static event Action<string>? Synced;

    /// <summary>Opens the new file under its temporary name; a test puts a stream here that sees what reaches the disk.</summary>
    internal static Func<string, FileStream> OpenTemporary { get; set; } = CreateNew;

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>Makes the folder when it is missing. <paramref name="write"/> may close the stream.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        string temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = OpenTemporary(temporary))
            {
                // A writer that closes its stream closes only this view of it, and the flush still comes.
                using (var view = new UnclosedStream(stream))
                    write(view);
                stream.Flush(flushToDisk: true);
            }

            // Rename last: a crash before this leaves the old file whole.
            File.Move(temporary, path, overwrite: true);
            SyncFolder(folder);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>
    /// Makes a rename in the folder durable. Windows keeps the entries in its file system's journal; where a folder cannot be
    /// synced the file is in place all the same, so that is only logged.
    /// </summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        int handle = Open(folder, ReadOnly);
        if (handle < 0)
        {
            Log.Warning($"A folder of stored files cannot be opened to be synced (error {Marshal.GetLastPInvokeError()})");
            return;
        }

        try
        {
            if (FileSync(handle) == 0)
                Synced?.Invoke(folder);
            else
                Log.Warning($"A folder of stored files cannot be synced (error {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            _ = Close(handle);
        }
    }

    private static FileStream CreateNew(string path) => new(path, FileMode.CreateNew, FileAccess.Write);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FileSync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);

    /// <summary>Passes everything to the stream below but its closing.</summary>
    private sealed class UnclosedStream(Stream inner) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => inner.CanSeek;

        public override bool CanWrite => inner.CanWrite;

        public override long Length => inner.Length;

        public override long Position
        {
            get => inner.Position;
            set => inner.Position = value;
        }

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);

        public override void SetLength(long value) => inner.SetLength(value);

        public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);

        public override void Write(ReadOnlySpan<byte> buffer) => inner.Write(buffer);

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                inner.Flush();
            base.Dispose(disposing);
        }
    }
}
