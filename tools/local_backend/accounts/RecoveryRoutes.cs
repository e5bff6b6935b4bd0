using System.Security.Cryptography;
using Agorion.LocalBackend.Api;
using Agorion.LocalBackend.Http;
using Agorion.LocalBackend.Storage;

namespace Agorion.LocalBackend.Accounts;

/// <summary>Password recovery by a short code, which goes to the outbox in place of an e-mail.</summary>
internal sealed class RecoveryRoutes(
    RecordStore store, AccountResource accounts, Passwords passwords, DataFolder folder, TimeProvider clock)
{
    private const string Collection = "recovery_codes";
    private const int ValidMinutes = 30;
    private const int Tries = 5;

    public void Map(Router router)
    {
        router.Map("POST", "/api/account_password_requests", SendCode).IgnoresToken = true;
        router.Map("POST", "/api/account_password_updates", UseCode).IgnoresToken = true;
    }

    // An unknown address gets the same answer, so that the route does not tell who has an account.
    private Reply SendCode(Request request)
    {
        if (accounts.FindByEmail(Bodies.Recovery.ReadBody(request, "email").Text("email")) is not { } account)
            return Reply.NoContent;

        var code = RandomNumberGenerator.GetString("0123456789", 6);
        store.Put(Collection, new JsonObject
        {
            ["id"] = account.Id(),
            ["hash"] = passwords.Hash(code),
            ["expires"] = clock.GetUtcNow().AddMinutes(ValidMinutes).ToUnixTimeSeconds(),
            ["triesLeft"] = Tries,
        });
        var message = new JsonObject
        {
            ["to"] = account.Text("email"),
            ["sentAt"] = store.Now,
            ["text"] = $"Your Agorion recovery code is {code}. It is valid for {ValidMinutes} minutes.",
            ["code"] = code,
        };
        DataFolder.WritePrivateLine(folder.OutboxPath, message.ToJsonString(), FileMode.Append);
        return Reply.NoContent;
    }

    // A wrong code may be typed again, and gets 400. One whose tries are spent, the last by this very guess, or whose time has
    // run out serves no more, and gets 410: a new one has to be asked for. No code at all is answered as a wrong one, as for an
    // address that has no account.
    private Reply UseCode(Request request)
    {
        // Returned rather than thrown: a throw would roll back the count of tries.
        var wrong = Reply.Error(400, "The code is wrong.");
        var spent = Reply.Error(410, "The code no longer works: ask for a new one.");
        var body = Bodies.Recovery.ReadBody(request, "email", "code");
        var sent = store.Find(Collection, accounts.FindByEmail(body.Text("email"))?.Id());
        if (sent == null)
            return wrong;

        if (sent.Number("triesLeft") <= 0 || sent.Number("expires") <= clock.GetUtcNow().ToUnixTimeSeconds())
            return spent;

        if (!passwords.Matches(sent.Text("hash"), body.Text("code")!.Trim()))
        {
            sent["triesLeft"] = sent.Number("triesLeft") - 1;
            store.Put(Collection, sent);
            return sent.Number("triesLeft") > 0 ? wrong : spent;
        }

        if (body.Text("plainPassword") is { } password)
        {
            Passwords.RequireStrong(password);
            passwords.Set(sent.Id(), password);
            store.Delete(Collection, sent.Id());
        }

        return Reply.NoContent;
    }
}
