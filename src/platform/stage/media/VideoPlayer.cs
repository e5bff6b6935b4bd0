using SkiaSharp;

namespace Stage;

/// <summary>Plays a video with its sound into <see cref="Texture"/>. Call <see cref="Prepare"/>, wait for it, then <see cref="Play"/>.</summary>
public sealed class VideoPlayer : Component
{
    /// <summary>A source that has not given one frame after this many seconds has failed.</summary>
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(20);

    private IVideoStream? stream;
    private long preparingSince;
    private float clock;
    private int shownFrames;

    /// <summary>Raised in the update phase, after which the player is stopped.</summary>
    public event Action<string>? ErrorReceived;

    /// <summary>Played in place of <see cref="Url"/> when set.</summary>
    public VideoClip? Clip { get; set; }

    /// <summary>A file path or a web address.</summary>
    public string? Url { get; set; }

    /// <summary>Always the same object. It has the video's size and first frame once prepared.</summary>
    public Texture2D Texture { get; } = new(mipmaps: false);

    public bool IsPrepared => shownFrames > 0;

    public bool IsPlaying { get; private set; }

    public void Prepare()
    {
        Stop();
        stream = Decoders.Video?.Invoke(Clip?.Path ?? Url ?? "") ?? new MissingDecoder();
        preparingSince = TimeProvider.System.GetTimestamp();
    }

    public void Play() => SetPlaying(true);

    public void Pause() => SetPlaying(false);

    public void Stop()
    {
        stream?.Dispose();
        (stream, clock, shownFrames, IsPlaying) = (null, 0, 0, false);
    }

    protected override void OnUpdate()
    {
        if (stream is null)
            return;

        if (IsPlaying && IsPrepared)
            clock += Time.DeltaTime;

        // Late frames are dropped, so that the picture keeps pace with the sound.
        SKImage? latest = null;
        for (; shownFrames <= clock * stream.FramesPerSecond && stream.TakeFrame() is { } frame; shownFrames++)
        {
            latest?.Dispose();
            latest = frame;
        }

        if (latest is not null)
            Texture.SetImage(latest);
        else if (!IsPrepared)
            FailWhenHopeless(stream);
    }

    protected override void OnDestroyed()
    {
        Stop();
        Texture.DestroyNow();
    }

    private void SetPlaying(bool playing)
    {
        IsPlaying = playing;
        stream?.IsSoundPaused = !playing;
    }

    private void FailWhenHopeless(IVideoStream source)
    {
        string? error = source.Error ?? (TimeProvider.System.GetElapsedTime(preparingSince) > patience ? "The video does not start." : null);
        if (error is null)
            return;

        Stop();
        ErrorReceived?.Invoke(error);
    }

    private sealed class MissingDecoder : IVideoStream
    {
        public float FramesPerSecond => 1;

        public string Error => "There is no video decoder.";

        public bool IsSoundPaused { get; set; }

        public SKImage? TakeFrame() => null;

        public void Dispose()
        {
        }
    }
}
