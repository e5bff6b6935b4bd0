namespace Stage;

/// <summary>A film that ships with the application.</summary>
public sealed class VideoClip(string path) : StageObject
{
    public string Path { get; } = path;
}
