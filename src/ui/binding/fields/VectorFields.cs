/*
 * Builds vector fields out of separate float fields and keeps no vector of its own. Reads gather
 * the components, writes spread over them, and an edit of one component makes the whole vector be
 * read again. The components pass their fields in the order X, Y, Z, W, which is also the index
 * order of the vector.
 */
using System.Reactive.Linq;
using Stage;
using Stage.Streams;

namespace Orvelle.UiBinding;

/// <summary>A vector made of one number field for each component. An edit of any of them delivers the whole vector.</summary>
public abstract class VectorField<T>(params IReactiveProperty<float>[] components) : AbstractField<T> where T : struct, IVector<T>
{
    public override T Value
    {
        get
        {
            var vector = default(T);
            // A component whose text is no number gives NaN here, so the vector can be partly NaN.
            for (var i = 0; i < components.Length; i++)
                vector[i] = components[i].Value;
            return vector;
        }
        set
        {
            // The components are written one after another. This relies on their not echoing
            // writes: otherwise setting (1, 2, 3) over (0, 0, 0) would deliver (1, 0, 0) on the
            // way.
            for (var i = 0; i < components.Length; i++)
                components[i].Value = value[i];
        }
    }

    /// <summary>
    /// The edited number itself is dropped and Value is read anew, so the other components are as
    /// they stand at that moment.
    /// </summary>
    public override IDisposable Subscribe(IObserver<T> observer) => components.Merge().Select(_ => Value).Subscribe(observer);
}

public class Vector3Field(IReactiveProperty<float> fieldX, IReactiveProperty<float> fieldY, IReactiveProperty<float> fieldZ)
    : VectorField<Vector3>(fieldX, fieldY, fieldZ);

public class Vector4Field(
    IReactiveProperty<float> fieldX, IReactiveProperty<float> fieldY, IReactiveProperty<float> fieldZ,
    IReactiveProperty<float> fieldW)
    : VectorField<Vector4>(fieldX, fieldY, fieldZ, fieldW);

public class Vector3FieldMB : BaseVector3FieldMB
{
    public BaseFloatFieldMB fieldX = null!, fieldY = null!, fieldZ = null!;

    protected override IReactiveProperty<Vector3> NewField() => new Vector3Field(fieldX, fieldY, fieldZ);
}

public class Vector4FieldMB : BaseVector4FieldMB
{
    public BaseFloatFieldMB fieldX = null!, fieldY = null!, fieldZ = null!, fieldW = null!;

    protected override IReactiveProperty<Vector4> NewField() => new Vector4Field(fieldX, fieldY, fieldZ, fieldW);
}
