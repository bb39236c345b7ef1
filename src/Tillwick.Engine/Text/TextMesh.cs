/*
 * Turns a laid-out text into quads and draws them. Draw builds the mesh again when the layout's
 * version or the paint has changed, or when glyphs it left out may now be had. Build stacks layers
 * from back to front, shadow, outline and then the text itself, and AddLayer hands each glyph to
 * AddGlyph or AddSprite. Draw then sends the vertices page by page, and the sprites after them.
 */
using System.Runtime.InteropServices;
using Tillwick.Engine.Text.Fonts;
using Tillwick.Engine.Text.Layout;

namespace Tillwick.Engine.Text;

/// <summary>The quads of a laid-out text, kept until its layout or paint changes.</summary>
internal sealed class TextMesh(TextLayout layout)
{
    private const int OutlineSteps = 64;
    private const int WidestOutlineStep = 56;
    /// <summary>
    /// The shift to the right for each unit of height above the baseline; points below it shift
    /// left.
    /// </summary>
    private const float ItalicSlant = 0.2f;

    private static Material? s_GlyphMaterial;

    private readonly List<Vertex> m_Vertices = [];
    /// <summary>
    /// End is an exclusive index into m_Vertices, and each run starts where the one before it ends.
    /// </summary>
    private readonly List<(Texture Page, int End)> m_Runs = [];
    private readonly List<(Sprite Sprite, Rect Rect, Color Color)> m_Sprites = [];
    private int m_LayoutVersion;
    private TextPaint m_Paint;

    // Set while a glyph is left out because it is still on its way; the arrival of glyphs then has the mesh built again.
    private bool m_LacksGlyphs;
    /// <summary>
    /// The count of arrivals read before the layers look up their glyphs, so one that arrives
    /// during a build still differs from it and brings another.
    /// </summary>
    private int m_GlyphArrivals;

    public void Draw(Batch batch, in TextPaint paint)
    {
        // Returning before layout.Version is read spares an invisible text its placing as well,
        // since that property places the text.
        if (paint.Color.A <= 0f)
            return;
        if (m_LayoutVersion != layout.Version || m_Paint != paint || LaysOnGlyphs)
            Build(paint);

        var material = batch.Material;
        batch.Material = s_GlyphMaterial ??= new Material(Shader.Get("text"));
        var start = 0;
        foreach (var (page, end) in m_Runs)
        {
            batch.Texture = page;
            batch.Quads(CollectionsMarshal.AsSpan(m_Vertices)[start..end]);
            start = end;
        }

        // Glyphs need the text material, but the sprites and whatever the batch draws next need
        // the caller's.
        batch.Material = material;
        foreach (var (sprite, rect, color) in m_Sprites)
            batch.Sprite(sprite, rect, color);
    }

    /// <summary>Whether glyphs that the mesh left out may be drawn now.</summary>
    private bool LaysOnGlyphs =>
        m_LacksGlyphs && (m_GlyphArrivals != GlyphAtlas.Arrivals || !GlyphAtlas.AllowsLateGlyphs);

    private void Build(in TextPaint paint)
    {
        (m_LayoutVersion, m_Paint) = (layout.Version, paint);
        m_Vertices.Clear();
        m_Runs.Clear();
        m_Sprites.Clear();
        RequestGlyphs();
        (m_LacksGlyphs, m_GlyphArrivals) = (false, GlyphAtlas.Arrivals);

        var reachInEms = DistanceField.Reach / DistanceField.PixelsPerEm;
        // An outline as wide as half the field's reach gives 32 steps; one as wide as the whole
        // reach would give 64 and is held at 56.
        var growth = Math.Clamp((int)MathF.Round(paint.OutlineWidth / reachInEms * OutlineSteps), 0, WidestOutlineStep);
        // The shadow takes the outline's growth, so that it matches the outlined shape.
        if (paint.ShadowOffset != Vector2.Zero)
            AddLayer(paint.ShadowColor, growth, paint.ShadowOffset * layout.FittedSize);
        if (growth > 0)
            AddLayer(paint.OutlineColor, growth, Vector2.Zero);
        AddLayer(null, 0, Vector2.Zero);
    }

    /// <summary>
    /// Has workers begin every new glyph of the text together, before the first is wanted, and those of characters that
    /// a typewriter has still to show before they are shown.
    /// </summary>
    private void RequestGlyphs()
    {
        foreach (var glyph in layout.Glyphs)
        {
            if (glyph.Shape.Face is { } face)
                GlyphAtlas.Request(face, glyph.Shape.Id);
        }
    }

    /// <summary>Adds every visible glyph in one colour, or else in its own colour together with the sprites.</summary>
    private void AddLayer(Color? underlay, int growth, Vector2 offset)
    {
        foreach (var glyph in layout.Glyphs)
        {
            // Counts parsed characters, not glyphs or tags: with 3 visible, characters 0 to 2 are
            // drawn.
            if (glyph.Shape.Character >= m_Paint.VisibleCharacters)
                continue;

            // The layer's colour wins over the character's, and that over the paint's. Either of
            // the first two is faded by the paint: 0.5 under a paint of 0.5 gives 0.25.
            var color = (underlay ?? glyph.Character.Color) is { } own
                ? own with
                {
                    A = own.A * m_Paint.Color.A,
                }
                : m_Paint.Color;
            var origin = glyph.Pen + glyph.Shape.Offset * layout.FittedSize + offset;
            if (glyph.Shape.Face is not { } face)
            {
                // Sprites go into the top layer only, so they cast no shadow and get no outline.
                if (underlay is null)
                    AddSprite(glyph.Shape, origin, color);
            }
            else if (GlyphAtlas.Find(face, glyph.Shape.Id, out var isComing) is { } image)
            {
                AddGlyph(image, glyph.Character, origin, color, growth);
            }
            else
            {
                // Only a glyph that is on its way asks for another build; one that is not coming
                // is just left out.
                m_LacksGlyphs |= isComing;
            }
        }
    }

    private void AddGlyph(GlyphImage image, in TextCharacter character, Vector2 origin, Color color, int growth)
    {
        var size = layout.FittedSize * character.Scale;
        var slant = character.Italic ? ItalicSlant : 0f;
        // The corners go round from the lower left, and the same fractions pick the point in the
        // image's rectangle and in its texture area.
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY])
        {
            var point = (image.Rect.Min + image.Rect.Size * corner) * size;
            // Growth is a whole number added to U alike at all four corners, so it leaves the
            // fraction of U and the size of the quad as they were.
            var uv = new Vector2(image.Uv.X + growth, image.Uv.Y) + image.Uv.Size * corner;
            m_Vertices.Add(
                new Vertex(new Vector3(origin.X + point.X + point.Y * slant, origin.Y + point.Y, 0f), uv, color)
            );
        }

        // A glyph on the same page extends the last run: an end of 4 is replaced by 8. Only
        // neighbours merge, which keeps the layers in order, so a page may occur in several runs.
        if (m_Runs.Count > 0 && m_Runs[^1].Page == image.Page)
            m_Runs.RemoveAt(m_Runs.Count - 1);
        m_Runs.Add((image.Page, m_Vertices.Count));
    }

    private void AddSprite(in ShapedGlyph shape, Vector2 corner, Color color)
    {
        // Line breaks and unknown sprite names have neither face nor sprite, and draw nothing.
        if (shape.Sprite is not { } sprite)
            return;

        var size = shape.SpriteSize * layout.FittedSize;
        // An untinted sprite keeps its own colours but still fades with the text.
        var tint = shape.SpriteIsTinted ? color : Color.White with { A = color.A };
        m_Sprites.Add((sprite, new Rect(corner.X, corner.Y, size.X, size.Y), tint));
    }
}
