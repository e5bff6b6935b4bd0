namespace Stage.UI;

/// <summary>While it is enabled, the graphics of the canvas beside it take the pointer.</summary>
public sealed class Raycaster : Component;
