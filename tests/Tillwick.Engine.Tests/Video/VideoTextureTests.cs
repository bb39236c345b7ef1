using Tillwick.Engine.Video;

namespace Tillwick.Engine.Tests.Video;

/// <summary>The texture a clip lands in and the buffers its pictures come through, without a decoder.</summary>
public sealed unsafe class VideoTextureTests
{
    [Fact]
    public void TheDeviceCopyIsNeverMadeFromPixelsOfAnEarlierSize()
    {
        var texture = new VideoTexture();

        // Before the first frame the texture is one transparent pixel, and its device copy is made from it.
        Assert.Equal(new byte[4], texture.FirstContents());

        // Made from that one pixel at the clip's size, the copy would read megabytes past the end of four bytes.
        foreach (var size in new[] { new Vector2Int(1280, 720), new Vector2Int(320, 180) })
        {
            texture.Resize(size);
            var pixels = texture.FirstContents();
            Assert.True(pixels is null || pixels.Length == size.X * size.Y * 4, $"{pixels?.Length} bytes for {size}");
        }

        texture.Resize(Vector2Int.One);
        Assert.Equal(new byte[4], texture.FirstContents());
    }

    [Fact]
    public void PicturesAreTurnedLowestRowFirstAfterTheDecoderNamesAWiderSmallerSize()
    {
        using var frames = new VideoFrames();
        (int Width, int Height)[] sizes = [(4, 6), (2, 3), (12, 2)];
        foreach (var (width, height) in sizes)
        {
            // The last is smaller than the first and so keeps its buffers, but its rows are three times as long.
            frames.Configure(width, height);
            var rowBytes = width * VideoFrames.PixelBytes;
            for (var i = 0; i < rowBytes * height; i++)
                frames.Drawing[i] = (byte)(i / rowBytes + 1);
            frames.Finish();

            var picture = frames.CopyNewest()!;
            Assert.Equal(rowBytes * height, picture.Length);
            for (var row = 0; row < height; row++)
                Assert.All(
                    picture.AsSpan(row * rowBytes, rowBytes).ToArray(),
                    value => Assert.Equal(height - row, value)
                );
        }
    }
}
