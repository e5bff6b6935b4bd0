/*
 * Places a scene object relative to the nearest visible of its targets, or leaves it hanging from
 * a spatial anchor. Init registers the object with its first parent; BecomeReady waits for the
 * session, the controller and that parent, and then takes over the controller's mode. From then on
 * the controller calls Track each frame, which picks the active parent and moves the object as the
 * mode asks. Anchors are made on demand, and Unregister removes both the anchor and the entry in
 * the shared dictOfObjects.
 */
using System.Collections;
using Orvelle.Math.Geometry;
using Stage;
using Stage.Optical;
using Stage.Xr;

namespace Orvelle.AugmentedReality.Optical;

/// <summary>Keeps its object at its place relative to the nearest of its targets that is seen.</summary>
public sealed partial class MultiTrackerObject : Component
{
    /// <summary>Null until the first object is initialised.</summary>
    public static OrderedDictionary<SceneObject, MultiTrackerObject>? dictOfObjects;

    [NotAuthored] public readonly List<OpticalParent> allParents = [];
    /// <summary>
    /// Null until Init. Track keeps the last choice while no parent is visible, so it does not fall
    /// back to null.
    /// </summary>
    [NotAuthored] public OpticalParent activeParent = null!;
    [NotAuthored] public bool readyToUse;
    [NotAuthored] public bool isOpticalTracking;

    /// <summary>The anchor, once a mode has needed one.</summary>
    [NotAuthored] public Transform? arCoreParent;

    /// <summary>
    /// Set only while BecomeReady waits, so that OnEnabled does not start a second routine.
    /// </summary>
    private Routine? initCo;
    private TrackingMode mode;
    private Vector3 objPausedPos;
    private Quaternion objPausedRot;

    static MultiTrackerObject()
    {
        ResetShared();
        ProcessState.OnReset(ResetShared);
    }

    /// <summary>A copy, in the order of registration.</summary>
    public static MultiTrackerObject[] All => dictOfObjects is null ? [] : [.. dictOfObjects.Values];

    /// <summary>A write is dropped until the object is ready.</summary>
    public TrackingMode Mode
    {
        get => mode;
        set
        {
            if (!readyToUse)
                return;
            // The Optical mode may have hidden the object, and Track shows it again in that mode
            // only, so the modes that replace it do so here.
            if (value is TrackingMode.Dynamic or TrackingMode.Filtered or TrackingMode.TimeAligned)
                SceneObject.SetActive(true);
            if (value is TrackingMode.Filtered or TrackingMode.TimeAligned)
                newRHistory.Clear();
            // Each write of ARCore makes a fresh anchor and puts the object where the active
            // parent has it now. Track then leaves it alone.
            if (value == TrackingMode.ARCore)
                HangFromNewAnchor();
            mode = value;
        }
    }

    // Asked each time, because every visit to the optical scene brings a new one.
    private static AASyncController syncController => AASyncController.Instance!;

    private static Transform mainCamera => syncController.firstPersonCamera.Transform;

    /// <summary>
    /// Reading this can have side effects: without a living anchor it makes one, hangs the object
    /// from it and moves the object to the active parent's pose.
    /// </summary>
    private Transform Anchor => arCoreParent.IsAlive() ? arCoreParent : HangFromNewAnchor();

    public static void RemoveByTarget(OpticalTarget target) =>
        Array.Find(All, tracked => tracked.activeParent.target == target)?.Remove();

    public void Init(Transform parent, OpticalTarget target)
    {
        // The object must not be registered yet, as Add throws on a duplicate key. ApplyMTO looks
        // it up first and calls AddParent alone for a known object.
        AddParent(parent, target);
        activeParent = allParents[^1];
        (dictOfObjects ??= []).Add(SceneObject, this);
        newRHistory.Clear();
        positionQueue.Clear();
    }

    /// <summary>
    /// Call it while the object is still a child of the given parent, because the rotation is taken
    /// as the local one. The offset is measured against a pose, which has no scale, and ChildPose
    /// turns both back into world space.
    /// </summary>
    public void AddParent(Transform parent, OpticalTarget target) => allParents.Add(
        new OpticalParent(parent, target,
            PoseUtility.From(parent).InverseTransformPoint(Transform.Position), Transform.LocalRotation));

    /// <summary>The step of each frame. The synchroniser calls it, also while the object is hidden.</summary>
    public void Track()
    {
        if (!readyToUse)
            return;

        // Of two visible parents at 0.8 m and 1.5 m from the camera, the first wins. With none
        // visible MinBy gives null and the last one stays.
        activeParent = allParents.Where(parent => parent.gameObject.ActiveInHierarchy)
            .MinBy(parent => Vector3.Distance(parent.transform.Position, mainCamera.Position)) ?? activeParent;
        // Asks the target's own object, which is not the parent's when the target moves an
        // external object.
        isOpticalTracking = activeParent.target.SceneObject.ActiveInHierarchy;

        // Runs also while the target is out of sight, so that the queue gains one entry each frame
        // and its length stays a measure of time.
        if (mode == TrackingMode.TimeAligned)
            AlignInTime();
        else if (isOpticalTracking && mode == TrackingMode.Filtered)
            FilterPose(activeParent.ChildPose);
        else if (isOpticalTracking && mode != TrackingMode.ARCore)
            PositionUpdate();

        if (mode == TrackingMode.Optical)
            SceneObject.SetActive(isOpticalTracking);
    }

    public void PositionUpdate() => activeParent.ChildPose.ApplyTo(Transform);

    /// <summary>Pausing hangs the object from the camera by way of the holder; resuming needs neither.</summary>
    public void PauseSystem(Transform? camera, SceneObject? holder, bool resume)
    {
        // Fetched first in both directions: making an anchor moves the object, which would spoil a
        // pose saved or restored before it.
        var anchor = Anchor;
        if (resume)
        {
            Transform.SetPositionAndRotation(objPausedPos, objPausedRot);
            // Takes the object off its holder, which the controller destroys after all objects
            // have resumed.
            Transform.SetParent(anchor);
            newRHistory.Clear();
            return;
        }

        ArgumentNullException.ThrowIfNull(holder);
        (objPausedPos, objPausedRot) = (Transform.Position, Transform.Rotation);
        holder.Transform.SetParent(camera);
        PoseUtility.From(anchor).ApplyTo(holder);
        Transform.SetParent(holder.Transform);
    }

    /// <summary>Ends the tracking. The object itself stays.</summary>
    public void Remove()
    {
        // The destruction brings Unregister a second time through OnDestroyed; it checks each
        // step, so the repeat changes nothing.
        Unregister();
        Destroy();
    }

    public bool GetPermissionToDisable() => mode == TrackingMode.Optical && !isOpticalTracking;

    public string PrintParent() =>
        Transform.Parent is not { } parent ? "Other"
        : parent == activeParent.transform ? "Optical"
        : parent == arCoreParent ? "ARCore"
        : "Other";

    public string GetDebugString() =>
        (activeParent is null ? "" : $"Optical Parent: {activeParent.transform.Position}\n")
        + (arCoreParent.IsAlive() ? $"ARCore Parent: {arCoreParent.Position}\n" : "")
        + $"Transform Position: {Transform.Position}\n";

    protected override void OnEnabled()
    {
        if (!readyToUse && initCo is null)
            initCo = StartRoutine(BecomeReady());
    }

    /// <summary>
    /// With the old handle left in place, the next OnEnabled would not start the wait again.
    /// </summary>
    protected override void OnDisabled() => initCo = null;

    protected override void OnDestroyed() => Unregister();

    /// <summary>
    /// SaturationInput is set through its property, so its stored inverse is reset as well.
    /// </summary>
    private static void ResetShared() =>
        (dictOfObjects, outputMin, outputMax, SaturationInput, queueCount) = (null, 0.001f, 0.005f, 0.05f, 9);

    private IEnumerator BecomeReady()
    {
        // OnEnabled may come before Init has set a parent, and the mode is read from the
        // controller, so both must be there before the object counts as ready.
        while (TrackingSession.State != SessionState.Tracking || activeParent is null || AASyncController.Instance is null)
            yield return null;
        (initCo, readyToUse, mode) = (null, true, syncController.trackingMode);
    }

    // Also when the component itself is destroyed: the object leaves the anchor first, or it would go with it.
    private void Unregister()
    {
        if (arCoreParent.IsAlive() && Transform.Parent == arCoreParent)
            Transform.SetParent(null);
        if (arCoreParent.IsAlive())
            arCoreParent.SceneObject.Destroy();
        // Removes only this component's entry, not one that another tracker has made for the same
        // object.
        if (dictOfObjects?.GetValueOrDefault(SceneObject) == this)
            dictOfObjects.Remove(SceneObject);
    }

    /// <summary>
    /// The object is detached first, since the old anchor's destruction would take its children
    /// along.
    /// </summary>
    private Transform HangFromNewAnchor()
    {
        Transform.SetParent(null);
        if (arCoreParent.IsAlive())
            arCoreParent.SceneObject.Destroy();
        return CreateARCoreParent(CreateAnchor());
    }

    private SpatialAnchor CreateAnchor()
    {
        var anchor = new SceneObject("CreateAnchor").AddComponent<SpatialAnchor>();
        // For a point cloud the anchor goes where the camera is, otherwise where the active parent
        // is. Only the position is set.
        anchor.Transform.Position =
            (activeParent.target.Kind == TargetKind.PointCloud ? mainCamera : activeParent.transform).Position;
        return anchor;
    }

    private Transform CreateARCoreParent(SpatialAnchor anchor)
    {
        arCoreParent = anchor.Transform;
        Transform.SetParent(arCoreParent);
        // Comes after the change of parent and writes the pose from the active target, so the
        // object starts from where the target puts it.
        PositionUpdate();
        return arCoreParent;
    }

    /// <param name="transform">What the kit moves for the target.</param>
    public sealed record OpticalParent(Transform transform, OpticalTarget target, Vector3 offset, Quaternion relativeRotation)
    {
        public SceneObject gameObject => transform.SceneObject;

        /// <summary>Where this parent puts the object, in world space.</summary>
        public Pose ChildPose => new Pose(offset, relativeRotation).LocalToWorld(PoseUtility.From(transform));
    }
}
