namespace Tillwick.Engine.Rendering.Particles;

/// <summary>A number of particles born at once, some seconds into an emitter's round.</summary>
public sealed class ParticleBurst
{
    public float At { get; init; }

    public MinMax Count { get; init; }
}
