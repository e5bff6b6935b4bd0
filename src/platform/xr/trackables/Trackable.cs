namespace Stage.Xr;

/// <summary>Something that the session has found. Its manager keeps its local pose at its pose in session space.</summary>
public abstract class Trackable : Component
{
    public abstract TrackableId Id { get; }

    public abstract TrackingState TrackingState { get; }
}

public abstract class Trackable<TRecord> : Trackable where TRecord : struct, ITrackableRecord
{
    public TRecord Record { get; internal set; }

    public override TrackableId Id => Record.Id;

    public override TrackingState TrackingState => Record.TrackingState;
}
