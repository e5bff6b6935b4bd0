/// <summary>Adds up the advances of parts that run side by side, and may report from several threads.</summary>
public class ParallelProgressGroup(IProgress<float>? parent, Action<float> handler)
    : OrderedProgress(handler), IParallelProgressGroup
{
    private readonly Lock gate = new();
    private float weight;
    private float progress;

    public ParallelProgressGroup(IProgress<float>? parent) : this(parent, value => parent?.Report(value))
    {
    }

    public IProgress<float>? Task(object? label = null, float weight = 1) => Parallel(weight);

    public IProgress<float>? Parallel(float weight = 1)
    {
        if (parent is null)
            return null;
        Reserve(weight);
        var old = 0f;
        return new ParallelProgressGroup(this, fraction =>
        {
            lock (gate)
            {
                progress += (fraction - old) * weight / this.weight;
                old = fraction;
                parent.Report(progress);
            }
        });
    }

    /// <summary>A part that takes the slice after those handed out so far.</summary>
    public IProgress<float>? Sequential(object? label = null, float weight = 1)
    {
        if (parent is null)
            return null;
        var offset = Reserve(weight);
        return new OrderedProgress(fraction => parent.Report((offset + weight * fraction) / this.weight));
    }

    private float Reserve(float share)
    {
        lock (gate)
        {
            var offset = weight;
            weight += share;
            return offset;
        }
    }
}
