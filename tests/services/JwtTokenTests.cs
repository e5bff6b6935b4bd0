using System.Buffers.Text;
using System.Text;
using Orvelle.Services;

namespace Services.Tests;

public class JwtTokenTests
{
    private static string Token(string payload) =>
        $"{Base64Url.EncodeToString("""{"alg":"none"}"""u8)}.{Base64Url.EncodeToString(Encoding.UTF8.GetBytes(payload))}.sig";

    [Theory]
    [InlineData("???>>>é")]
    [InlineData("???>>>éa")]
    [InlineData("???>>>éab")]
    public void The_claims_are_read_whatever_padding_they_lack(string name)
    {
        var token = new JwtToken(Token($$"""{"iat":60,"roles":[],"userId":"42","username":"{{name}}"}""") + ".more");

        Assert.Equal(("none", "42", name), (token.Header!.Algorithm, token.Payload!.UserId, token.Payload.UserName));
        Assert.Equal("sig", token.Signature);
        Assert.Equal(DateTime.UnixEpoch.AddMinutes(1), token.Payload.IssuedAt.ToUniversalTime());
    }

    [Fact]
    public void A_malformed_token_is_refused() => Assert.All(
        ["e30.e30", "e30.a.sig", Token("[]"), Token("""{"exp":4294967296}""")],
        text => Assert.ThrowsAny<Exception>(() => new JwtToken(text)));
}
