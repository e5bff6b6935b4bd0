namespace Stage.Optical;

/// <summary>An ArUco marker of the 4 x 4 dictionary of 50.</summary>
public sealed class MarkerTarget : OpticalTarget
{
    public override TargetKind Kind => TargetKind.Marker;

    public int MarkerId { get; set; }

    /// <summary>Metres, the black frame included.</summary>
    public float Side { get; set; } = 1;

    internal override IPattern CreatePattern() => new MarkerPattern([new BoardMarker(MarkerId, Side, Vector2.Zero)]);
}

/// <param name="Center">Metres to the right of and above the board's origin.</param>
public readonly record struct BoardMarker(int MarkerId, float Side, Vector2 Center);

/// <summary>Upright markers on one board, which is seen while any of them is.</summary>
public sealed class MultiMarkerTarget : OpticalTarget
{
    public override TargetKind Kind => TargetKind.MultiMarker;

    public List<BoardMarker> Markers { get; set; } = [];

    internal override IPattern CreatePattern() => new MarkerPattern([.. Markers]);
}
