namespace Stage;

/// <summary>What the float vectors share, so that a rule over their components is written once for all sizes.</summary>
public interface IVector<T> where T : struct, IVector<T>
{
    static abstract int Dimension { get; }

    float this[int index] { get; set; }

    static abstract float Dot(T a, T b);

    /// <summary>The product, component by component.</summary>
    static abstract T Scale(T a, T b);

    static abstract T operator +(T a, T b);
    static abstract T operator -(T a, T b);
    static abstract T operator -(T a);
    static abstract T operator *(T a, float factor);
}
