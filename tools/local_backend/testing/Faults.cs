using Agorion.LocalBackend.Http;

namespace Agorion.LocalBackend.Testing;

/// <param name="Message">The error's text, which names this fault alone.</param>
internal sealed record Fault(
    RequestPattern Pattern, Reply? Reply = null, bool Cuts = false, HeldRequest? Hold = null, string? Message = null);

/// <summary>
/// Faults planted by a test. Each strikes once, at the next request with its method and path; "*" stands for any text.
/// </summary>
public sealed class Faults
{
    private readonly List<Fault> planted = [];
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> served = [];
    private int count;

    /// <summary>Answers with an error, and does not do what the request asks.</summary>
    /// <param name="message">By default "Planted fault N.", whose number tells this fault from every other one.</param>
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

    internal Fault? Take(string method, string path)
    {
        lock (planted)
        {
            var index = planted.FindIndex(fault => fault.Pattern.Matches(method, path));
            if (index < 0)
                return null;
            var fault = planted[index];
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
