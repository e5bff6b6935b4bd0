namespace Stage;

/// <summary>The axes in which a movement is given.</summary>
public enum Space
{
    World,
    Self,
}
