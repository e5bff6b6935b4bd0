namespace Stage;

/// <summary>Authored data that belongs to no scene, and is found through <see cref="Resources"/>.</summary>
public abstract class DataAsset : StageObject;
