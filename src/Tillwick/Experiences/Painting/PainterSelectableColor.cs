namespace Tillwick.Experiences.Painting;

/// <summary>A paint pot of the tool bar: a colour, with a pattern or none.</summary>
public sealed class PainterSelectableColor : PainterSelectableElement
{
    [Authored]
    private Color color = Color.White;

    [Authored]
    private Texture? pattern;

    [Authored]
    private float patternSize = 0.5f;

    public Color Color => color;

    public Texture? Pattern => pattern;

    protected override void OnChangeValue(bool value)
    {
        if (value)
            Menu?.SetColor(color, pattern, patternSize);
    }
}
