using System.Reactive.Linq;
using Agorion.Model;
using Orvelle.Services;
using Services;
using Stage;

namespace Agorion.ApiConsole;

// Logging the console in and out, the password reset by code, and two runs of the login path. The login decides which
// account every later operation acts as, since they all share the console's service.
public sealed partial class TestOpenApi
{
    /// <summary>Logs the console's service in and takes the account's id and name from the token.</summary>
    public async Task Login()
    {
        var token = await service.LoginAsync(account?.Email, password, null, cancellationToken);
        TakeIdentity(token);
    }

    /// <summary>Forgets the token and the credential; the sample account keeps its values.</summary>
    public void Logout()
    {
        service.Logout();
        Log.Info("OK");
    }

    public async Task AccountPasswordRequest()
    {
        var body = new AccountPasswordRequestRequestresetpasswordregister(account?.Email);
        await service.CallRx(() => service.AccountPasswordRequest.PostAccountPasswordRequestCollectionAsync(body, cancellationToken));
        Log.Info("OK");
    }

    /// <summary>A blank password field sends only the address and the code, which leaves the password as it was.</summary>
    public async Task AccountPasswordUpdate()
    {
        var body = new AccountPasswordUpdateRequestresetpasswordregister(account?.Email, codeAccountPasswordRequest);
        if (!string.IsNullOrWhiteSpace(password))
            body.PlainPassword = password;
        await service.CallRx(() => service.AccountPasswordUpdate.PostAccountPasswordUpdateCollectionAsync(body, cancellationToken));
        Log.Info("OK");
    }

    /// <summary>Logs in on a service of its own, which leaves the console's login as it was. Runs on by itself.</summary>
    public static void UnitTest(string? server, string? email, string? password) =>
        UnitTestAsync(server, email, password).Forget();

    internal static async Task UnitTestAsync(string? server, string? email, string? password)
    {
        var own = new Service(server ?? throw new ArgumentNullException(nameof(server)));
        _ = new JwtToken(await own.LoginAsync(email, password));
    }

    /// <summary>
    /// Hands the login path a token whose validity has ended: nothing is sent, the credential is kept for the re-login, and
    /// the first refused call logs in again. Runs on by itself.
    /// </summary>
    public void ExpiredToken() => ExpiredTokenAsync().Forget();

    internal async Task ExpiredTokenAsync()
    {
        var token = await service.LoginAsync(account?.Email, password, ConsoleSettings.ExpiredTokenText, cancellationToken);
        TakeIdentity(token);
    }

    private void TakeIdentity(string token)
    {
        var payload = new JwtToken(token).Payload;
        account ??= new();
        account.Id = payload?.UserId;
        account.Email = payload?.UserName;
    }
}
