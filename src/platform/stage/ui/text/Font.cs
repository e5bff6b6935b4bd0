namespace Stage.UI;

/// <summary>A family and a weight (400 is regular, 700 bold). A family that is not installed gives the system's sans.</summary>
public sealed record Font(string Family, int Weight = 400)
{
    public static Font Default { get; } = new("Inter");
}
