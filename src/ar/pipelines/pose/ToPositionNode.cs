using System.Reactive.Linq;
using Orvelle.AugmentedReality.RxPipelines;
using Orvelle.Sensors;
using Stage;
using Stage.Streams;

namespace Orvelle.AugmentedReality.ArPipelines;

/// <summary>Each fix in metres from the latest origin: x east, y up, z north.</summary>
public class ToPositionNode(string? name = null) : APipeline(name)
{
    public IRxSlotIn<Location> Location => Slot<Location>();

    public IRxSlotIn<Location> OriginLocation => Slot<Location>();

    public IRxSlotOut<Vector3> Position => Slot<Vector3>();

    public override void Init() => Position.Stream = Location.Stream
        .WithLatestFrom(OriginLocation.Stream.ObserveOnMainThread(), (fix, origin) => fix.ToPosition(origin))
        .Share();
}
