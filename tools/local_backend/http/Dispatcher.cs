/*
 * Turns one HttpContext into one response. Handle wraps Serve, which reads and records the
 * request, takes a planted fault if there is one, and gets a Reply from that fault or from Answer.
 * It then waits out the latency and passes the reply to Send. Exceptions thrown before a reply
 * exists become error replies, unless the caller has left; those thrown while sending go up
 * through Handle.
 */
using Agorion.LocalBackend.Accounts;
using Agorion.LocalBackend.Storage;
using Agorion.LocalBackend.Testing;
using Microsoft.AspNetCore.Http;

namespace Agorion.LocalBackend.Http;

/// <summary>The road of every request: body, journal, planted fault, route, token, handler, reply.</summary>
internal sealed class Dispatcher(
    Router router, RecordStore store, Tokens tokens, RequestJournal journal, Faults faults, Action<string> report)
{
    public async Task Handle(HttpContext context)
    {
        // Filled through the callback and not by a return value, so that it is known here even
        // when Serve ends in an exception.
        Fault? fault = null;
        try
        {
            await Serve(context, new Request(context.Request), struck => fault = struck);
        }
        finally
        {
            // Reached after a reply, an early return and an exception alike, so a held fault hears
            // the end of its request in each case.
            fault?.Hold?.SetAnswered();
        }
    }

    /// <param name="struck">Hears of the planted fault that this request takes.</param>
    private async Task Serve(HttpContext context, Request request, Action<Fault?> struck)
    {
        Fault? fault = null;
        Reply reply;
        try
        {
            // Comes before the journal and the faults: a body that cannot be read, such as one
            // answered with 413, leaves no entry and takes no fault.
            await request.ReadBody();
            journal.Record(request);
            fault = faults.Take(context.Request.Method, context.Request.Path.Value ?? "", context.Request.QueryString.Value ?? "");
            struck(fault);
            if (fault?.Hold != null)
                await fault.Hold.Wait(context.Request.Headers[HeldRequest.Header].FirstOrDefault(), context.RequestAborted);
            // A fault with a reply of its own keeps the request from router and handler. A fault
            // that only holds goes on to Answer after its wait.
            reply = fault?.Reply ?? Answer(request);
        }
        catch (HttpError error)
        {
            reply = Reply.Error(error.Status, error.Message);
        }
        catch (Exception error) when (!context.RequestAborted.IsCancellationRequested)
        {
            // The details go to the report alone; the client gets a fixed sentence.
            report($"{context.Request.Method} {context.Request.Path} failed: {error}");
            reply = Reply.Error(500, "The server failed to answer.");
        }
        catch (OperationCanceledException) when (fault?.Hold != null)
        {
            // The caller left while its request was held.
            return;
        }

        // Error replies wait here too, since the reply is settled by now.
        if (faults.Latency > TimeSpan.Zero)
        {
            try
            {
                await Task.Delay(faults.Latency, context.RequestAborted);
            }
            catch (OperationCanceledException)
            {
                // The caller left while its answer waited.
                return;
            }
        }

        // Must precede Send, because headers can no longer change once the body has begun.
        if (fault?.Hold is { Exchange: { } exchange })
            context.Response.Headers[HeldRequest.Header] = exchange;
        // CompleteAsync ends a held response here, before Handle calls SetAnswered.
        await Send(context, reply, cut: fault is { Cuts: true });
        if (fault?.Hold != null)
            await context.Response.CompleteAsync();
    }

    private Reply Answer(Request request)
    {
        // The route is found before the token is looked at, so an unknown path gives 404 even with
        // a bad token.
        var route = router.Find(request);
        if (!route.IgnoresToken)
            request.Caller = tokens.Identify(request.Http.Headers.Authorization.ToString());
        // Only the making of the reply lies inside the transaction; sending it to a slow client
        // does not.
        return route.Writes ? store.Transaction(() => route.Handler(request)) : route.Handler(request);
    }

    private static async Task Send(HttpContext context, Reply reply, bool cut)
    {
        context.Response.StatusCode = reply.Status;
        if (reply.Location is { } location)
            context.Response.Headers.Location = location;
        if (reply.ContentType == null)
        {
            // Without a body there is nothing to shorten, so a cut drops the connection instead.
            if (cut)
                context.Abort();
            return;
        }

        context.Response.ContentType = reply.ContentType;
        if (reply.Stream is { } open)
        {
            context.Response.ContentLength = reply.StreamLength;
            await using var body = open();
            // The announced length stays whole: a cut reply of 1000 bytes announces 1000 and sends
            // 500.
            var sent = cut ? reply.StreamLength / 2 : reply.StreamLength;
            var piece = new byte[64 * 1024];
            // A read may give less than asked, so the count read is what advances. For 100,000
            // bytes, full reads give 65,536 and then 34,464; a stream that ends early ends the
            // loop.
            for (long done = 0; done < sent && await body.ReadAsync(piece.AsMemory(0, (int)Math.Min(piece.Length, sent - done))) is > 0 and var count; done += count)
                await context.Response.Body.WriteAsync(piece.AsMemory(0, count), context.RequestAborted);
            return;
        }

        context.Response.ContentLength = reply.Body.Length;
        // Kestrel closes a connection whose body stays short of its announced length.
        await context.Response.Body.WriteAsync(reply.Body.AsMemory(0, cut ? reply.Body.Length / 2 : reply.Body.Length));
    }
}
