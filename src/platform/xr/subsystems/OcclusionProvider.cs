namespace Stage.Xr;

/// <summary>Depth pictures of the real world. No component asks for them.</summary>
public abstract class OcclusionProvider : SubsystemProvider;
