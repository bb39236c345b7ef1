/*
 * Works out how high the two bars are, either from set margins or from the shape of the picture
 * between them.
 */
namespace Tillwick.Farming.Presentation.Staging;

/// <summary>The bars' layout on screens of about one shape.</summary>
public sealed class LetterboxSettings
{
    [Authored("m_TargetScreenAspect")]
    public float TargetScreenAspect { get; init; } = 1f;

    [Authored("m_Mode")]
    public LetterboxMode Mode { get; init; }

    [Authored("m_TopMargin")]
    public float TopMargin { get; init; } = 100f;

    [Authored("m_BottomMargin")]
    public float BottomMargin { get; init; } = 100f;

    [Authored("m_ContentAspect")]
    public float ContentAspect { get; init; } = 1f;

    public (float Top, float Bottom) BarHeightsOn(Vector2 screen)
    {
        // ContentAspect is width over height: a screen 1000 wide and 2000 high with an aspect of 1
        // leaves 1000, so 500 for each bar. A picture taller than the screen gives 0.
        var leftOver = Math.Max(0f, screen.Y - screen.X / ContentAspect) / 2f;
        return Mode == LetterboxMode.Margin ? (TopMargin, BottomMargin) : (leftOver, leftOver);
    }
}
