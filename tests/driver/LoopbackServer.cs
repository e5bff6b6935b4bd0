using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Stage.Testing;

/// <summary>An HTTP server on a free local port that records requests as they arrive and can answer them wrongly.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<Request> requests = new();
    private readonly CancellationTokenSource stop = new();

    public LoopbackServer(Func<Request, Reply>? respond = null)
    {
        Respond = respond ?? (_ => Reply.Json("{}"));
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>Without a trailing slash.</summary>
    public string Url { get; }

    /// <summary>Runs on a worker thread.</summary>
    public Func<Request, Reply> Respond { get; set; }

    public IReadOnlyList<Request> Requests => [.. requests];

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private async Task AcceptAsync()
    {
        while (true)
        {
            var client = await listener.AcceptTcpClientAsync(stop.Token);
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var request = await ReadAsync(stream) with { Connection = client.Client };
            requests.Enqueue(request);

            var reply = Respond(request);
            await reply.After.WaitAsync(stop.Token);
            string[] length = reply.AnnouncedLength is null ? [] : [$"Content-Length: {reply.AnnouncedLength}"];
            string[] head = [$"HTTP/1.1 {reply.Status} Reply", "Connection: close", .. length, .. reply.Headers, "", ""];
            await stream.WriteAsync((byte[])[.. Encoding.Latin1.GetBytes(string.Join("\r\n", head)), .. reply.Body], stop.Token);
            if (reply.TrickleEvery is { } every)
                await TrickleAsync(stream, every);
            await reply.CloseAfter.WaitAsync(stop.Token);
        }
    }

    /// <summary>One space at a time, until the client leaves.</summary>
    private async Task TrickleAsync(Stream stream, TimeSpan every)
    {
        try
        {
            while (true)
            {
                await Task.Delay(every, stop.Token);
                await stream.WriteAsync(" "u8.ToArray(), stop.Token);
            }
        }
        catch (IOException)
        {
        }
    }

    private async Task<Request> ReadAsync(Stream stream)
    {
        var head = "";
        var next = new byte[1];
        while (!head.EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            await stream.ReadExactlyAsync(next, stop.Token);
            head += (char)next[0];
        }

        var lines = head.Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var headers = lines.Skip(1).Select(line => line.Split(": ", 2))
            .ToDictionary(pair => pair[0], pair => pair[1], StringComparer.OrdinalIgnoreCase);
        var body = new byte[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        await stream.ReadExactlyAsync(body, stop.Token);
        var start = lines[0].Split(' ');
        return new Request(start[0], start[1], headers, body);
    }

    /// <param name="Target">The path and the query, still escaped.</param>
    public sealed record Request(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
    {
        public string Text => Encoding.UTF8.GetString(Body);

        public string? Header(string name) => Headers.GetValueOrDefault(name);

        /// <summary>
        /// Whether the client has closed its end, as far as this end knows by now. On this machine's loopback, a close is known
        /// here before the client's call that made it returns.
        /// </summary>
        public bool IsClosedByClient
        {
            get
            {
                try
                {
                    return Connection is { } socket && socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
                }
                catch (SocketException)
                {
                    return true;
                }
            }
        }

        internal Socket? Connection { get; init; }
    }

    /// <param name="Headers">Whole lines, such as "Content-Type: text/plain".</param>
    public sealed record Reply(int Status, byte[] Body, params string[] Headers)
    {
        /// <summary>The Content-Length that is sent, true or not; null sends none.</summary>
        public string? AnnouncedLength { get; init; } = Body.Length.ToString();

        /// <summary>Nothing is sent until this completes.</summary>
        public Task After { get; init; } = Task.CompletedTask;

        /// <summary>After the body, one more byte at each of these, for as long as the connection stays open.</summary>
        public TimeSpan? TrickleEvery { get; init; }

        /// <summary>The connection stays open until this completes.</summary>
        public Task CloseAfter { get; init; } = Task.CompletedTask;

        public static Reply Json(string json, int status = 200) =>
            new(status, Encoding.UTF8.GetBytes(json), "Content-Type: application/json; charset=utf-8");
    }
}
