/*
 * Holds the two shapes in which trajectories are read: one with its points, for a single id, and a
 * lighter one for listings. Both implement IModelWithId, so code can handle either through that
 * interface. Neither class derives from the other, so a property added to one has to be added to
 * the other by hand. Json.NET creates both through their private constructors, while the points
 * and vectors have types that belong to the single read.
 */
using Newtonsoft.Json;

namespace Agorion.Model;

/// <summary>A trajectory read by its id.</summary>
public sealed class TrajectoryOutputIdsTrajectoryget : SchemaModel<TrajectoryOutputIdsTrajectoryget>, IModelWithId
{
    public TrajectoryOutputIdsTrajectoryget(
        IriReference? account = null,
        IriReference? project = null,
        int viewMode = 0,
        DateTime startAt = default,
        DateTime endAt = default,
        List<TrajectoryPointOutputIdsTrajectoryget>? points = null,
        string? extension = null)
    {
        Account = Required(account);
        Project = Required(project);
        ViewMode = viewMode;
        StartAt = startAt;
        EndAt = endAt;
        // Null when no points are given, which stays distinct from an empty list; the list itself
        // isn't copied.
        Points = points;
        Extension = extension;
    }

    [JsonConstructor]
    private TrajectoryOutputIdsTrajectoryget() { }

    /// <summary>
    /// Without the attribute Json.NET would skip the private setter and leave this null after a
    /// read.
    /// </summary>
    [JsonProperty] public string? Id { get; private set; }
    public IriReference? Account { get; set; }
    public IriReference? Project { get; set; }
    public int ViewMode { get; set; }
    public DateTime StartAt { get; set; }
    public DateTime EndAt { get; set; }
    public List<TrajectoryPointOutputIdsTrajectoryget>? Points { get; set; }
    public string? Extension { get; set; }
}

/// <summary>A trajectory in a listing, without its samples.</summary>
public sealed class TrajectoryOutputIdsTrajectorylist : SchemaModel<TrajectoryOutputIdsTrajectorylist>, IModelWithId
{
    public TrajectoryOutputIdsTrajectorylist(
        IriReference? account = null,
        IriReference? project = null,
        int viewMode = 0,
        DateTime startAt = default,
        DateTime endAt = default,
        string? extension = null)
    {
        // Required runs when code builds a listing entry itself; a deserialised entry bypasses
        // this constructor.
        Account = Required(account);
        Project = Required(project);
        ViewMode = viewMode;
        StartAt = startAt;
        EndAt = endAt;
        Extension = extension;
    }

    [JsonConstructor]
    private TrajectoryOutputIdsTrajectorylist() { }

    [JsonProperty] public string? Id { get; private set; }
    public IriReference? Account { get; set; }
    public IriReference? Project { get; set; }
    public int ViewMode { get; set; }
    public DateTime StartAt { get; set; }
    public DateTime EndAt { get; set; }
    public string? Extension { get; set; }
}

/// <summary>
/// With no private constructor to prefer, Json.NET calls this one and matches the timestamp,
/// position and rotation of the JSON to its parameters by name.
/// </summary>
public sealed class TrajectoryPointOutputIdsTrajectoryget(
    DateTime timestamp = default, Vector3OutputIdsTrajectoryget? position = null, Vector4OutputIdsTrajectoryget? rotation = null)
    : TrajectoryPointSchema<TrajectoryPointOutputIdsTrajectoryget, Vector3OutputIdsTrajectoryget, Vector4OutputIdsTrajectoryget>(
        timestamp, position, rotation);

public sealed class Vector3OutputIdsTrajectoryget : Vector3Schema<Vector3OutputIdsTrajectoryget>
{
    public Vector3OutputIdsTrajectoryget(decimal x = 0, decimal y = 0, decimal z = 0) : base(x, y, z) { }

    [JsonConstructor]
    private Vector3OutputIdsTrajectoryget() { }
}

public sealed class Vector4OutputIdsTrajectoryget : Vector4Schema<Vector4OutputIdsTrajectoryget>
{
    public Vector4OutputIdsTrajectoryget(decimal x = 0, decimal y = 0, decimal z = 0, decimal w = 0) : base(x, y, z, w) { }

    [JsonConstructor]
    private Vector4OutputIdsTrajectoryget() { }
}
