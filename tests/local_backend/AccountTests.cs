/*
 * Checks over HTTP how accounts are registered, signed in to, changed and recovered, judging by
 * status codes and JSON bodies. The recovery tests rest on two helpers: RequestCode asks for a
 * code and takes it from the server's outbox, and UseCode sends it back, with or without a new
 * password. Order matters within a test, since later requests rely on the password, token or tries
 * that earlier ones left.
 */
using System.Buffers.Text;
using System.Text;
using Agorion.LocalBackend.Demo;

namespace Agorion.LocalBackend.Tests;

public class AccountTests : ServerTest
{
    [Fact]
    public async Task RegistrationGivesAPlainUserAndNeverShowsThePassword()
    {
        // The body claims an administrator's role and gives a null birthdate, so that the answer
        // can show the role ignored and the null left out.
        var answer = await Visitor.Post("/api/accounts", new
        {
            email = "Ann@Example.org",
            password = Peer.Password,
            roles = new[] { "ROLE_ADMIN" },
            birthdate = (string?)null,
        });

        Assert.Equal("[\"ROLE_USER\"]", answer.Json["roles"]!.ToJsonString());
        Assert.Matches("^[0-9a-f]{24}$", answer.Id);
        Assert.DoesNotMatch("(?i)null|password|hash", answer.Text);
        Assert.Equal(200, (await Visitor.LogIn("ANN@example.org", Peer.Password)).Status);
        (await Visitor.LogIn("ann@example.org", "Wrong-pass-1")).IsError(401);
        (await Visitor.Post("/api/accounts", new { email = "ann@EXAMPLE.org", password = Peer.Password })).IsError(409);
        (await Visitor.Post("/api/accounts", new { email = "not an address", password = Peer.Password })).IsError(400);
    }

    [Fact]
    public async Task ForgedAndExpiredTokensAreRefusedEverywhereButOnTheWayBackIn()
    {
        var citizen = await Visitor.As(DemoIds.Citizen);
        var parts = citizen.Token!.Split('.');
        var claims = Encoding.UTF8.GetString(Base64Url.DecodeFromChars(parts[1]));
        Assert.Equal(DemoIds.Citizen.Id, (string)JsonNode.Parse(claims)!["userId"]!);

        // The claims now name the administrator, while parts[2] is still the signature made for
        // the old ones, so the two no longer match.
        var promoted = Encoding.UTF8.GetBytes(claims.Replace(DemoIds.Citizen.Id, DemoIds.Administrator.Id));
        (await new Peer(Server, $"{parts[0]}.{Base64Url.EncodeToString(promoted)}.{parts[2]}").Get("/api/accounts")).IsError(401);

        Assert.Equal(200, (await citizen.Get("/api/projects")).Status);
        Pass(Server.TokenLifetime);
        (await citizen.Get("/api/projects")).IsError(401);
        // The peer's token has just been refused, yet logging in and asking for a recovery code
        // must still work, or nobody could return after it ran out.
        Assert.Equal(200, (await citizen.LogIn(DemoIds.Citizen.Email, Server.DemoPassword!)).Status);
        Assert.Equal(204, (await citizen.Post("/api/account_password_requests", new { email = "a@example.org" })).Status);
    }

    [Fact]
    public async Task OnlyRealChangesAskForTheCurrentPassword()
    {
        var (account, ann) = await Visitor.Register("ann@example.org");
        var path = "/api/accounts/" + account.Id;

        // An address that differs only in letter case is no change, so no oldPassword is needed;
        // the claimed role is ignored, as the 403 below shows.
        var renamed = await ann.Put(path, new { email = "ANN@example.org", fullName = "Ann", roles = new[] { "ROLE_ADMIN" } });
        Assert.Equal("Ann", (string)renamed.Json["fullName"]!);
        (await ann.Get("/api/accounts")).IsError(403);

        (await ann.Put(path, new { email = "new@example.org" })).IsError(403);
        (await ann.Put(path, new { password = "Another-pass-2", oldPassword = "wrong" })).IsError(403);
        (await ann.Put(path, new { deletingRequested = true })).IsError(403);
        (await ann.Put(path, new { email = DemoIds.Owner.Email, oldPassword = Peer.Password })).IsError(409);

        var leaving = await ann.Put(
            path, new { deletingRequested = true, password = "Another-pass-2", oldPassword = Peer.Password });
        Assert.NotNull(leaving.Json["deletingRequestedAt"]);
        Assert.Equal(200, (await Visitor.LogIn(account.Email, "Another-pass-2")).Status);
        // The wish to delete already stands, so sending true again changes nothing and needs no
        // oldPassword; nor does withdrawing it below.
        Assert.Equal(200, (await ann.Put(path, new { deletingRequested = true, fullName = "Anne" })).Status);
        Assert.DoesNotContain("deletingRequestedAt", (await ann.Put(path, new { deletingRequested = false })).Text);
    }

    [Fact]
    public async Task ARecoveryCodeSurvivesItsCheckAndIsSpentByTheNewPassword()
    {
        var code = await RequestCode();

        // Without a new password the code is only checked, and a weak password does not spend it
        // either, so the third call still succeeds.
        Assert.Equal(204, (await UseCode(code)).Status);
        (await UseCode(code, "weak")).IsError(400);
        Assert.Equal(204, (await UseCode(code, Peer.Password)).Status);

        (await UseCode(code)).IsError(400);
        (await Visitor.LogIn(DemoIds.Citizen.Email, Server.DemoPassword!)).IsError(401);
        Assert.Equal(200, (await Visitor.LogIn(DemoIds.Citizen.Email, Peer.Password)).Status);
    }

    [Fact]
    public async Task ARecoveryCodeEndsWithTimeOrWithGuessing()
    {
        // A wrong guess may be typed again; the one that spends the last try, and any after it, says that the code is gone.
        var code = await RequestCode();
        Pass(TimeSpan.FromHours(1));
        (await UseCode(code)).IsError(410);

        code = await RequestCode();
        // Four wrong guesses get 400 and the fifth gets 410; after that even the right code is
        // refused.
        for (var guess = 0; guess < 4; guess++)
            (await UseCode("guess")).IsError(400);
        (await UseCode("guess")).IsError(410);
        (await UseCode(code)).IsError(410);
        (await UseCode(code, Peer.Password)).IsError(410);

        // The plain day: four wrong guesses leave the code serving.
        code = await RequestCode();
        // Guesses at the code before do not count against this one, so the right code still serves
        // as the fifth try.
        for (var guess = 0; guess < 4; guess++)
            (await UseCode("guess")).IsError(400);
        Assert.Equal(204, (await UseCode(code, Peer.Password)).Status);
    }

    private async Task<string> RequestCode()
    {
        await Visitor.Post("/api/account_password_requests", new { email = DemoIds.Citizen.Email.ToUpperInvariant() });
        // The outbox has one JSON message per line with the newest last, so it is read only after
        // the request has been answered.
        return (string)JsonNode.Parse(File.ReadLines(Server.OutboxPath).Last())!["code"]!;
    }

    private Task<Answer> UseCode(string code, string? plainPassword = null) =>
        Visitor.Post("/api/account_password_updates", new { email = DemoIds.Citizen.Email, code, plainPassword });
}
