using Tillwick.Engine.Rendering.Device;
using Tillwick.Engine.Rendering.Textures;

namespace Tillwick.Engine.Video;

/// <summary>
/// The texture a video's frames land in. It is one transparent pixel until the first frame, then takes the clip's
/// size, and brings the newest frame to the device just before it is drawn.
/// </summary>
internal sealed class VideoTexture() : Texture(1, 1)
{
    private Vector2Int m_Size = Vector2Int.One;

    public VideoFrames? Frames { get; set; }

    public override Vector2Int Size => m_Size;

    /// <summary>On the game thread, when the clip's size is known or has changed.</summary>
    public void Resize(Vector2Int size)
    {
        if (size == m_Size)
            return;

        m_Size = size;
        Dispose();
    }

    public override byte[] ReadPixels() =>
        Frames?.CopyNewest() is { } pixels && Frames.Size == m_Size ? pixels : new byte[m_Size.X * m_Size.Y * 4];

    /// <summary>Transparent until the first frame, rather than whatever the device's new memory holds.</summary>
    private protected override byte[]? CreatePixels() => m_Size == Vector2Int.One ? new byte[4] : null;

    private protected override void BeforeDrawing(TextureStorage storage)
    {
        Frames?.UploadNewest(storage, m_Size);
    }
}
