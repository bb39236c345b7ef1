namespace Tillwick.Engine.Rendering.Materials;

/// <summary>How a shader's premultiplied colour combines with what is already drawn.</summary>
public enum BlendMode
{
    Alpha,
    Additive,
    Multiply,

    /// <summary>Replaces it, which is the cheapest way to cover a large area.</summary>
    Opaque,

    /// <summary>Keeps the larger of each channel, so that overlapping shadows do not darken each other.</summary>
    Lighten,

    /// <summary>Leaves the colour alone, for shapes that only mark depth or stencil.</summary>
    Invisible,
}
