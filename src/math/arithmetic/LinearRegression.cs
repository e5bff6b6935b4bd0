using Stage;

namespace Orvelle.Math.Arithmetic;

/// <summary>
/// Least-squares fits of y = scale · x + offset, per component. Equal x values give results that are not finite.
/// </summary>
public static class LinearRegression
{
    public static void D(double[] x, double[] y, out double scale, out double offset) => Fit(x, y, out scale, out offset);

    public static void F(float[] x, float[] y, out float scale, out float offset) => Fit(x, y, out scale, out offset);

    public static void V2(Vector2[] x, Vector2[] y, out Vector2 scale, out Vector2 offset) =>
        FitEach(x, y, out scale, out offset);

    public static void V3(Vector3[] x, Vector3[] y, out Vector3 scale, out Vector3 offset) =>
        FitEach(x, y, out scale, out offset);

    public static void V4(Vector4[] x, Vector4[] y, out Vector4 scale, out Vector4 offset) =>
        FitEach(x, y, out scale, out offset);

    private static void FitEach<T>(T[] x, T[] y, out T scale, out T offset) where T : struct, IVector<T>
    {
        scale = offset = default;
        for (int k = 0; k < T.Dimension; k++)
        {
            Fit([.. x.Select(v => v[k])], [.. y.Select(v => v[k])], out float slope, out float intercept);
            scale[k] = slope;
            offset[k] = intercept;
        }
    }

    private static void Fit<T>(T[] x, T[] y, out T scale, out T offset) where T : System.Numerics.INumber<T>
    {
        var count = T.CreateChecked(x.Length);
        var meanX = x.Aggregate((sum, value) => sum + value) / count;
        var meanY = y.Aggregate((sum, value) => sum + value) / count;
        var covariance = T.Zero;
        var variance = T.Zero;
        for (int i = 0; i < x.Length; i++)
        {
            var dx = x[i] - meanX;
            covariance += dx * (y[i] - meanY);
            variance += dx * dx;
        }

        scale = covariance / variance;
        offset = meanY - meanX * scale;
    }
}
