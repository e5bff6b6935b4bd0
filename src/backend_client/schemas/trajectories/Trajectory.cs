/*
 * Models a trajectory as the back end returns it: whose it is, its time span and its points, plus
 * an id that callers can read but not set.
 */
using Newtonsoft.Json;

namespace Agorion.Model;

/// <summary>The answer to the creation or the replacement of a trajectory.</summary>
public sealed class Trajectory : SchemaModel<Trajectory>
{
    public Trajectory(
        IriReference? account = null,
        IriReference? project = null,
        int viewMode = 0,
        DateTime startAt = default,
        DateTime endAt = default,
        List<TrajectoryPoint>? points = null,
        string? extension = null)
    {
        Account = Required(account);
        Project = Required(project);
        ViewMode = viewMode;
        StartAt = startAt;
        EndAt = endAt;
        Points = points;
        Extension = extension;
    }

    /// <summary>
    /// Deserialising enters here, so the Required calls of the public constructor don't run on a
    /// reply.
    /// </summary>
    [JsonConstructor]
    private Trajectory() { }

    /// <summary>
    /// The attribute lets Json.NET write through the private setter; an object built by the public
    /// constructor keeps a null id.
    /// </summary>
    [JsonProperty] public string? Id { get; private set; }
    public IriReference? Account { get; set; }
    public IriReference? Project { get; set; }
    public int ViewMode { get; set; }
    public DateTime StartAt { get; set; }
    public DateTime EndAt { get; set; }
    public List<TrajectoryPoint>? Points { get; set; }
    public string? Extension { get; set; }
}

public sealed class TrajectoryPoint(DateTime timestamp = default, Vector3? position = null, Vector4? rotation = null)
    : TrajectoryPointSchema<TrajectoryPoint, Vector3, Vector4>(timestamp, position, rotation);
