using Orvelle.States;
using Stage;
using Thumbnails.SharedData;

namespace Thumbnails.States;

public class ClearMemoryState : AbstractStateSceneData
{
    public required SceneObject NextState;
}

/// <summary>Destroys every picture of the registry, also those that screens are showing.</summary>
public class ClearMemoryStateInstance : AbstractStateInstanceWithSceneData<ClearMemoryState>
{
    public ClearMemoryStateInstance()
    {
        GetSharedData<SharedThumbnails>().ClearCache();
        ChangeState(SceneData.NextState);
    }
}
