/*
 * Lets the local backend tests talk to a server over plain HTTP and check what comes back.
 * Requests end in Send, which adds the bearer token if the peer has one and returns status, bytes
 * and response as one Answer. A peer keeps its token for good: As logs in and hands back a new
 * peer, so a visitor and several users can work side by side against one server.
 */
using System.Text;
using System.Text.Json;
using Agorion.LocalBackend.Demo;

namespace Agorion.LocalBackend.Tests;

internal sealed record Answer(int Status, byte[] Bytes, HttpResponseMessage Response)
{
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>The body of a success.</summary>
    public JsonNode Json
    {
        // Asserts success first, so a refused request fails the test with its status and body
        // instead of a missing property later on.
        get
        {
            Assert.True(Status < 300, $"{Status}: {Text}");
            return JsonNode.Parse(Bytes)!;
        }
    }

    public string Id => (string)Json["id"]!;

    public void IsError(int status)
    {
        Assert.Equal(status, Status);
        // Parses Bytes directly, because Json would fail on the very statuses that are checked
        // here.
        var body = JsonNode.Parse(Bytes)!;
        Assert.Equal(status, (int)body["code"]!);
        Assert.NotEmpty((string)body["message"]!);
    }
}

/// <summary>A bare HTTP client, so that these tests check the wire itself.</summary>
internal sealed class Peer(LocalBackendServer server, string? token = null)
{
    public const string Password = "Quiet-river-7";

    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(StageDriver.Patience) };

    public string? Token => token;

    public async Task<Peer> As(DemoAccount account, string? password = null) =>
        new(server, (string)(await LogIn(account.Email, password ?? server.DemoPassword!)).Json["token"]!);

    public Task<Answer> LogIn(string email, string password) => Post("/authentication_token", new { email, password });

    public async Task<(DemoAccount Account, Peer Peer)> Register(string email)
    {
        var account = new DemoAccount((await Post("/api/accounts", new { email, password = Password })).Id, email);
        return (account, await As(account, Password));
    }

    public Task<Answer> Get(string path) => Send("GET", path);

    public Task<Answer> Post(string path, object body) => Send("POST", path, body);

    public Task<Answer> Put(string path, object body) => Send("PUT", path, body);

    public Task<Answer> Upload(string path, byte[] bytes, string part = "file", string name = "no_file_name_provided") =>
        Post(path, new MultipartFormDataContent { { new ByteArrayContent(bytes), part, name } });

    /// <summary>
    /// Asks for pages from 1 on until one comes back empty: 12 records at 5 a page take four
    /// requests.
    /// </summary>
    public async Task<List<JsonNode>> Collect(string path)
    {
        var all = new List<JsonNode>();
        var start = path + (path.Contains('?') ? "&page=" : "?page=");
        for (var page = 1; (await Get(start + page)).Json is JsonArray { Count: > 0 } items; page++)
            all.AddRange(items!);
        return all;
    }

    public async Task<Answer> Send(string method, string path, object? body = null)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), server.Address + path);
        // The client is shared by tests whose servers come and go, so no connection is kept for a
        // later request.
        request.Headers.ConnectionClose = true;
        if (token != null)
            request.Headers.Add("Authorization", "Bearer " + token);
        // Ready content is sent as it is and a string as raw text, so a test can post broken JSON;
        // other objects are serialized.
        if (body != null)
            request.Content = body as HttpContent ?? new StringContent(body as string ?? JsonSerializer.Serialize(body));
        var response = await Http.SendAsync(request);
        return new Answer((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync(), response);
    }
}
