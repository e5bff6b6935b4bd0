using System.Net;
using System.Runtime.CompilerServices;
using Agorion.Client;

namespace Agorion.BackendClient.Tests;

/// <summary>
/// The blocking form of a request, on a thread that has a single-threaded context, as a main thread has: that thread waits
/// for the request and so never runs what is posted to it.
/// </summary>
public sealed class BlockingCallTests : IDisposable
{
    private readonly DirectoryInfo temporary = Directory.CreateTempSubdirectory();

    public void Dispose() => temporary.Delete(recursive: true);

    /// <summary>
    /// The answer comes at once, so the exchange goes on on the caller's thread until the first read of its body that has
    /// to wait; nothing after it may need that thread back.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_blocking_request_returns_on_a_thread_whose_context_is_never_run(bool toFile)
    {
        var file = Path.Combine(temporary.FullName, "answer");
        var request = new RestRequest("/answer", HttpVerb.Get) { BodyFile = toFile ? file : null };
        RestResponse? response = null;
        var caller = new Thread(() =>
        {
            SynchronizationContext.SetSynchronizationContext(new UnrunContext());
            response = new RestClient(ImmediateAnswers.BaseUrl).Execute(request);
        })
        { IsBackground = true };

        caller.Start();

        Assert.True(caller.Join(TimeSpan.FromSeconds(StageDriver.Patience)), "The blocking request never returned.");
        Assert.Equal(200, response!.StatusCode);
        Assert.Equal(ImmediateAnswers.Body, toFile ? File.ReadAllBytes(file) : response.RawBytes);
    }

    /// <summary>Keeps what is posted to it, as a busy main thread's queue does, and never runs it.</summary>
    private sealed class UnrunContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state)
        {
        }

        public override void Send(SendOrPostCallback d, object? state) =>
            throw new InvalidOperationException("The thread is waiting.");
    }
}

/// <summary>Answers the requests to one address at once, with a body whose every read has to wait.</summary>
internal sealed class ImmediateAnswers(HttpMessageHandler inner) : DelegatingHandler(inner)
{
    public const string BaseUrl = "http://immediate.invalid";

    public static readonly byte[] Body = [.. Enumerable.Range(0, 3000).Select(i => (byte)(i * 13))];

    [ModuleInitializer]
    internal static void Install() => RestClient.WrapHandler = inner => new ImmediateAnswers(inner);

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation) =>
        request.RequestUri?.Host == new Uri(BaseUrl).Host
            ? Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StreamContent(new SlowStream(Body)) })
            : base.SendAsync(request, cancellation);

    private sealed class SlowStream(byte[] bytes) : MemoryStream(bytes, writable: false)
    {
        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default)
        {
            await Task.Delay(1, cancellation).ConfigureAwait(false);
            return Read(buffer.Span);
        }
    }
}
