/*
 * Builds, combines and applies 4 × 4 transforms, and takes them apart into position, rotation and
 * scale. The heavier arithmetic is done by System.Numerics: the Numerics property reinterprets the
 * sixteen floats as that library's matrix, and From reinterprets the result back. Since the view
 * is the transpose, indices and the operands of a product are swapped on the way through, while
 * inverse and determinant need no swap. TRS builds the affine matrices, and Frustum the
 * perspective ones.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Serialization;
using Transposed = System.Numerics.Matrix4x4;

namespace Stage;

/// <summary>
/// A transform of column vectors: the translation is in column 3, and <c>a * b</c> applies b first. Field mRC is row R,
/// column C; memory order is by columns, as OpenGL expects. <c>==</c> is tolerant; <c>Equals</c> is exact.
/// </summary>
[DataContract]
[StructLayout(LayoutKind.Sequential)]
public struct Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3) : IEquatable<Matrix4x4>
{
    /// <summary>
    /// The declaration order is the memory layout that the casts and both indexers rely on.
    /// Reordering these fields, or adding one, would break them.
    /// </summary>
    [DataMember] public float m00 = column0.x, m10 = column0.y, m20 = column0.z, m30 = column0.w;
    [DataMember] public float m01 = column1.x, m11 = column1.y, m21 = column1.z, m31 = column1.w;
    [DataMember] public float m02 = column2.x, m12 = column2.y, m22 = column2.z, m32 = column2.w;
    [DataMember] public float m03 = column3.x, m13 = column3.y, m23 = column3.z, m33 = column3.w;

    public static Matrix4x4 Zero => default;
    public static Matrix4x4 Identity => From(Transposed.Identity);

    /// <summary>All zeros for a matrix that has no inverse.</summary>
    public readonly Matrix4x4 Inverse => Transposed.Invert(Numerics, out var inverse) ? From(inverse) : Zero;

    public readonly Matrix4x4 Transpose => From(Transposed.Transpose(Numerics));
    /// <summary>
    /// A matrix and its transpose have the same determinant, so the view can be used as it is.
    /// </summary>
    public readonly float Determinant => Numerics.GetDeterminant();
    /// <summary>
    /// Tolerant, as it uses ==.
    /// </summary>
    public readonly bool IsIdentity => this == Identity;
    public readonly Vector3 Position => new(m03, m13, m23);
    /// <summary>
    /// Column 2 is the turned z axis and column 1 the turned y axis; LookRotation normalises both,
    /// so scale drops out. Column 0 is not read, which is why LossyScale puts a mirroring on x. A y
    /// scale of -3 therefore comes back as a half turn about z with a negative x scale.
    /// </summary>
    public readonly Quaternion Rotation => Quaternion.LookRotation(GetColumn(2), GetColumn(1));

    /// <summary>The lengths of the axes; a mirroring is put on x.</summary>
    public readonly Vector3 LossyScale => new(
        new Vector3(m00, m10, m20).Magnitude * Maths.Sign(Determinant),
        new Vector3(m01, m11, m21).Magnitude,
        new Vector3(m02, m12, m22).Magnitude);

    // The same sixteen floats read by rows are the transpose, which lends us its vectorised arithmetic.
    private readonly Transposed Numerics => Unsafe.BitCast<Matrix4x4, Transposed>(this);

    public float this[int row, int column]
    {
        // Row and column trade places because the view is the transpose.
        readonly get => Numerics[column, row];
        // Numerics returns a copy, so the setter goes through a reference to write into this
        // matrix itself.
        set => Unsafe.As<Matrix4x4, Transposed>(ref this)[column, row] = value;
    }

    /// <summary>The element at row + 4 × column.</summary>
    public float this[int index]
    {
        // Index 13 gives row 1 and column 3, the y of the translation.
        readonly get => this[index % 4, index / 4];
        set => this[index % 4, index / 4] = value;
    }

    /// <summary>Scales, then rotates, then translates.</summary>
    public static Matrix4x4 TRS(Vector3 position, Quaternion rotation, Vector3 scale) => new(
        rotation * new Vector3(scale.x, 0, 0),
        rotation * new Vector3(0, scale.y, 0),
        rotation * new Vector3(0, 0, scale.z),
        new(position.x, position.y, position.z, 1));

    public static Matrix4x4 Translate(Vector3 offset) => TRS(offset, Quaternion.Identity, Vector3.One);

    public static Matrix4x4 Rotate(Quaternion rotation) => TRS(Vector3.Zero, rotation, Vector3.One);

    public static Matrix4x4 Scale(Vector3 scale) => TRS(Vector3.Zero, Quaternion.Identity, scale);

    /// <summary>An OpenGL projection: the eye looks down -z, and depth runs from -1 to 1.</summary>
    public static Matrix4x4 Perspective(float verticalDegrees, float aspect, float near, float far)
    {
        // Half the height of the view at the near plane: 90 degrees with near at 0.1 gives 0.1 ×
        // tan 45°, which is 0.1.
        float top = near * MathF.Tan(verticalDegrees * Maths.Deg2Rad / 2);
        // The -1 in Frustum's third column puts -z into w, the divisor in MultiplyPoint. A point
        // at z = -near gets z = -near and w = near, so its depth is -1.
        return Frustum(-top * aspect, top * aspect, -top, top, near, far);
    }

    /// <inheritdoc cref="Perspective"/>
    public static Matrix4x4 Frustum(float left, float right, float bottom, float top, float near, float far) => new(
        new(2 * near / (right - left), 0, 0, 0),
        new(0, 2 * near / (top - bottom), 0, 0),
        new((right + left) / (right - left), (top + bottom) / (top - bottom), (far + near) / (near - far), -1),
        new(0, 0, 2 * far * near / (near - far), 0));

    /// <inheritdoc cref="Perspective"/>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float near, float far) => new(
        new(2 / (right - left), 0, 0, 0),
        new(0, 2 / (top - bottom), 0, 0),
        new(0, 0, 2 / (near - far), 0),
        new((right + left) / (left - right), (top + bottom) / (bottom - top), (far + near) / (near - far), 1));

    public readonly Vector4 GetColumn(int column) => new(this[0, column], this[1, column], this[2, column], this[3, column]);

    public readonly Vector4 GetRow(int row) => new(this[row, 0], this[row, 1], this[row, 2], this[row, 3]);

    /// <summary>
    /// Goes through the indexer, so it changes this matrix in place.
    /// </summary>
    public void SetColumn(int column, Vector4 values)
    {
        for (int row = 0; row < 4; row++)
            this[row, column] = values[row];
    }

    public void SetRow(int row, Vector4 values)
    {
        for (int column = 0; column < 4; column++)
            this[row, column] = values[column];
    }

    /// <summary>Transforms a point, with the perspective division.</summary>
    public readonly Vector3 MultiplyPoint(Vector3 point) =>
        MultiplyPoint3x4(point) / (m30 * point.x + m31 * point.y + m32 * point.z + m33);

    /// <summary>Transforms a point by an affine matrix.</summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 point) => MultiplyVector(point) + Position;

    /// <summary>
    /// Uses only the upper left 3 × 3 part, so directions turn and scale but are not moved.
    /// MultiplyPoint3x4 adds the translation to this result.
    /// </summary>
    public readonly Vector3 MultiplyVector(Vector3 v) =>
        new(m00 * v.x + m01 * v.y + m02 * v.z, m10 * v.x + m11 * v.y + m12 * v.z, m20 * v.x + m21 * v.y + m22 * v.z);

    /// <summary>
    /// The transpose of a product is the product of the transposes in reverse order, so b comes
    /// first here to give a * b.
    /// </summary>
    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b) => From(b.Numerics * a.Numerics);

    public static Vector4 operator *(Matrix4x4 matrix, Vector4 v)
    {
        // Transform multiplies a row vector by the matrix, which with the transposed view equals
        // this matrix times a column vector. The w is returned undivided, unlike in MultiplyPoint.
        var product = System.Numerics.Vector4.Transform(new System.Numerics.Vector4(v.x, v.y, v.z, v.w), matrix.Numerics);
        return new(product.X, product.Y, product.Z, product.W);
    }

    /// <summary>
    /// Compares column by column with Vector4's tolerant operator, so the tolerance applies to each
    /// column on its own.
    /// </summary>
    public static bool operator ==(Matrix4x4 a, Matrix4x4 b) =>
        a.GetColumn(0) == b.GetColumn(0) && a.GetColumn(1) == b.GetColumn(1) &&
        a.GetColumn(2) == b.GetColumn(2) && a.GetColumn(3) == b.GetColumn(3);

    public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !(a == b);

    public readonly bool Equals(Matrix4x4 other) => Numerics.Equals(other.Numerics);

    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);

    /// <summary>
    /// Agrees with the exact Equals; matrices equal only under == may hash differently.
    /// </summary>
    public override readonly int GetHashCode() => Numerics.GetHashCode();

    /// <summary>
    /// One matrix row per line, although memory runs by columns.
    /// </summary>
    public override readonly string ToString() => string.Join('\n', GetRow(0), GetRow(1), GetRow(2), GetRow(3));

    /// <summary>
    /// Reinterprets without moving an element, so the argument must already be in transposed form.
    /// BitCast also requires both types to have the same size.
    /// </summary>
    private static Matrix4x4 From(Transposed matrix) => Unsafe.BitCast<Transposed, Matrix4x4>(matrix);
}
