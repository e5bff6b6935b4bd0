namespace Stage.Xr;

/// <summary>What a platform knows of one trackable. The pose is in session space.</summary>
public interface ITrackableRecord
{
    TrackableId Id { get; }

    Pose Pose { get; }

    TrackingState TrackingState { get; }
}

public readonly record struct RecordChanges<T>(T[] Added, T[] Updated, TrackableId[] Removed);

public abstract class TrackableProvider<TRecord> : SubsystemProvider where TRecord : struct, ITrackableRecord
{
    /// <summary>What has happened since the last call.</summary>
    public abstract RecordChanges<TRecord> GetChanges();
}
