namespace Agorion.Benchmarks;

/// <summary>
/// Marks a static method without parameters that returns a <see cref="Result"/>. Each area has a file of them in budgets/.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class BudgetAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <param name="Baseline">Measured in the same run. Without one, the limit is on the figure itself.</param>
/// <param name="Limit">The largest ratio, or figure, that meets the budget.</param>
internal readonly record struct Result(double Figure, double? Baseline, double Limit, string Unit = "ms")
{
    /// <summary>The figure over the baseline, unless the measure gave a ratio of its own, such as a median of paired runs.</summary>
    public double? Ratio => PairedRatio ?? Figure / Baseline;

    public double? PairedRatio { get; init; }

    public bool IsMet => (Ratio ?? Figure) <= Limit;

    public static Result Absolute(double figure, double limit, string unit = "ms") => new(figure, null, limit, unit);
}
