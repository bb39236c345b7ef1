namespace Tillwick.Engine.Rendering.Particles;

/// <summary>The part of an emitter's area in which particles are born.</summary>
public enum EmitterShape
{
    Disc,
    Ring,
    Box,
}
