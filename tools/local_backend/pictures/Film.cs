/*
 * Turns a moving camera into an MP4 by piping raw frames to an ffmpeg process. Shoot draws frames
 * in parallel but writes them in order, closes the pipe, waits for ffmpeg and reads back its file.
 * CanBeMade searches PATH for the program, without which Shoot cannot start it.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Agorion.LocalBackend.Pictures;

/// <summary>Encodes frames as an MP4 file with ffmpeg.</summary>
internal static class Film
{
    private const int FramesPerSecond = 20;

    public static bool CanBeMade => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Combine(folder, OperatingSystem.IsWindows() ? "ffmpeg.exe" : "ffmpeg")));

    /// <param name="viewAt">The camera, from 0 at the start to 1 at the end.</param>
    public static byte[] Shoot(Studio studio, Func<float, View> viewAt, int seconds, int width, int height)
    {
        // To a file: the index of an MP4 goes in front, and a pipe cannot be rewound.
        var folder = Directory.CreateTempSubdirectory("agorion-film-");
        try
        {
            var path = Path.Combine(folder.FullName, "film.mp4");
            // The input size and pixel format must match the bytes that Write sends, as raw video
            // carries no header. Colour is halved both ways in yuv420p, so width and height should
            // be even.
            string[] arguments =
            [
                "-loglevel", "fatal", "-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{width}x{height}", "-r", $"{FramesPerSecond}",
                "-i", "-", "-pix_fmt", "yuv420p", "-preset", "veryfast", "-movflags", "+faststart", path,
            ];
            using var ffmpeg = Process.Start(new ProcessStartInfo("ffmpeg", arguments) { RedirectStandardInput = true })!;
            // Closing this stream tells ffmpeg that the film is over; without that, WaitForExit
            // would wait forever.
            using (var input = ffmpeg.StandardInput.BaseStream)
            {
                var count = seconds * FramesPerSecond;
                // Batches limit how many undisposed bitmaps exist at once.
                foreach (var batch in Enumerable.Range(0, count).Chunk(Environment.ProcessorCount))
                {
                    // Five seconds make 100 frames, at 0 to 0.99.
                    var views = batch.Select(i => viewAt((float)i / count)).AsParallel().AsOrdered();
                    foreach (var frame in views.Select(view => studio.Draw(view, width, height)))
                        Write(frame, input);
                }
            }

            ffmpeg.WaitForExit();
            return ffmpeg.ExitCode == 0
                ? File.ReadAllBytes(path)
                : throw new IOException($"ffmpeg ended with {ffmpeg.ExitCode}.");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Write(SKBitmap frame, Stream output)
    {
        using (frame)
            output.Write(frame.GetPixelSpan());
    }
}
