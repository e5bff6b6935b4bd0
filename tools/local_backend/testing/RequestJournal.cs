using System.Collections;
using System.Collections.Concurrent;
using System.Text;
using Agorion.LocalBackend.Http;

namespace Agorion.LocalBackend.Testing;

/// <param name="Query">As sent, without the question mark.</param>
/// <param name="Body">Empty for an upload.</param>
/// <param name="Parts">The names of an upload's parts.</param>
public sealed record JournalEntry(
    string Method, string Path, string Query, string Body, IReadOnlyList<string> Parts,
    IReadOnlyDictionary<string, string> Headers)
{
    public override string ToString() => Query == "" ? $"{Method} {Path}" : $"{Method} {Path}?{Query}";
}

/// <summary>The requests received, in order of arrival.</summary>
public sealed class RequestJournal : IEnumerable<JournalEntry>
{
    private readonly ConcurrentQueue<JournalEntry> entries = new();

    /// <summary>Off unless the server is a throw-away one: the entries hold passwords.</summary>
    public bool IsRecording { get; set; }

    /// <summary>The entries with this method and path; a "*" in the path stands for any text.</summary>
    public List<JournalEntry> Matching(string method, string path)
    {
        var pattern = new RequestPattern(method, path);
        return [.. entries.Where(entry => pattern.Matches(entry.Method, entry.Path))];
    }

    public void Clear() => entries.Clear();

    public IEnumerator<JournalEntry> GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Record(Request request)
    {
        if (!IsRecording)
            return;

        var http = request.Http;
        entries.Enqueue(new JournalEntry(
            http.Method,
            http.Path.Value ?? "",
            http.QueryString.Value?.TrimStart('?') ?? "",
            Encoding.UTF8.GetString(request.Body),
            [.. request.Uploads.Select(upload => upload.Part)],
            http.Headers.ToDictionary(
                header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase)));
    }
}
