using Tillwick.Engine.Text.Layout;

namespace Tillwick.Engine.Text;

/// <summary>Shapes, wraps, fits and aligns one text, redoing only the steps that a change has undone.</summary>
public sealed partial class TextLayout
{
    private const int FittingSteps = 8;

    private readonly RichTextParser m_Parser = new();
    private readonly List<ShapedGlyph> m_Shaped = [];
    private readonly LineBreaker m_Breaker;
    private string m_Text = "";
    private TextStyle m_Style;
    private Rect m_Box;
    private bool m_IsShaped;
    private bool m_IsPlaced;
    private Vector2 m_UnwrappedSize;

    public TextLayout(TextStyle style)
    {
        m_Style = style;
        m_Breaker = new LineBreaker(m_Parser.Characters, m_Shaped);
    }

    public string Text
    {
        get => m_Text;
        set
        {
            if (m_Text != value)
                (m_Text, m_IsShaped, m_IsPlaced) = (value, false, false);
        }
    }

    public TextStyle Style
    {
        get => m_Style;
        set
        {
            if (m_Style != value)
                (m_Style, m_IsShaped, m_IsPlaced) = (value, false, false);
        }
    }

    /// <summary>The room for the text. A side of length zero sets no limit, and the text is aligned about it.</summary>
    public Rect Box
    {
        get => m_Box;
        set
        {
            if (m_Box != value)
                (m_Box, m_IsPlaced) = (value, false);
        }
    }

    public int CharacterCount
    {
        get
        {
            Shape();
            return m_Parser.Characters.Count;
        }
    }

    /// <summary>The size that the text takes at its full font size when nothing wraps it.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            Shape();
            return m_UnwrappedSize;
        }
    }

    /// <summary>The height that the text takes at its full font size in a box of some width.</summary>
    public float PreferredHeight(float width) =>
        width >= PreferredSize.X ? PreferredSize.Y : Break(m_Style.Size, width).Y;

    private void Shape()
    {
        if (m_IsShaped)
            return;

        m_Parser.Parse(m_Text, m_Style);
        TextShaper.Shape(m_Parser.Characters, m_Style, m_Shaped);
        m_UnwrappedSize = Break(m_Style.Size, 0f);
        m_IsShaped = true;
    }

    private Vector2 Break(float fontSize, float width)
    {
        var limit = m_Style.Wrap && width > 0f ? width / fontSize : float.PositiveInfinity;
        return m_Breaker.Break(limit, m_Style.LineSpacing) * fontSize;
    }

    private float FindFittingSize()
    {
        var (fitting, tooLarge) = (m_Style.MinSize, m_Style.Size);
        if (fitting <= 0f || fitting >= tooLarge || Fits(tooLarge))
            return tooLarge;

        for (var step = 0; step < FittingSteps; step++)
        {
            var middle = (fitting + tooLarge) / 2f;
            (fitting, tooLarge) = Fits(middle) ? (middle, tooLarge) : (fitting, middle);
        }
        return fitting;
    }

    private bool Fits(float fontSize)
    {
        var size = Break(fontSize, m_Box.Width) - new Vector2(LineBreaker.Tolerance * fontSize);
        return !m_Breaker.CutAWord
            && (m_Box.Width <= 0f || size.X <= m_Box.Width)
            && (m_Box.Height <= 0f || size.Y <= m_Box.Height);
    }
}
