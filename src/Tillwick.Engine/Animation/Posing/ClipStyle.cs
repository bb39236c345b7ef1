namespace Tillwick.Engine.Animation.Posing;

/// <summary>How the clips around a clip bend it: mirrored, scaled, or with every piece optional.</summary>
internal readonly record struct ClipStyle(bool IsMirrored, float Strength, bool IsOptional)
{
    /// <summary>A clip played as it is written.</summary>
    public static ClipStyle Plain => new(false, 1f, false);
}
