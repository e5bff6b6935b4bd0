namespace Stage;

/// <summary>What an animator state drives: values of components, found by a path of child names ("" is the animator's object).</summary>
/// <remarks>A target that does not exist is skipped, so one controller can serve widgets of different shapes.</remarks>
public sealed class AnimationClip(float length = 1, bool loops = false)
{
    private readonly List<Track> tracks = [];

    /// <summary>Seconds of one play.</summary>
    public float Length => length;

    public bool Loops => loops;

    internal IReadOnlyList<Track> Tracks => tracks;

    /// <summary>Whether values change while the state rests.</summary>
    internal bool Moves { get; private set; }

    public AnimationClip Drive<T>(string path, Func<T, float> get, Action<T, float> set, float value) where T : class =>
        Add<T>(path, c => new(get(c), 0, 0, 0), (c, v) => set(c, v.x), _ => new(value, 0, 0, 0));

    /// <summary>The curve is read over the clip's seconds.</summary>
    public AnimationClip Drive<T>(string path, Func<T, float> get, Action<T, float> set, Curve curve) where T : class
    {
        Moves = true;
        return Add<T>(path, c => new(get(c), 0, 0, 0), (c, v) => set(c, v.x), time => new(curve.Evaluate(time), 0, 0, 0));
    }

    public AnimationClip Drive<T>(string path, Func<T, Vector2> get, Action<T, Vector2> set, Vector2 value) where T : class =>
        Drive<T>(path, c => (Vector3)get(c), (c, v) => set(c, v), (Vector3)value);

    public AnimationClip Drive<T>(string path, Func<T, Vector3> get, Action<T, Vector3> set, Vector3 value) where T : class =>
        Add<T>(path, c => Pack(get(c)), (c, v) => set(c, new Vector3(v.x, v.y, v.z)), _ => Pack(value));

    public AnimationClip Drive<T>(string path, Func<T, Color> get, Action<T, Color> set, Color value) where T : class =>
        Add<T>(path, c => Pack(get(c)), (c, v) => set(c, new Color(v.x, v.y, v.z, v.w)), _ => Pack(value));

    public AnimationClip Scale(string path, float scale) =>
        Drive<Transform>(path, t => t.LocalScale, (t, v) => t.LocalScale = v, Vector3.One * scale);

    internal void AddMoving(Track track)
    {
        Moves = true;
        tracks.Add(track);
    }

    private static Vector4 Pack(Vector3 v) => new(v.x, v.y, v.z, 0);

    private static Vector4 Pack(Color c) => new(c.r, c.g, c.b, c.a);

    private AnimationClip Add<T>(string path, Func<T, Vector4> get, Action<T, Vector4> set, Func<float, Vector4> value) where T : class
    {
        tracks.Add(new Track(
            root => (path.Length == 0 ? root : root.Find(path))?.GetComponent<T>(),
            target => get((T)target),
            (target, v) => set((T)target, v),
            value));
        return this;
    }

    internal sealed record Track(
        Func<Transform, object?> Find, Func<object, Vector4> Get, Action<object, Vector4> Set, Func<float, Vector4> ValueAt);
}
