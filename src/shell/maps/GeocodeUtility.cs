using System.Reactive.Linq;
using Orvelle.Sensors;
using Stage.Maps;

namespace General.Maps;

/// <summary>The geocoder as streams on the main thread. Unsubscribing cancels the request in flight.</summary>
public static class GeocodeUtility
{
    /// <summary>The centre of the best match. Finding none is an error, and a failed request a <see cref="GeocodeFailedException"/>.</summary>
    public static IObservable<LatLon> ForwardGeocode(string text) => ForwardGeocode(new ForwardGeocodeRequest(text)).Center();

    /// <summary>The one answer, which is null when the service fails.</summary>
    public static IObservable<GeocodeResponse?> ForwardGeocode(ForwardGeocodeRequest request) =>
        Answer(callback => Geocoder.Geocode(request, callback));

    /// <summary>Each request cancels the one before it.</summary>
    public static IObservable<GeocodeResponse?> ForwardGeocode(this IObservable<ForwardGeocodeRequest> requests) =>
        requests.Select(ForwardGeocode).Switch();

    /// <summary>The first text without a match ends the stream with an error.</summary>
    public static IObservable<LatLon> ForwardGeocode(this IObservable<string> texts)
    {
        var request = new ForwardGeocodeRequest();
        return texts.Do(text => request.Query = text).Select(_ => request).ForwardGeocode().Center();
    }

    public static IObservable<LatLon> Center(this IObservable<GeocodeResponse?> responses) =>
        responses.Select(response => BestOf(response).Center);

    /// <summary>The name of the place. Finding none is an error.</summary>
    public static IObservable<string> ReverseGeocode(LatLon position) =>
        Answer(callback => Geocoder.Geocode(position, callback)).Select(response => BestOf(response).PlaceName);

    public static Location ToEngine(this LatLon position) => position.ToLocation(altitude: 0);

    private static GeocodeFeature BestOf(GeocodeResponse? response) => response switch
    {
        null => throw new GeocodeFailedException(),
        { Features: [var best, ..] } => best,
        _ => throw new InvalidOperationException("No geocode response"),
    };

    private static IObservable<GeocodeResponse?> Answer(Func<Action<GeocodeResponse?>, IDisposable> ask) =>
        Observable.Create<GeocodeResponse?>(observer => ask(observer.OnNext)).Take(1);
}
