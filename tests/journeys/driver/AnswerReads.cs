using System.Collections.Concurrent;
using System.Net;
using Agorion.Client;
using Agorion.LocalBackend.Testing;

namespace Agorion.Journeys;

/// <summary>
/// Watches the application's exchanges with its server, and tells when the client is done with a held request: it has read
/// the whole answer, or dropped the exchange, before the answer or during it. After that a late answer can have no effect.
/// Only the client can tell: the server may write the answer into a connection that the client has already closed, and hear
/// of the close only later, or never if the answer was short.
/// </summary>
internal sealed class AnswerReads(HttpMessageHandler inner) : DelegatingHandler(inner)
{
    private static readonly ConcurrentDictionary<string, TaskCompletionSource> ends = new();

    /// <summary>Call before the first request of the process.</summary>
    public static void Install() => RestClient.WrapHandler = inner => new AnswerReads(inner);

    /// <summary>
    /// Completes once the held request has arrived and the client is done with it. Fails for a request that came from a
    /// client that is not watched, which has no end to wait for.
    /// </summary>
    public static async Task Of(HeldRequest held)
    {
        await held.Arrived.ConfigureAwait(false);
        await (held.Exchange is { } exchange
            ? End(exchange).Task
            : throw new InvalidOperationException("The held request came from a client whose exchanges nobody watches."))
            .ConfigureAwait(false);
    }

    /// <summary>Forgets the exchanges so far, whose held requests no later test asks about.</summary>
    public static void Forget() => ends.Clear();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        var exchange = Guid.NewGuid().ToString("N");
        request.Headers.TryAddWithoutValidation(HeldRequest.Header, exchange);
        HttpResponseMessage response;
        try
        {
            response = await base.SendAsync(request, cancellation).ConfigureAwait(false);
        }
        catch
        {
            // Dropped before the answer, by the client or the network. Only a held request is asked about, but it is known to
            // be one only from its answer, so every dropped exchange is kept.
            End(exchange).TrySetResult();
            throw;
        }

        if (response.Headers.Contains(HeldRequest.Header))
            response.Content = new WatchedContent(response.Content, End(exchange));
        return response;
    }

    private static TaskCompletionSource End(string exchange) =>
        ends.GetOrAdd(exchange, _ => new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));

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
