/// <summary>
/// Gives each step the slice of the range that follows the steps before it. Reports are passed on synchronously.
/// </summary>
public class SequentialProgressGroup(
    Action<float> report, SequentialProgressGroup? parent, Action<SequentialProgressGroup> reportGroup)
    : IProgress<float>, IProgressGroup
{
    private readonly Action<SequentialProgressGroup> reportGroup = reportGroup;
    private float weight;

    public SequentialProgressGroup(Action<float> report, Action<SequentialProgressGroup> reportGroup)
        : this(report, null, reportGroup)
    {
    }

    public SequentialProgressGroup(Action<float> report, SequentialProgressGroup parent)
        : this(report, parent, parent.reportGroup)
    {
    }

    public SequentialProgressGroup? Parent => parent;

    public object? Label { get; private set; }

    public virtual IProgress<float> Task(object? label = null, float weight = 1) => Sequential(label, weight);

    public virtual void Report(float value)
    {
        // The step is announced before its fraction, so whoever receives the fraction can already
        // know its source. Parents are not announced, since a child calls their report delegate
        // and not their Report method.
        reportGroup(this);
        report(value);
    }

    public SequentialProgressGroup Sequential(object? label = null, float weight = 1)
    {
        var offset = this.weight;
        this.weight += weight;
        // The total weight is read at each report, so steps made later count too: with weights 1
        // and 3, the second step at 0.5 gives (1 + 3 * 0.5) / 4 = 0.625.
        return new SequentialProgressGroup(fraction => report((offset + weight * fraction) / this.weight), this).WithLabel(label);
    }

    public SequentialProgressGroup WithLabel(object? label)
    {
        Label = label;
        return this;
    }
}
