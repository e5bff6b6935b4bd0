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

    /// <summary>The two dates are 64-bit seconds: a token may be issued or expire after January 2038, or before 1970.</summary>
    [Theory]
    [InlineData(2147483648, 2038, 1, 19)]
    [InlineData(4102444800, 2100, 1, 1)]
    [InlineData(253402214400, 9999, 12, 31)]
    [InlineData(-86400, 1969, 12, 31)]
    public void A_date_is_read_as_64_bit_seconds(long seconds, int year, int month, int day)
    {
        var token = new JwtToken(Token($$"""{"iat":{{seconds}},"exp":{{seconds}},"userId":"42"}"""));

        Assert.Equal(new DateTime(year, month, day), token.Payload!.ExpirationTime.ToUniversalTime().Date);
        Assert.Equal(token.Payload.ExpirationTime, token.Payload.IssuedAt);
    }

    [Fact]
    public void A_malformed_token_is_refused() => Assert.All(
        [
            "e30.e30", "e30.a.sig", Token("[]"), Token("""{"exp":"2100-01-01"}"""), Token("""{"exp":1.5}"""),
            Token("""{"exp":253402300800}"""), Token("""{"iat":-62135596801}"""), Token("""{"exp":99999999999999999999}"""),
        ],
        text => Assert.ThrowsAny<Exception>(() => new JwtToken(text)));
}
