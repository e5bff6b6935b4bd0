/*
 * Describes a trajectory to send, built from the inside out: vectors, then time-stamped points,
 * then the body that lists them. It declares no id, unlike the model of the reply. The point and
 * vector classes are separate types from those of the reply, so a trajectory that was read has to
 * be converted point by point before it can be sent.
 */
using Newtonsoft.Json;

namespace Agorion.Model;

/// <summary>The body that creates or replaces a trajectory.</summary>
public sealed class TrajectoryInputTrajectorypost : SchemaModel<TrajectoryInputTrajectorypost>
{
    public TrajectoryInputTrajectorypost(
        IriReference? account = null,
        IriReference? project = null,
        int viewMode = 0,
        DateTime startAt = default,
        DateTime endAt = default,
        List<TrajectoryPointInputTrajectorypost>? points = null,
        string? extension = null)
    {
        // The parameters are optional to the compiler, so a missing account or project is met
        // here, at run time.
        Account = Required(account);
        Project = Required(project);
        ViewMode = viewMode;
        // An omitted time is DateTime's default, the start of year 1, and not the present.
        StartAt = startAt;
        EndAt = endAt;
        Points = points;
        Extension = extension;
    }

    [JsonConstructor]
    private TrajectoryInputTrajectorypost() { }

    public IriReference? Account { get; set; }
    public IriReference? Project { get; set; }
    public int ViewMode { get; set; }
    public DateTime StartAt { get; set; }
    public DateTime EndAt { get; set; }
    public List<TrajectoryPointInputTrajectorypost>? Points { get; set; }
    public string? Extension { get; set; }
}

public sealed class TrajectoryPointInputTrajectorypost(
    DateTime timestamp = default, Vector3InputTrajectorypost? position = null, Vector4InputTrajectorypost? rotation = null)
    : TrajectoryPointSchema<TrajectoryPointInputTrajectorypost, Vector3InputTrajectorypost, Vector4InputTrajectorypost>(
        timestamp, position, rotation);

public sealed class Vector3InputTrajectorypost : Vector3Schema<Vector3InputTrajectorypost>
{
    public Vector3InputTrajectorypost(decimal x = 0, decimal y = 0, decimal z = 0) : base(x, y, z) { }

    [JsonConstructor]
    private Vector3InputTrajectorypost() { }
}

public sealed class Vector4InputTrajectorypost : Vector4Schema<Vector4InputTrajectorypost>
{
    public Vector4InputTrajectorypost(decimal x = 0, decimal y = 0, decimal z = 0, decimal w = 0) : base(x, y, z, w) { }

    [JsonConstructor]
    private Vector4InputTrajectorypost() { }
}
