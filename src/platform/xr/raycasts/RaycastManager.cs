namespace Stage.Xr;

/// <summary>Casts rays against what the session tracks. Each cast refills the list, nearest hit first.</summary>
public sealed class RaycastManager : SubsystemManager<RaycastProvider>
{
    public bool Raycast(Ray worldRay, List<TrackableHit> hits, TrackableTypes mask = TrackableTypes.All) =>
        Fill(hits, Provider?.Raycast(GetComponent<SessionOrigin>()?.ToSessionSpace(worldRay) ?? worldRay, mask));

    public bool Raycast(Vector2 screenPoint, List<TrackableHit> hits, TrackableTypes mask = TrackableTypes.All) =>
        Fill(hits, Provider?.Raycast(screenPoint / Screen.Size, mask));

    private static bool Fill(List<TrackableHit> hits, TrackableHit[]? found)
    {
        hits.Clear();
        hits.AddRange((found ?? []).OrderBy(hit => hit.Distance));
        return hits.Count > 0;
    }
}
