/*
 * Wraps the stream that a file part is uploaded to and cuts each write into pieces, reporting
 * between them. Progress is a share of the current Write call, not of the whole stream, so it fits
 * a writer that hands over all its bytes at once, as FilePart's does.
 */
using Stage;

namespace Agorion.Client;

/// <summary>
/// Reports how far each write has got. An upload only writes, so every other use is logged. Closing it leaves the wrapped
/// stream open.
/// </summary>
public sealed class ProgressStream(Stream stream, IProgress<float>? progress) : Stream
{
    public override bool CanRead => Logged(nameof(CanRead)).CanRead;

    public override bool CanSeek => Logged(nameof(CanSeek)).CanSeek;

    public override bool CanWrite => Logged(nameof(CanWrite)).CanWrite;

    public override long Length => Logged(nameof(Length)).Length;

    public override long Position
    {
        get => Logged("getPosition").Position;
        set => Logged("setPosition").Position = value;
    }

    public override void Flush() => Logged(nameof(Flush)).Flush();

    public override int Read(byte[] buffer, int offset, int count) => Logged(nameof(Read)).Read(buffer, offset, count);

    public override long Seek(long offset, SeekOrigin origin) => Logged(nameof(Seek)).Seek(offset, origin);

    public override void SetLength(long value) => Logged(nameof(SetLength)).SetLength(value);

    public override void Write(byte[] buffer, int offset, int count)
    {
        progress?.Report(0);
        // Each share is reported before its piece is written, so 1 comes only after the last write
        // returns. Two and a half pieces give 0, 0, 0.4, 0.8 and 1; a count of zero writes nothing
        // and gives 0 and 1.
        for (var written = 0; written < count; written += ApiClient.PieceSize)
        {
            progress?.Report((float)written / count);
            stream.Write(buffer, offset + written, System.Math.Min(ApiClient.PieceSize, count - written));
        }

        progress?.Report(1);
    }

    private Stream Logged(string member)
    {
        Log.Info(member);
        return stream;
    }
}
