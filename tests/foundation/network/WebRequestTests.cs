/*
 * Sends real requests to a loopback server and checks what arrives on either side. Each test with
 * a request opens a StageDriver, whose Await, Until and Step let frames run while the answer is
 * under way. The server's reply function decides the case: an echo, an error status, a body cut
 * short or an answer that never comes. The query test at the end needs neither stage nor server.
 */
using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Orvelle.Common.Helpers;
using Orvelle.Common.Network;
using Reactive;
using Reactive.WebRequests;
using Stage;
using static Stage.Testing.LoopbackServer;

namespace Foundation.Tests;

public class WebRequestTests
{
    [Fact]
    public void AFormIsPostedWithItsHeadersAndAnsweredOnTheMainThread()
    {
        using var stage = new StageDriver();
        using var server =
            new LoopbackServer(request => Reply.Json($"{request.Method} {request.Header("X-Key")} {request.Text} é"));
        var progress = new ProgressRecorder();
        var form = new Dictionary<string, string> { ["a b"] = "c&d" };

        // The reply echoes the request, so one string shows method, header and encoded form: the
        // blank becomes a plus and the ampersand %26. The thread is looked up inside Select, at
        // the moment of delivery.
        var answer = stage.Await(
            ObservableWebRequest.Post(server.Url, form, new Dictionary<string, string> { ["X-Key"] = "k" }, progress)
                .Select(text => (text, MainThread.IsCurrent)).ToTask());

        Assert.Equal(("POST k a+b=c%26d é", true), answer);
        Assert.Equal(1, progress.Values[^1]);
    }

    [Fact]
    public void AFailureTellsWhetherAServerAnswered()
    {
        using var stage = new StageDriver();
        // There is no using here because the test closes the server halfway, to make it
        // unreachable.
        var server = new LoopbackServer(_ => Reply.Json("{\"gone\":1}", 404));
        WebRequestErrorException Fail() =>
            Assert.Throws<WebRequestErrorException>(() => stage.Await(ObservableWebRequest.Get(server.Url).ToTask()));

        var notFound = Fail();
        Assert.Equal((HttpStatusCode.NotFound, true), (notFound.StatusCode, notFound.HasResponse));
        Assert.Equal(notFound.RawErrorMessage + " {\"gone\":1}", notFound.ToString());

        // The body is shorter than the announced 100 bytes. The request fails, yet counts as
        // answered because a reply had begun.
        server.Respond = _ => Reply.Json("cut") with { AnnouncedLength = "100" };
        Assert.True(Fail().HasResponse);

        server.Dispose();
        var unreachable = Fail();
        Assert.Equal((HttpStatusCode.Invalid, false), (unreachable.StatusCode, unreachable.HasResponse));
    }

    [Fact]
    public void DisposalInFlightAbortsAndDeliversNothing()
    {
        using var stage = new StageDriver();
        // The task behind After is never completed, so the reply is held back and the request is
        // surely in flight when it is disposed.
        using var server = new LoopbackServer(_ => Reply.Json("late") with { After = new TaskCompletionSource().Task });
        var (request, heard) = (WebRequest.Get(server.Url), 0);

        // Materialize turns errors and completion into items, so heard would count any kind of
        // signal.
        using (request.ToObservable().Materialize().Subscribe(_ => heard++))
            stage.Until(() => server.Requests.Count == 1);
        // These frames give a stray delivery the chance to show itself.
        stage.Step(2);

        Assert.Equal((true, 0), (request.IsDone, heard));
    }

    [Fact]
    public void AnErrorThatNobodyHandlesIsLogged()
    {
        using var stage = new StageDriver();
        // The subscription has no error handler, so the failure has to surface in the log.
        ObservableWebRequest.Get("not an address").Subscribe(_ => { });
        stage.Until(() => stage.Entries.Count > 0);
        stage.ExpectError(nameof(WebRequestErrorException));
    }

    [Fact]
    public void AFileAddressIsRead()
    {
        using var stage = new StageDriver();
        // The blank in the file name must survive the conversion to an address and back.
        var path = Path.Combine(stage.StoragePath, "a plan.txt");
        File.WriteAllText(path, "plan");

        var request = WebRequest.Get(UriUtility.ConvertPathToAbsoluteUri(path)!).Send();

        Assert.Equal("plan", stage.Await(request.AsAsyncOperationTask()).Text);
    }

    [Theory]
    [InlineData("http://town/x", "http://town/x?b=2")]
    [InlineData("http://town/x?a=1", "http://town/x?a=1&b=2")]
    public void AQueryGrowsTheSameWayInBothForms(string address, string expected) =>
        Assert.All<UriWrapper>([address, new Uri(address)], wrapper =>
        {
            // The first addition to a bare address is joined by a question mark, a later one by an
            // ampersand.
            wrapper.AppendToQuery("b=2");
            Assert.Equal(expected, wrapper.RawUri);
        });
}
