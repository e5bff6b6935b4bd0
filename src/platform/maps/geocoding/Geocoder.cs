using System.Globalization;
using System.Reactive.Disposables;
using System.Text.Json;

namespace Stage.Maps;

public sealed class ForwardGeocodeRequest(string? query = null)
{
    /// <summary>Read when the request is sent, so that it may be changed and sent again.</summary>
    public string? Query { get; set; } = query;
}

public sealed record GeocodeFeature(LatLon Center, string PlaceName);

/// <param name="Features">The best match first; empty when nothing was found.</param>
public sealed record GeocodeResponse(IReadOnlyList<GeocodeFeature> Features);

/// <summary>
/// Finds places through <see cref="MapSettings.GeocoderServer"/>. Each call is answered once, on the main thread and never inside
/// the call, with null when the service fails. Disposing what it returns cancels the request and the answer.
/// </summary>
public static class Geocoder
{
    public static IDisposable Geocode(ForwardGeocodeRequest request, Action<GeocodeResponse?> answer) =>
        Ask($"search?format=jsonv2&limit=5&q={Uri.EscapeDataString(request.Query ?? "")}", answer);

    public static IDisposable Geocode(LatLon position, Action<GeocodeResponse?> answer) => Ask(
        FormattableString.Invariant($"reverse?format=jsonv2&lat={position.Latitude:F7}&lon={position.Longitude:F7}"), answer);

    private static IDisposable Ask(string query, Action<GeocodeResponse?> answer)
    {
        var request = MapSettings.Get($"{Settings.Get(MapSettings.GeocoderServer)?.TrimEnd('/')}/{query}");
        var isCancelled = false;
        AnswerAsync().Forget();
        return Disposable.Create(() =>
        {
            isCancelled = true;
            request.Dispose();
        });

        async Task AnswerAsync()
        {
            await request;
            var response = request.Error is null ? await Task.Run(() => Read(request.Text)) : null;
            if (!isCancelled)
                answer(response);
        }
    }

    // A search gives a list; a reverse lookup gives one place, or an object with "error".
    private static GeocodeResponse? Read(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            IEnumerable<JsonElement> places = root.ValueKind == JsonValueKind.Array ? root.EnumerateArray() : [root];
            return new GeocodeResponse([.. places.Select(FeatureOf).OfType<GeocodeFeature>()]);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static GeocodeFeature? FeatureOf(JsonElement place)
    {
        var center = new LatLon(Number("lat"), Number("lon"));
        return center.IsFinite ? new GeocodeFeature(center, Text("display_name")) : null;

        string Text(string name) =>
            place.ValueKind == JsonValueKind.Object && place.TryGetProperty(name, out var value) ? value.ToString() : "";

        double Number(string name) =>
            double.TryParse(Text(name), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : double.NaN;
    }
}
