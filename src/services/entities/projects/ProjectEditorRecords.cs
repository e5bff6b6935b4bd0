using Orvelle.Sensors;

namespace Services.Datas;

/// <summary>What the first step of the project editor asks for.</summary>
public class ProjectMainInformations : IServiceData
{
    public string? Name { get; set; }
    public string? Description { get; set; }
    public string? Address { get; set; }
    public Location Location { get; set; }
    public bool IsPublic { get; set; }
}

/// <summary>What the placement step of the project editor asks for.</summary>
public class ProjectPlacement : IServiceData
{
    public Location Location { get; set; }
    public float Direction { get; set; }
    public string? Address { get; set; }
}
