/*
 * Keeps targets in entries, each with its pattern, its switch and its latest sighting, and turns
 * sightings into poses for the targets' objects. Sought gives the entries to search for, and a
 * sighting stored in an entry takes effect at the next Show. The subclasses add nothing but a
 * type.
 */
namespace Stage.Optical;

/// <summary>The targets of one kind. A target is looked for while it is on and the tracker's targets are in the kit.</summary>
public abstract class TargetTracker
{
    private readonly List<TargetEntry> entries = [];
    private bool isInKit = true;

    public IEnumerable<OpticalTarget> Targets => entries.Select(entry => entry.Target);

    internal IEnumerable<TargetEntry> Entries => entries;

    internal IEnumerable<TargetEntry> Sought => entries.Where(entry => IsSought(entry) && entry.Pattern is not null);

    public void AddTarget(OpticalTarget target)
    {
        // An entry makes its pattern when constructed, so adding a target again keeps the old
        // pattern, switch and sighting; to renew the pattern, remove the target first.
        if (!Targets.Contains(target))
            entries.Add(new TargetEntry(target));
    }

    /// <summary>
    /// Only the entry goes: the target's object keeps the pose and active state it last had.
    /// </summary>
    public void RemoveTarget(OpticalTarget target) => entries.RemoveAll(entry => entry.Target == target);

    public OpticalTarget? RemoveTarget(string name)
    {
        var target = Named(name);
        entries.RemoveAll(entry => entry.Target == target);
        return target;
    }

    public void TargetAllOn() => entries.ForEach(entry => entry.IsOn = true);

    public void TargetAllOff() => entries.ForEach(entry => entry.IsOn = false);

    public void TargetActiveMode(OpticalTarget? target, bool isOn) => entries.Find(entry => entry.Target == target)?.IsOn = isOn;

    public void TargetActiveMode(string name, bool isOn) => TargetActiveMode(Named(name), isOn);

    public void AddOfflineTargetToActive(OpticalTarget target)
    {
        AddTarget(target);
        TargetActiveMode(target, true);
    }

    /// <summary>
    /// Unlike the overload that takes a target, this adds nothing and only switches on one already
    /// listed.
    /// </summary>
    public void AddOfflineTargetToActive(string name) => TargetActiveMode(name, true);

    public void AddTargetsToKit() => isInKit = true;

    public void RemoveTargetsFromKit() => isInKit = false;

    /// <summary>Places the targets now, as if their picture had been taken from this camera-to-world transform.</summary>
    public void Track(Matrix4x4 camera) => Show(new Pose(camera.Position, camera.Rotation));

    internal void Clear() => entries.Clear();

    internal void Show(Pose? cameraPose)
    {
        entries.RemoveAll(entry => !entry.Target.IsAlive());

        // Showing an object wakes its components, which may add and remove targets.
        foreach (var entry in entries.ToArray())
        {
            // Cleared here and not by the switches, so a target turned off and on again between
            // two calls keeps its sighting.
            if (!IsSought(entry))
                entry.Sighting = null;
            // The sighting is relative to the camera, so it is carried through the given camera
            // pose, or else the one stored with it. Without a sighting the target is hidden.
            if (entry.Target.EnabledSelf)
                entry.Target.Show(entry.Sighting is var (seen, from) ? seen.GetTransformedBy(cameraPose ?? from) : null);
        }
    }

    private bool IsSought(TargetEntry entry) => isInKit && entry.IsOn && entry.Target.EnabledSelf;

    /// <summary>
    /// The first added wins where names repeat.
    /// </summary>
    private OpticalTarget? Named(string name) => Targets.FirstOrDefault(target => target.Name == name);
}

public sealed class MarkerTracker : TargetTracker;

public sealed class MultiMarkerTracker : TargetTracker;

public sealed class PointCloudAndPlanarTracker : TargetTracker;

public sealed class OrientationTracker : TargetTracker;

public sealed class OrientationLiteTracker : TargetTracker;

public sealed class EdgeTracker : TargetTracker;
