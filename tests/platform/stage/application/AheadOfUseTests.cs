using System.Runtime;

namespace Stage.Tests;

public class AheadOfUseTests
{
    /// <summary>
    /// Compiled on a worker, along with generic definitions and abstract methods that are left alone, the fixture's code and
    /// what it calls (a list of its own value type, a generic method, a closure) compile nothing at their first call here.
    /// The same code that was not compiled ahead does compile at its first call, so the count sees compiling.
    /// </summary>
    [Fact]
    public async Task What_was_compiled_ahead_is_not_compiled_at_its_first_call()
    {
        var compiled = await Task.Run(() =>
            AheadOfUse.Compile([typeof(Ahead), typeof(List<>), typeof(Stream)], depth: 2, typeof(List<>)));
        Assert.True(compiled > 5);

        Assert.Equal((9, 0L), CountCompiled(Ahead.Run));
        var (result, ofLeft) = CountCompiled(Left.Run);
        Assert.Equal(9, result);
        Assert.True(ofLeft > 0);
    }

    private static (int Result, long Compiled) CountCompiled(Func<int> run)
    {
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var result = run();
        return (result, JitInfo.GetCompiledMethodCount(currentThread: true) - before);
    }

    private readonly record struct Cell(int Value);

    private static class Ahead
    {
        public static int Run()
        {
            var cells = new List<Cell>(4) { new(2), new(3) };
            var factor = 1;
            return Sum(cells, cell => cell.Value * factor) + Count([cells[0], cells[1]]) + 2;
        }

        private static int Sum(List<Cell> cells, Func<Cell, int> value)
        {
            var sum = 0;
            foreach (var cell in cells)
                sum += value(cell);
            return sum;
        }

        private static int Count<T>(T[] items) where T : struct => items.Length;
    }

    private static class Left
    {
        public static int Run()
        {
            var cells = new List<Cell>(4) { new(4), new(5) };
            return cells.Sum(cell => cell.Value);
        }
    }
}
