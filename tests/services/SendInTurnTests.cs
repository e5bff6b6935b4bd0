using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Services.Datas;
using ServicesLocal.Datas;
using Stage;

namespace Agorion.Services.Tests;

public class SendInTurnTests
{
    /// <summary>
    /// A request in turn with an account's sends goes only while that account is signed in; one that belongs to no account
    /// only while nobody is, so that a form left by a visitor never goes in the name of whoever signs in after.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData("a1", null, false)]
    [InlineData("a1", "a1", true)]
    [InlineData("b2", "a1", false)]
    [InlineData(null, "a1", false)]
    public void A_request_in_turn_goes_only_while_the_session_is_the_one_it_belongs_to(
        string? signedIn, string? belongsTo, bool sent)
    {
        using var stage = new StageDriver();
        var session = new SessionData { Account = signedIn is null ? null : new Account { Id = signedIn } };
        var sends = 0;

        var request = UnsentStore.InTurnRx(session, belongsTo, () =>
        {
            sends++;
            return Observable.Return("answer");
        }).ToTask();

        if (sent)
            Assert.Equal("answer", stage.Await(request));
        else
            Assert.Equal(UnsentStore.NotSentAfterSignOut, Assert.Throws<InvalidOperationException>(() => stage.Await(request)).Message);
        Assert.Equal(sent ? 1 : 0, sends);
    }

    /// <summary>
    /// A data folder that cannot take the send's lock, for a full disk or a folder in its way, still lets the answer go: the lock
    /// only keeps two processes from sending at once, and losing the answer would be worse. It is warned of once.
    /// </summary>
    [Fact]
    public void A_lock_that_the_disk_refuses_sends_unlocked_and_warns_once()
    {
        using var stage = new StageDriver();
        var session = new SessionData { Account = new Account { Id = "a1" } };
        Directory.CreateDirectory(Path.ChangeExtension(UnsentStore.PathOf("a1"), ".sending.lock"));

        for (int send = 0; send < 2; send++)
            Assert.Equal("answer", stage.Await(UnsentStore.InTurnRx(session, "a1", () => Observable.Return("answer")).ToTask()));
        Assert.Single(stage.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("The locks"));
    }
}
