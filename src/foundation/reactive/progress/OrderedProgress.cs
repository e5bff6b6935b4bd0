/// <summary>
/// Posts reports to the context that it was made on, like its base. Made without one, it handles them on the reporting thread:
/// through the pool they would overtake each other, and a finished bar could jump back.
/// </summary>
public class OrderedProgress : Progress<float>
{
    private readonly Action<float>? direct;

    public OrderedProgress(Action<float> handler) : base(handler) =>
        direct = SynchronizationContext.Current is null ? handler : null;

    protected override void OnReport(float value)
    {
        if (direct is null)
            base.OnReport(value);
        else
            direct(value);
    }
}
