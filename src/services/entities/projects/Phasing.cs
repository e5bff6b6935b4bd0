/*
 * Numbers the phases of a project and gives each phase one bit, so that a set of phases fits in
 * one value. PhasingFlags shifts 1 by the matching Phasing number, so renumbering a phase also
 * moves its bit in stored flags.
 */
namespace Services.Datas;

public enum Phasing
{
    Unknown = 0,
    Study = 1,
    Conception = 2,
    Design = 3,
    Communication = 4,
    Monitoring = 5,
}

[Flags]
public enum PhasingFlags
{
    /// <summary>
    /// Shifting by 0 gives 1, so Unknown is a bit of its own and not the empty set, which is 0.
    /// </summary>
    Unknown = 1 << Phasing.Unknown,
    Study = 1 << Phasing.Study,
    Conception = 1 << Phasing.Conception,
    Design = 1 << Phasing.Design,
    Communication = 1 << Phasing.Communication,
    Monitoring = 1 << Phasing.Monitoring,
}

/// <summary>
/// The numbers do not match those of Phasing: Design is 2 here and 3 there, so convert by name and
/// not by cast.
/// </summary>
public enum ProjectSteps
{
    Study = 0,
    Creation = 1,
    Design = 2,
    Communication = 3,
    Monitoring = 4,
}
