namespace Stage;

/// <summary>A short sound: interleaved samples from -1 to 1.</summary>
public sealed class AudioClip(float[] samples, int sampleRate = 44100, int channels = 1) : StageObject
{
    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public int Channels { get; } = channels;

    public float Seconds => (float)Samples.Length / Channels / SampleRate;
}

/// <summary>Stored only: sound has no position.</summary>
public sealed class AudioListener : Component;

/// <summary>Plays a clip once.</summary>
public sealed class AudioSource : Component
{
    private IAudioStream? stream;
    private double endTime;

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    public bool IsPlaying => Time.PreciseNow < endTime;

    /// <summary>Starts from the beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !EnabledInHierarchy)
            return;

        endTime = Time.PreciseNow + Clip.Seconds;
        stream = Audio.Output?.Open(Clip.SampleRate, Clip.Channels);
        stream?.Volume = Volume;
        stream?.Write(Clip.Samples);
    }

    public void Stop()
    {
        endTime = 0;
        stream?.Dispose();
        stream = null;
    }

    protected override void OnUpdate()
    {
        // The device runs a little behind, so it is given a second to finish.
        if (stream is not null && Time.PreciseNow > endTime + 1)
            Stop();
    }

    protected override void OnDisabled() => Stop();
}
