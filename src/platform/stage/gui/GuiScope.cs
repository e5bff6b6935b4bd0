namespace Stage.UI;

/// <summary>
/// Something that holds for a stretch of GUI calls. Use it with <c>using</c>, so that it ends when a call throws too.
/// </summary>
public abstract class GuiScope : IDisposable
{
    private bool isClosed;

    public void Dispose()
    {
        if (isClosed)
            return;

        isClosed = true;
        CloseScope();
    }

    protected abstract void CloseScope();
}
