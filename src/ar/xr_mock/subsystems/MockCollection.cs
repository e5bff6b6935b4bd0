using Stage;
using Stage.Streams;
using Stage.Xr;

namespace Orvelle.XR.XrMock.Subsystems;

/// <summary>The application-wide collection of one kind of simulated trackable. It outlives every session.</summary>
internal static class MockCollection<M>
{
    private static readonly PerProcess<ReactiveDictionary<TrackableId, M>> shared = new(() => []);

    public static ReactiveDictionary<TrackableId, M> Shared => shared.Value;
}
