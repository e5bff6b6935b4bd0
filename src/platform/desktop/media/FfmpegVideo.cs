/*
 * Plays a video through two ffmpeg processes, one writing raw pictures to its standard output and
 * one raw sound, each drained by its own long-running task. The constructor starts both, with the
 * sound paused; the picture task queues frames that the owner collects with TakeFrame, and the
 * sound task feeds the speaker directly. Both are held back to a small lead, by the bounded queue
 * and by the speaker's queued seconds. Disposal cancels one shared token, which kills the
 * processes and wakes a waiting task, and cleans up once both tasks have ended.
 */
using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Stage.Desktop;

/// <summary>Decodes a video with two ffmpeg processes, one for the pictures and one for the sound, each read by a thread.</summary>
internal sealed class FfmpegVideo : IVideoStream
{
    // Playlists and concatenation scripts are left out: they could make a downloaded file open other files or addresses.
    private const string Containers = "mov,mp4,matroska,webm,avi,ogg,mpeg,mpegts,flv";
    private const int SampleRate = 48000;
    private const int Channels = 2;
    private const float SoundAheadSeconds = 0.3f;

    /// <summary>
    /// A full queue blocks the picture task, the pipe then fills, and ffmpeg waits in turn. Six
    /// frames at 30 a second are a lead of 0.2 seconds.
    /// </summary>
    private readonly BlockingCollection<SKImage> frames = new(boundedCapacity: 6);
    private readonly CancellationTokenSource closing = new();
    private readonly IAudioStream? speaker = Audio.Output?.Open(SampleRate, Channels);
    private readonly Task[] readers;
    /// <summary>
    /// Written by the picture task and read by the owner's thread, hence volatile.
    /// </summary>
    private volatile string? error;

    public FfmpegVideo(string source)
    {
        IsSoundPaused = true;
        // Width is capped at 1920 and -2 keeps the proportions with an even height: 3840x2160
        // becomes 1920x1080. The inner quotes keep the comma of min() from ending the filter.
        string[] pictures =
            ["-an", "-vf", $"fps={FramesPerSecond},scale='min(1920,iw)':-2", "-pix_fmt", "rgba", "-c:v", "pam", "-f", "image2pipe"];
        string[] sound = ["-vn", "-ar", $"{SampleRate}", "-ac", $"{Channels}", "-f", "f32le"];
        readers =
        [
            Decode(source, pictures, ReadFrames, problem => error = problem),
            speaker is null ? Task.CompletedTask : Decode(source, sound, ReadSound, _ => { }),
        ];
    }

    public float FramesPerSecond => 30;

    /// <summary>
    /// Held back while frames are queued, so that pictures already decoded are taken first. The
    /// picture task sets the text whenever its process ends, even after a complete video.
    /// </summary>
    public string? Error => frames.Count == 0 ? error : null;

    public bool IsSoundPaused
    {
        set => speaker?.Paused = value;
    }

    /// <summary>
    /// Does not wait: null means that no frame is ready now, whether decoding is behind or over.
    /// The caller owns the frame it gets.
    /// </summary>
    public SKImage? TakeFrame() => frames.TryTake(out var frame) ? frame : null;

    /// <summary>The processes are killed inside the call.</summary>
    public void Dispose()
    {
        // Silences the speaker at once, as it is disposed only after the sound task has stopped
        // writing to it.
        IsSoundPaused = true;
        closing.Cancel();
        Task.WhenAll(readers).ContinueWith(
            _ =>
            {
                speaker?.Dispose();
                while (TakeFrame() is { } frame)
                    frame.Dispose();
            },
            TaskScheduler.Default);
    }

    private static ProcessStartInfo Command(string source, string[] output)
    {
        // A Windows path such as C:\a.mp4 also parses as an absolute address, so the scheme
        // decides.
        bool isWeb = Uri.TryCreate(source, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";
        // The whitelists precede -i because they apply to the input. The file: prefix keeps a
        // colon in a local name from being read as a protocol.
        string[] arguments =
        [
            "-nostdin", "-loglevel", "error", "-protocol_whitelist", isWeb ? "http,https,tcp,tls" : "file", "-format_whitelist", Containers,
            "-i", isWeb ? source : $"file:{source}", .. output, "pipe:1",
        ];
        return new ProcessStartInfo("ffmpeg", arguments) { RedirectStandardOutput = true, RedirectStandardError = true, CreateNoWindow = true };
    }

    /// <summary>Each frame states its own size in a header of text lines, so the video need not be probed.</summary>
    private static SKImageInfo? ReadHeader(Stream output)
    {
        var header = new StringBuilder();
        for (int next; (next = output.ReadByte()) >= 0;)
        {
            // Reading single bytes stops exactly at the first pixel. Splitting "ENDHDR\n" at white
            // space leaves an empty last word, which the pattern expects.
            if (header.Append((char)next)[^1] == '\n' && header.ToString().Split() is [.., "ENDHDR", ""] words)
                return new SKImageInfo(Number(words, "WIDTH"), Number(words, "HEIGHT"), SKColorType.Rgba8888, SKAlphaType.Opaque);
        }

        return null;

        static int Number(string[] words, string name) => int.Parse(words[Array.IndexOf(words, name) + 1], CultureInfo.InvariantCulture);
    }

    /// <param name="ended">Gets what ffmpeg had to say, for the case that nothing came.</param>
    private Task Decode(string source, string[] output, Action<Stream> read, Action<string> ended) => Task.Factory.StartNew(
        () =>
        {
            try
            {
                using var process = Process.Start(Command(source, output))!;
                // Runs at once if the token is already cancelled, and is unregistered before the
                // process is disposed.
                using var killer = closing.Token.Register(process.Kill);
                string? complaint = null;
                // Keeps the first line only; the null that marks the end of the stream changes
                // nothing.
                process.ErrorDataReceived += (_, line) => complaint ??= line.Data;
                process.BeginErrorReadLine();
                try
                {
                    read(process.StandardOutput.BaseStream);
                }
                catch (Exception stop) when (stop is OperationCanceledException or IOException)
                {
                    process.Kill();
                }

                // Without a timeout this also waits for the last error lines, so the complaint is
                // settled when it is passed on.
                process.WaitForExit();
                ended(complaint ?? "The video has no picture.");
            }
            catch (Win32Exception)
            {
                ended("Videos need ffmpeg, which is not installed.");
            }
        },
        TaskCreationOptions.LongRunning);

    private unsafe void ReadFrames(Stream output)
    {
        while (ReadHeader(output) is { } info)
        {
            using var pixels = SKData.Create(info.BytesSize);
            output.ReadExactly(new Span<byte>((void*)pixels.Data, info.BytesSize));
            // The image holds its own reference to the pixel data, so disposing the local handle
            // leaves it intact.
            frames.Add(SKImage.FromPixels(info, pixels), closing.Token);
        }
    }

    private void ReadSound(Stream output)
    {
        byte[] block = new byte[4096 * Channels * sizeof(float)];
        // A short block comes only at the end of the stream, so no sample is split between two
        // writes. A full one is 4096 / 48000, about 0.085 seconds.
        while (output.ReadAtLeast(block, block.Length, throwOnEndOfStream: false) is > 0 and var length)
        {
            speaker!.Write(MemoryMarshal.Cast<byte, float>(block.AsSpan(0, length)));
            while (speaker.QueuedSeconds > SoundAheadSeconds)
            {
                // Sleeps 20 ms, or less if the video is closed meanwhile.
                closing.Token.WaitHandle.WaitOne(20);
                closing.Token.ThrowIfCancellationRequested();
            }
        }
    }
}
