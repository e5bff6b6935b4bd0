using Agorion.LocalBackend.Http;

namespace Agorion.LocalBackend.Testing;

/// <param name="Stays">Strikes every request that it matches, by its path and query, until the faults are cleared.</param>
/// <param name="Message">The error's text, which names this fault alone.</param>
internal sealed record Fault(
    RequestPattern Pattern, Reply? Reply = null, bool Cuts = false, HeldRequest? Hold = null, bool Stays = false,
    string? Message = null);

/// <summary>
/// Faults planted by a test. Each strikes once, at the next request with its method and path; "*" stands for any text.
/// </summary>
public sealed class Faults
{
    /// <summary>Counted across the process, whose tests may run servers side by side, so that each number names one fault.</summary>
    private static int count;

    private readonly List<Fault> planted = [];
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> served = [];

    /// <summary>
    /// How long every answer waits, once made, before it is written: a slow network or a busy server, for a test that must not
    /// rely on answers coming at once. None by default.
    /// </summary>
    public TimeSpan Latency { get; set; }

    /// <summary>Answers with an error, and does not do what the request asks.</summary>
    /// <param name="message">By default "Planted fault N.", whose number tells this fault from every other in the process.</param>
    public void FailNext(string method, string path, int status = 500, string? message = null)
    {
        message ??= $"Planted fault {Interlocked.Increment(ref count)}.";
        Plant(new Fault(new RequestPattern(method, path), Reply.Error(status, message), Message: message));
    }

    /// <summary>Whether the text names the error of a planted fault that has met its request.</summary>
    public bool Served(string text) => served.Any(message => text.Contains(message, StringComparison.Ordinal));

    /// <summary>Answers with these bytes, and does not do what the request asks.</summary>
    public void AnswerNext(string method, string path, byte[] body, string contentType = "application/json", int status = 200) =>
        Plant(new Fault(new RequestPattern(method, path), new Reply(body, contentType, status)));

    /// <summary>
    /// Answers every request whose path and query match, as "/api/projects?*page=2*", with these bytes until
    /// <see cref="Clear"/>: a server that keeps failing the same way.
    /// </summary>
    public void AnswerEvery(string method, string pathAndQuery, byte[] body, int status = 200) =>
        Plant(new Fault(new RequestPattern(method, pathAndQuery), new Reply(body, "application/json", status), Stays: true));

    /// <summary>Sends the client elsewhere, as a gateway may, and does not do what the request asks.</summary>
    /// <param name="location">The address, absolute or from the root, such as "/api/elsewhere/1".</param>
    public void RedirectNext(string method, string path, string location, int status = 302) =>
        Plant(new Fault(new RequestPattern(method, path), new Reply([], null, status) { Location = location }));

    /// <summary>Does what the request asks, then closes the connection half-way through the answer.</summary>
    public void CutNext(string method, string path) => Plant(new Fault(new RequestPattern(method, path), Cuts: true));

    /// <summary>Drops the faults that no request has taken yet.</summary>
    public void Clear()
    {
        lock (planted)
            planted.Clear();
    }

    /// <summary>Lets the request wait, untouched, until it is released.</summary>
    public HeldRequest HoldNext(string method, string path)
    {
        var hold = new HeldRequest();
        Plant(new Fault(new RequestPattern(method, path), Hold: hold));
        return hold;
    }

    /// <param name="query">The query, with its "?", or empty.</param>
    internal Fault? Take(string method, string path, string query)
    {
        lock (planted)
        {
            var index = planted.FindIndex(fault => fault.Pattern.Matches(method, fault.Stays ? path + query : path));
            if (index < 0)
                return null;
            var fault = planted[index];
            if (!fault.Stays)
                planted.RemoveAt(index);
            if (fault.Message is { } message)
                served.Enqueue(message);
            return fault;
        }
    }

    private void Plant(Fault fault)
    {
        lock (planted)
            planted.Add(fault);
    }
}
