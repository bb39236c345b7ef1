namespace Tillwick.Toolkit.Brightness;

/// <summary>The lightness of one cell of a measured picture, 0 for black to 1 for white.</summary>
public readonly record struct FrameData(float brightness);
