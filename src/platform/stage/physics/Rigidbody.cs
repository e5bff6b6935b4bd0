namespace Stage;

/// <summary>Moves its object by a velocity in every fixed step. It collides with nothing.</summary>
public sealed class Rigidbody : Component
{
    public Vector3 Velocity { get; set; }

    public bool UseGravity { get; set; } = true;

    protected override void OnFixedUpdate()
    {
        if (UseGravity)
            Velocity += Physics.Gravity * Time.FixedDeltaTime;
        Transform.Position += Velocity * Time.FixedDeltaTime;
    }
}
