using Analytics.States;
using ModelView.Messages;

namespace XR;

/// <summary>
/// Times a view mode for as long as it is in use: the next mode's notice may be read over it, but that time belongs to neither.
/// </summary>
public class TrackedViewModeStateInstance : TrackedActivityStateInstance
{
    public TrackedViewModeStateInstance() => ReceiveMessage<SwitchModelViewStarted>(_ => End());
}
