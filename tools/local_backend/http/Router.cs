namespace Agorion.LocalBackend.Http;

internal sealed class Route(string method, string pattern, Func<Request, Reply> handler)
{
    private readonly string[] segments = pattern.Split('/');

    public string Method => method;

    public Func<Request, Reply> Handler => handler;

    /// <summary>Whether the handler runs alone, in one transaction.</summary>
    public bool Writes { get; set; } = method != "GET";

    /// <summary>Elsewhere a bad token gets 401, on an open route too.</summary>
    public bool IgnoresToken { get; set; }

    /// <summary>A "{name}" takes one segment that is not empty, and may be followed by a fixed ending.</summary>
    public Dictionary<string, string>? Match(string[] path)
    {
        if (path.Length != segments.Length)
            return null;

        var values = new Dictionary<string, string>();
        foreach (var (expected, actual) in segments.Zip(path))
        {
            var close = expected.IndexOf('}');
            var ending = expected[(close + 1)..];
            if (close >= 0 && actual.Length > ending.Length && actual.EndsWith(ending, StringComparison.Ordinal))
                values[expected[1..close]] = actual[..^ending.Length];
            else if (close >= 0 || expected != actual)
                return null;
        }

        return values;
    }
}

/// <summary>Unlike the framework's routing, a final slash counts: an empty id must not reach the collection's route.</summary>
internal sealed class Router
{
    private readonly List<Route> routes = [];

    public Route Map(string method, string pattern, Func<Request, Reply> handler)
    {
        routes.Add(new Route(method, pattern, handler));
        return routes[^1];
    }

    /// <summary>Also gives the request its path values.</summary>
    public Route Find(Request request)
    {
        var path = (request.Http.Path.Value ?? "").Split('/');
        var known = false;
        foreach (var route in routes)
        {
            if (route.Match(path) is not { } values)
                continue;
            known = true;
            if (route.Method != request.Http.Method)
                continue;
            request.PathValues = values;
            return route;
        }

        throw known ? new HttpError(405, "Method not allowed.") : HttpError.NotFound();
    }
}
