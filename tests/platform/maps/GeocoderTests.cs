/*
 * Checks forward and reverse geocoding against a loopback server: what goes into the query, how a
 * reply becomes features, and that a disposed request stays silent. The server's address is set
 * before the first request, and the tests run the stage until an answer has come.
 */
using System.Globalization;
using static Stage.Testing.LoopbackServer;

namespace Stage.Maps.Tests;

public class GeocoderTests
{
    private const string Place = """{"lat": "48.5", "lon": "-2.25", "display_name": "Quay"}""";

    /// <summary>
    /// Null stands for a failed request, 0 for a readable reply without a place. In the first case
    /// the 7 and the entry whose latitude is no number are dropped, which leaves 1.
    /// </summary>
    [Theory]
    [InlineData(200, $"[{Place}, 7, {{\"lat\": \"north\"}}]", 1)]
    [InlineData(200, Place, 1)]
    [InlineData(200, """{"error": "Unable to geocode"}""", 0)]
    [InlineData(200, "<html>", null)]
    [InlineData(503, "[]", null)]
    public void AnswersAreReadInAnyCulture(int status, string body, int? features)
    {
        using var stage = new StageDriver();
        using var server = new LoopbackServer(_ => Reply.Json(body, status));
        Settings.Set(MapSettings.GeocoderServer, server.Url);
        // French writes 48,5 for 48.5, so parsing or formatting by the current culture would spoil
        // the coordinates.
        Application.Culture = new CultureInfo("fr-FR");
        var answers = new List<GeocodeResponse?>();

        Geocoder.Geocode(new ForwardGeocodeRequest("Quai d'été & co"), answers.Add);
        stage.Until(() => answers.Count == 1);
        Geocoder.Geocode(new LatLon(48.5, -2.25), answers.Add);
        stage.Until(() => answers.Count == 2);

        // Escaping the percent sign again keeps %26 through the unescaping, so an ampersand in the
        // text can be told from one that separates parameters.
        Assert.EndsWith("&q=Quai d'été %26 co", Uri.UnescapeDataString(server.Requests[0].Target.Replace("%26", "%2526")));
        Assert.EndsWith("&lat=48.5000000&lon=-2.2500000", server.Requests[1].Target);
        Assert.All(answers, answer => Assert.Equal(features, answer?.Features.Count));
        if (features == 1)
            Assert.Equal(new GeocodeFeature(new LatLon(48.5, -2.25), "Quay"), answers[0]!.Features[0]);
    }

    [Fact]
    public void ACancelledRequestIsNeverAnswered()
    {
        using var stage = new StageDriver();
        using var server = new LoopbackServer(_ => Reply.Json("[]"));
        Settings.Set(MapSettings.GeocoderServer, server.Url);
        var answered = "";

        Geocoder.Geocode(new ForwardGeocodeRequest("a"), _ => answered += "a").Dispose();
        Geocoder.Geocode(new ForwardGeocodeRequest("b"), _ => answered += "b");
        stage.Until(() => answered != "");

        Assert.Equal("b", answered);
    }
}
