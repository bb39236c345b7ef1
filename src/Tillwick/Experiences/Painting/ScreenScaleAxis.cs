namespace Tillwick.Experiences.Painting;

/// <summary>How <see cref="ScaleAxisToScreen"/> fits its object: shares of the view's width and height, in units.</summary>
public sealed record ScreenScaleAxis
{
    public float scaleXToScreenWidth { get; init; } = 1f;

    public float scaleYToScreenHeight { get; init; } = 1f;

    public bool useZAsY { get; init; }

    public bool preserveRatio { get; init; }
}
