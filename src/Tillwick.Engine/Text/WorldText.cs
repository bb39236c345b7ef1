using System.Diagnostics.CodeAnalysis;

namespace Tillwick.Engine.Text;

/// <summary>Rich text in the world, sized in units and sorted among the sprites.</summary>
public sealed class WorldText : Renderer, IText
{
    private const float DefaultFontSize = 0.4f;

    private readonly TextLayout m_Layout = new(new TextStyle(DefaultFontSize));
    private TextMesh? m_Mesh;

    [Authored, AllowNull]
    public string Text
    {
        get => m_Layout.Text;
        set
        {
            m_Layout.Text = value ?? "";
            InvalidateBounds();
        }
    }

    /// <summary>The box around the object's origin. A side of zero sets no limit, and aligns the text to the origin.</summary>
    [Authored]
    public Vector2 Size
    {
        get => m_Layout.Box.Size;
        set
        {
            m_Layout.Box = new Rect(-value.X / 2f, -value.Y / 2f, value.X, value.Y);
            InvalidateBounds();
        }
    }

    [Authored]
    public Font Font
    {
        get => m_Layout.Style.Font ?? Font.Default;
        set => Restyle(m_Layout.Style with { Font = value });
    }

    [Authored]
    public float FontSize
    {
        get => m_Layout.Style.Size;
        set => Restyle(m_Layout.Style with { Size = value });
    }

    /// <summary>When above zero, the text shrinks as far as this to fit its box.</summary>
    [Authored]
    public float MinFontSize
    {
        get => m_Layout.Style.MinSize;
        set => Restyle(m_Layout.Style with { MinSize = value });
    }

    [Authored]
    public TextAlignment Alignment
    {
        get => m_Layout.Style.Alignment;
        set => Restyle(m_Layout.Style with { Alignment = value });
    }

    [Authored]
    public bool Wrap
    {
        get => m_Layout.Style.Wrap;
        set => Restyle(m_Layout.Style with { Wrap = value });
    }

    [Authored]
    public bool RichText
    {
        get => m_Layout.Style.RichText;
        set => Restyle(m_Layout.Style with { RichText = value });
    }

    [Authored]
    public float LineSpacing
    {
        get => m_Layout.Style.LineSpacing;
        set => Restyle(m_Layout.Style with { LineSpacing = value });
    }

    [Authored]
    public InlineSpriteSheet? Sprites
    {
        get => m_Layout.Style.Sprites;
        set => Restyle(m_Layout.Style with { Sprites = value });
    }

    [Authored]
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>A multiple of the font size, up to about 0.19.</summary>
    [Authored]
    public float OutlineWidth { get; set; }

    [Authored]
    public Color OutlineColor { get; set; } = TextPaint.Ink;

    /// <summary>In multiples of the font size; zero casts no shadow.</summary>
    [Authored]
    public Vector2 ShadowOffset { get; set; }

    [Authored]
    public Color ShadowColor { get; set; } = TextPaint.Ink;

    [Authored]
    public int VisibleCharacters { get; set; } = int.MaxValue;

    public int CharacterCount => m_Layout.CharacterCount;

    protected override bool IsLit => false;

    protected override Bounds? MeasureBounds()
    {
        // Outlines, shadows, accents and tall sprites reach a little beyond the lines.
        var extent = m_Layout.Extent;
        return new Bounds(extent.Center.XY0, (extent.Size + new Vector2(FontSize)).XY0);
    }

    protected override void Draw(Batch batch) =>
        (m_Mesh ??= new TextMesh(m_Layout)).Draw(
            batch,
            new TextPaint(Color, OutlineWidth, OutlineColor, ShadowOffset, ShadowColor, VisibleCharacters)
        );

    private void Restyle(in TextStyle style)
    {
        m_Layout.Style = style;
        InvalidateBounds();
    }
}
