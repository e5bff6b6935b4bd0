namespace Stage;

/// <summary>A queue of interleaved samples that plays as it is filled. Safe on any thread.</summary>
public interface IAudioStream : IDisposable
{
    /// <summary>0 to 1.</summary>
    float Volume { set; }

    bool Paused { set; }

    /// <summary>Seconds of sound written but not yet played.</summary>
    float QueuedSeconds { get; }

    void Write(ReadOnlySpan<float> samples);

    void Clear();
}

public interface IAudioOutput
{
    /// <returns>Null when the machine cannot play sound.</returns>
    IAudioStream? Open(int sampleRate, int channels);
}

public static class Audio
{
    static Audio() => ProcessState.OnReset(() => Output = null);

    /// <summary>Set by the host. Without one, sounds take their time in silence.</summary>
    public static IAudioOutput? Output { get; set; }
}
