using System.Collections.Concurrent;

namespace Stage.Testing;

/// <summary>Keeps the fractions reported to it, from any thread.</summary>
public sealed class ProgressRecorder : IProgress<float>
{
    private readonly ConcurrentQueue<float> values = new();

    public float[] Values => [.. values];

    public void Report(float value) => values.Enqueue(value);
}
