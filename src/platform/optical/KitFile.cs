namespace Stage.Optical;

/// <summary>A calibration or an orientation map.</summary>
public sealed record KitFile(string Name, byte[] Bytes);
