namespace Orvelle.Math.SignalProcessing;

/// <summary>The usual smoothing filters, as coefficients of <see cref="ARMA{T}"/>.</summary>
public static class ARMA
{
    public static ARMA<T> NoneFilter<T>() where T : struct => new();

    public static ARMA<T> SimpleAveragingFilter<T>(int n) where T : struct => new([.. Enumerable.Repeat(1f / n, n)], []);

    public static ARMA<T> ExponentialSmoothingFilter<T>(float dampeningFactor) where T : struct =>
        new([dampeningFactor], [1 - dampeningFactor]);

    /// <summary>Holt's smoothing of a level and its trend, as one recursion.</summary>
    public static ARMA<T> DoubleExponentialSmoothingFilter<T>(float posDampeningFactor, float velDampeningFactor) where T : struct
    {
        float level = posDampeningFactor;
        float trend = posDampeningFactor * velDampeningFactor;
        return new([level, trend - level], [2 - trend - level, level - 1]);
    }

    /// <summary>Twice the moving average minus the moving average of that average, which follows a ramp without lag.</summary>
    public static ARMA<T> DoubleMovingAveragingFilter<T>(int n) where T : struct
    {
        var coefs = new float[2 * n - 1];
        float square = n * n;
        for (int k = 0; k < coefs.Length; k++)
            coefs[k] = k < n ? 2f / n - (k + 1) / square : -(coefs.Length - k) / square;
        return new(coefs, []);
    }
}
