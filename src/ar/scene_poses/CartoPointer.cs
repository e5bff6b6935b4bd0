using System.Reactive.Disposables;
using Orvelle.Math.Arithmetic;
using Stage;

namespace Orvelle.Sensors.Utilities;

/// <summary>A pointer on a picture of a map, placed by a mapping that is fitted to a few points of known coordinates.</summary>
public class CartoPointer : Component
{
    public bool useLocation = true;
    public bool useOrientation = true;
    public bool useAccuracy = true;

    /// <summary>At least two, with different latitudes and different longitudes. With fewer the pointer stays where it is.</summary>
    public Anchor[] anchors = [];

    /// <summary>The metres of accuracy that the authored size stands for.</summary>
    public float defaultAccuracy = 10;

    private readonly CompositeDisposable disposables = [];
    private Func<Vector3, Vector3>? toPosition;
    private Func<Vector3, Vector3>? toAnchor;
    private float accuracyFactor;

    private RectTransform? rectTransform => Transform as RectTransform;

    protected override void OnStart()
    {
        accuracyFactor = (rectTransform?.SizeDelta.Magnitude ?? 0) / defaultAccuracy;
        if (anchors.DistinctBy(a => a.coordLatLon.x).Count() < 2 || anchors.DistinctBy(a => a.coordLatLon.y).Count() < 2)
            return;

        toPosition = Fit(anchor => anchor.transform.LocalPosition);
        if (anchors.All(anchor => anchor.transform is RectTransform))
            toAnchor = Fit(anchor => ((RectTransform)anchor.transform).AnchorMin);
    }

    protected override void OnEnabled()
    {
        if (useLocation)
            disposables.Add(new Optimal.LocationSensor().Subscribe(OnNextLocation));
        if (useOrientation)
            disposables.Add(new Optimal.OrientationSensor().Subscribe(OnNextOrientation));
    }

    protected override void OnDisabled() => disposables.Clear();

    // The map may stand in the x-y plane or lie in the x-z plane, so latitude is offered to both.
    private static Vector3 Input(float latitude, float longitude) => new(longitude, latitude, latitude);

    private Func<Vector3, Vector3> Fit(Func<Anchor, Vector3> place)
    {
        // Counted from the first anchor, since whole degrees leave single precision too few digits for a street.
        var inputs = Array.ConvertAll(anchors, anchor => Input(anchor.coordLatLon.x, anchor.coordLatLon.y));
        var start = inputs[0];
        LinearRegression.V3(Array.ConvertAll(inputs, input => input - start), [.. anchors.Select(place)], out var scale, out var offset);
        return input => offset + Vector3.Scale(scale, input - start);
    }

    private void OnNextLocation(Location fix)
    {
        if (toPosition is null)
            return;

        var input = Input((float)fix.Latitude, (float)fix.Longitude);
        Transform.LocalPosition = toPosition(input);
        if (rectTransform is { } pointer && toAnchor is not null)
        {
            pointer.AnchorMin = pointer.AnchorMax = toAnchor(input);
            pointer.AnchoredPosition = Vector2.Zero;
        }

        if (useAccuracy)
            OnNextAccuracy(fix);
    }

    private void OnNextAccuracy(Location fix) => rectTransform?.SizeDelta = Vector2.One * (accuracyFactor * fix.HorizontalAccuracy);

    private void OnNextOrientation(Quaternion rotation) => Transform.LocalEulerAngles = new Vector3(0, 0, -rotation.EulerAngles.y);

    [Serializable]
    public class Anchor
    {
        public Transform transform = null!;

        /// <summary>x is the latitude and y the longitude.</summary>
        public Vector2 coordLatLon;
    }
}
