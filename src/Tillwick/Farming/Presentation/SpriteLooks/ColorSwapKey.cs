namespace Tillwick.Farming.Presentation.SpriteLooks;

/// <summary>One colour to replace, with how near a colour must be to count and how softly that ends.</summary>
public sealed class ColorSwapKey
{
    [Authored("m_Source")]
    public Color Source { get; init; }

    [Authored("m_Target")]
    public Color Target { get; init; }

    [Authored("m_Range")]
    public float Range { get; init; } = 0.08f;

    [Authored("m_Smoothness")]
    public float Smoothness { get; init; } = 0.08f;
}
