using System.Numerics;

namespace Agorion.LocalBackend.Town;

/// <summary>The level square of ground that a project's model covers.</summary>
/// <param name="Turn">Degrees anticlockwise from the plan's frame to the model's.</param>
/// <param name="Size">The side, in metres.</param>
internal sealed record Site(Settlement Settlement, Vector2 Centre, float Turn, float Size)
{
    public const float UsualSize = 48;

    public float Altitude { get; } = MathF.Round(Land.Relief(Centre));

    /// <summary>Degrees clockwise from north to the model's y axis.</summary>
    public float Direction => (Land.Bearing - Turn + 360) % 360;

    public Matrix3x2 PlanToModel =>
        Matrix3x2.CreateTranslation(-Centre) * Matrix3x2.CreateRotation(float.DegreesToRadians(-Turn));

    /// <summary>The radius within which the ground is level and the model shows the neighbours.</summary>
    public float Surroundings => Size / 2 + 48;

    /// <summary>Every design has its way in on the south side.</summary>
    public string Address => $"{Settlement.StreetAt(Centre - Flat.Heading(Turn).Left() * Size / 4).Name}, {Settlement.Name}";
}
