namespace Tillwick.Engine.Rendering;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClear
{
    /// <summary>Colour, depth and stencil.</summary>
    Color,

    /// <summary>Depth and stencil.</summary>
    Depth,
    Nothing,
}
