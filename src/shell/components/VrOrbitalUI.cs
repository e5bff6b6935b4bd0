using Stage;

namespace General.UI;

/// <summary>Marks the screen of the orbital view.</summary>
public class VrOrbitalUI : Component;

/// <summary>A marker component as well, despite its name.</summary>
public class IVrOrbitalUI : Component;
