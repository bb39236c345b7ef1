namespace Tillwick.Engine.Rendering;

/// <summary>How a sprite fills a size other than its own.</summary>
public enum SpriteDrawMode
{
    Simple,
    Sliced,
    Tiled,
}
