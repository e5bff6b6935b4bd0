using Newtonsoft.Json;
using Orvelle.Math.Geometry;
using Stage;
using Body = Agorion.Model.TrajectoryInputTrajectorypost;
using IModelWithId = Agorion.Model.IModelWithId;
using ReadModel = Agorion.Model.TrajectoryOutputIdsTrajectoryget;

namespace Services.Datas;

/// <summary>The path of the camera during one visit of a model.</summary>
public class Trajectory : IModelWithId, IServiceData<Trajectory, ReadModel, Body>
{
    private ExtensionClass extensionClass = new();
    private string? extensionRead;

    [JsonProperty("id")] public string? Id { get; set; }
    [JsonProperty("account")] public AccountId? Account { get; set; }
    [JsonProperty("project")] public ProjectId? Project { get; set; }
    [JsonProperty("viewMode")] public ViewModes ViewMode { get; set; }
    [JsonProperty("startAt")] public DateTime StartAt { get; set; }
    [JsonProperty("endAt")] public DateTime EndAt { get; set; }
    [JsonProperty("points")] public List<TrajectoryPoint> Points { get; set; } = [];

    /// <summary>
    /// The extension record as the JSON text that the back end keeps for it. Members that this record does not know are sent
    /// back as they were read.
    /// </summary>
    [JsonProperty("extension")]
    public string? Extension
    {
        get => ExtensionText.Write(extensionClass, ExtensionClass.JsonSettings, extensionRead);
        set
        {
            extensionClass = ExtensionText.Read<ExtensionClass>(value, ExtensionClass.JsonSettings);
            extensionRead = value;
        }
    }

    [JsonIgnore] public TimeSpan Duration => EndAt - StartAt;

    /// <summary>The length of the straight lines from each point to the next.</summary>
    public float GetLength() => Points.Zip(Points.Skip(1), (from, to) => Vector3.Distance(from.Position, to.Position)).Sum();

    public override string ToString() => $"Trajectory {Id}: {Points.Count}";

    public class ExtensionClass
    {
        public static readonly JsonSerializerSettings JsonSettings = ExtensionText.AbsentIsDefault;
    }
}

public class TrajectoryPoint : IServiceData
{
    public TrajectoryPoint() { }

    /// <summary>A sample taken now.</summary>
    public TrajectoryPoint(Float3 position, Float4 rotation) =>
        (Timestamp, Position, Rotation) = (DateTime.Now, position, rotation);

    /// <summary>A sample taken now.</summary>
    public TrajectoryPoint(PoseUtility.Pose3d pose) : this(pose.position, pose.rotation) { }

    [JsonProperty("timestamp")] public DateTime Timestamp { get; set; }
    [JsonProperty("position")] public Float3? Position { get; set; }
    [JsonProperty("rotation")] public Float4? Rotation { get; set; }
}
