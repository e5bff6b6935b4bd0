using Orvelle.States;

namespace XR;

public class SharedXrCore : AbstractStateSharedData
{
    /// <summary>Metres between the device and the project.</summary>
    public float maxDistanceToAllowArGps;

    /// <summary>By the distance alone, whether or not the project offers that mode.</summary>
    public bool arGpsRemovedBecauseToFar;
}
