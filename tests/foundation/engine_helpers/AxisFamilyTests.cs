/*
 * Finds the axis methods of both extension classes by reflection and calls each one on a newly
 * placed rectangle. The property's numbers are read before the call; Argument then builds the
 * parameters and records the numbers it hands out. If none were handed out the method is a getter
 * and its result is compared, otherwise the recorded numbers are laid over the old ones and the
 * property is read again. Numbers turns vectors and angles alike into plain floats for this.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Orvelle.Common;
using Stage;

namespace Foundation.Tests;

/// <summary>Checks every per-axis setter and getter against what its name says.</summary>
public class AxisFamilyTests
{
    /// <summary>
    /// The second column is the property that is read back, which differs from the name in the
    /// methods for rotations, read in degrees, and for Scale, read as LossyScale.
    /// </summary>
    [Theory]
    [InlineData("LocalPosition", "LocalPosition", 26)]
    [InlineData("Position", "Position", 26)]
    [InlineData("LocalRotation", "LocalEulerAngles", 26)]
    [InlineData("Rotation", "EulerAngles", 26)]
    [InlineData("LocalScale", "LocalScale", 26)]
    [InlineData("Scale", "LossyScale", 8)]
    [InlineData("AnchoredPosition", "AnchoredPosition", 12)]
    [InlineData("AnchorMin", "AnchorMin", 12)]
    [InlineData("AnchorMax", "AnchorMax", 12)]
    [InlineData("OffsetMin", "OffsetMin", 12)]
    [InlineData("OffsetMax", "OffsetMax", 12)]
    [InlineData("Pivot", "Pivot", 12)]
    [InlineData("SizeDelta", "SizeDelta", 12)]
    public void OnlyTheNamedAxesAreWrittenOrRead(string quantity, string property, int count)
    {
        using var stage = new StageDriver();
        // The anchors of the pattern keep "Position" from also matching SetLocalPosition.
        // Overloads ending in a NormalizedPosition are left out because Argument has no case for
        // that type.
        var family = typeof(TransformExtensions).GetMethods().Concat(typeof(RectTransformExtensions).GetMethods())
            .Where(method => Regex.IsMatch(method.Name, $"^[SG]et{quantity}[XYZ]*$"))
            .Where(method => method.GetParameters()[^1].ParameterType != typeof(NormalizedPosition))
            .ToList();
        // Assert.All passes on an empty list, so the count guards against methods that the pattern
        // no longer finds.
        Assert.Equal(count, family.Count);

        Assert.All(family, method =>
        {
            var transform = PlacedRectangle();
            float[] Read() => Numbers(typeof(RectTransform).GetProperty(property)!.GetValue(transform)!);
            var expected = Read();
            // For SetLocalPositionXZ the first 3 + 13 letters are cut, and "XZ" becomes [0, 2].
            int[] named = [.. method.Name[(3 + quantity.Length)..].Select(letter => letter - 'X')];
            // A name without axis letters stands for all axes of the property.
            var axes = named.Length > 0 ? named : [.. Enumerable.Range(0, expected.Length)];
            var given = new List<float>();
            // Building the arguments fills the given list in parameter order, before the method
            // itself runs.
            var result = method.Invoke(null, [transform, .. method.GetParameters().Skip(1).Select(p => Argument(p, given))])!;

            if (given.Count == 0)
            {
                AssertClose([.. axes.Select(axis => expected[axis])], Numbers(result));
                return;
            }

            // A single number goes to every named axis, otherwise they pair up in order.
            // SetLocalPositionXZ with 20 and 30 turns (1, 2, 3) into (20, 2, 30), so a write to y
            // would show.
            for (var i = 0; i < axes.Length; i++)
                expected[axes[i]] = given[given.Count == 1 ? 0 : i];
            // Setters hand back the transform they were given, so that calls can be chained.
            Assert.Same(transform, result);
            AssertClose(expected, Read());
        });
    }

    /// <summary>
    /// The parent is moved, turned and scaled so that local and world values differ; a method that
    /// mixes them up would otherwise pass.
    /// </summary>
    private static RectTransform PlacedRectangle()
    {
        var parent = new SceneObject("Parent").Transform;
        (parent.LocalPosition, parent.LocalEulerAngles, parent.LocalScale) = (new(3, 4, 5), new(0, 15, 0), Vector3.One * 2);
        var child = parent.SceneObject.AddChild("Child").Add(new RectTransform());
        (child.AnchorMin, child.AnchorMax, child.Pivot, child.SizeDelta) =
            (new(0.1f, 0.2f), new(0.7f, 0.8f), new(0.3f, 0.4f), new(6, 7));
        (child.LocalPosition, child.LocalEulerAngles, child.LocalScale) = (new(1, 2, 3), new(5, 6, 7), new(2, 3, 4));
        return child;
    }

    private static object Argument(ParameterInfo parameter, List<float> given)
    {
        float Next()
        {
            // The numbers run 20, 30, 40, so swapped axes cannot go unnoticed.
            given.Add(20 + 10 * given.Count);
            return given[^1];
        }

        // A type not listed here is passed one float, so a method with another kind of parameter
        // needs its own case.
        return parameter.ParameterType.Name switch
        {
            nameof(Vector2) => new Vector2(Next(), Next()),
            nameof(Vector3) => new Vector3(Next(), Next(), Next()),
            nameof(Angle) => Angle.FromDegrees(Next()),
            nameof(AngleVector2) => AngleVector2.FromDegrees(Next(), Next()),
            nameof(AngleVector3) => AngleVector3.FromDegrees(Next(), Next(), Next()),
            _ => (object)Next(),
        };
    }

    private static float[] Numbers(object value) => value switch
    {
        Vector2 pair => [pair.x, pair.y],
        Vector3 triple => [triple.x, triple.y, triple.z],
        Angle angle => [angle.ToDegrees()],
        AngleVector2 angles => Numbers(angles.ToDegrees()),
        AngleVector3 angles => Numbers(angles.ToDegrees()),
        _ => [(float)value],
    };

    private static void AssertClose(float[] expected, float[] actual) =>
        Assert.Equal(expected, actual, (a, b) => Math.Abs(a - b) < 0.01f);
}
