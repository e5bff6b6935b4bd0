namespace Stage.Optical;

// These kinds register like the others, but the kit cannot detect them.

public sealed class PointCloudTarget : OpticalTarget
{
    public override TargetKind Kind => TargetKind.PointCloud;
}

public sealed class OrientationTarget : OpticalTarget
{
    public override TargetKind Kind => TargetKind.Orientation;

    public List<KitFile> Maps { get; set; } = [];
}

public sealed class OrientationLiteTarget : OpticalTarget
{
    public override TargetKind Kind => TargetKind.OrientationLite;
}

public sealed class EdgeTarget : OpticalTarget
{
    public override TargetKind Kind => TargetKind.Edge;
}
