using System.Reactive.Disposables;
using Stage;

namespace Orvelle.Sensors.Utilities;

/// <summary>The simplest AR rig: GPS moves one transform and the compass turns another, in a frame of the scene.</summary>
public class SensorsAR : Component
{
    public Transform referentiel = null!;
    public Location origin = Location.ORVELLE;

    /// <summary>Turned by the orientation; when empty, the own transform.</summary>
    public Transform? pivot;

    /// <summary>Moved by the position; when empty, the own transform.</summary>
    public Transform? translation;

    private readonly CompositeDisposable disposables = [];

    protected virtual void OnNextPosition(Vector3 position) => (translation ?? Transform).Position = referentiel.TransformPoint(position);

    protected virtual void OnNextOrientation(Quaternion rotation) => (pivot ?? Transform).Rotation = referentiel.Rotation * rotation;

    protected override void OnEnabled()
    {
        disposables.Add(new Optimal.LocationSensor().WithAltitude(0).ToPosition(origin).Subscribe(OnNextPosition));
        disposables.Add(new Optimal.OrientationSensor().Subscribe(OnNextOrientation));
    }

    protected override void OnDisabled() => disposables.Clear();
}
