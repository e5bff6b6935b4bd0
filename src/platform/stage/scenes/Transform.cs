/*
 * Stores an authored local position, rotation and scale, and derives the world matrix and world
 * rotation from them on demand. Local setters go through Assign, which marks the subtree stale by
 * Invalidate; world reads go through Refreshed, which rebuilds stale ancestors before this. World
 * setters convert their value into the parent's space and end as local ones. Re-parenting changes
 * what the world values derive from, so SetParent calls Invalidate too.
 */
namespace Stage;

/// <summary>An object's place in the world and in the hierarchy. World values are cached until something above moves.</summary>
public partial class Transform : Component
{
    /// <summary>
    /// SubtreeCopier writes these three fields directly, past Assign, and so calls Invalidate on
    /// the copy afterwards.
    /// </summary>
    [Authored] private Vector3 localPosition;
    [Authored] private Quaternion localRotation = Quaternion.Identity;
    [Authored] private Vector3 localScale = Vector3.One;

    // Whenever this is stale, so is every descendant.
    private bool isStale = true;
    private bool hasChanged = true;
    private Matrix4x4 localToWorld;
    private Quaternion worldRotation;
    /// <summary>
    /// Counts rebuilds, not moves: three moves between two readings of Revision raise it by one.
    /// </summary>
    private int revision;

    /// <summary>An override calls <see cref="Invalidate"/> whenever the value it would return changes.</summary>
    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => Assign(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Assign(ref localRotation, value.Normalized);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Assign(ref localScale, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : TransformPoint(Vector3.Zero);
        // The own rotation and scale play no part here, since a local position is measured in the
        // parent's space.
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Refreshed().worldRotation;
        // Takes the parent's turn off the left: under a parent turned 90 degrees about up, a world
        // turn of 120 about up is stored as 30.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The world scale along the own axes; exact unless an ancestor shears this.</summary>
    public Vector3 LossyScale => new(
        Vector3.Dot(TransformVector(Vector3.Right), Right),
        Vector3.Dot(TransformVector(Vector3.Up), Up),
        Vector3.Dot(TransformVector(Vector3.Forward), Forward));

    public Vector3 Right
    {
        get => Rotation * Vector3.Right;
        // Made from the axis and the value alone, so the roll that the transform had is not kept.
        set => Rotation = Quaternion.FromToRotation(Vector3.Right, value);
    }

    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        set => Rotation = Quaternion.FromToRotation(Vector3.Up, value);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Matrix4x4 LocalToWorldMatrix => Refreshed().localToWorld;

    public Matrix4x4 WorldToLocalMatrix => LocalToWorldMatrix.Inverse;

    /// <summary>Differs from an earlier reading when the world placement may have changed since.</summary>
    public int Revision => Refreshed().revision;

    /// <summary>True when new and after any move of this or an ancestor, until somebody clears it.</summary>
    public bool HasChanged
    {
        get => hasChanged;
        // Refreshes before writing because Invalidate returns early on a stale transform: a flag
        // cleared while stale would stay false through the next move.
        set => Refreshed().hasChanged = value;
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public Vector3 TransformPoint(Vector3 point) => Refreshed().localToWorld.MultiplyPoint3x4(point);

    public Vector3 TransformVector(Vector3 vector) => Refreshed().localToWorld.MultiplyVector(vector);

    /// <summary>
    /// Turns without scaling, unlike TransformVector.
    /// </summary>
    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    public Vector3 InverseTransformPoint(Vector3 point) => InverseTransformVector(point - Position);

    /// <summary>
    /// Undoes the ancestors from the root down, then the own rotation, then the own scale. Without
    /// rotations, (6, 0, 0) under a root of scale 2 becomes (3, 0, 0), and a child of scale 3 makes
    /// that (1, 0, 0). It works from the local values, so it needs no matrix inverse and copes with
    /// a zero scale through Divide.
    /// </summary>
    public Vector3 InverseTransformVector(Vector3 vector) =>
        Divide(Quaternion.Inverse(localRotation) * (Parent?.InverseTransformVector(vector) ?? vector), localScale);

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(Rotation) * direction;

    /// <summary>
    /// The offset is turned but not scaled, so 1 along an own axis is one world unit at any scale.
    /// </summary>
    public void Translate(Vector3 offset, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(offset) : offset;

    public void Rotate(Vector3 eulerAngles, Space space = Space.Self) => Turn(Quaternion.Euler(eulerAngles), space);

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self) => Turn(Quaternion.AngleAxis(degrees, axis), space);

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        // Both arguments are computed before either is assigned. Half a turn about up around (1,
        // 0, 0) takes (3, 0, 0) to (-1, 0, 0).
        SetPositionAndRotation(point + turn * (Position - point), turn * Rotation);
    }

    /// <summary>Does nothing when the target is the own position.</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        if (target != Position)
            Rotation = Quaternion.LookRotation(target - Position, worldUp ?? Vector3.Up);
    }

    public void LookAt(Transform target, Vector3? worldUp = null) => LookAt(target.Position, worldUp);

    /// <summary>Drops the cached world placement of this subtree.</summary>
    protected internal virtual void Invalidate()
    {
        // Repeated moves between reads walk the subtree once. This holds only while no fresh child
        // sits under a stale parent; such a child would be passed over here and keep its old
        // matrix.
        if (isStale)
            return;

        isStale = hasChanged = true;
        foreach (var child in children)
            child.Invalidate();
    }

    /// <summary>
    /// An axis with a zero divisor gives 0 instead of infinity or NaN: (4, 5, 6) by (2, 0, 3) is
    /// (2, 0, 2).
    /// </summary>
    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.x == 0 ? 0 : a.x / b.x, b.y == 0 ? 0 : a.y / b.y, b.z == 0 ? 0 : a.z / b.z);

    private void Turn(Quaternion turn, Space space)
    {
        // The side of the product picks the axes: a turn on the right is about the own axes, one
        // on the left about the world's.
        if (space == Space.Self)
            LocalRotation *= turn;
        else
            Rotation = turn * Rotation;
    }

    private void Assign<T>(ref T target, T value) where T : struct
    {
        // Assigning an equal value returns before the thread check and leaves the caches and
        // HasChanged of the subtree alone.
        if (EqualityComparer<T>.Default.Equals(target, value))
            return;

        MainThread.Require();
        target = value;
        Invalidate();
    }

    private Transform Refreshed()
    {
        if (!isStale)
            return this;

        // Position is read through the virtual property, so an override decides it; rotation and
        // scale come straight from the fields.
        var local = Matrix4x4.TRS(LocalPosition, localRotation, localScale);
        localToWorld = Parent is null ? local : Parent.Refreshed().localToWorld * local;
        // Reading the parent's field directly is right only after the line above, whose
        // Parent.Refreshed() has brought it up to date.
        worldRotation = Parent is null ? localRotation : Parent.worldRotation * localRotation;
        revision++;
        isStale = false;
        return this;
    }
}
