using Orvelle.States;
using Orvelle.UI;
using Orvelle.UI.Widget;

namespace General.States;

public class GraphicsState : AbstractStateSceneData;

/// <summary>Holds on to the presets that can change at run time, so that their changes last.</summary>
public class GraphicsStateInstance : AbstractStateInstanceWithSceneData<GraphicsState>
{
    public ColorConfig? colorPointer { get; } = UserInterfaceConfig.LoadScriptableObject("ColorConfig") is ColorConfig { Dynamic: true } colors ? colors : null;

    public SpriteConfig? spritePointer { get; } =
        UserInterfaceConfig.LoadScriptableObject("SpriteConfig") is SpriteConfig { Dynamic: true } sprites ? sprites : null;
}
