/*
 * Checks what the API classes share, from argument checks and query building to uploads,
 * downloads, headers and error codes. Calls go over HTTP to a loopback server: a test sets Respond
 * for the answer it needs and reads Requests to see what was sent. Server and ProjectApi are made
 * anew for each test, so headers and keys set on that object's configuration do not reach another
 * test.
 */
using Agorion.Api;
using Agorion.Client;
using static Stage.Testing.LoopbackServer;

namespace Agorion.BackendApi.Tests;

public sealed class ApiBaseTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly ProjectApi projects;

    public ApiBaseTests() => projects = new ProjectApi(server.Url);

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_missing_argument_faults_the_task_before_anything_is_read_or_sent()
    {
        var file = new MemoryStream([1]);
        var call = projects.ImageProjectCollectionAsync(null, file);

        // The argument check comes before the upload stream is touched: the task is already
        // faulted on return, the position is still 0 and no request went out. Required arguments
        // are checked in order, so with both missing 'id' is the one named.
        Assert.True(call.IsFaulted);
        var error = await Assert.ThrowsAsync<ApiException>(() => call);
        Assert.Equal(400, error.ErrorCode);
        Assert.Equal("Missing required parameter 'id' when calling ProjectApi->ImageProjectCollection", error.Message);
        Assert.Contains("'id'", Assert.Throws<ApiException>(() => projects.DraftProjectItem(null, null)).Message);
        Assert.Contains("'action'", Assert.Throws<ApiException>(() => projects.DraftProjectItem("x", null)).Message);
        Assert.Equal(0, file.Position);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void Only_absent_values_are_left_out()
    {
        server.Respond = _ => Reply.Json("null");

        projects.GetProjectCollection();
        // An empty text, false and 0 are values and are sent; null and the empty list of the next
        // call leave no trace in the query.
        projects.GetProjectCollection(ownerAccountId: "", isPublic: false, page: 0);
        new QuestionApi(server.Url).GetQuestionCollection(_for2: []);
        projects.PostProjectCollection();
        projects.ImageProjectCollection("1");

        Assert.Equal(
            ["/api/projects", "/api/projects?ownerAccountId=&isPublic=false&page=0", "/api/questions"],
            server.Requests.Take(3).Select(request => request.Target));
        Assert.All(server.Requests, request => Assert.Equal((0, null), (request.Body.Length, request.Header("Content-Type"))));
    }

    [Fact]
    public void Failures_carry_their_codes()
    {
        server.Respond = _ => Reply.Json("""{"name":"gone"}""", 404);
        var refused = Assert.Throws<ApiException>(() => projects.GetProjectItem("1"));
        Assert.Equal((404, """Error calling GetProjectItem: {"name":"gone"}"""), (refused.ErrorCode, refused.Message));
        Assert.Equal("""{"name":"gone"}""", refused.ErrorContent);
        // Without a factory the 404 is not turned into an exception, and its body is read as an
        // ordinary answer.
        Assert.Equal("gone", new ProjectApi(server.Url) { ExceptionFactory = null }.GetProjectItem("1").Name);

        server.Respond = _ => Reply.Json("""{"name":""");
        // Broken JSON in a successful answer gives 500 and, below, a server that cannot be reached
        // gives 0, so neither code was sent by a server.
        Assert.Equal(500, Assert.Throws<ApiException>(() => projects.GetProjectItem("1")).ErrorCode);

        server.Dispose();
        Assert.Equal(0, Assert.Throws<ApiException>(() => projects.GetProjectItem("1")).ErrorCode);
    }

    [Fact]
    public void An_answer_without_a_result_gives_its_status_and_joined_headers()
    {
        server.Respond = _ => new Reply(204, [], "Link: a", "Link: b", "Set-Cookie: session=1");

        var response = projects.DeleteProjectItemWithHttpInfo("1");
        projects.DeleteProjectItem("2");

        // Repeated headers are joined with a comma. The cookie of the first answer must not go out
        // with the second call.
        Assert.Equal((204, "a,b", null), (response.StatusCode, response.Headers["Link"], response.Data));
        Assert.Null(server.Requests[1].Header("Cookie"));
    }

    [Fact]
    public async Task An_upload_takes_the_rest_of_its_stream_before_it_returns()
    {
        var file = new MemoryStream("0123456789"u8.ToArray()) { Position = 3 };

        var call = projects.BundleFilesProjectCollectionAsync("1", androidFile: file);
        // The stream starts at 3 and stands at 10 before the await, so the remaining seven bytes
        // are already read and the caller may dispose of it at once.
        Assert.Equal(10, file.Position);
        file.Dispose();
        await call;

        var form = Assert.Single(server.Requests).Text;
        // Two pieces mean one part: the three files not given are left out.
        Assert.Equal(2, form.Split("Content-Disposition").Length);
        Assert.Contains("name=\"androidFile\"; filename=\"no_file_name_provided\"\r\n\r\n3456789\r\n--", form);
    }

    [Fact]
    public async Task A_download_started_on_a_worker_reports_in_order_and_has_finished_reporting_when_it_returns()
    {
        var bytes = new byte[4_000_000];
        new Random(1).NextBytes(bytes);
        server.Respond = _ => new Reply(200, bytes);
        var progress = new ProgressRecorder();

        using var download = await Task.Run(() =>
        {
            ApiClient.progress = progress;
            return new MediaObjectApi(server.Url).DownloadMediaObjectItemAsync("1");
        });

        // Read right after the await, so a report that came late would be missing here. The value
        // near one half shows that progress is told during the transfer.
        var values = progress.Values;
        Assert.Equal(values.Order(), values);
        Assert.Contains(values, value => value is > 0.4f and < 0.6f);
        Assert.Equal(1, values[^1], tolerance: 0.0001);
        Assert.True(bytes.SequenceEqual(ApiClient.ReadAsBytes(download)));
    }

    [Fact]
    public void Bytes_and_plain_text_pass_unchanged()
    {
        projects.PublishProjectItem("1", "publish", new object());
        projects.PublishProjectItem("1", "publish", "[ 1 ]"u8.ToArray());
        Assert.Equal(["{}", "[ 1 ]"], server.Requests.Select(request => request.Text));

        server.Respond = _ => new Reply(200, "\"été\""u8.ToArray(), "Content-Type: text/plain");
        // The quotes stay, as a text/plain answer is not read as JSON.
        Assert.Equal("\"été\"", new SettingApi(server.Url).GetValueByKeySettingCollection("key"));
    }

    [Fact]
    public void Default_headers_go_with_every_request_and_an_api_key_outranks_them()
    {
        // The view is taken before the headers are added and still counts two later, so it is
        // live, though it cannot be written to.
        var view = projects.DefaultHeader();
        projects.AddDefaultHeader("X-Town", "Orvelle");
        projects.AddDefaultHeader("Authorization", "default");
        projects.Configuration.AddApiKeyPrefix("Authorization", "Key");
        projects.Configuration.AddApiKey("Authorization", "42");

        projects.GetProjectItem("1");

        Assert.Equal(("Orvelle", "Key 42"), (server.Requests[0].Header("X-Town"), server.Requests[0].Header("Authorization")));
        Assert.Equal(2, view.Count);
        Assert.Throws<NotSupportedException>(() => view.Add("X-Other", "1"));
    }

    [Fact]
    public void Objects_share_only_the_configuration_they_are_given()
    {
        Assert.Same(Configuration.Default, new MainProjectApi().Configuration);
        Assert.Same(Configuration.Default, new MainProjectApi((Configuration?)null).Configuration);
        Assert.Same(projects.Configuration, new SettingApi(projects.Configuration).Configuration);
        Assert.NotSame(projects.Configuration, new ProjectApi(server.Url).Configuration);
        Assert.Throws<UriFormatException>(() => new ProjectApi(""));

        projects.SetBasePath("http://example.org");
        // SetBasePath leaves the address as it was. A base path set on the configuration is taken
        // up by an API object made afterwards, with a slash added.
        Assert.Equal(server.Url + "/", projects.GetBasePath());
        projects.Configuration.BasePath = "http://example.org";
        Assert.Equal("http://example.org/", new SettingApi(projects.Configuration).GetBasePath());
    }

    [Fact]
    public async Task A_faulty_frame_fails_at_its_own_step()
    {
        // A combined factory is refused once the answer is in; a default "Accept" clashes before anything is sent.
        projects.ExceptionFactory += (_, _) => null;
        var combined = Assert.Throws<InvalidOperationException>(() => projects.GetProjectItem("1"));
        Assert.Equal(("Multicast delegate for ExceptionFactory is unsupported.", 1), (combined.Message, server.Requests.Count));

        projects.ExceptionFactory = null;
        projects.AddDefaultHeader("Accept", "text/html");
        // The operation sets its own Accept, which clashes with the default one. The delete below
        // has none, so it goes through and is the second request counted.
        var call = projects.GetProjectItemAsync("1");
        Assert.True(call.IsFaulted);
        await Assert.ThrowsAsync<ArgumentException>(() => call);
        projects.DeleteProjectItem("1");
        Assert.Equal(2, server.Requests.Count);
    }
}
