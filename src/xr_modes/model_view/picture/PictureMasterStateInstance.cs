using Orvelle.States;
using Stage;

namespace TakePicture.States;

public class PictureMasterState : AbstractStateSceneData
{
    /// <summary>Set while the state is entered.</summary>
    public Texture2D? Screenshot;
}

/// <summary>Owns the picture. The states that show or upload it lie below this one, and read its scene data.</summary>
public class PictureMasterStateInstance : AbstractStateInstanceWithSceneData<PictureMasterState>
{
    public const string Screenshot = "Screenshot";

    public PictureMasterStateInstance()
    {
        SceneData.Screenshot = Parameters.Get<Texture2D?>(Screenshot);
        AtExit(() =>
        {
            SceneData.Screenshot?.Destroy();
            SceneData.Screenshot = null;
        });
    }
}
