/*
 * Exercises the client's Service against a loopback HTTP server: signing in and out, the single
 * relogin after a 401, error texts, and the walking of paged collections. A test usually scripts
 * the server through server.Respond, starts a call, and lets a StageDriver wait for it; it then
 * compares the recorded requests, the log entries and the progress values. Races are made
 * repeatable by holding a reply or a delegate on a TaskCompletionSource, changing the session
 * meanwhile, and only then releasing it. Many tests run the same scenario in stream, task and
 * blocking form, since the same promises are expected of all three.
 */
using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Agorion.Client;
using Stage;
using static Stage.Testing.LoopbackServer;

namespace Services.Tests;

public sealed class ServiceTests : IDisposable
{
    private const string LoginPath = "/authentication_token";

    /// <summary>
    /// The refusal that makes a signed-in Service log in again. Its message is what later
    /// assertions look for, as "401 - Expired token" in exceptions and "Expired token" in the log.
    /// </summary>
    private static readonly Reply Expired = Reply.Json("""{"code":401,"message":"Expired token"}""", 401);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the recorded requests and
    /// the Respond script start afresh and request counts can be exact.
    /// </summary>
    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// One line per request, in order of arrival: the target, a space, then the Authorization
    /// header. A request without that header gives an empty second part, so its line ends in a
    /// space, as in "/api/accounts/2 ".
    /// </summary>
    private IEnumerable<string> Traffic =>
        server.Requests.Select(request => $"{request.Target} {request.Header("Authorization")}");

    private static Reply Token(string token) => Reply.Json($$"""{"token":"{{token}}"}""");

    /// <summary>
    /// Accounts with consecutive ids: Page(10, 10) holds "10" to "19". A count of 0 gives "[]", the
    /// empty page that ends a walk.
    /// </summary>
    private static Reply Page(int first, int count) =>
        Reply.Json($"[{string.Join(",", Enumerable.Range(first, count).Select(id => $$"""{"id":"{{id}}"}"""))}]");

    /// <summary>
    /// Works only on targets ending in the page number, such as "/api/accounts?page=2". A login
    /// target has no "page=" and would throw here, so scripts that see logins must answer them
    /// before asking for the page.
    /// </summary>
    private static int PageOf(Request request) => int.Parse(request.Target.Split("page=")[1]);

    /// <summary>
    /// Assert.Throws accepts the exact type only, so an ApiException wrapped in an
    /// AggregateException would fail the test.
    /// </summary>
    private static ApiException Failure<T>(StageDriver stage, IObservable<T> call) =>
        Assert.Throws<ApiException>(() => stage.Await(call.ToTask()));

    /// <summary>Reads account 1 by the stream, the task or the blocking form.</summary>
    private static Task<Agorion.Model.AccountIdsAccountoutput> ReadAccount(Service service, string form) => form switch
    {
        "stream" => service.CallRx(() => service.Account.GetAccountItemAsync("1")).ToTask(),
        "task" => service.CallAsync(() => service.Account.GetAccountItemAsync("1")),
        _ => Task.Run(() => service.Call(() => service.Account.GetAccountItem("1"))),
    };

    /// <summary>A service whose token the back end has stopped accepting; the next login gives "new".</summary>
    private Service WithExpiredToken(Func<Request, Reply> whenAccepted)
    {
        var service = new Service(server.Url);
        // Giving a token makes the login keep the credential without asking the server, which is
        // why the traffic of these tests starts with the refused call and not with a login.
        _ = service.LoginAsync("a@b.c", "s3cret", token: "old");
        service.SetBearerToken("old");
        // The login path has to be matched first: the relogin itself still carries "Bearer old"
        // and would otherwise be answered with Expired. After it, only "Bearer new" reaches
        // whenAccepted.
        server.Respond = request =>
            request.Target == LoginPath ? Token("new")
            : request.Header("Authorization") == "Bearer new" ? whenAccepted(request)
            : Expired;
        return service;
    }

    [Fact]
    public void A_login_authorises_the_requests_until_the_logout()
    {
        using var stage = new StageDriver();
        var service = new Service(server.Url);
        server.Respond = request => request.Target == LoginPath ? Token("t1") : Expired;

        Assert.Equal("t1", stage.Await(service.LoginAsync("A@b.c", "s3cret")));
        // Called directly on the API, not through CallRx, so the 401 comes straight back with no
        // relogin. It shows that the token is on the request.
        Assert.Throws<ApiException>(() => service.Account.GetAccountItem("1"));
        service.Logout();
        // This call does go through the service, but after the logout there is no credential to
        // log in with, so the refusal is final and no second login appears in the traffic.
        var refusal = Failure(stage, service.CallRx(() => service.Account.GetAccountItemAsync("2")));

        Assert.Equal("401 - Expired token", refusal.Message);
        Assert.Equal("""{"email":"A@b.c","password":"s3cret"}""", server.Requests[0].Text);
        Assert.Equal([$"{LoginPath} ", "/api/accounts/1 Bearer t1", "/api/accounts/2 "], Traffic);
        // The password travels in the request body, yet must not show up in any log entry.
        Assert.DoesNotContain(stage.Entries, entry => entry.ToString().Contains("s3cret"));
        stage.ExpectError("Expired token");
    }

    /// <summary>
    /// A refusal keeps its own status, while a 200 that brings no token, either an empty object or
    /// a JSON null, is reported as error 500. In all three cases the earlier token must survive.
    /// </summary>
    [Theory]
    [InlineData(401, """{"message":"Invalid credentials."}""", 401)]
    [InlineData(200, "{}", 500)]
    [InlineData(200, "null", 500)]
    public void A_failed_login_leaves_the_token_as_it_was(int status, string body, int code)
    {
        using var stage = new StageDriver();
        var service = new Service(server.Url);
        service.SetBearerToken("kept");
        server.Respond = _ => Reply.Json(body, status);

        Assert.Equal(code, Assert.Throws<ApiException>(() => stage.Await(service.LoginAsync("a", "b"))).ErrorCode);
        Assert.Equal("kept", service.bearerToken);
    }

    [Fact]
    public void A_login_answered_after_the_logout_installs_nothing()
    {
        using var stage = new StageDriver();
        var service = new Service(server.Url);
        var answer = new TaskCompletionSource();
        // The reply waits for the task in After, so the login is still pending when the logout
        // runs.
        server.Respond = _ => Token("late") with { After = answer.Task };

        var login = service.LoginAsync("a", "b");
        service.Logout();
        answer.SetResult();
        // The overtaken login still completes without an error; what it must not do is install its
        // token, or an authenticator, in the session that was ended.
        stage.Await(login);

        Assert.Null(service.bearerToken);
        Assert.Null(service.config.ApiClient.RestClient.Authenticator);
    }

    [Theory]
    [InlineData("stream")]
    [InlineData("task")]
    [InlineData("blocking")]
    public void An_expired_token_costs_one_login_and_one_repeat(string form)
    {
        using var stage = new StageDriver();
        var service = WithExpiredToken(_ => Reply.Json("""{"id":"1"}"""));

        // In the stream form the check inside Do also proves that the answer is delivered on the
        // main thread. The blocking form runs on a pool thread, leaving the test's thread free to
        // drive the stage.
        var account = stage.Await(form switch
        {
            "stream" => service.CallRx(() => service.Account.GetAccountItemAsync("1")).Do(_ => MainThread.Require()).ToTask(),
            "task" => service.CallAsync(() => service.Account.GetAccountItemAsync("1")),
            _ => Task.Run(() => service.Call(() => service.Account.GetAccountItem("1"))),
        });

        Assert.Equal("1", account.Id);
        // The whole cost of an expired token: the refused call, one login, one repeat with the new
        // token.
        Assert.Equal(["/api/accounts/1 Bearer old", $"{LoginPath} Bearer old", "/api/accounts/1 Bearer new"], Traffic);
        Assert.Single(stage.Entries, entry => entry.Message == "Reconnection");
        if (form == "task")
            stage.ExpectError("Expired token");
    }

    [Fact]
    public void A_second_refusal_reaches_the_main_thread_without_another_login()
    {
        using var stage = new StageDriver();
        // Even "Bearer new" is refused here, so the repeat fails just as the first try did.
        var service = WithExpiredToken(_ => Expired);

        var call = service.CallRx(() => service.Account.DeleteAccountItemAsync("1")).Do(_ => { }, _ => MainThread.Require());

        Assert.Equal("401 - Expired token", Failure(stage, call).Message);
        // The call, the relogin and the repeat. A fourth request would mean that the second 401
        // had started another round.
        Assert.Equal(3, server.Requests.Count);
        stage.ExpectError("Expired token");
    }

    [Theory]
    [InlineData("stream", 401)]
    [InlineData("task", 400)]
    [InlineData("blocking", 401)]
    public void A_refused_relogin_drops_the_credential_so_that_no_later_call_sends_it_again(string form, int refusal)
    {
        using var stage = new StageDriver();
        var service = WithExpiredToken(_ => Reply.Json("""{"id":"1"}"""));
        // Replaces the script of WithExpiredToken so that the relogin is refused too. The 400 in
        // the task case differs from the call's own 401, which shows whose error the caller
        // receives.
        server.Respond = request =>
            request.Target == LoginPath ? Reply.Json("""{"code":401,"message":"Invalid credentials."}""", refusal) : Expired;
        int heard = 0;
        // Counted with Interlocked because the event may be raised on a worker thread.
        service.CredentialRefused += () => Interlocked.Increment(ref heard);

        var codes = Enumerable.Range(0, 2)
            .Select(_ => Assert.Throws<ApiException>(() => stage.Await(ReadAccount(service, form))).ErrorCode)
            .ToList();

        // The first call fails with the login's refusal. The second finds no credential left,
        // tries no login, and so fails with its own 401.
        Assert.Equal([refusal, 401], codes);
        Assert.Equal(1, heard);
        Assert.Equal(["/api/accounts/1 Bearer old", $"{LoginPath} Bearer old", "/api/accounts/1 Bearer old"], Traffic);
        stage.ExpectError();
    }

    [Theory]
    [InlineData("stream", "call")]
    [InlineData("task", "call")]
    [InlineData("blocking", "call")]
    [InlineData("stream", "relogin")]
    [InlineData("task", "relogin")]
    [InlineData("blocking", "relogin")]
    public void A_call_refused_after_a_sign_out_and_another_sign_in_is_not_repeated_in_the_new_name(string form, string held)
    {
        using var stage = new StageDriver();
        var service = new Service(server.Url);
        var released = new TaskCompletionSource();
        var loginsOfA = 0;
        server.Respond = request => request.Target switch
        {
            LoginPath when request.Text.Contains("b@b.c") => Token("tB"),
            LoginPath => Interlocked.Increment(ref loginsOfA) == 1
                ? Token("tA")
                : Token("tA2") with { After = held == "relogin" ? released.Task : Task.CompletedTask },
            _ when request.Header("Authorization") == "Bearer tB" => Reply.Json("""{"id":"B"}"""),
            _ => Expired with { After = held == "call" ? released.Task : Task.CompletedTask },
        };
        stage.Await(service.LoginAsync("a@b.c", "pass-a"));

        var call = ReadAccount(service, form);
        // Waits until the held reply is really outstanding: either the first login and the account
        // request have arrived, or the relogin has. Signing out any earlier would test a different
        // order of events.
        stage.Until(() => held == "call" ? server.Requests.Count == 2 : loginsOfA == 2);
        service.Logout();
        stage.Await(service.LoginAsync("b@b.c", "pass-b"));
        released.SetResult();

        Assert.Equal(401, Assert.Throws<ApiException>(() => stage.Await(call)).ErrorCode);
        // The account is asked for once, under the first person's token; neither a late 401 nor a
        // late relogin may lead to a repeat.
        Assert.Single(Traffic, line => line.StartsWith("/api/accounts/1"));
        Assert.DoesNotContain(Traffic, line => line.EndsWith("Bearer tB"));
        // The late "tA2" must not overwrite the token of the person now signed in.
        Assert.Equal("tB", service.bearerToken);
        stage.ExpectError("Expired token");
    }

    /// <summary>
    /// A call asked while one person is signed in, or while nobody is, whose request leaves only once somebody else has signed
    /// in (on a busy machine, its worker may start that late): it carries the token of the session that asked it, or none, and
    /// never goes in the next person's name.
    /// </summary>
    [Theory]
    [InlineData("stream", "a@b.c", "Bearer tA")]
    [InlineData("task", "a@b.c", "Bearer tA")]
    [InlineData("blocking", "a@b.c", "Bearer tA")]
    [InlineData("stream", null, "")]
    [InlineData("task", null, "")]
    [InlineData("blocking", null, "")]
    public void A_call_carries_the_token_of_the_session_that_asked_it_however_late_its_request_leaves(
        string form, string? askedBy, string carried)
    {
        using var stage = new StageDriver();
        var service = new Service(server.Url);
        server.Respond = request => request.Target == LoginPath
            ? Token(request.Text.Contains("b@b.c", StringComparison.Ordinal) ? "tB" : "tA")
            : Reply.Json("""{"id":"1"}""");
        // With null nobody is signed in when the call is asked, and its request must then leave
        // without a token.
        if (askedBy is not null)
            stage.Await(service.LoginAsync(askedBy, "pass-a"));
        // The delegate completes started once the service has invoked it, then waits for leaves
        // before it makes its request.
        var (started, leaves) = (new TaskCompletionSource(), new TaskCompletionSource());
        async Task<Agorion.Model.AccountIdsAccountoutput> Late()
        {
            started.SetResult();
            await leaves.Task.ConfigureAwait(false);
            return await service.Account.GetAccountItemAsync("1").ConfigureAwait(false);
        }

        var call = form switch
        {
            "stream" => service.CallRx(Late).ToTask(),
            "task" => service.CallAsync(Late),
            _ => Task.Run(() => service.Call(() =>
            {
                started.SetResult();
                leaves.Task.Wait();
                return service.Account.GetAccountItem("1");
            })),
        };
        // Without this wait the logout could come before the service runs the delegate, and the
        // test would no longer show a request leaving late from a call already under way.
        stage.Await(started.Task);
        service.Logout();
        stage.Await(service.LoginAsync("b@b.c", "pass-b"));
        leaves.SetResult();
        stage.Await(call);

        // For a call asked by nobody, carried is empty and the expected line ends in the space
        // after the target.
        Assert.Equal($"/api/accounts/1 {carried}", Assert.Single(Traffic, line => line.StartsWith("/api/accounts/", StringComparison.Ordinal)));
        Assert.Equal("tB", service.bearerToken);
    }

    /// <summary>
    /// A collection is asked once, by whoever is signed in then: its later pages carry that session's token even when somebody
    /// else signs in while an earlier page is on its way.
    /// </summary>
    [Theory]
    [InlineData("stream")]
    [InlineData("count")]
    [InlineData("task")]
    [InlineData("blocking")]
    public void Every_page_of_a_collection_carries_the_token_of_the_session_that_asked_it(string form)
    {
        using var stage = new StageDriver();
        var service = new Service(server.Url);
        var released = new TaskCompletionSource();
        // Page 1 holds two accounts and is held back until the other person has signed in; page 2
        // is empty and ends the walk.
        server.Respond = request => request.Target == LoginPath
            ? Token(request.Text.Contains("b@b.c", StringComparison.Ordinal) ? "tB" : "tA")
            : PageOf(request) == 1 ? Page(1, 2) with { After = released.Task } : Page(0, 0);
        stage.Await(service.LoginAsync("a@b.c", "pass-a"));
        var accounts = service.Account;
        async Task<int> CountAll() => (await service.CollectAllAsync(page => accounts.GetAccountCollectionAsync(page))).Count;

        // Each form is reduced to the number of accounts, so that one assertion serves them all.
        Task<int> walk = form switch
        {
            "stream" => service.CollectRx(page => accounts.GetAccountCollectionAsync(page)).Count().ToTask(),
            "count" => service.CountRx(page => accounts.GetAccountCollectionAsync(page), 10).ToTask(),
            "task" => CountAll(),
            _ => service.CollectAsync(page => accounts.GetAccountCollection(page), all => all.Count()),
        };
        // The first login and page 1 have arrived, so the walk is under way when the session
        // changes.
        stage.Until(() => server.Requests.Count == 2);
        service.Logout();
        stage.Await(service.LoginAsync("b@b.c", "pass-b"));
        released.SetResult();

        Assert.Equal(2, stage.Await(walk));
        // Page 2 is requested only after "tB" was installed, and still carries "tA".
        Assert.Equal(
            ["/api/accounts?page=1 Bearer tA", "/api/accounts?page=2 Bearer tA"],
            Traffic.Where(line => !line.StartsWith(LoginPath, StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("stream")]
    [InlineData("task")]
    [InlineData("blocking")]
    public void A_repeat_carries_the_token_of_its_own_relogin_when_the_session_s_credential_changed_meanwhile(string form)
    {
        using var stage = new StageDriver();
        var released = new TaskCompletionSource();
        var service = WithExpiredToken(_ => Reply.Json("""{"id":"1"}"""));
        // Keeps the earlier script in a variable, because the new one calls it; reading
        // server.Respond inside the lambda would make it call itself without end.
        var accepted = server.Respond;
        server.Respond = request =>
            request.Target == LoginPath ? accepted(request) with { After = released.Task } : accepted(request);

        var call = ReadAccount(service, form);
        stage.Until(() => server.Requests.Count == 2);
        // Changes the credential while the relogin is on its way. The current token is passed
        // along, so this sends no request of its own, as the traffic below confirms.
        _ = service.LoginAsync("changed@b.c", "s3cret", service.bearerToken);
        released.SetResult();

        Assert.Equal("1", stage.Await(call).Id);
        Assert.Equal(["/api/accounts/1 Bearer old", $"{LoginPath} Bearer old", "/api/accounts/1 Bearer new"], Traffic);
        // The relogin's "new" serves only the repeat. It came from the credential that was
        // replaced, so the session keeps the token it had.
        Assert.Equal("old", service.bearerToken);
        if (form == "task")
            stage.ExpectError("Expired token");
    }

    [Fact]
    public void The_repeat_of_a_task_fills_the_second_half_of_its_progress()
    {
        using var stage = new StageDriver();
        var service = WithExpiredToken(_ => Reply.Json("{}"));
        var progress = new ProgressRecorder();

        stage.Await(service.CallAsync(() => service.Account.GetAccountItemAsync("1"), progress));

        // The refused try runs up to 1, then the repeat drops back and is squeezed into the upper
        // half: a share p shows as 0.5 + p / 2, so 0 becomes 0.5 and 1 stays 1. A listener must
        // therefore expect the value to fall once.
        Assert.Equal([0, 0, 1, 1, 0.5f, 0.5f, 1, 1, 1], progress.Values);
        stage.ExpectError("Expired token");
    }

    /// <summary>
    /// A message wins over a title even when it is empty. Without one, title and detail are joined,
    /// whatever the case of their names and even if both are missing, which leaves "409 -  - ". A
    /// body that is not JSON falls back to the client's own text with the raw body behind it.
    /// </summary>
    [Theory]
    [InlineData("""{"message":"","title":"unused"}""", "409 - ")]
    [InlineData("""{"Title":"Conflict","detail":"taken","trace":[{"class":"A","line":3,"args":[]}]}""", "409 - Conflict - taken")]
    [InlineData("{}", "409 -  - ")]
    [InlineData("<html>", "Error calling GetAccountItem: <html>")]
    [InlineData("", "Error calling GetAccountItem: ")]
    public void An_error_body_becomes_the_text_for_users(string body, string text)
    {
        using var stage = new StageDriver();
        var service = new Service(server.Url);
        server.Respond = _ => Reply.Json(body, 409);

        var error = Failure(stage, service.CallRx(() => service.Account.GetAccountItemAsync("1")));

        Assert.Equal((409, text, body), (error.ErrorCode, error.Message, (string?)error.ErrorContent));
        Assert.Single(stage.ExpectError("Error calling GetAccountItem"));
    }

    [Fact]
    public void A_server_that_does_not_answer_is_logged_and_reported_with_the_transport_s_reason()
    {
        using var stage = new StageDriver();
        // The address is read while the server is up; disposing the server then leaves a port
        // where nobody listens, so the connection is refused.
        var address = server.Url;
        server.Dispose();
        var service = new Service(address);

        var error = Failure(stage, service.CallRx(() => service.Account.GetAccountItemAsync("1")));

        // No HTTP answer arrived, so there is no status to report and the code is 0.
        Assert.Equal(0, error.ErrorCode);
        Assert.Contains("refused", error.Message, StringComparison.OrdinalIgnoreCase);
        // The logged exception and the one given to the caller are the same object.
        Assert.Same(error, Assert.Single(stage.ExpectError()).Error);
    }

    [Fact]
    public void Every_paging_form_walks_the_pages_until_an_empty_one()
    {
        using var stage = new StageDriver();
        // Pages 1 and 2 hold the ids 10 to 19 and 20 to 29; page 3 is empty. The token has expired
        // as well, so the first walk also has to get through a relogin.
        var service = WithExpiredToken(request => Page(PageOf(request) * 10, PageOf(request) < 3 ? 10 : 0));
        var accounts = service.Account;
        var (streamed, gathered) = (new ProgressRecorder(), new ProgressRecorder());

        var stream = service.CollectRx(page => accounts.GetAccountCollectionAsync(page), streamed).Do(_ => MainThread.Require());
        var items = stage.Await(stream.ToList().ToTask());

        Assert.Equal(Enumerable.Range(10, 20).Select(id => $"{id}"), items.Select(item => item.Id));
        Assert.Equal(items, stage.Await(service.CollectAllAsync(page => accounts.GetAccountCollectionAsync(page), gathered)));
        Assert.Equal(items, stage.Await(service.CollectAsync(page => accounts.GetAccountCollection(page), all => all.ToList())));
        // This overload takes a call without a page number and makes it once, so only the ten
        // accounts of page 1 come back.
        var unpaged = service.CollectRx(() => accounts.GetAccountCollectionAsync(1));
        Assert.Equal(items.Take(10), stage.Await(unpaged.ToList().ToTask()));
        // The number of pages is not known beforehand, so after page n the progress is n / (n +
        // 1): 1/2, 2/3, then 3/4 for the empty page, and 1 at the end.
        Assert.Equal([0, 0.5f, 2f / 3, 0.75f, 1], streamed.Values);
        Assert.Equal(streamed.Values, gathered.Values);
        // Four walks share one login: the token gained during the first serves the later ones.
        Assert.Single(server.Requests, request => request.Target == LoginPath);
    }

    [Fact]
    public void A_failing_page_ends_the_stream_with_a_wrapped_error_after_the_earlier_items()
    {
        using var stage = new StageDriver();
        var service = new Service(server.Url);
        server.Respond = request => PageOf(request) == 1 ? Page(0, 3) : Reply.Json("""{"message":"Down"}""", 503);
        var delivered = 0;

        var stream = service.CollectRx(page => service.Account.GetAccountCollectionAsync(page)).Do(_ => delivered++);
        // Paging wraps the failure of a page in an AggregateException, unlike a single call, which
        // throws the ApiException itself.
        var error = Assert.Throws<AggregateException>(() => stage.Await(stream.ToTask()));

        Assert.Equal("503 - Down", Assert.IsType<ApiException>(error.InnerException).Message);
        Assert.Equal(3, delivered);
        stage.ExpectError("Down");
    }

    [Fact]
    public void A_reading_runs_beside_the_window_and_its_failure_arrives_on_it_as_thrown_after_the_earlier_items()
    {
        using var stage = new StageDriver();
        var service = new Service(server.Url);
        server.Respond = request => Page(PageOf(request) * 10, PageOf(request) < 3 ? 10 : 0);
        var readOnWindow = 0;
        var delivered = new List<int>();

        // The second delegate turns each account into an id. It has to run off the main thread,
        // while the results reach Do on it.
        var stream = service
            .CollectRx(page => service.Account.GetAccountCollectionAsync(page), account =>
            {
                readOnWindow += MainThread.IsCurrent ? 1 : 0;
                var id = int.Parse(account.Id!);
                // Id 25 lies in the middle of page 2, so 20 to 24 of that page must still be
                // delivered: 10 to 24 in all, fifteen ids.
                return id == 25 ? throw new InvalidDataException($"Account {id} is unreadable") : id;
            })
            .Do(id =>
            {
                MainThread.Require();
                delivered.Add(id);
            });
        // The reader's own exception arrives unwrapped, in contrast to a page that the server
        // fails.
        var error = Assert.Throws<InvalidDataException>(() => stage.Await(stream.ToTask()));

        Assert.Equal("Account 25 is unreadable", error.Message);
        Assert.Equal(Enumerable.Range(10, 15), delivered);
        Assert.Equal(0, readOnWindow);
    }

    [Fact]
    public void Disposing_during_a_page_drops_it_and_asks_for_no_other()
    {
        using var stage = new StageDriver();
        var secondPage = new TaskCompletionSource<List<int>>();
        var progress = new ProgressRecorder();
        var heard = new List<string>();
        int? lastAsked = null;

        // The pages come from the delegate and no request is made: page 1 is ready at once and
        // page 2 stays open. Materialize turns completion and errors into notifications too, so
        // heard would show any signal that came after the disposal.
        var subscription = new Service(server.Url)
            .CollectRx(page => (lastAsked = page) == 1 ? Task.FromResult<List<int>>([1]) : secondPage.Task, progress)
            .Materialize()
            .Subscribe(notification => heard.Add(notification.ToString()!));
        // Both conditions matter: the second page must be on its way, and the first item must
        // already have been delivered, before the subscription is dropped.
        stage.Until(() => lastAsked == 2 && heard.Count > 0);
        subscription.Dispose();
        // Completed from a pool thread, since SetResult may run the waiting continuation on the
        // thread that calls it.
        stage.Await(Task.Run(() => secondPage.SetResult([2])));
        stage.Step(5);

        Assert.Equal(["OnNext(1)"], heard);
        // Progress stops at the value of page 1. Neither 2/3 for the dropped page nor a closing 1
        // may follow.
        Assert.Equal([0, 0.5f], progress.Values);
        Assert.Equal(2, lastAsked);
    }
}
