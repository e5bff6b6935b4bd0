/*
 * Exchanges an e-mail address and password for a token, and lets a signed-in user confirm a
 * password. Both routes rely on Authenticate, which returns null on failure, and each turns that
 * into its own error: 401 for logging in, 403 for the check.
 */
using Agorion.LocalBackend.Api;
using Agorion.LocalBackend.Http;
using Agorion.LocalBackend.Storage;

namespace Agorion.LocalBackend.Accounts;

internal sealed class SignInRoutes(RecordStore store, AccountResource accounts, Passwords passwords, Tokens tokens)
{
    public void Map(Router router)
    {
        // A client that logs in again still sends the token that was refused.
        router.Map("POST", "/authentication_token", LogIn).IgnoresToken = true;
        router.Map("POST", "/api/account_password_checks", CheckPassword);
    }

    private Reply LogIn(Request request)
    {
        // An unknown address and a wrong password give the same answer.
        var account = Authenticate(request) ?? throw HttpError.Unauthorized("Invalid credentials.");
        account["lastSeen"] = store.Now;
        store.Put(Collections.Accounts, account);
        return Reply.Json(new JsonObject { ["token"] = tokens.Issue(account) });
    }

    private Reply CheckPassword(Request request)
    {
        // Called for its check alone: a request without a signed-in user stops here, before the
        // body is read.
        request.RequireUser();
        return Authenticate(request) != null ? Reply.NoContent : throw HttpError.Forbidden("The password is wrong.");
    }

    private JsonObject? Authenticate(Request request)
    {
        var body = Bodies.Credentials.ReadBody(request, "email");
        return accounts.FindByEmail(body.Text("email")) is { } account && passwords.Verify(account.Id(), body.Text("password"))
            ? account
            : null;
    }
}
