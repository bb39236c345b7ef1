/*
 * Takes pictures through PNG, JPEG, textures, thumbnails and read-back, and checks size, colour
 * and which way up they are. Row 0 of a Picture is its lowest row while an image file starts at
 * the top, so most checks use Sample, whose halves differ in colour and would show a flip.
 * Lossless paths are compared exactly and the others through Near. Failed loads and saves are
 * expected to return null or false and leave a problem to be taken.
 */
using SkiaSharp;

namespace Tillwick.Engine.Tests.Rendering;

public sealed class PictureTests : StageTest
{
    /// <summary>
    /// In bytes these are e8 60 4c and 8f d3 f4, the values expected of the decoded PNG: 0.91 × 255
    /// is about 232, or e8.
    /// </summary>
    private static readonly Color s_Berry = new(0.91f, 0.376f, 0.298f);
    private static readonly Color s_Sky = new(0.561f, 0.827f, 0.957f);

    [Fact]
    public void FilesKeepTheLowestRowFirstAndPngKeepsEveryPixel()
    {
        var picture = Sample(8, 4);
        var png = picture.EncodePng();

        // Another reader sees the berry row at the top of the file, where the eye expects it.
        using var decoded = SKBitmap.Decode(png);
        Assert.Equal(new SKColor(0xe8, 0x60, 0x4c), decoded.GetPixel(0, 0));
        Assert.Equal(new SKColor(0x8f, 0xd3, 0xf4), decoded.GetPixel(0, 3));

        var back = Picture.Decode(png)!;
        Assert.Equal(picture.Size, back.Size);
        Assert.True(back.Pixels.SequenceEqual(picture.Pixels));
        // The way through a texture and back must neither flip the rows nor change a byte.
        Assert.True(picture.ToTexture().ToPicture().Pixels.SequenceEqual(picture.Pixels));

        // A head cut out of its background keeps its see-through edge.
        var cutOut = new Picture(2, 1);
        cutOut.SetPixel(1, 0, s_Berry with { A = 0.5f });
        var kept = Picture.Decode(cutOut.EncodePng())!;
        Assert.Equal(0f, kept.GetPixel(0, 0).A);
        Assert.True(Near(s_Berry with { A = 0.5f }, kept.GetPixel(1, 0)), $"{kept.GetPixel(1, 0)}");
    }

    [Fact]
    public void JpegStaysNearAndFilesAreWrittenWholeOrNotAtAll()
    {
        var picture = Sample(64, 32);
        // The test does not create the "shots" folder, so saving has to.
        var path = Path.Combine(Folder, "shots", "sample.jpg");
        Assert.True(picture.SaveJpeg(path, quality: 95));
        // No partly written file may be left beside the finished one.
        Assert.False(File.Exists(path + ".partial"));

        var back = Picture.Load(path)!;
        Assert.Equal(picture.Size, back.Size);
        // Rows 4 and 28 of 32 lie well inside their halves, away from the edge at 16 where JPEG
        // blurs the colours together.
        Assert.True(Near(s_Sky, back.GetPixel(10, 4)), $"{back.GetPixel(10, 4)}");
        Assert.True(Near(s_Berry, back.GetPixel(10, 28)), $"{back.GetPixel(10, 28)}");

        // A folder where the file should be cannot be written over: the failure is told, not hidden.
        Directory.CreateDirectory(Path.Combine(Folder, "taken.png"));
        Assert.False(picture.SavePng(Path.Combine(Folder, "taken.png")));
        Assert.Contains(TakeProblems(), text => text.Contains("could not be written"));
    }

    /// <summary>
    /// The longer side sets the scale: 1280 to 160 is an eighth, so 720 becomes 90. A picture
    /// already smaller than the side keeps its size, and 1000 by 1 keeps a height of 1 where a
    /// tenth would round to nothing.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 160, 160, 90)]
    [InlineData(720, 1280, 160, 90, 160)]
    [InlineData(100, 50, 400, 100, 50)]
    [InlineData(1000, 1, 100, 100, 1)]
    public void AThumbnailFitsItsLongerSideAndNeverGrows(
        int width,
        int height,
        int side,
        int thumbWidth,
        int thumbHeight
    )
    {
        var thumbnail = new Picture(width, height).Thumbnail(side);
        Assert.Equal(new Vector2Int(thumbWidth, thumbHeight), thumbnail.Size);
    }

    [Fact]
    public void AThumbnailShowsThePictureTheRightWayUp()
    {
        // The result is 20 by 10, so rows 1 and 8 lie on either side of the colour change at 5.
        var thumbnail = Sample(200, 100).Thumbnail(20);
        Assert.True(Near(s_Sky, thumbnail.GetPixel(10, 1)), $"{thumbnail.GetPixel(10, 1)}");
        Assert.True(Near(s_Berry, thumbnail.GetPixel(10, 8)), $"{thumbnail.GetPixel(10, 8)}");
    }

    [Fact]
    public void WhatIsNoPictureLoadsAsNothing()
    {
        File.WriteAllText(Path.Combine(Folder, "notes.png"), "not a picture");
        Assert.Null(Picture.Load(Path.Combine(Folder, "notes.png")));
        Assert.Null(Picture.Load(Path.Combine(Folder, "missing.png")));
        // The unreadable file and the missing one each leave a problem.
        Assert.Equal(2, TakeProblems().Length);
        // Two by two pixels of four bytes need 16, so 15 is one short.
        Assert.Throws<ArgumentException>(() => Picture.Of(2, 2, new byte[15]));
    }

    [Fact]
    public void ATextureReadBackWithoutADeviceArrivesOnTheNextFrame()
    {
        var texture = new RenderTexture(4, 2);
        // The request is not finished when it returns, even with no device to wait for; its result
        // may be read only after a step.
        var reading = texture.ReadPixelsAsync();
        Assert.False(reading.IsDone);
        Step();
        Assert.True(reading.IsDone);
        Assert.Equal(new Vector2Int(4, 2), reading.Result!.Size);

        var screen = Capture.Screen();
        Step();
        Step();
        Assert.True(screen.IsDone);
        Assert.Equal(Graphics.Size, screen.Result!.Size);
    }

    [Fact]
    public void AShaderTellsTheUniformsThatItDeclares()
    {
        Assert.True(Shader.Sprite.HasProperty("_MainTex"));
        Assert.True(Shader.Get("cutout").HasProperty("_Cutoff"));
        Assert.False(Shader.Sprite.HasProperty("_Cutoff"));
        Assert.True(new Material(Shader.Get("cutout")).HasProperty(ShaderProperty.Color));
    }

    /// <summary>Sky in the lower half, berry in the upper, opaque.</summary>
    private static Picture Sample(int width, int height)
    {
        var picture = new Picture(width, height);
        // The halving is in whole numbers, so with an odd height the middle row is berry.
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            picture.SetPixel(x, y, y < height / 2 ? s_Sky : s_Berry);
        return picture;
    }

    /// <summary>
    /// The four channel differences are summed, so the limit of 0.04 allows about ten byte steps in
    /// total, not per channel.
    /// </summary>
    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) + MathF.Abs(a.A - b.A) < 0.04f;
}
