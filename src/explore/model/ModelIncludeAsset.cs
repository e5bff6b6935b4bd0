using Stage;

namespace Model;

/// <summary>Only holds on to a tree and a billboard, so that a scene keeps them.</summary>
public class ModelIncludeAsset : Component
{
    public StageObject? IncTree;
    public StageObject? IncBillboardAsset;
}
