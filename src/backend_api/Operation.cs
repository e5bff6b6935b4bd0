using Agorion.Client;

namespace Agorion.Api;

/// <summary>Starts the description of an operation. The forms without a type argument decode no answer.</summary>
internal static class Operation
{
    public static Operation<T> Get<T>(string name, string path) => new(name, HttpVerb.Get, path, hasResult: true);

    public static Operation<T> Post<T>(string name, string path) => new(name, HttpVerb.Post, path, hasResult: true);

    public static Operation<T> Put<T>(string name, string path) => new(name, HttpVerb.Put, path, hasResult: true);

    public static Operation<object> Get(string name, string path) => new(name, HttpVerb.Get, path, hasResult: false);

    public static Operation<object> Post(string name, string path) => new(name, HttpVerb.Post, path, hasResult: false);

    public static Operation<object> Delete(string name, string path) => new(name, HttpVerb.Delete, path, hasResult: false);
}

/// <summary>
/// One call with its arguments. It only records and never fails; <see cref="ApiBase"/> checks, reads and sends. An optional
/// argument is left out when it is null, and only then: false, 0 and "" are sent.
/// </summary>
internal sealed class Operation<T>(string name, HttpVerb verb, string template, bool hasResult)
{
    private static readonly string[] CommonMediaTypes =
        ["application/json", "application/ld+json", "text/html", "application/octet-stream", "text/plain"];

    public string Name => name;

    public HttpVerb Verb => verb;

    public string Template => template;

    public bool HasResult => hasResult;

    /// <summary>The first required argument that is null.</summary>
    public string? MissingArgument { get; private set; }

    public List<(string Key, object? Value)> PathValues { get; } = [];

    public List<(string Format, string Key, object Value)> QueryValues { get; } = [];

    public List<(string Key, Stream Content)> Files { get; } = [];

    public object? BodyValue { get; private set; }

    /// <summary>Where the answer's body is written, when it is not to be held in memory.</summary>
    public string? BodyFile { get; private set; }

    public string[] ContentTypes { get; private set; } = [];

    public string[] AcceptedTypes { get; private set; } = hasResult ? CommonMediaTypes : [];

    /// <summary>Only the asynchronous forms write the file.</summary>
    public Operation<T> IntoFile(string path)
    {
        BodyFile = path;
        return this;
    }

    public Operation<T> Path(string key, object? value)
    {
        PathValues.Add((key, value));
        return Require(key, value);
    }

    public Operation<T> Query(string key, object? value, string collectionFormat = "")
    {
        if (value is not null)
            QueryValues.Add((collectionFormat, key, value));
        return this;
    }

    public Operation<T> RequiredQuery(string key, object? value) => Require(key, value).Query(key, value);

    /// <summary>Repeats the key for each item.</summary>
    public Operation<T> Multi<TItem>(string key, List<TItem>? items) => Query(key, items, "multi");

    public Operation<T> File(string key, Stream? content)
    {
        ContentTypes = ["multipart/form-data"];
        if (content is not null)
            Files.Add((key, content));
        return this;
    }

    /// <summary>Bytes are sent as they are, anything else as JSON.</summary>
    public Operation<T> Body(object? body)
    {
        ContentTypes = CommonMediaTypes;
        BodyValue = body;
        return this;
    }

    public Operation<T> Accept(string mediaType)
    {
        AcceptedTypes = [mediaType];
        return this;
    }

    private Operation<T> Require(string key, object? value)
    {
        if (value is null)
            MissingArgument ??= key;
        return this;
    }
}
