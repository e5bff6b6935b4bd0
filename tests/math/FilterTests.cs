/*
 * Checks the signal filters, the smoothing built on them, the per-type arithmetic and the line fit
 * against values that can be worked out by hand. Filters carry state from one Update to the next,
 * so the order of the inputs is part of each expectation.
 */
using System.Reactive.Subjects;
using Orvelle.Math.Arithmetic;
using Orvelle.Math.SignalProcessing;
using Stage;

namespace Agorion.Tests;

public class FilterTests
{
    /// <summary>
    /// The histories start at zero: the average of three gives 3/3, 9/3, 18/3, 27/3. The double
    /// average is twice the mean minus the mean of means, so 2*3 - 1 = 5 comes first. The uneven
    /// rings add the last two outputs to x0 + 2*x1 + 3*x2, so an impulse gives 1, 2+1 = 3, 3+3+1 =
    /// 7, 7+3 = 10.
    /// </summary>
    public static TheoryData<string, float[], float[]> Responses => new()
    {
        { "average", [3, 6, 9, 12], [1, 3, 6, 9] },
        { "exponential", [1, 1, 1], [0.5f, 0.75f, 0.875f] },
        { "double exponential", [1, 1, 1, 1], [0.5f, 0.875f, 1.09375f, 1.17969f] },
        { "double average", [9, 0, 0, 0, 0, 0], [5, 4, 3, -2, -1, 0] },
        { "uneven rings", [1, 0, 0, 0, 0, 0, 0, 0], [1, 3, 7, 10, 17, 27, 44, 71] },
    };

    [Theory]
    [MemberData(nameof(Responses))]
    public void FiltersGiveTheirKnownResponses(string kind, float[] inputs, float[] outputs)
    {
        // A name that matches no case gets the last filter, so a misspelt kind shows up as wrong
        // numbers only.
        var filter = kind switch
        {
            "average" => ARMA.SimpleAveragingFilter<float>(3),
            "exponential" => ARMA.ExponentialSmoothingFilter<float>(0.5f),
            "double exponential" => ARMA.DoubleExponentialSmoothingFilter<float>(0.5f, 0.5f),
            "double average" => ARMA.DoubleMovingAveragingFilter<float>(3),
            _ => new ARMA<float>([1, 2, 3], [1, 1]),
        };
        Assert.Equal(outputs, inputs.Select(filter.Update).ToArray(), (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    [Fact]
    public void ASmoothedStreamStartsAtItsFirstValueAndMayBeEmpty()
    {
        var source = new Subject<float>();
        List<float> seen = [];
        source.ExponentialSmoothingFilter(0.5f).Subscribe(seen.Add);
        // The stream takes its first value as the starting state and passes 8 on unchanged;
        // started from zero, it would give 4.
        source.OnNext(8);
        source.OnNext(0);
        Assert.Equal([8, 4], seen);

        var empty = new Subject<float>();
        bool completed = false;
        empty.NoneFilter().Subscribe(seen.Add, () => completed = true);
        empty.OnCompleted();
        Assert.True(completed);
    }

    [Fact]
    public void AnglesAreAveragedAcrossTheSeam()
    {
        var filter = new Rot2DSmoothingFilter(ARMA.SimpleAveragingFilter<Vector2>(2));
        filter.Init(3.1f);
        // The plain mean of 3.1 and -3.1 is 0, the opposite direction. Averaged as vectors they
        // meet at pi, whose sign may be either.
        Assert.Equal(MathF.PI, MathF.Abs(filter.Update(-3.1f)), 1e-4f);
        Assert.Equal(-3.1f, filter.Predict(), 1e-4f);
    }

    [Fact]
    public void AFollowerTrailsItsParentAndSnapsWhenEnabled()
    {
        using var stage = new StageDriver();
        var parent = new SceneObject();
        var follower = parent.AddChild("Follower").AddComponent<SmoothFollowMB>();
        parent.Transform.Position = new(8, 0, 0);
        stage.Step();
        // One frame covers half of the distance of 8.
        Near.Equal(new Vector3(4, 0, 0), follower.Transform.Position);

        // Enabling again drops the lag, so the next frame finds the follower at its parent.
        follower.EnabledSelf = false;
        follower.EnabledSelf = true;
        stage.Step();
        Near.Equal(new Vector3(8, 0, 0), follower.Transform.Position);
    }

    [Fact]
    public void ProvidersKeepTheirOwnRules()
    {
        // For int, 1.5 becomes 1 and -3.5 becomes -3, cut towards zero. A color minus itself gives
        // white, and a type without a provider throws on Get.
        Assert.Equal(1, MathProvider<int>.Get().Lerp(1, 2, 0.5f));
        Assert.Equal(-3, MathProvider<int>.Get().Divide(-7, 2));
        Assert.Equal(new Vector3(1, 2, 4), MathProvider<Vector3>.Get().Divide(Vector3.One * 8, new(8, 4, 2)));
        Assert.Equal(Color.White, MathProvider<Color>.Get().Subtract(Color.Red, Color.Red));
        Assert.Throws<NotImplementedException>(MathProvider<Quaternion>.Get);
    }

    [Fact]
    public void ALineIsFittedForEachComponent()
    {
        // The components are fitted apart: x runs 1, 3, 5, so scale 2 and offset 1; y runs 0, -1,
        // -2, so scale -1 and offset 0.
        LinearRegression.V2(
            [new(0, 0), new(1, 1), new(2, 2)], [new(1, 0), new(3, -1), new(5, -2)], out var scale, out var offset);
        Assert.Equal((new Vector2(2, -1), new Vector2(1, 0)), (scale, offset));
    }
}
