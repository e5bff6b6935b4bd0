using Orvelle.States;
using Stage;

namespace Explore.States;

/// <summary>How a state sets the map's gestures for as long as it is entered.</summary>
internal static class MapGestures
{
    /// <summary>For what covers the map.</summary>
    public static void SuspendMapGestures(this AbstractStateInstance state)
    {
        state.Broadcast(new EnableMapGesture(false));
        state.AtExit(() => state.Broadcast(new EnableMapGesture(true)));
    }

    /// <param name="areas">Where on the screen a gesture may start, each time that this changes.</param>
    public static void AllowMapGestures(this AbstractStateInstance state, IObservable<Rect> areas)
    {
        state.Disposables.Add(areas.Subscribe(area => state.Broadcast(new EnableMapGesture(true, area))));
        state.AtExit(() => state.Broadcast(new EnableMapGesture(false)));
    }
}
