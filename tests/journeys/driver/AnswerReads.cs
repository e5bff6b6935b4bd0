using System.Collections.Concurrent;
using System.Net;
using Agorion.Client;
using Agorion.LocalBackend.Testing;

namespace Agorion.Journeys;

/// <summary>
/// Watches the application's exchanges with its server, and tells when the client has read the whole answer to a held
/// request: the moment after which a late answer can have any effect.
/// </summary>
internal sealed class AnswerReads(HttpMessageHandler inner) : DelegatingHandler(inner)
{
    private static readonly ConcurrentDictionary<string, TaskCompletionSource> reads = new();

    /// <summary>Call before the first request of the process.</summary>
    public static void Install() => RestClient.WrapHandler = inner => new AnswerReads(inner);

    /// <summary>Completes once the client has read the answer to the request to its end, or dropped it unfinished.</summary>
    public static Task Of(HeldRequest held) => Of(held.Id).Task;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        var response = await base.SendAsync(request, cancellation).ConfigureAwait(false);
        if (response.Headers.TryGetValues(HeldRequest.Header, out var ids) && ids.FirstOrDefault() is { } id)
            response.Content = new WatchedContent(response.Content, Of(id));
        return response;
    }

    private static TaskCompletionSource Of(string id) =>
        reads.GetOrAdd(id, _ => new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));

    private sealed class WatchedContent : HttpContent
    {
        private readonly HttpContent inner;
        private readonly TaskCompletionSource read;

        public WatchedContent(HttpContent inner, TaskCompletionSource read)
        {
            (this.inner, this.read) = (inner, read);
            foreach (var (name, values) in inner.Headers)
                Headers.TryAddWithoutValidation(name, values);
        }

        protected override async Task<Stream> CreateContentReadStreamAsync() =>
            new WatchedStream(await inner.ReadAsStreamAsync().ConfigureAwait(false), read);

        protected override async Task<Stream> CreateContentReadStreamAsync(CancellationToken cancellation) =>
            new WatchedStream(await inner.ReadAsStreamAsync(cancellation).ConfigureAwait(false), read);

        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            await inner.CopyToAsync(stream).ConfigureAwait(false);
            read.TrySetResult();
        }

        protected override bool TryComputeLength(out long length)
        {
            length = inner.Headers.ContentLength ?? 0;
            return inner.Headers.ContentLength is not null;
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                inner.Dispose();
                read.TrySetResult();
            }

            base.Dispose(disposing);
        }
    }

    private sealed class WatchedStream(Stream inner, TaskCompletionSource read) : Stream
    {
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Seen(inner.Read(buffer, offset, count));

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default) =>
            Seen(await inner.ReadAsync(buffer, cancellation).ConfigureAwait(false));

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellation) =>
            ReadAsync(buffer.AsMemory(offset, count), cancellation).AsTask();

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                inner.Dispose();
                read.TrySetResult();
            }

            base.Dispose(disposing);
        }

        private int Seen(int count)
        {
            if (count == 0)
                read.TrySetResult();
            return count;
        }
    }
}
