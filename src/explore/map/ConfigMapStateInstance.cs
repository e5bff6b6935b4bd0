using System.Reactive.Linq;
using Explore.UI;
using Orvelle.UI;
using Stage.Streams;

namespace Explore.States;

public class ConfigMapState : AbstractUserInterfaceStateSceneData<IConfigMapUi>;

/// <summary>Allows the map's gestures in the window that its screen leaves for the map.</summary>
public class ConfigMapStateInstance : AbstractUserInterfaceStateInstance<IConfigMapUi, ConfigMapState>
{
    // A frame later, because the screen has to be laid out first.
    public ConfigMapStateInstance() =>
        this.AllowMapGestures(FrameOperators.TimerFrame(1).SelectMany(_ => mainUI.ObserveEveryValueChanged(ui => ui.MapRect)));
}
