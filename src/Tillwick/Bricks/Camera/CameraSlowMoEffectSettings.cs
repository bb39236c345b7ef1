namespace Tillwick.Bricks.Camera;

/// <summary>A slow moment: how long it lasts in real seconds, and the share of the game's speed it runs at.</summary>
public readonly record struct CameraSlowMoEffectSettings(float duration, float ratio);
