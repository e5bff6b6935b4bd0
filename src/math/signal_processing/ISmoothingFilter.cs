namespace Orvelle.Math.SignalProcessing;

/// <summary>A filter without a time base: it smooths per sample, not per second.</summary>
public interface ISmoothingFilter<T>
{
    /// <summary>Restarts the filter as if it had only ever seen this value.</summary>
    void Init(T value);

    T Update(T value);

    /// <summary>The output that would stay unchanged if the next input equalled it.</summary>
    T Predict();
}
