namespace Services.Datas;

public enum ViewModes
{
    None = 0,
    VrPedestrian = 1,
    VrOrbital = 2,
    VrFly = 3,
    ArGps = 4,
    ArGround = 5,
    ArModel = 6,
    VrTop = 7,
}

/// <summary>A set of view modes. The top view is never in it.</summary>
[Flags]
public enum ViewModesFlags
{
    VrPedestrian = 1 << ViewModes.VrPedestrian,
    VrOrbital = 1 << ViewModes.VrOrbital,
    VrFly = 1 << ViewModes.VrFly,
    ArGps = 1 << ViewModes.ArGps,
    ArGround = 1 << ViewModes.ArGround,
    ArModel = 1 << ViewModes.ArModel,
}
