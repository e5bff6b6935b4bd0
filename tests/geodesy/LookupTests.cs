/*
 * Checks the online lookups of geoid heights, declinations, elevations and IP locations against a
 * loopback server with canned answers. Ask carries nearly all of them: it points a lookup's
 * setting at the server, runs the lookup under a French culture, and returns the request target
 * with the values read. The tests then compare both, so they cover the writing of the query as
 * well as the reading of the answer. The tests of the device's IPv6 address send no request and
 * call GeoIp directly.
 */
using System.Globalization;
using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Orvelle.Sensors.Utilities;
using Reactive.WebRequests;
using Stage;
using static Orvelle.Sensors.Utilities.Geodesy;
using Geoids = Orvelle.Sensors.Utilities.Geodesy.GeographicLib;
using Magnetism = Orvelle.Sensors.Utilities.Geodesy.NationalCentersEnvironmentalInformation;

namespace Agorion.Tests;

public class LookupTests
{
    /// <summary>
    /// The three rows differ in spacing, sign and fraction, so a pattern that fits only one form of
    /// row misses a model.
    /// </summary>
    private const string GeoidPage = """
        <a href="#">EGM2008</a> = <font color="blue">47.1</font>
        <a href="#">EGM96</a>   = <font color="blue">47</font>
        <a href="#">EGM84</a>   = <font color="blue">-12.3</font>
        """;

    /// <summary>
    /// By default 0.00001f is written as 1E-05; the expected queries hold 0.00001, so this place
    /// fails any lookup that writes an exponent.
    /// </summary>
    private static readonly Vector2[] twoPlaces = [new(48.8566f, 2.3522f), new(-1, 0.00001f)];

    [Fact]
    public void AGeoidModelIsPickedOutOfThePage()
    {
        // The model asked for is the last on the page, so taking the first number would give 47.1
        // instead of -12.3. Under the French culture a careless 48.5 would be sent as 48,5.
        var (target, heights) =
            Ask(LookupSettings.GeoidServer, GeoidPage, () => Geoids.GeoidEval(48.5, 0.00001, Geoids.EGM.EGM84));
        Assert.Equal(("/cgi-bin/GeoidEval?input=48.5+0.00001", -12.3f), (target, heights.Single()));
        Assert.Equal(3, Ask(LookupSettings.GeoidServer, GeoidPage, () => Geoids.GeoidsEval(0, 0)).Values.Single().Count);
    }

    [Fact]
    public void TheDeclinationKeepsTheServicesSign()
    {
        // Longitude and declination have opposite signs here, so a sign copied from the place or
        // dropped on the way shows up.
        var (target, values) = Ask(
            LookupSettings.DeclinationServer,
            """{"result":[{"date":2025.5,"declination":2.5}],"model":"WMM","units":{"elevation":"km"},"version":"1"}""",
            () => Magnetism.DeclinationEval(48.1, -11.5, Magnetism.Model.WMM));

        Assert.Equal("/geomag-web/calculators/calculateDeclination?resultFormat=json&lat1=48.1&lon1=-11.5&model=WMM", target);
        Assert.Equal([2.5f], values);
    }

    /// <summary>
    /// The first row leaves model and station out of the query altogether. In the second the
    /// ampersand must go as %26, or the station would end at A and B would start a parameter of its
    /// own.
    /// </summary>
    [Theory]
    [InlineData(NationalGeodeticSurvey.GeoidModel.GEOID12B, null, "")]
    [InlineData(NationalGeodeticSurvey.GeoidModel.GEOID09, "A&B", "&model=7&station=A%26B")]
    public void TheSurveyIsSentOnlyWhatDiffersFromItsDefaults(
        NationalGeodeticSurvey.GeoidModel model, string? station, string rest)
    {
        var (target, values) = Ask(
            LookupSettings.GeodeticSurveyServer,
            "<Geoid><geoidModel>GEOID12B</geoidModel><station/><lat>1</lat><latDms/><geoidHeight>47.5</geoidHeight></Geoid>",
            () => NationalGeodeticSurvey.GeoidHeight(1.5, 2, model, station));
        Assert.Equal(("/api/geoid/ght?lat=1.5&lon=2" + rest, 47.5f), (target, values.Single()));
    }

    [Fact]
    public void ElevationsComeInTheOrderAsked()
    {
        // The first result has no location and the second has one: the heights are matched to the
        // places by order, not by coordinates.
        var (target, values) = Ask(
            LookupSettings.GoogleElevationServer,
            "<ElevationResponse><status>OK</status><result><elevation>545.4</elevation></result>" +
            "<result><location><lat>-1</lat><lng>0</lng></location><elevation>-3</elevation></result></ElevationResponse>",
            () => Google.GetElevations(twoPlaces));

        // The target is unescaped first, so the check holds whether or not the comma and the bar
        // are sent percent-encoded.
        Assert.Equal("/maps/api/elevation/xml?locations=48.8566,2.3522|-1,0.00001", Uri.UnescapeDataString(target));
        Assert.Equal([545.4, -3], values);
    }

    [Theory]
    [InlineData("List", "ElevationData", "Elevations")]
    [InlineData("SeaLevel", "SeaLevelData", "Offsets")]
    public void KeyedElevationsAreReadWithoutTheirNamespace(string operation, string data, string entry)
    {
        // The default namespace applies to each element below the root, so a search by plain names
        // finds nothing unless the reader drops or ignores it.
        string answer = $"""
            <Response xmlns:xsd="http://www.w3.org/2001/XMLSchema" xmlns="http://schemas.microsoft.com/search/local/ws/rest/v1">
            <ResourceSets><ResourceSet><Resources><{data}>
            <{entry}><int>545</int></{entry}><{entry}><int>-3</int></{entry}>
            </{data}></Resources></ResourceSet></ResourceSets></Response>
            """;
        var (target, values) = Ask(
            LookupSettings.BingMapServer, answer,
            () => operation == "List" ? BingMap.GetElevations("k&y", twoPlaces) : BingMap.GetGeoids("k&y", twoPlaces));

        Assert.Equal($"/REST/v1/Elevation/{operation}?points=48.8566,2.3522,-1,0.00001&key=k%26y&output=xml", target);
        Assert.Equal([545, -3], values);
    }

    [Fact]
    public void AnAddressIsLocated()
    {
        // The null zip must not stop the reading of the two fields that matter.
        var own =
            Ask(LookupSettings.IpStackServer, """{"zip":null,"latitude":48.5,"longitude":2.25}""", () => GeoIp.IpStack.Call());
        var named = Ask(
            LookupSettings.PinvaleServer, "<Response><Latitude>48.5</Latitude><Longitude>2.25</Longitude></Response>",
            () => GeoIp.Pinvale.Call(GeoIp.Pinvale.Format.xml, "a/b"));

        // The slash in a/b is escaped as %2F, which keeps the address a single segment of the
        // path.
        Assert.Equal(("/check?access_key=secret&fields=main", "/xml/a%2Fb"), (own.Target, named.Target));
        Assert.All(
            [.. own.Values, .. named.Values],
            place => Assert.Equal("LatLng:(48.50000, 2.25000), alt:0.00, H:NaN, V:NaN", $"{place}"));
    }

    /// <summary>The address is the key of the cached location: one that every network shares would keep the first answer for ever.</summary>
    [Theory]
    [InlineData("::1 fe80::1c2:3ff:fe44:5566 2a01:e0a:1f2::7", "2a01:e0a:1f2::7")]
    [InlineData("fe80::1%2 2001:db8::5 2a01:e0a:1f2::7", "2001:db8::5")]
    [InlineData("::1 fe80::1", null)]
    [InlineData("", null)]
    public void TheAddressThatKeysTheLocationIsOneOfTheNetwork(string listed, string? expected)
    {
        using var stage = new StageDriver();
        // GetIPv6 takes its addresses from this delegate, so the row replaces those of the
        // machine. In the second row the link-local address is passed over and the first of the
        // two remaining ones wins; an empty row lists nothing and gives null.
        GeoIp.DeviceIPv6 = () => listed.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(System.Net.IPAddress.Parse);

        Assert.Equal(expected, GeoIp.GetIPv6());
    }

    /// <summary>The device lists its loopback address first wherever IPv6 is on; that one, and a link-local one, never key it.</summary>
    [Fact]
    public void TheDeviceIsLocatedByAnAddressOfItsNetwork()
    {
        var listed = IpManager.GetIPs(IpManager.Mode.IPv6).Select(unicast => unicast.Address).ToList();
        var shared = listed.Where(address => System.Net.IPAddress.IsLoopback(address) || address.IsIPv6LinkLocal).ToList();

        var own = GeoIp.GetIPv6();

        Assert.DoesNotContain(own, shared.Select(address => address.ToString()));
        // This holds on any machine: without IPv6 both counts are 0 and the address is null, and
        // with only loopback and link-local addresses the counts are equal too.
        Assert.Equal(own is null, listed.Count == shared.Count);
        Assert.True(own is null || listed.Contains(System.Net.IPAddress.Parse(own)), $"{own} is not the device's");
    }

    [Fact]
    public void AnAnswerWithoutItsValueFails()
    {
        // The status is 200 in all three cases, so the failure comes from reading the JSON, XML or
        // HTML body and not from the request.
        Assert.Throws<FormatException>(
            () => Ask(LookupSettings.IpStackServer, """{"success":false}""", () => GeoIp.IpStack.Call()));
        Assert.Throws<FormatException>(
            () => Ask(LookupSettings.PinvaleServer, "<Response/>", () => GeoIp.Pinvale.Call(GeoIp.Pinvale.Format.xml, "a")));
        Assert.Throws<FormatException>(
            () => Ask(LookupSettings.GeoidServer, "<p>", () => Geoids.GeoidEval(0, 0, Geoids.EGM.EGM96)));
    }

    /// <summary>
    /// The second row stores the server's address under a name that the lookup does not read, so no
    /// request can be answered and the error carries no response.
    /// </summary>
    [Theory]
    [InlineData(LookupSettings.GeoidServer, true)]
    [InlineData("AnotherServer", false)]
    public void AServerErrorAndAMissingAddressAreBothRequestErrors(string setting, bool hasResponse) => Assert.Equal(
        hasResponse,
        Assert.Throws<WebRequestErrorException>(() => Ask(setting, "", () => Geoids.GeoidsEval(0, 0), status: 500)).HasResponse);

    /// <summary>
    /// The lookup comes as a function because it must be created after the settings are in place.
    /// Single makes the test fail if the lookup sends no request, or more than one.
    /// </summary>
    private static (string Target, IList<T> Values) Ask<T>(
        string setting, string answer, Func<IObservable<T>> lookup, int status = 200)
    {
        using var stage = new StageDriver();
        using var server = new LoopbackServer(_ => LoopbackServer.Reply.Json(answer, status));
        // French writes a decimal comma, which exposes numbers formatted or parsed with the
        // current culture.
        Application.Culture = new CultureInfo("fr-FR");
        Settings.Set(setting, server.Url);
        Settings.Set(LookupSettings.IpStackKey, "secret");
        var values = stage.Await(lookup().ToList().ToTask());
        return (server.Requests.Single().Target, values);
    }
}
