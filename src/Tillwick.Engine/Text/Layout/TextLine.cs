namespace Tillwick.Engine.Text.Layout;

/// <summary>A range of shaped glyphs that share a baseline, measured in multiples of the font size.</summary>
/// <param name="Scale">The size of its largest character.</param>
internal readonly record struct TextLine(int Start, int End, float Width, float Scale)
{
    public const float CapitalHeight = 0.714f;

    private const float HeightAtFullSize = 1.25f;

    public float Height => HeightAtFullSize * Scale;

    /// <summary>From the top to the baseline. Capitals sit in the middle, so that centred words look centred.</summary>
    public float Ascent => (HeightAtFullSize + CapitalHeight) / 2f * Scale;
}
