namespace Stage;

public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>The system's clipboard under a host, and one in memory otherwise.</summary>
public static class Clipboard
{
    static Clipboard() => ProcessState.OnReset(() => Provider = new MemoryClipboard());

    public static IClipboard Provider { get; set; } = new MemoryClipboard();

    public static string Text
    {
        get => Provider.Text;
        set => Provider.Text = value;
    }

    private sealed class MemoryClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
