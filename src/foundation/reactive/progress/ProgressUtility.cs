/// <summary>
/// Turns a progress receiver into a group that hands out weighted parts, and builds a step's full
/// name from its ancestors. A receiver that already is a fitting group is returned unchanged; any
/// other, null included, is wrapped in a ParallelProgressGroup, which gives null parts when it has
/// no receiver.
/// </summary>
public static class ProgressUtility
{
    public static IProgressGroup AsGroup(this IProgress<float>? progress) =>
        progress as IProgressGroup ?? new ParallelProgressGroup(progress);

    public static IProgressGroup AsSequentialGroup(this IProgress<float>? progress) => AsGroup(progress);

    public static IParallelProgressGroup AsParallelGroup(this IProgress<float>? progress) =>
        progress as IParallelProgressGroup ?? new ParallelProgressGroup(progress);

    public static IProgress<float>? Task(IProgressGroup? group, object? label = null, float weight = 1) =>
        group?.Task(label, weight);

    public static T Sequential<T>(
        this IProgressGroup group, Func<IProgress<float>?, T> factory, object? label = null, float weight = 1) =>
        factory(group.Task(label, weight));

    /// <summary>The labels from the root down to the group. At least one of them must be set.</summary>
    public static string? FormatedName(this SequentialProgressGroup? group, string separator)
    {
        if (group is null)
            return null;
        var labels = new List<string>();
        for (var step = group; step is not null; step = step.Parent)
        {
            if (step.Label is not null)
                labels.Add($"{step.Label}");
        }

        // The walk up the parents collects inner labels first, so each later one goes in front:
        // "file", then "load", with "/" becomes "load/file".
        return labels.Aggregate((inner, outer) => outer + separator + inner);
    }
}
