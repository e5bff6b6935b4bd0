using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Agorion.LocalBackend.Http;

/// <summary>
/// Kestrel without the generic host, which starts slowly and would take over the signals of the process that embeds us.
/// </summary>
internal sealed class WebServer : IHttpApplication<HttpContext>, IDisposable
{
    private readonly KestrelServer kestrel;
    private readonly RequestDelegate handle;

    public WebServer(Socket socket, RequestDelegate handle)
    {
        this.handle = handle;
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Limits.MaxRequestBodySize = Request.UploadLimit;
        options.Listen((IPEndPoint)socket.LocalEndPoint!, listen => listen.Protocols = HttpProtocols.Http1);
        var transport = Options.Create(new SocketTransportOptions { CreateBoundListenSocket = _ => socket });
        var log = NullLoggerFactory.Instance;
        kestrel = new KestrelServer(Options.Create(options), new SocketTransportFactory(transport, log), log);
        RunApart(() => kestrel.StartAsync(this, CancellationToken.None));
    }

    public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    public Task ProcessRequestAsync(HttpContext context) => handle(context);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    public void Dispose() => RunApart(() => kestrel.StopAsync(new CancellationToken(canceled: true)));

    // On the pool, so that no continuation waits for the calling thread's own loop.
    private static void RunApart(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
}
