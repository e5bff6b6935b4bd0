using Orvelle.States;
using Stage;

namespace Background;

/// <summary>The camera that clears the window behind everything, and the colour to put back after changing its own.</summary>
public class SharedBackground : AbstractStateSharedData
{
    public Color defaultColor;
    public Camera? background;
}

public class BackgroundState : AbstractStateSceneData
{
    public Color defaultColor;
    public required Camera background;
}

public class BackgroundStateInstance : AbstractStateInstanceWithSceneData<BackgroundState>
{
    public BackgroundStateInstance()
    {
        var shared = GetSharedData<SharedBackground>();
        shared.background = SceneData.background;
        shared.defaultColor = SceneData.background.BackgroundColor = SceneData.defaultColor;
    }
}
