namespace Tillwick.Engine.Rendering.Particles;

/// <summary>One living particle, in its emitter's space or the world's.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector2 Velocity;
    public Color Color;
    public float Age;
    public float Lifetime;
    public float Size;

    /// <summary>In radians, as is <see cref="Spin"/>.</summary>
    public float Rotation;
    public float Spin;

    /// <summary>From 0 to 1: picks its sprite and keeps it from swaying in step with the others.</summary>
    public float Chance;
}
