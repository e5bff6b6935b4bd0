using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using Stage;

namespace Agorion.Client;

/// <summary>The answer to one request, or the reason why none came.</summary>
public sealed class RestResponse
{
    /// <summary>The most memory that an announced length can claim before its bytes have arrived.</summary>
    private const int LargestReservation = 64 * 1024 * 1024;

    /// <summary>0 when no complete answer came; see <see cref="ErrorMessage"/>.</summary>
    public int StatusCode { get; init; }

    public string? ErrorMessage { get; init; }

    /// <summary>Whether the answer came from another address, to which the request was redirected.</summary>
    public bool Redirected { get; init; }

    /// <summary>Each name once, with repeated values joined by commas.</summary>
    public List<KeyValuePair<string, string>> Headers { get; init; } = [];

    public byte[] RawBytes { get; set; } = [];

    /// <summary>The file that holds the body instead of <see cref="RawBytes"/>, when the request asked for one.</summary>
    public string? BodyFile { get; init; }

    /// <summary>Told after each piece of the body.</summary>
    internal Action? Alive { get; init; }

    /// <summary>Empty when the answer names none.</summary>
    public string ContentType => Header("Content-Type") ?? "";

    /// <summary>The body as text, in its declared character set or else UTF-8.</summary>
    public string Content
    {
        get
        {
            var encoding = DeclaredEncoding() ?? Encoding.UTF8;
            var bytes = RawBytes.AsSpan();
            return encoding.GetString(bytes.StartsWith(encoding.Preamble) ? bytes[encoding.Preamble.Length..] : bytes);
        }
    }

    /// <summary>
    /// Fills <see cref="RawBytes"/>, or <see cref="BodyFile"/>, which a failure deletes. Reports 0, the share read after each
    /// piece if the length is known, and 1.
    /// </summary>
    /// <remarks>Never resumes on the caller's context, so that the blocking form of a request cannot wait for itself.</remarks>
    internal async Task ReadBodyAsync(Stream body, IProgress<float>? progress, CancellationToken cancellationToken)
    {
        progress?.Report(0);
        var announced = long.TryParse(Header("Content-Length"), NumberStyles.None, CultureInfo.InvariantCulture, out var length);
        if (BodyFile is { } file)
        {
            FileStream? target = null;
            try
            {
                target = Refusing(() => new FileStream(
                    file, FileMode.Create, FileAccess.Write, FileShare.Read, ApiClient.PieceSize, useAsync: true));
                await CopyAsync(target).ConfigureAwait(false);
                await Refusing(target.DisposeAsync).ConfigureAwait(false);
            }
            catch
            {
                // A full disk fails the closing too; what was written goes, whatever else fails.
                try
                {
                    target?.Dispose();
                }
                catch (Exception error) when (UnkeptFiles.IsWriteFailure(error))
                {
                }

                UnkeptFiles.RemovePartial(file);
                throw;
            }
        }
        else
        {
            using var buffer = new MemoryStream((int)System.Math.Min(length, LargestReservation));
            await CopyAsync(buffer).ConfigureAwait(false);
            RawBytes = buffer.ToExactArray();
        }

        progress?.Report(1);

        async Task CopyAsync(Stream target)
        {
            var piece = new byte[ApiClient.PieceSize];
            long read = 0;
            while (await body.ReadAsync(piece, cancellationToken).ConfigureAwait(false) is > 0 and var count)
            {
                await Refusing(() => target.WriteAsync(piece.AsMemory(0, count), cancellationToken)).ConfigureAwait(false);
                read += count;
                Alive?.Invoke();
                if (announced)
                    progress?.Report((float)read / length);
            }

            // An answer of these kinds has no body, whatever length it announces: a 304 gives that of the stored representation.
            var hasBody = StatusCode is >= 200 and not (204 or 304);
            if (hasBody && read < length)
                throw new IOException($"The answer ended after {read} of {length} bytes.");
        }
    }

    /// <summary>A refusal of the body's file is an <see cref="UnkeptFileException"/>, which no reader takes for the network's.</summary>
    private T Refusing<T>(Func<T> write)
    {
        try
        {
            return write();
        }
        catch (Exception error) when (UnkeptFiles.IsWriteFailure(error) && error is not UnkeptFileException)
        {
            throw new UnkeptFileException(BodyFile!, error);
        }
    }

    private async ValueTask Refusing(Func<ValueTask> write)
    {
        try
        {
            await write().ConfigureAwait(false);
        }
        catch (Exception error) when (UnkeptFiles.IsWriteFailure(error) && error is not UnkeptFileException)
        {
            throw new UnkeptFileException(BodyFile!, error);
        }
    }

    private string? Header(string name) => Headers.Find(header => header.Key == name).Value;

    private Encoding? DeclaredEncoding()
    {
        if (!MediaTypeHeaderValue.TryParse(ContentType, out var type) || type.CharSet is not { } name)
            return null;

        try
        {
            // Asked of the code pages directly: a process that reads answers need not have registered them, as the console has
            // not, and an answer in a common Western set would come out garbled.
            var set = name.Trim('"');
            return CodePagesEncodingProvider.Instance.GetEncoding(set) ?? Encoding.GetEncoding(set);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException)
        {
            return null;
        }
    }
}
