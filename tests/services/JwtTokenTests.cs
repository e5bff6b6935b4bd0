/*
 * Checks how JwtToken splits and decodes a token's text, and which exceptions it throws for
 * malformed text. Token wraps a raw JSON payload in a fixed header and signature, so each test can
 * set the exact characters that the reader meets. Dates are compared in UTC to keep the results
 * free of the machine's time zone.
 */
using System.Buffers.Text;
using System.Text;
using Newtonsoft.Json;
using Orvelle.Services;

namespace Services.Tests;

public class JwtTokenTests
{
    private static string Token(string payload) =>
        $"{Base64Url.EncodeToString("""{"alg":"none"}"""u8)}.{Base64Url.EncodeToString(Encoding.UTF8.GetBytes(payload))}.sig";

    /// <summary>
    /// The names differ by one byte each, so the payload meets each of the three possible padding
    /// lengths. At any alignment "???" yields a "_" and "&gt;&gt;&gt;" a "-", the two characters in
    /// which Base64Url differs from plain Base64.
    /// </summary>
    [Theory]
    [InlineData("???>>>é")]
    [InlineData("???>>>éa")]
    [InlineData("???>>>éab")]
    public void The_claims_are_read_whatever_padding_they_lack(string name)
    {
        // A fourth part is accepted and left out of the signature, and "exp" may be absent.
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
    [InlineData(253402300799, 9999, 12, 31)]
    [InlineData(-62135596800, 1, 1, 1)]
    [InlineData(-86400, 1969, 12, 31)]
    public void A_date_is_read_as_64_bit_seconds(long seconds, int year, int month, int day)
    {
        var token = new JwtToken(Token($$"""{"iat":{{seconds}},"exp":{{seconds}},"userId":"42"}"""));

        // Only the day is compared: 2147483648, one past the largest int, falls at 03:14:08 on the
        // expected day.
        Assert.Equal(new DateTime(year, month, day), token.Payload!.ExpirationTime.ToUniversalTime().Date);
        Assert.Equal(token.Payload.ExpirationTime, token.Payload.IssuedAt);
    }

    /// <summary>A date may be any number: the second that it falls in is kept.</summary>
    [Theory]
    [InlineData("1.5", 1)]
    [InlineData("59.999", 59)]
    [InlineData("-0.5", -1)]
    [InlineData("6e1", 60)]
    [InlineData("253402300799.9", 253402300799)]
    public void A_date_with_a_fraction_is_read_to_the_second(string number, long seconds)
    {
        var token = new JwtToken(Token($$"""{"iat":{{number}},"exp":{{number}},"userId":"42"}"""));

        // Fractions are floored, not truncated or rounded: -0.5 gives -1, and 253402300799.9 stays
        // within the last second that a DateTime can hold.
        Assert.Equal(DateTime.UnixEpoch.AddSeconds(seconds), token.Payload!.ExpirationTime.ToUniversalTime());
        Assert.Equal(token.Payload.ExpirationTime, token.Payload.IssuedAt);
    }

    /// <summary>Only the two refusals that the reader documents: a caller that catches them loses no other failure.</summary>
    [Fact]
    public void A_malformed_token_is_refused() => Assert.All(
        [
            "e30.e30", "e30.a.sig", Token("[]"), Token("""{"exp":"2100-01-01"}"""), Token("""{"exp":true}"""),
            Token("""{"exp":253402300800}"""), Token("""{"iat":-62135596801}"""), Token("""{"exp":99999999999999999999}"""),
            Token("""{"exp":1e300}"""), Token("""{"exp":-1e300}"""), Token("""{"exp":NaN}"""), Token("""{"exp":Infinity}"""),
        ],
        text =>
        {
            // A date one second out of range, such as 253402300800, must not surface as the
            // ArgumentOutOfRangeException that DateTime arithmetic throws. A null error means that
            // the token was read.
            var error = Record.Exception(() => new JwtToken(text));
            Assert.True(error is FormatException or JsonException, $"{text}: {error?.GetType().Name ?? "read"}");
        });
}
