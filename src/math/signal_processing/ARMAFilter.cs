/*
 * Filters a stream of samples by weighing the current input with past inputs and outputs kept in
 * two ring buffers. Update computes a result, stores it with its input and steps the shared
 * position back by one, so that what was lag 0 becomes lag 1. Predict weighs the same history
 * without changing it. Init may be called at any time to refill both rings.
 */
using Orvelle.Math.Arithmetic;
using Stage;

namespace Orvelle.Math.SignalProcessing;

/// <summary>
/// The recursive linear filter y[n] = a0·x[n] + … + a(p-1)·x[n-p+1] + b1·y[n-1] + … + bq·y[n-q].
/// The coefficient arrays are held, not copied.
/// </summary>
public class ARMA<T> : ISmoothingFilter<T> where T : struct
{
    public readonly float[] coefsIn;
    public readonly float[] coefsOut;

    private readonly MathProvider<T> mathProvider = MathProvider<T>.Get();
    private readonly T[] inputs;
    private readonly T[] outputs;

    // One position serves both rings, because it wraps at a common multiple of their lengths.
    private readonly int maxId;
    /// <summary>
    /// Runs downwards from maxId to 0 and wraps. Rings of 3 and 2 share a cycle of 6, so neither
    /// jumps at the wrap.
    /// </summary>
    private int currId;

    public ARMA() : this(1, 0)
    {
    }

    public ARMA(int p, int q) : this(new float[p], new float[q])
    {
        // The first weight of 1 and zeros elsewhere make the filter pass its input through.
        if (p > 0)
            coefsIn[0] = 1;
    }

    public ARMA(float[] coefsIn, float[] coefsOut)
    {
        this.coefsIn = coefsIn;
        this.coefsOut = coefsOut;
        inputs = new T[coefsIn.Length];
        outputs = new T[coefsOut.Length];
        currId = maxId = LeastCommonMultiple(inputs.Length, outputs.Length) - 1;
    }

    public virtual void Init(T value)
    {
        // The position needs no reset, since all slots of a ring now hold the same value.
        Array.Fill(inputs, value);
        Array.Fill(outputs, value);
    }

    public virtual T Update(T value)
    {
        // The history must be weighed before the writes: the oldest output, at lag q, sits in the
        // very slot that lag 0 overwrites. At least one input coefficient is required.
        var result = mathProvider.Add(WeighHistory(), mathProvider.Scale(value, coefsIn[0]));
        AtLag(inputs, 0) = value;
        if (outputs.Length > 0)
            AtLag(outputs, 0) = result;

        currId = currId == 0 ? maxId : currId - 1;
        return result;
    }

    /// <summary>
    /// Solves y = history + a0·y. With a0 = 0.25, b1 = 0.75 and a last output of 8, the history is
    /// 6 and 6 / 0.75 = 8. It needs a0 other than 1.
    /// </summary>
    public virtual T Predict() => mathProvider.Scale(WeighHistory(), 1 / (1 - coefsIn[0]));

    /// <summary>False without coefficients, when the input coefficients average 1, or when the last output feeds back.</summary>
    public bool Check()
    {
        if (coefsIn.Length + coefsOut.Length == 0 || coefsIn.Sum() / coefsIn.Length == 1)
            return false;

        return coefsOut.Length == 0 || Maths.Approximately(coefsOut[0], 0);
    }

    private static int LeastCommonMultiple(int p, int q)
    {
        int larger = Maths.Max(p, q);
        int smaller = Maths.Min(p, q);
        int multiple = larger;
        while (smaller > 0 && multiple % smaller != 0)
            multiple += larger;
        return multiple;
    }

    private T WeighHistory()
    {
        // Inputs start at lag 1 because the current one is not stored yet; Update adds its share
        // separately.
        T sum = default;
        for (int i = 1; i < coefsIn.Length; i++)
            sum = mathProvider.Add(sum, mathProvider.Scale(AtLag(inputs, i), coefsIn[i]));
        for (int j = 0; j < coefsOut.Length; j++)
            sum = mathProvider.Add(sum, mathProvider.Scale(AtLag(outputs, j + 1), coefsOut[j]));
        return sum;
    }

    /// <summary>
    /// Returns a reference, so it serves for reading and writing. The ring must not be empty, as
    /// the remainder would divide by zero.
    /// </summary>
    private ref T AtLag(T[] ring, int lag) => ref ring[(lag + currId) % ring.Length];
}
