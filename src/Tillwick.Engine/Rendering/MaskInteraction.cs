namespace Tillwick.Engine.Rendering;

/// <summary>Where a renderer shows in relation to the sprite masks around it.</summary>
public enum MaskInteraction
{
    None,
    Inside,
    Outside,
}
