/// <summary>Splits one progress receiver into weighted parts. Make every part before any of them reports.</summary>
public interface IProgressGroup
{
    /// <returns>The receiver for one part, or null when nobody listens to the group.</returns>
    IProgress<float>? Task(object? label = null, float weight = 1);
}

/// <summary>A group whose parts run side by side.</summary>
public interface IParallelProgressGroup : IProgressGroup;
