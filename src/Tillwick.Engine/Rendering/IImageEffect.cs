namespace Tillwick.Engine.Rendering;

/// <summary>A component beside a camera that reworks its picture. Enabled effects run in component order.</summary>
public interface IImageEffect
{
    /// <summary>An idle effect is skipped, which saves a pass over the whole screen.</summary>
    bool IsIdle => false;

    /// <summary>Must fill the destination, usually through <see cref="Graphics.Blit"/>. Null is the screen.</summary>
    void Apply(RenderTexture source, RenderTexture? destination);
}
