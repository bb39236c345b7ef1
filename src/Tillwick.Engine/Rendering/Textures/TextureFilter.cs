namespace Tillwick.Engine.Rendering.Textures;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum TextureFilter
{
    Smooth,
    Nearest,

    /// <summary>Smooth, and averaged when shown small. It costs the most on software drivers.</summary>
    Mipmapped,
}
