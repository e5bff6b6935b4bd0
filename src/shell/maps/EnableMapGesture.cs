using Orvelle.States;
using Stage;

namespace Explore.States;

/// <summary>Switches panning and pinching of the explore map. Sent to all machines.</summary>
/// <param name="container">Where on the screen a gesture may start; null keeps the last rectangle.</param>
public class EnableMapGesture(bool enable, Rect? container = null) : AbstractStateMessage
{
    public readonly bool enable = enable;
    public readonly Rect? container = container;
}
