namespace Stage.Maps;

/// <summary>Keeps its object, a direct child of a <see cref="MapRenderer"/>, on the ground at a position.</summary>
public sealed class MapPin : Component
{
    private LatLon? location;

    public LatLon Location
    {
        get => location ?? default;
        set
        {
            location = value;
            Place();
        }
    }

    internal void Place()
    {
        if (location is { IsFinite: true } position && IsAttached && Transform.Parent?.GetComponent<MapRenderer>() is { } map)
            Transform.LocalPosition = map.ToLocalPoint(position);
    }

    protected override void OnCreated() => Place();
}
