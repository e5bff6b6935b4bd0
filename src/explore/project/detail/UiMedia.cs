using Stage;

namespace EditProject.UI;

/// <summary>A medium as an editing screen lists it.</summary>
public class UiMedia
{
    public string? Id;
    public string? Name;
    public string? Path;
    public Texture? Texture;
    public string? MimeType;

    public override string ToString() => $"UiMedia {Id}: {Name}";
}
