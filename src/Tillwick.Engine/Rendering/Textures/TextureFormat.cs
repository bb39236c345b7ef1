namespace Tillwick.Engine.Rendering.Textures;

/// <summary>How a texture stores one pixel.</summary>
public enum TextureFormat
{
    /// <summary>Four bytes, with the colour already multiplied by the alpha.</summary>
    Rgba,

    /// <summary>One byte of coverage, sampled as white.</summary>
    Alpha,
}
