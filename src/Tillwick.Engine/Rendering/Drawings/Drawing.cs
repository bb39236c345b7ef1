using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Tillwick.Engine.Rendering.Drawings;

/// <summary>One sprite's share of an SVG file, as a document of its own that is parsed only if the cache lacks it.</summary>
internal sealed class Drawing(string name, Func<string> compose, Rect? fixedBox = null, Vector4 slice = default)
{
    /// <summary>How far from its origin a drawing may reach, in the file's pixels.</summary>
    public const int Reach = 8192;

    private const int LongestMeasuredSide = 2048;

    private static readonly Lock s_Parsing = new();

    // A picture may be made ahead on a worker while the game's thread makes another of the same drawing.
    private readonly Lock m_Painting = new();

    private readonly Lazy<string> m_Document = new(compose);
    private SKSvg? m_Parsed;
    private Rect? m_Box = fixedBox;

    public bool HasFixedBox { get; } = fixedBox.HasValue;

    /// <summary>In the file's pixels, with y pointing down.</summary>
    public Rect Box => m_Box ??= LoadBox();

    /// <summary>In units, with y pointing up.</summary>
    public Rect Rect
    {
        get
        {
            const float Unit = 1f / Sprite.PixelsPerUnit;
            var box = Box;
            return new Rect(box.X * Unit, -(box.Y + box.Height) * Unit, box.Width * Unit, box.Height * Unit);
        }
    }

    /// <summary>Left, bottom, right and top, in units.</summary>
    public Vector4 Border { get; } = new Vector4(slice.X, slice.W, slice.Z, slice.Y) / Sprite.PixelsPerUnit;

    private string Hash =>
        field ??= Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(m_Document.Value)));

    /// <summary>Parses the document ahead of its first use. Safe on any thread.</summary>
    public void WarmUp() => Parse().Dispose();

    /// <summary>The box as premultiplied RGBA, lowest row first.</summary>
    public byte[] Rasterize(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        Rasterize(width, height, pixels);
        return pixels;
    }

    /// <summary>
    /// Fills the first <c>width * height * 4</c> bytes of <paramref name="pixels"/>, which may hold anything before, so
    /// that a buffer can serve one drawing after another. Once <see cref="Box"/> is known it is safe on any thread.
    /// </summary>
    public void Rasterize(int width, int height, Span<byte> pixels)
    {
        var box = Box;
        var key = FormattableString.Invariant($"{Hash}_{box.X}_{box.Y}_{box.Width}_{box.Height}_{width}x{height}");
        pixels = pixels[..(width * height * 4)];
        if (DrawingCache.Read(key, pixels))
            return;

        lock (m_Painting)
        {
            Paint(box, width, height, pixels);
            if (m_Parsed?.Picture is null)
                return;
        }
        if (DrawingCache.Write(key, pixels))
            ForgetParse();
    }

    /// <summary>
    /// Lets go of the parsed document once its pixels are cached: a farm's worth of them holds megabytes,
    /// and the pictures come back from the disk from now on. Another size of the picture parses it again. Without a
    /// cache the parse is kept, or every fresh start of the atlas would parse all that is in view.
    /// </summary>
    private void ForgetParse()
    {
        lock (m_Painting)
        {
            m_Parsed?.Dispose();
            m_Parsed = null;
        }
    }

    private Rect LoadBox()
    {
        Span<float> numbers = stackalloc float[4];
        var bytes = MemoryMarshal.AsBytes(numbers);
        if (DrawingCache.Read(Hash, bytes))
            return new Rect(numbers[0], numbers[1], numbers[2], numbers[3]);

        var box = Measure();
        if (m_Parsed?.Picture is not null)
        {
            (numbers[0], numbers[1], numbers[2], numbers[3]) = (box.X, box.Y, box.Width, box.Height);
            DrawingCache.Write(Hash, bytes);
        }
        return box;
    }

    /// <summary>Narrows the generous bounds of the drawing commands to the pixels that they really paint.</summary>
    private Rect Measure()
    {
        var rough = RoughBounds();
        var step = (int)MathF.Ceiling(Math.Max(rough.Width, rough.Height) / (float)LongestMeasuredSide);
        var (width, height) = (rough.Width / step + 1, rough.Height / step + 1);
        // As large as 16 MB, and needed once: the pool would keep it, on each thread that measured, for minutes.
        using var measured = new PixelBuffer(width * height * 4);
        var pixels = measured.Span;
        Paint(new Rect(rough.Left, rough.Top, width * step, height * step), width, height, pixels);

        var (left, top, right, bottom) = (width, height, 0, 0);
        for (var row = 0; row < height; row++)
        {
            var bytes = pixels.Slice((height - 1 - row) * width * 4, width * 4);
            if (bytes.IndexOfAnyExcept((byte)0) is not (>= 0 and var first))
                continue;

            (left, right) = (Math.Min(left, first / 4), Math.Max(right, bytes.LastIndexOfAnyExcept((byte)0) / 4 + 1));
            (top, bottom) = (Math.Min(top, row), row + 1);
        }

        return right == 0
            ? new Rect(0f, 0f, 1f, 1f)
            : new Rect(rough.Left + left * step, rough.Top + top * step, (right - left) * step, (bottom - top) * step);
    }

    private SKRectI RoughBounds()
    {
        using var recorder = new SKPictureRecorder();
        Play(recorder.BeginRecording(new SKRect(-Reach, -Reach, Reach, Reach), useRTree: true));
        using var recorded = recorder.EndRecording();
        var bounds = SKRectI.Ceiling(recorded.CullRect, outwards: true);
        bounds.Inflate(1, 1);
        return bounds;
    }

    private unsafe void Paint(Rect box, int width, int height, Span<byte> pixels)
    {
        pixels.Clear();
        fixed (byte* first = pixels)
        {
            var layout = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(layout, (nint)first);
            surface.Canvas.Scale(width / box.Width, -height / box.Height);
            surface.Canvas.Translate(-box.X, -(box.Y + box.Height));
            Play(surface.Canvas);
        }
    }

    private void Play(SKCanvas canvas)
    {
        canvas.Translate(-Reach, -Reach);
        (m_Parsed ??= Parse()).Picture?.Playback(canvas);
    }

    private SKSvg Parse()
    {
        var svg = new SKSvg();
        try
        {
            lock (s_Parsing)
                svg.FromSvg(m_Document.Value);
        }
        catch (Exception exception)
        {
            EngineLog.Warning($"The drawing '{name}' cannot be read: {exception.Message}");
        }
        return svg;
    }
}
