/*
 * Keeps one 2D texture on the GL device, with the framebuffer and the depth and stencil buffer
 * that it needs once it is drawn on. The constructor allocates the texture at a fixed size and may
 * fill it; later changes come through Write or by drawing on Surface. Configure sets the sampling
 * and rebuilds outdated mipmaps, so it has to run after such changes for a mipmapped draw to show
 * them. Abandon only queues the storage on the device, while Delete makes the GL calls that free
 * it.
 */
using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Tillwick.Engine.Rendering.Device;

/// <summary>The device's copy of a texture.</summary>
internal sealed unsafe class TextureStorage
{
    private const TextureTarget Kind = TextureTarget.Texture2D;

    private readonly GL m_GL;
    private readonly Vector2Int m_Size;
    private readonly PixelFormat m_Layout;
    /// <summary>
    /// Null until the first Configure, so that call sets every parameter; afterwards it mirrors
    /// what the texture was last given.
    /// </summary>
    private (TextureFilter, TextureWrap, float)? m_Sampling;
    private bool m_MipmapsAreStale = true;
    private Surface? m_Surface;
    /// <summary>
    /// Zero until a draw needs depth or stencil, which tells Delete whether there is a buffer to
    /// free.
    /// </summary>
    private uint m_DepthAndStencil;

    public TextureStorage(GraphicsDevice device, Vector2Int size, TextureFormat format, byte[]? pixels)
    {
        Device = device;
        m_GL = device.GL;
        m_Size = size;
        m_Layout = format == TextureFormat.Rgba ? PixelFormat.Rgba : PixelFormat.Red;

        // The driver copies as many bytes as the size asks for, wherever they lead: a short array is a crash, not an error.
        if (pixels is not null && pixels.Length < (long)size.X * size.Y * PixelBytes)
            throw new ArgumentException($"{pixels.Length} bytes cannot fill a texture of {size}.", nameof(pixels));
        Handle = m_GL.GenTexture();

        device.BindForEditing(Handle);
        var stored = format == TextureFormat.Rgba ? InternalFormat.Rgba8 : InternalFormat.R8;
        // A null array pins to a null pointer, for which GL allocates the texture and leaves its
        // contents undefined.
        fixed (byte* first = pixels)
            m_GL.TexImage2D(Kind, 0, stored, (uint)size.X, (uint)size.Y, 0, m_Layout, PixelType.UnsignedByte, first);

        // The single stored channel is red, so the others are pointed at it: a stored 128 is
        // sampled as 128 in all four.
        if (format == TextureFormat.Alpha)
        {
            m_GL.TexParameter(Kind, TextureParameterName.TextureSwizzleG, (int)GLEnum.Red);
            m_GL.TexParameter(Kind, TextureParameterName.TextureSwizzleB, (int)GLEnum.Red);
            m_GL.TexParameter(Kind, TextureParameterName.TextureSwizzleA, (int)GLEnum.Red);
        }
    }

    public GraphicsDevice Device { get; }

    private int PixelBytes => m_Layout == PixelFormat.Rgba ? 4 : 1;

    public uint Handle { get; }

    public Surface Surface => m_Surface ??= CreateSurface();

    public void Write(RectInt area, ReadOnlySpan<byte> rows)
    {
        Device.BindForEditing(Handle);
        var (width, height) = ((uint)area.Width, (uint)area.Height);
        if (area.X < 0 || area.Y < 0 || area.X + area.Width > m_Size.X || area.Y + area.Height > m_Size.Y)
            throw new ArgumentOutOfRangeException(
                nameof(area),
                $"The area {area} reaches beyond a texture of {m_Size}."
            );
        // The rows must be in the texture's own layout: a 16 x 8 area takes 512 bytes as Rgba but
        // 128 with one channel.
        if (rows.Length < (long)width * height * PixelBytes)
            throw new ArgumentException(
                $"{rows.Length} bytes cannot fill an area of {width} x {height}.",
                nameof(rows)
            );

        // A software driver first draws everything that it was given from the texture, and that is the device's time.
        var start = Stopwatch.GetTimestamp();
        fixed (byte* first = rows)
            m_GL.TexSubImage2D(Kind, 0, area.X, area.Y, width, height, m_Layout, PixelType.UnsignedByte, first);
        Device.DrawTicks += Stopwatch.GetTimestamp() - start;
        m_MipmapsAreStale = true;
    }

    /// <summary>Waits for every draw that the device was given, and reads the pixels.</summary>
    public byte[] Read()
    {
        // A software driver may still be filling earlier draws on threads of its own, and would hand back the pixels
        // that it has filled so far.
        m_GL.Finish();
        // Four bytes a pixel whatever the format, unlike Write, because GL converts to RGBA on the
        // way out.
        var pixels = new byte[m_Size.X * m_Size.Y * 4];
        Device.BindForEditing(Handle);
        fixed (byte* first = pixels)
            m_GL.GetTexImage(Kind, 0, PixelFormat.Rgba, PixelType.UnsignedByte, first);
        return pixels;
    }

    public void Configure(TextureFilter filter, TextureWrap wrap, float mipBias)
    {
        // Comes before the early return below, since the pixels may have changed while the
        // sampling stayed the same.
        if (filter == TextureFilter.Mipmapped && m_MipmapsAreStale)
        {
            Device.BindForEditing(Handle);
            m_GL.GenerateMipmap(Kind);
            // Draws on the surface change the pixels without passing through Write, so a texture
            // that has one stays stale and is rebuilt at each mipmapped Configure.
            m_MipmapsAreStale = m_Surface is not null;
        }

        if (m_Sampling == (filter, wrap, mipBias))
            return;

        m_Sampling = (filter, wrap, mipBias);
        var enlarged = filter == TextureFilter.Nearest ? GLEnum.Nearest : GLEnum.Linear;
        // Only shrinking can use mipmaps: Mipmapped enlarges with Linear and reduces with
        // LinearMipmapLinear, while the other filters use one mode for both.
        var reduced = filter == TextureFilter.Mipmapped ? GLEnum.LinearMipmapLinear : enlarged;
        var edge = wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        Device.BindForEditing(Handle);
        m_GL.TexParameter(Kind, TextureParameterName.TextureMagFilter, (int)enlarged);
        m_GL.TexParameter(Kind, TextureParameterName.TextureMinFilter, (int)reduced);
        m_GL.TexParameter(Kind, TextureParameterName.TextureWrapS, (int)edge);
        m_GL.TexParameter(Kind, TextureParameterName.TextureWrapT, (int)edge);
        m_GL.TexParameter(Kind, TextureParameterName.TextureLodBias, mipBias);
    }

    /// <summary>Has the storage deleted before the next frame. Safe on any thread.</summary>
    public void Abandon() => Device.Abandoned.Enqueue(this);

    public void Delete()
    {
        m_GL.DeleteTexture(Handle);
        Device.ForgetTexture(Handle);
        // The depth and stencil buffer is made only through a surface, so without one nothing is
        // left to free.
        if (m_Surface is null)
            return;

        m_GL.DeleteFramebuffer(m_Surface.Framebuffer);
        if (m_DepthAndStencil != 0)
            m_GL.DeleteRenderbuffer(m_DepthAndStencil);
    }

    private Surface CreateSurface()
    {
        const FramebufferTarget Frame = FramebufferTarget.Framebuffer;

        var surface = new Surface(m_GL.GenFramebuffer(), AttachDepthAndStencil) { Size = m_Size };
        // GL attaches to the framebuffer that is bound, so the surface is selected first, and
        // cleared only once the texture is attached.
        Device.Select(surface);
        m_GL.FramebufferTexture2D(Frame, FramebufferAttachment.ColorAttachment0, Kind, Handle, 0);
        Device.Clear(default);
        return surface;
    }

    /// <summary>Gives the surface, which is selected, a depth and stencil buffer of its size.</summary>
    private void AttachDepthAndStencil()
    {
        const FramebufferTarget Frame = FramebufferTarget.Framebuffer;
        const RenderbufferTarget Buffer = RenderbufferTarget.Renderbuffer;

        // Surface drops its callback before invoking it, so this runs at most once and the handle
        // is not overwritten.
        m_DepthAndStencil = m_GL.GenRenderbuffer();
        m_GL.BindRenderbuffer(Buffer, m_DepthAndStencil);
        m_GL.RenderbufferStorage(Buffer, InternalFormat.Depth24Stencil8, (uint)m_Size.X, (uint)m_Size.Y);
        m_GL.FramebufferRenderbuffer(Frame, FramebufferAttachment.DepthStencilAttachment, Buffer, m_DepthAndStencil);
    }
}
