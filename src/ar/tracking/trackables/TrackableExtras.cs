using System.Text.Json.Nodes;
using Orvelle.Sensors;
using Stage;
using Stage.Optical;
using Stage.Xr;

namespace Orvelle.AugmentedReality.Tracking.Trackables;

/// <summary>Lets a model's nodes be trackables. One with bad values is left out with a warning; the model still loads.</summary>
public static class TrackableExtras
{
    /// <param name="images">The reference images that a model can name.</param>
    public static void Allow(ReferenceImageLibrary images)
    {
        Allow(nameof(ImuTrackable), (node, values) =>
            (Read<double>(values, "latitude"), Read<double>(values, "longitude")) is
                (double latitude and >= -90 and <= 90, double longitude and >= -180 and <= 180)
                ? new ImuTrackable { location = new Location(latitude, longitude, Read<float>(values, "altitude") ?? 0) }
                : null);
        Allow(nameof(XrTrackableImage), (node, values) =>
            Read<Guid>(values, "imageGuid") is { } guid ? ForImage(images, guid) : null);
        Allow(nameof(OpticalTrackable), (node, values) =>
            (Read<int>(values, "markerId"), Read<float>(values, "side")) is (int id and >= 0, float side and > 0 and < 100)
                ? ForMarker(node, id, side)
                : null);
    }

    public static XrTrackableImage ForImage(ReferenceImageLibrary images, Guid guid) =>
        new() { referenceLibrary = images, imageGuid = guid.ToString() };

    /// <summary>Gives the node the kit's target as a child. The caller adds the trackable to the node.</summary>
    public static OpticalTrackable ForMarker(SceneObject node, int markerId, float side) =>
        new() { target = node.AddChild("Target").Add(new MarkerTarget { MarkerId = markerId, Side = side }) };

    private static void Allow(string key, Func<SceneObject, JsonNode, Component?> read) => ModelExtras.Allow(key, (node, values) =>
    {
        if (read(node, values) is { } trackable)
            node.Add(trackable);
        else
            Log.Warning($"Ignoring the {key} of \"{node.Name}\": a value is missing or out of range.");
    });

    private static T? Read<T>(JsonNode values, string name) where T : struct =>
        values is JsonObject members && members[name] is JsonValue member && member.TryGetValue(out T value) ? value : null;
}
