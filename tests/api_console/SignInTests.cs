/*
 * Checks which account and bearer token the console holds after a login, a logout, an expired
 * token and a password change. Each test starts from the account the base class provides and
 * drives the console through Run or Stage.Await. The results are read from the console, the
 * stage's log and the server's request log and outbox.
 */
using System.Text.Json.Nodes;
using Agorion.LocalBackend.Demo;
using Orvelle.Services;
using Stage;

namespace Agorion.ApiConsole.Tests;

public class SignInTests : ConsoleTest
{
    [Fact]
    public void A_login_takes_the_account_from_the_token_and_a_logout_forgets_it()
    {
        // The capitals differ from the stored address, so the comparison below holds only if the
        // login replaces this text.
        Console.account!.Email = "ADMIN@example.org";
        Run(Console.Login);
        Assert.Equal((DemoIds.Administrator.Id, DemoIds.Administrator.Email), (Console.account.Id, Console.account.Email));
        Assert.NotEmpty(Console.service.bearerToken!);

        Console.Logout();
        Assert.Null(Console.service.bearerToken);
        Assert.Contains(Stage.Entries, entry => entry.Message == "OK");
    }

    [Fact]
    public void The_expired_token_sends_nothing_and_the_first_refused_call_logs_in_again()
    {
        var expired = new JwtToken(ConsoleSettings.ExpiredTokenText);
        Assert.True(expired.Payload!.ExpirationTime < DateTime.UtcNow);
        Settings.Set(ConsoleSettings.ExpiredTokenKey, expired.RawToken);

        Stage.Await(Console.ExpiredTokenAsync());
        Assert.Empty(Requests());
        Assert.Equal((expired.Payload.UserId, expired.Payload.UserName), (Console.account!.Id, Console.account.Email));

        // The credential kept is the one the sample held before: the administrator's.
        Console.service.SetBearerToken(expired.RawToken);
        // ExpiredTokenAsync left the token's own user here, so the administrator's id is put back
        // before the call.
        Console.account.Id = DemoIds.Administrator.Id;
        Run(Console.AccountGet);
        Assert.Contains(Stage.Entries, entry => entry.Message == "Reconnection");
        Assert.Equal(DemoIds.Administrator.Email, Console.account.Email);
    }

    [Fact]
    public void The_unit_test_logs_in_on_its_own_service_and_a_wrong_password_fails_it()
    {
        Stage.Await(TestOpenApi.UnitTestAsync(Address, DemoIds.Administrator.Email, Password));
        Assert.Null(Console.service.bearerToken);

        var refused = Assert.ThrowsAny<Exception>(() =>
            Stage.Await(TestOpenApi.UnitTestAsync(Address, DemoIds.Administrator.Email, "wrong")));
        Assert.Contains("401", refused.Message);
    }

    [Fact]
    public void A_password_update_without_a_password_sends_only_the_address_and_the_code()
    {
        Run(Console.AccountPasswordRequest);
        // The outbox holds one JSON object a line, and the last line is the newest.
        var code = File.ReadLines(Server.OutboxPath).Select(line => (string)JsonNode.Parse(line)!["code"]!).Last();
        Console.codeAccountPasswordRequest = code;
        Console.password = "  ";
        Run(Console.AccountPasswordUpdate);
        Assert.Equal(2, Stage.Entries.Count(entry => entry.Message == "OK"));

        // The former password still logging in shows that the blank one was not stored.
        Console.password = Password;
        Stage.Await(TestOpenApi.UnitTestAsync(Address, DemoIds.Administrator.Email, Password));
    }
}
