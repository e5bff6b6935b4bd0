using Orvelle.Sensors;
using Orvelle.States;
using Stage;
using Stage.Streams;

namespace General.Maps;

/// <summary>Where the phone is and how it is held. The sensors run while the state that registered them is entered.</summary>
public class SharedArGps : AbstractStateSharedData
{
    public IObservable<Pose>? slam;
    public IReadOnlyReactiveProperty<Quaternion>? compass;
    public IReadOnlyReactiveProperty<Location>? gps;

    /// <summary>The latest fix, or the default place while no sensor is registered.</summary>
    public Location location => gps?.Value ?? Location.ORVELLE;
}
