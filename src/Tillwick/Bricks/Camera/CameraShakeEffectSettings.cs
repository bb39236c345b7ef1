namespace Tillwick.Bricks.Camera;

/// <summary>A camera shake: its strength over its length (0 to 1), its strength, how fast it trembles and how long.</summary>
public readonly record struct CameraShakeEffectSettings(
    Curve intensityOverTime,
    float intensity,
    float frequency,
    float duration
);
