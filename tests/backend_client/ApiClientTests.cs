/*
 * Runs an API client against a loopback HTTP server and checks what it sends, what it makes of the
 * answers and how failures show. A typical case sets the configuration or the server's reply,
 * sends one request, then looks at the response, the requests that the server recorded and the
 * progress reported. A failed exchange comes back as a response with status 0 and an error
 * message, while a cancellation by the caller throws. The progress sink is a static field that a
 * call takes and clears, so it has to be set just before the request it is meant for.
 */
using System.Globalization;
using Agorion.Client;
using static Stage.Testing.LoopbackServer;

namespace Agorion.BackendClient.Tests;

public sealed class ApiClientTests : IDisposable
{
    /// <summary>
    /// The length makes two full pieces of 16,384 bytes and a shorter third, hence the progress
    /// values 0.4096 (16,384 / 40,000), 0.8192 and 1 expected below. Another length needs other
    /// fractions there.
    /// </summary>
    private static readonly byte[] Payload = [.. Enumerable.Range(0, 40_000).Select(i => (byte)(i * 7))];

    private readonly LoopbackServer server = new();
    private readonly DirectoryInfo temporary = Directory.CreateTempSubdirectory();
    private readonly Configuration config;

    /// <summary>
    /// Field initialisers run before this body, so the server and the folder exist when the
    /// configuration reads them. xUnit builds a new instance for each case, so settings do not
    /// carry over.
    /// </summary>
    public ApiClientTests() => config = new Configuration { BasePath = server.Url, TempFolderPath = temporary.FullName };

    /// <summary>
    /// Tests set the authenticator through one read of this property and send through the next, so
    /// both reads must give the same client.
    /// </summary>
    private ApiClient Client => config.ApiClient;

    public void Dispose()
    {
        server.Dispose();
        // Cases leave files such as "film" or "notes.txt" here, and a delete that is not recursive
        // throws on a folder with content.
        temporary.Delete(recursive: true);
    }

    private Task<RestResponse> Get(CancellationToken cancellation = default) =>
        Client.CallApiAsync("/file", HttpVerb.Get, [], null, [], [], [], [], "", cancellation);

    /// <summary>
    /// A body written to a file may take longer than the time-out of a whole request while it keeps coming; one that stops
    /// for longer fails, and leaves no file. The pieces come a quarter of the time-out apart, so that a busy machine has room.
    /// </summary>
    [Theory]
    [InlineData(500, true)]
    [InlineData(3000, false)]
    public async Task A_file_download_waits_for_each_piece_and_not_for_the_whole(int pauseMilliseconds, bool arrives)
    {
        // Port 0 lets the system pick a free port; the client's address below reads the chosen one
        // back from the listener.
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        using var done = new CancellationTokenSource();
        var sending = Task.Run(async () =>
        {
            using var connection = await listener.AcceptTcpClientAsync();
            var stream = connection.GetStream();
            _ = await stream.ReadAsync(new byte[4096]);
            // The headers go out at once with the full length, so only the body is slow and the
            // time-out under test is the one between pieces.
            await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 6\r\nConnection: close\r\n\r\n"u8.ToArray());
            for (var piece = 0; piece < 6; piece++)
            {
                // At 500 ms the six pieces take about 3,000 ms, more than the 2,000 ms time-out,
                // yet no single gap exceeds it. At 3,000 ms the first gap already does.
                await Task.Delay(pauseMilliseconds, done.Token);
                await stream.WriteAsync(new[] { (byte)piece });
            }
        });
        var client = new RestClient($"http://127.0.0.1:{((System.Net.IPEndPoint)listener.LocalEndpoint).Port}") { Timeout = 2000 };
        var file = Path.Combine(temporary.FullName, "film");

        var response = await client.ExecuteTaskAsync(new RestRequest("/film", HttpVerb.Get) { BodyFile = file });
        // Ends the sender's remaining delays; in the failing case they could otherwise go on long
        // after the client has given up.
        await done.CancelAsync();

        Assert.Equal(arrives ? 200 : 0, response.StatusCode);
        Assert.Equal(arrives, File.Exists(file));
        if (arrives)
            Assert.Equal([0, 1, 2, 3, 4, 5], File.ReadAllBytes(file));
        // The empty continuation completes even if the sender was cancelled or its write failed,
        // so awaiting it does not rethrow what the failing case is bound to cause.
        await sending.ContinueWith(_ => { });
    }

    [Fact]
    public void Values_stay_inside_their_place_and_the_base_keeps_its_path()
    {
        // The base ends in a slash and the path begins with one; the target expected below has a
        // single slash between them.
        config.BasePath = server.Url + "/v2/";
        Client.RestClient.Authenticator = new BearerAuthenticator("t0ken");

        // The query value holds an ampersand and an equals sign, and the id a slash, a question
        // mark and a hash: left unescaped, each would start another part of the address.
        Client.CallApi(
            "/api/{id}/x", HttpVerb.Put, [new("a[]", "1&b=2")], "\"é\"", [], [], [], [new("id", "../?#")], "application/json");

        var request = Assert.Single(server.Requests);
        Assert.Equal("/v2/api/..%2F%3F%23/x?a%5B%5D=1%26b%3D2", request.Target);
        Assert.Equal(("PUT", "\"é\""), (request.Method, request.Text));
        Assert.Equal("application/json", request.Header("Content-Type"));
        Assert.Equal("Bearer t0ken", request.Header("Authorization"));
        Assert.StartsWith("OpenAPI-Generator/0.1.0/", request.Header("User-Agent"));
    }

    [Theory]
    [InlineData("t0ken\r\nX-Injected: 1")]
    [InlineData("t0ken\nX-Injected: 1")]
    [InlineData("t0\u0000ken")]
    public async Task A_header_value_with_control_characters_is_refused_before_anything_is_sent(string token)
    {
        // A line break in a header value would begin a header of its own, here X-Injected.
        Client.RestClient.Authenticator = new BearerAuthenticator(token);

        var response = await Get();

        Assert.Equal(0, response.StatusCode);
        // The message must name the header at fault but not repeat its value, since that is a
        // token.
        Assert.Contains("Authorization", response.ErrorMessage);
        Assert.DoesNotContain("t0", response.ErrorMessage);
        Assert.Empty(server.Requests);
    }

    /// <summary>An id comes from the server: a dot segment of its own would make the address another resource's.</summary>
    [Theory]
    [InlineData("..", "/api/media_objects/%2E%2E")]
    [InlineData(".", "/api/media_objects/%2E")]
    [InlineData("a.b", "/api/media_objects/a.b")]
    [InlineData("../../accounts/1", "/api/media_objects/..%2F..%2Faccounts%2F1")]
    public async Task An_id_in_a_path_names_that_resource_whatever_it_holds(string id, string target)
    {
        await Client.CallApiAsync("/api/media_objects/{id}", HttpVerb.Get, [], null, [], [], [], [new("id", id)], "");

        // Slashes are escaped, which is enough for "../../accounts/1". An id that is wholly "." or
        // ".." needs its dots escaped too, as dot segments are removed when an address is
        // normalised; "a.b" is no such segment and stays as it is.
        Assert.Equal(target, Assert.Single(server.Requests).Target);
    }

    [Theory]
    [InlineData(304)]
    [InlineData(204)]
    public async Task An_answer_that_has_no_body_is_not_short_of_the_length_that_it_announces(int status)
    {
        // HTTP gives 204 and 304 no body whatever Content-Length says, so the missing 50,000 bytes
        // must not count as a cut-off answer.
        server.Respond = _ => new Reply(status, []) { AnnouncedLength = "50000" };

        var response = await Get();

        Assert.Equal((status, null), (response.StatusCode, response.ErrorMessage));
        Assert.Empty(response.RawBytes);
    }

    [Fact]
    public async Task Parameters_are_written_the_same_in_every_language() => await Task.Run(() =>
    {
        // The current culture flows with the execution context, so setting it inside Task.Run
        // keeps it from reaching other tests. Finnish writes a decimal comma, which would show up
        // in the numbers below.
        CultureInfo.CurrentCulture = new CultureInfo("fi-FI");

        // A decimal keeps its scale, so the trailing zero is written.
        Assert.Equal("-1.50", Client.ParameterToString(-1.50m));
        Assert.Equal("1.5,2", Client.ParameterToString(new List<double> { 1.5, 2 }));
        Assert.Equal("1970-01-01T00:00:00.0000000Z", Client.ParameterToString(DateTime.UnixEpoch));
        // The tree is a surrogate pair at indexes 32,765 and 32,766. Encoding a long text in
        // pieces that end between the two halves would lose it, so the four UTF-8 bytes at the end
        // show that the pair stayed whole.
        Assert.EndsWith("a%F0%9F%8C%B3", ApiClient.UrlEncode(new string('a', 32_765) + "🌳"));
    });

    [Fact]
    public void Media_types_prefer_json()
    {
        // A "+json" suffix counts in any letter case and with parameters, and the entry is
        // returned as written; "text/json" is passed over although it comes first.
        Assert.Equal("A/B+JSON; q=1", Client.SelectHeaderContentType(["text/json", "A/B+JSON; q=1"]));
        // For Accept the JSON type comes back in lower case, and without one the whole list is
        // joined with commas.
        Assert.Equal("application/json", Client.SelectHeaderAccept(["text/plain", "Application/Json"]));
        Assert.Equal("a/b,c/d", Client.SelectHeaderAccept(["a/b", "c/d"]));
    }

    [Theory]
    [InlineData("50000")]
    [InlineData("9223372036854775807")]
    public async Task A_body_shorter_than_announced_is_a_transport_failure(string announced)
    {
        // The second length is the largest a long can hold, so the client cannot reserve a buffer
        // of the announced size.
        server.Respond = _ => new Reply(200, Payload) { AnnouncedLength = announced };
        var parts = new Parts();
        ApiClient.progress = parts;

        var response = await Get();

        Assert.Equal(0, response.StatusCode);
        Assert.NotEmpty(response.ErrorMessage!);
        // A report of 1 means finished, which a body cut off at 40,000 bytes must not claim.
        Assert.DoesNotContain(1, parts["Download"].Values);
    }

    [Fact]
    public async Task A_stalled_body_times_out_but_only_the_caller_cancels()
    {
        // The task never completes, so the server sends one byte of two and then holds the
        // connection open.
        server.Respond = _ => new Reply(200, [1]) { AnnouncedLength = "2", CloseAfter = new TaskCompletionSource().Task };
        using var cancellation = new CancellationTokenSource();
        // Starts before the time-out is shortened to 200 ms, so that this request is still waiting
        // when it is cancelled.
        var cancelled = Get(cancellation.Token);
        config.Timeout = 200;

        var timedOut = await Get();
        cancellation.Cancel();

        Assert.Equal((0, "The request timed out."), (timedOut.StatusCode, timedOut.ErrorMessage));
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => cancelled);
        // The task has to end as cancelled, not as faulted; the time-out above gave an ordinary
        // response instead.
        Assert.True(cancelled.IsCanceled);
    }

    [Fact]
    public async Task An_upload_reports_each_piece_and_the_sink_serves_one_request()
    {
        var parts = new Parts();
        ApiClient.progress = parts;
        var file = new FilePart("file", Payload, "plan \"é\".png");

        var upload = Client.CallApiAsync("/up", HttpVerb.Post, [], null, [], [], [new("ignored", file)], [], "");
        // Checked before the upload is awaited: the call takes the sink as it starts, so the later
        // Get has none to report to.
        Assert.Null(ApiClient.progress);
        await upload;
        await Get();

        // The part is labelled with the name inside the FilePart; the key "ignored" appears
        // neither here nor in the form.
        Assert.Equal([0, 0, 0.4096f, 0.8192f, 1], parts["file"].Values);
        Assert.Equal([0, 1, 1], parts["Download"].Values);
        var request = server.Requests[0];
        Assert.StartsWith("multipart/form-data; boundary=", request.Header("Content-Type"));
        // A raw quote would end the file name early, so it is written as %22, while the accented
        // letter is sent as it is.
        Assert.Contains("Content-Disposition: form-data; name=\"file\"; filename=\"plan %22é%22.png\"\r\n", request.Text);
        // Searches bytes rather than text, since the payload is no valid text; the blank line
        // before it and the boundary after it prove that nothing was added or lost.
        Assert.True(request.Body.AsSpan().IndexOf((byte[])[.. "\r\n\r\n"u8, .. Payload, .. "\r\n--"u8]) > 0);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("-5")]
    public async Task A_download_of_unknown_length_reports_only_its_ends(string? announced)
    {
        server.Respond = _ => new Reply(200, Payload) { AnnouncedLength = announced };
        var parts = new Parts();
        ApiClient.progress = parts;

        Assert.Equal(Payload, (await Get()).RawBytes);
        // Without a usable length, absent or negative, no fraction can be worked out, so only the
        // start and the end are reported.
        Assert.Equal([0, 1], parts["Download"].Values);
    }

    [Fact]
    public async Task A_download_of_known_length_reports_each_piece()
    {
        var response = new RestResponse { Headers = [new("Content-Length", "40000")] };
        var progress = new ProgressRecorder();

        // Reads from memory because a socket may return pieces of any size, while a MemoryStream
        // fills each read and makes the fractions predictable.
        await response.ReadBodyAsync(new MemoryStream(Payload), progress, CancellationToken.None);

        Assert.Equal(Payload, response.RawBytes);
        // The third piece brings the count to 40,000 / 40,000 = 1, and the end of the body reports
        // 1 once more.
        Assert.Equal([0, 0.4096f, 0.8192f, 1, 1], progress.Values);
    }

    /// <summary>
    /// An answer's text is read in the set that its type names, the common Western ones too, in whatever process reads it;
    /// one that is unknown is read as UTF-8, and a byte-order mark of the set named is not part of the text.
    /// </summary>
    [Theory]
    [InlineData("application/json; charset=windows-1252", new byte[] { 0x43, 0x61, 0x66, 0xE9, 0x20, 0x96 }, "Café –")]
    [InlineData("application/json; charset=\"iso-8859-15\"", new byte[] { 0x43, 0x61, 0x66, 0xE9, 0x20, 0xA4 }, "Café €")]
    [InlineData("application/json; charset=utf-8", new byte[] { 0xEF, 0xBB, 0xBF, 0x43, 0x61, 0x66, 0xC3, 0xA9 }, "Café")]
    [InlineData("application/json; charset=no-such-set", new byte[] { 0x43, 0x61, 0x66, 0xC3, 0xA9 }, "Café")]
    [InlineData("", new byte[] { 0x43, 0x61, 0x66, 0xC3, 0xA9 }, "Café")]
    public void An_answer_is_read_in_the_character_set_that_it_names(string type, byte[] body, string expected)
    {
        // The text depends only on the header and the bytes, so no server is needed. .NET offers
        // windows-1252 only once its code page provider is registered.
        var response = new RestResponse { Headers = [new("Content-Type", type)], RawBytes = body };

        Assert.Equal(expected, response.Content);
    }

    [Theory]
    [InlineData("image/png", "\"notes.txt\"", false)]
    [InlineData("text/plain", "\"notes.txt\"", true)]
    [InlineData("application/json", "..\\../notes.txt", true)]
    [InlineData("text/plain", "..", false)]
    [InlineData("text/plain", "folder/", false)]
    public async Task Only_a_named_text_download_becomes_a_file_and_it_replaces_none(string type, string name, bool isFile)
    {
        // Takes the very name that the download asks for, so that overwriting it would be noticed.
        var existing = Path.Combine(temporary.FullName, "notes.txt");
        File.WriteAllText(existing, "mine");
        server.Respond = _ =>
            new Reply(200, Payload, $"Content-Type: {type}", $"Content-Disposition: attachment; filename={name}");

        using (var download = (Stream)Client.Deserialize(await Get(), typeof(Stream))!)
        {
            Assert.Equal(Payload, ApiClient.ReadAsBytes(download));
            // Counted while the stream is open, as closing it removes the file. Two means that the
            // download sits in a subfolder beside the existing file; one means that it was kept in
            // memory, because the type is not text or no file name is left after the last
            // separator.
            Assert.Equal(isFile ? 2 : 1, temporary.GetFiles("notes.txt", SearchOption.AllDirectories).Length);
        }

        // Closed, the download leaves nothing behind.
        Assert.Equal([existing], temporary.GetFileSystemInfos("*", SearchOption.AllDirectories).Select(entry => entry.FullName));
        Assert.Equal("mine", File.ReadAllText(existing));
    }

    /// <summary>A named download that the disk refuses to keep is read from the answer itself, as the server gave it.</summary>
    [Fact]
    public async Task A_named_download_whose_file_the_disk_refuses_is_read_from_memory()
    {
        var folder = Path.Combine(temporary.FullName, "refused");
        var client = new Configuration { BasePath = server.Url, TempFolderPath = folder }.ApiClient;
        // Setting the path has created the folder, or this delete would throw. A file then takes
        // its name, so no directory or file can be made below it.
        Directory.Delete(folder);
        File.WriteAllText(folder, "");
        server.Respond = _ => new Reply(200, Payload, "Content-Type: text/plain", "Content-Disposition: attachment; filename=notes.txt");

        var response = await client.CallApiAsync("/file", HttpVerb.Get, [], null, [], [], [], [], "", default);
        using (var download = (Stream)client.Deserialize(response, typeof(Stream))!)
            Assert.Equal(Payload, ApiClient.ReadAsBytes(download));
        // The blocking file must be all that remains, with no trace of the failed attempt.
        Assert.Equal([folder], temporary.GetFileSystemInfos("*", SearchOption.AllDirectories).Select(entry => entry.FullName));
    }

    /// <summary>A progress group that keeps the reports of each of its parts apart.</summary>
    private sealed class Parts : Dictionary<object, ProgressRecorder>, IProgress<float>, IProgressGroup
    {
        /// <summary>
        /// The assignment stores the new recorder and also returns it. Asking again for the same
        /// label replaces the earlier recorder, and the weight plays no part.
        /// </summary>
        public IProgress<float> Task(object? label, float weight) => this[label!] = new ProgressRecorder();

        public void Report(float value) => Assert.Fail("Only the parts report.");
    }
}
