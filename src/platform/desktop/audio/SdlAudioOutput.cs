/*
 * Opens one SDL stream per sound source and wraps it in a Queue, which the caller fills with float
 * samples through Write. SDL plays from that queue by itself, so QueuedSeconds tells the caller
 * when to write more. Each Queue owns its native stream until Dispose.
 */
using SDL;
using static SDL.SDL3;

namespace Stage.Desktop;

/// <summary>Plays through the default device, which is not looked for until the first sound.</summary>
internal sealed unsafe class SdlAudioOutput : IAudioOutput
{
    /// <summary>
    /// Lazy keeps the answer, so a failed start is logged once and each later Open returns null
    /// without another try.
    /// </summary>
    private readonly Lazy<bool> isAvailable = new(() =>
    {
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return true;

        Log.Info($"No sound: {SDL_GetError()}");
        return false;
    });

    public IAudioStream? Open(int sampleRate, int channels)
    {
        if (!isAvailable.Value)
            return null;

        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = channels, freq = sampleRate };
        var handle = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        // SDL opens the device paused, hence Paused = false. 48000 Hz in stereo makes 48000 * 2 *
        // 4 = 384000 bytes per second.
        return handle is null ? null : new Queue(handle, sampleRate * channels * sizeof(float)) { Paused = false };
    }

    // SDL ignores a null stream, so calls after disposal do nothing.
    private sealed class Queue(SDL_AudioStream* stream, int bytesPerSecond) : IAudioStream
    {
        /// <summary>
        /// Held around every use of the stream, so that Dispose cannot destroy it in the middle of
        /// a call from another thread.
        /// </summary>
        private readonly Lock gate = new();

        public float Volume
        {
            set
            {
                lock (gate)
                    SDL_SetAudioStreamGain(stream, value);
            }
        }

        public bool Paused
        {
            set
            {
                lock (gate)
                    _ = value ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
            }
        }

        public float QueuedSeconds
        {
            get
            {
                // SDL reports failure as -1, which becomes 0 here. At 384000 bytes per second,
                // 192000 queued bytes are 0.5 seconds.
                lock (gate)
                    return (float)Math.Max(0, SDL_GetAudioStreamQueued(stream)) / bytesPerSecond;
            }
        }

        public void Write(ReadOnlySpan<float> samples)
        {
            lock (gate)
            {
                // SDL copies the samples, so they need to stay pinned only for this call.
                fixed (float* first = samples)
                    SDL_PutAudioStreamData(stream, (nint)first, samples.Length * sizeof(float));
            }
        }

        public void Clear()
        {
            lock (gate)
                SDL_ClearAudioStream(stream);
        }

        public void Dispose()
        {
            lock (gate)
            {
                SDL_DestroyAudioStream(stream);
                // Later calls, a second Dispose included, then pass null instead of a freed
                // pointer.
                stream = null;
            }
        }
    }
}
