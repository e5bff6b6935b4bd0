namespace Stage.Optical;

/// <summary>
/// Finds printed targets in grey pictures, on a worker thread. OpenCV is loaded there with the first picture that has a target
/// to look for; where it is missing, nothing is ever seen. Everything public belongs to the main thread.
/// </summary>
public static class OpticalKit
{
    private static readonly Dictionary<Type, TargetTracker> trackers = [];
    private static Task? search;
    private static int imageCount;

    static OpticalKit()
    {
        FrameLoop.Register(FramePhase.Update, ShowTargets, order: -200);
        ProcessState.OnReset(() =>
        {
            trackers.Clear();
            (Camera, search, imageCount, IsAvailable, UsesOrientationThread) = (null, null, 0, true, false);
        });
    }

    /// <summary>Turns false when OpenCV has failed to load.</summary>
    public static bool IsAvailable { get; private set; } = true;

    /// <summary>Stored only, since no orientation maps are built.</summary>
    public static bool UsesOrientationThread { get; set; }

    /// <summary>How many marker targets are seen.</summary>
    public static int MarkerCount => Tracker<MarkerTracker>().Entries.Count(entry => entry.Sighting is not null);

    internal static OpticalCamera? Camera { get; set; }

    public static T Tracker<T>() where T : TargetTracker, new()
    {
        if (!trackers.TryGetValue(typeof(T), out var tracker))
            trackers[typeof(T)] = tracker = new T();
        return (T)tracker;
    }

    /// <summary>Stops the camera and forgets every target.</summary>
    public static void ShutDown()
    {
        Camera?.Stop();
        Camera = null;
        foreach (var tracker in trackers.Values)
            tracker.Clear();
    }

    /// <summary>
    /// Copies a picture and searches it. It is dropped without a started camera, or while one is being searched.
    /// </summary>
    /// <param name="flip">The rows run from the bottom.</param>
    public static bool UpdateExternalImageBuffer(
        byte[] pixels, int width, int height, int bitsPerPixel, bool flip, out int imageId)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(bitsPerPixel, 8);
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, width * height);
        imageId = ++imageCount;
        if (!IsAvailable || search is { IsCompleted: false } || Camera is not { EnabledInHierarchy: true, Lens: { } lens })
            return false;

        var copy = new byte[width * height];
        for (int y = 0; y < height; y++)
            pixels.AsSpan((flip ? height - 1 - y : y) * width, width).CopyTo(copy.AsSpan(y * width));
        search = Search(new GreyImage(copy, width, height), lens, new Pose(Camera.Transform.Position, Camera.Transform.Rotation));
        search.Forget();
        return true;
    }

    private static async Task Search(GreyImage image, Lens lens, Pose cameraPose)
    {
        TargetEntry[] sought = [.. trackers.Values.SelectMany(tracker => tracker.Sought)];
        if (sought.Length == 0)
            return;

        try
        {
            var found = await Task.Run(() =>
            {
                using var picture = new SearchedPicture(image, lens);
                return Array.ConvertAll(sought, entry => entry.Pattern!.Find(picture));
            });
            foreach (var (entry, pose) in sought.Zip(found))
                entry.Sighting = pose is null ? null : (pose.Value, cameraPose);
        }
        catch (Exception error) when (error is DllNotFoundException or TypeInitializationException or BadImageFormatException)
        {
            IsAvailable = false;
            Log.Warning($"Optical tracking is off, because OpenCV cannot be loaded: {error.GetBaseException().Message}");
        }
    }

    private static void ShowTargets()
    {
        foreach (var tracker in trackers.Values.ToArray())
            tracker.Show(cameraPose: null);
    }
}
