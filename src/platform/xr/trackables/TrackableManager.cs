namespace Stage.Xr;

/// <summary>The removed ones are destroyed at the end of the frame.</summary>
public readonly record struct TrackablesChanged<T>(IReadOnlyList<T> Added, IReadOnlyList<T> Updated, IReadOnlyList<T> Removed);

public interface ITrackableManager<TTrackable>
{
    /// <summary>Raised in the update of every frame in which something has changed.</summary>
    event Action<TrackablesChanged<TTrackable>>? Changed;

    /// <summary>In the order in which they were found.</summary>
    IReadOnlyCollection<TTrackable> Trackables { get; }
}

/// <summary>Mirrors a provider's records as objects under the <see cref="SessionOrigin"/> on its own object.</summary>
public abstract class TrackableManager<TProvider, TRecord, TTrackable>
    : SubsystemManager<TProvider>, ITrackableManager<TTrackable>
    where TProvider : TrackableProvider<TRecord>
    where TRecord : struct, ITrackableRecord
    where TTrackable : Trackable<TRecord>, new()
{
    private readonly OrderedDictionary<TrackableId, TTrackable> trackables = [];

    public event Action<TrackablesChanged<TTrackable>>? Changed;

    public IReadOnlyCollection<TTrackable> Trackables => trackables.Values;

    /// <summary>The layer of the objects that are made.</summary>
    public int Layer { get; set; }

    protected Transform TrackablesParent => GetComponent<SessionOrigin>()?.TrackablesParent ?? Transform;

    public TTrackable? Find(TrackableId id) => trackables.GetValueOrDefault(id);

    /// <summary>Fetches what the record does not hold, after the trackable has taken a new one.</summary>
    protected virtual void Refresh(TProvider provider, TTrackable trackable) { }

    /// <summary>The component for a record that is new.</summary>
    protected virtual TTrackable Create(TRecord record)
    {
        var holder = TrackablesParent.SceneObject.AddChild($"{typeof(TTrackable).Name} {record.Id}");
        holder.Layer = Layer;
        return holder.AddComponent<TTrackable>();
    }

    protected override void OnUpdate()
    {
        if (!TrackingSession.IsLive || Provider is not { } provider)
            return;

        var changes = provider.GetChanges();
        List<TTrackable> added = [], updated = [], removed = [];

        // A provider that is started again announces what is already known, and may still speak of what never was.
        foreach (var record in changes.Added)
        {
            if (!trackables.ContainsKey(record.Id))
                added.Add(trackables[record.Id] = Create(record));
            Apply(record);
        }

        Array.ForEach(changes.Updated, Apply);
        foreach (var id in changes.Removed)
        {
            if (trackables.Remove(id, out var gone))
                removed.Add(gone);
        }

        if (added.Count + updated.Count + removed.Count > 0)
            Guard.Raise(Changed, new TrackablesChanged<TTrackable>(added, updated, removed));
        foreach (var gone in removed.Where(trackable => trackable.IsAlive()))
            gone.SceneObject.Destroy();

        void Apply(TRecord record)
        {
            if (Find(record.Id) is not { } trackable || !trackable.IsAlive())
                return;
            trackable.Record = record;
            Place(trackable.Transform, record.Pose);
            Refresh(provider, trackable);
            if (!added.Contains(trackable) && !updated.Contains(trackable))
                updated.Add(trackable);
        }
    }

    // An anchor's object belongs to the application, and may hang anywhere.
    private void Place(Transform target, Pose pose)
    {
        var parent = TrackablesParent;
        if (target.Parent == parent)
            (target.LocalPosition, target.LocalRotation) = (pose.position, pose.rotation);
        else
            target.SetPositionAndRotation(parent.TransformPoint(pose.position), parent.Rotation * pose.rotation);
    }
}
