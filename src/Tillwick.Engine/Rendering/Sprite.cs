using System.Runtime.CompilerServices;
using Tillwick.Engine.Rendering.Device;
using Tillwick.Engine.Rendering.Drawings;

namespace Tillwick.Engine.Rendering;

/// <summary>A picture with a pivot, named <c>file.svg#id</c>. It is rasterised only when and as large as it is seen.</summary>
public sealed class Sprite : IContentValue<Sprite>
{
    public const float PixelsPerUnit = 64f;

    // A picture serves while it has between one and this many pixels for each on the screen, which smooth sampling
    // averages well. A new one gets a little spare, so that a small zoom needs no other.
    private const float MostOversampling = 2.4f;
    private const float SpareSharpness = 1.15f;
    private const float LeastPixelsPerUnit = PixelsPerUnit / 8f;
    private const float MostPixelsPerUnit = PixelsPerUnit * 12f;
    private const float LargestSide = 2800f;

    private readonly Drawing? m_Drawing;
    private readonly Rect m_TextureRect;
    private readonly List<SpriteImage> m_Images = [];

    // Made ahead of the first drawing that may need them; each serves only a drawing that would have made it.
    private readonly List<SpriteImage> m_Prepared = [];

    // The pictures from before the atlas was packed afresh, which are drawn until their successors are made.
    private readonly List<SpriteImage> m_StandIns = [];
    private SpriteImage? m_LastImage;
    private float m_LastServesFrom;
    private float m_LastServesTo;

    internal Sprite(string name, Drawing drawing) => (Name, m_Drawing) = (name, drawing);

    private Sprite(Texture texture, Rect rect)
    {
        (Name, m_TextureRect, m_LastServesTo) = (texture.Name, rect, float.PositiveInfinity);
        m_LastImage = new SpriteImage(texture, new RectInt(0, 0, texture.Width, texture.Height), rect, 0f, false);
    }

    public string Name { get; }

    /// <summary>The part of the name after the hash sign.</summary>
    public string Id => Name[(Name.IndexOf('#') + 1)..];

    /// <summary>Its box in units, with the pivot at the origin.</summary>
    public Rect Rect => m_Drawing?.Rect ?? m_TextureRect;

    public Vector2 Size => Rect.Size;

    /// <summary>The left, bottom, right and top borders of a nine-slice, in units.</summary>
    public Vector4 Border => m_Drawing?.Border ?? Vector4.Zero;

    public bool IsSliced => Border != Vector4.Zero;

    /// <summary>The sprite as a texture of its own, which repeats.</summary>
    public Texture Texture => m_Drawing is null ? m_LastImage!.Texture : field ??= NewTexture();

    public static Sprite? Find(string name) => DrawingLibrary.FindSprite(name);

    /// <summary>Answers a marker for a sprite that does not exist, and warns once.</summary>
    public static Sprite Get(string name) => Find(name) ?? DrawingLibrary.MarkerFor(name);

    public static Sprite Read(ContentNode node, ContentReader reader) => DrawingLibrary.ReadSprite(node);

    public static IReadOnlyList<string> IdsIn(string file) => DrawingLibrary.FindSheet(file)?.Ids ?? [];

    /// <summary>The pivot is a share of the size, and the middle unless given.</summary>
    public static Sprite FromTexture(Texture texture, Vector2? pivot = null, float pixelsPerUnit = PixelsPerUnit)
    {
        var size = new Vector2(texture.Width, texture.Height) / pixelsPerUnit;
        var corner = -size * (pivot ?? new Vector2(0.5f));
        return new Sprite(texture, new Rect(corner.X, corner.Y, size.X, size.Y));
    }

    /// <summary>A texture of the sprite that nothing else shares, so that its settings may be changed.</summary>
    internal Texture NewTexture() => m_Drawing is null ? Texture : new DrawingTexture(Name, m_Drawing);

    public override string ToString() => Name;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal SpriteImage ImageFor(SpriteAtlas atlas, float pixelsPerUnit) =>
        m_LastImage is { } last && !(pixelsPerUnit < m_LastServesFrom || pixelsPerUnit > m_LastServesTo)
            ? last
            : ChooseImage(atlas, pixelsPerUnit);

    /// <summary>Asks for the picture that served last, which is most likely to serve next.</summary>
    internal void FetchImage()
    {
        if (m_LastImage is { } image)
            Prefetch.Object(image, 2);
    }

    internal void ForgetImages()
    {
        m_Images.Clear();
        m_Prepared.Clear();
        m_StandIns.Clear();
        m_LastImage = null;
    }

    /// <summary>
    /// Starts the sprite's share of a fresh packing: the pictures it has are kept only to stand in for those that the
    /// next drawings ask for, until each is made. A picture still on its way is dropped with the atlas's claim on it.
    /// </summary>
    internal void RetireImages()
    {
        foreach (var image in m_Images)
        {
            if (image.IsReady)
                m_StandIns.Add(image);
        }
        foreach (var image in m_Prepared)
        {
            if (image.IsReady)
                m_StandIns.Add(image);
        }
        m_Images.Clear();
        m_Prepared.Clear();
        m_LastImage = null;
    }

    /// <summary>Lets go of the pictures from before the fresh packing, whose pages are given back.</summary>
    internal void ForgetStandIns()
    {
        if (m_LastImage is { } last && m_StandIns.Contains(last))
            m_LastImage = null;
        m_StandIns.Clear();
    }

    /// <summary>Takes up a picture whose pixels have reached its texture, in place of the one that stood in for it.</summary>
    internal void Adopt(SpriteImage image)
    {
        image.IsReady = true;
        m_LastImage = null;
    }

    /// <summary>
    /// Has the atlas make, over the frames to come, the picture that a drawing at this many pixels to a unit would make
    /// for itself, unless one that it would use is there already. One small enough for a shared page is asked for as a
    /// drawing that fills no pixel asks for it, and is written before a frame is drawn rather than between its draws;
    /// either is taken up only by a drawing that would make a picture of that very sharpness.
    /// </summary>
    internal void Prepare(SpriteAtlas atlas, float pixelsPerUnit)
    {
        if (m_Drawing is null)
            return;

        var (needed, sharpness) = Sharpness(pixelsPerUnit);
        if (FindImage(needed) is not null || FindPrepared(sharpness) >= 0)
            return;

        if (atlas.IsShared(m_Drawing, sharpness))
            m_Prepared.Add(atlas.Request(this, m_Drawing, sharpness));
        else
            atlas.Prepare(this, m_Drawing, sharpness);
    }

    /// <summary>Keeps a picture that the atlas made ahead, until a drawing asks for it.</summary>
    internal void AddPrepared(SpriteImage image) => m_Prepared.Add(image);

    private SpriteImage ChooseImage(SpriteAtlas atlas, float pixelsPerUnit)
    {
        var (needed, sharpness) = Sharpness(pixelsPerUnit);
        var image = FindImage(needed) ?? MakeImage(atlas, needed, sharpness);

        // While its pixels are on their way, another picture of the sprite is drawn in its place, over the same area:
        // for a frame or two it is a little softer or sharper than it should be, but never missing or out of place.
        // It serves for as long as the picture it stands in for would, which is then taken up in its stead.
        m_LastServesFrom = image.PixelsPerUnit / MostOversampling;
        m_LastServesTo = image.PixelsPerUnit;
        if (image.IsReady)
            return m_LastImage = image;
        if (StandInFor(needed) is { } standIn)
            return m_LastImage = standIn;

        // With nothing to stand in, the picture is asked for again next time, and written now if this drawing is seen.
        m_LastImage = null;
        atlas.Await(image);
        return image;
    }

    /// <summary>
    /// A new picture: one made ahead for this sharpness; else, where another picture can stand in meanwhile or the
    /// drawing that asks fills no pixel, one that the atlas makes over the frames to come; else one made for the
    /// drawing that asks for it.
    /// </summary>
    private SpriteImage MakeImage(SpriteAtlas atlas, float needed, float sharpness)
    {
        SpriteImage image;
        var prepared = FindPrepared(sharpness);
        if (prepared >= 0)
        {
            image = m_Prepared[prepared];
            m_Prepared.RemoveAt(prepared);
        }
        else if (atlas.AllowsStandIns && (atlas.IsDrawingUnseen || StandInFor(needed) is not null))
        {
            image = atlas.Request(this, m_Drawing!, sharpness);
        }
        else
        {
            image = atlas.Add(this, m_Drawing!, sharpness);
        }
        m_Images.Add(image);
        return image;
    }

    /// <summary>The made picture nearest in sharpness to what is needed, the sharper one where two are as near.</summary>
    private SpriteImage? StandInFor(float needed) => Nearest(m_StandIns, needed, Nearest(m_Images, needed, null));

    private static SpriteImage? Nearest(List<SpriteImage> images, float needed, SpriteImage? best)
    {
        foreach (var image in images)
        {
            if (image.IsReady && (best is null || IsNearer(image.PixelsPerUnit, best.PixelsPerUnit, needed)))
                best = image;
        }
        return best;
    }

    /// <summary>Sharpness is compared in octaves, by how many times finer or coarser than needed a picture is.</summary>
    private static bool IsNearer(float candidate, float best, float needed)
    {
        var (off, bestOff) = (MathF.Abs(MathF.Log2(candidate / needed)), MathF.Abs(MathF.Log2(best / needed)));
        return off < bestOff || (off == bestOff && candidate > best);
    }

    /// <summary>The sharpness that a drawing asks for, and that of the picture made for it when none serves.</summary>
    private (float Needed, float Made) Sharpness(float pixelsPerUnit)
    {
        var most = Math.Min(MostPixelsPerUnit, LargestSide / Math.Max(Rect.Width, Rect.Height));
        var needed = Math.Min(float.MaxNumber(pixelsPerUnit, LeastPixelsPerUnit), most);
        var halfOctaves = MathF.Ceiling(2f * MathF.Log2(needed * SpareSharpness));
        return (needed, Math.Min(MathF.Pow(2f, halfOctaves / 2f), most));
    }

    // A loop rather than a search with a lambda, which would capture and allocate in every call of the caller.
    private int FindPrepared(float pixelsPerUnit)
    {
        for (var i = 0; i < m_Prepared.Count; i++)
        {
            if (m_Prepared[i].PixelsPerUnit == pixelsPerUnit)
                return i;
        }
        return -1;
    }

    private SpriteImage? FindImage(float needed)
    {
        foreach (var image in m_Images)
        {
            if (image.PixelsPerUnit >= needed && image.PixelsPerUnit <= needed * MostOversampling)
                return image;
        }
        return null;
    }
}
