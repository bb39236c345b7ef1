using System.Diagnostics.CodeAnalysis;

namespace Tillwick.Engine.UI;

/// <summary>Rich text in a rectangle of the interface.</summary>
public sealed class Label : Graphic, IText, ILayoutElement
{
    private const float DefaultFontSize = 24f;

    private readonly TextLayout m_Layout = new(new TextStyle(DefaultFontSize));
    private TextMesh? m_Mesh;

    public Label() => (Color, CatchesPointer) = (TextPaint.Ink, false);

    [Authored, AllowNull]
    public string Text
    {
        get => m_Layout.Text;
        set
        {
            if (m_Layout.Text == (value ??= ""))
                return;

            m_Layout.Text = value;
            MarkLayoutDirty();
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

    /// <summary>The size of the text when nothing wraps or shrinks it.</summary>
    public Vector2 PreferredSize => m_Layout.PreferredSize;

    /// <summary>The font size after fitting.</summary>
    public float FittedSize => Boxed.FittedSize;

    /// <summary>The local rectangle that the lines cover; where it leaves the label's own, the text overflows.</summary>
    public Rect Extent => Boxed.Extent;

    private TextLayout Boxed
    {
        get
        {
            m_Layout.Box = UIRect.Rect;
            return m_Layout;
        }
    }

    /// <inheritdoc cref="TextLayout.CaretAt"/>
    public Rect CaretAt(int index) => Boxed.CaretAt(index);

    /// <inheritdoc cref="TextLayout.IndexAt"/>
    public int IndexAt(Vector2 localPoint) => Boxed.IndexAt(localPoint);

    public LayoutSize Measure(UIAxis axis) =>
        new(0f, axis == UIAxis.Horizontal ? PreferredSize.X : m_Layout.PreferredHeight(UIRect.Rect.Width));

    protected override void Draw(Batch batch)
    {
        m_Layout.Box = UIRect.Rect;
        m_Mesh ??= new TextMesh(m_Layout);
        m_Mesh.Draw(
            batch,
            new TextPaint(Color, OutlineWidth, OutlineColor, ShadowOffset, ShadowColor, VisibleCharacters)
        );
    }

    private void Restyle(in TextStyle style)
    {
        if (m_Layout.Style == style)
            return;

        m_Layout.Style = style;
        MarkLayoutDirty();
    }
}
