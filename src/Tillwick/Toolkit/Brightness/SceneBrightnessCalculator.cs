namespace Tillwick.Toolkit.Brightness;

/// <summary>
/// Measures how bright its camera's picture is: the picture is shrunk to 8 by 8 on the device and read back a few
/// times a second, each cell's lightness is kept in <see cref="frameData"/> and their mean in
/// <see cref="AverageBrightness"/>. It passes the picture on unchanged, and costs nothing while nobody asks. The device
/// draws the shrinking, since the drawing interface we run on has no compute stage; the 64 cells are then summed
/// here, and the read-back that waits for the device is a small price, a few times a second, for a measure that
/// always belongs to the frame just drawn.
/// </summary>
public sealed class SceneBrightnessCalculator : Component, IImageEffect
{
    public const int Resolution = 8;

    /// <summary>Seconds, in real time, between two read-backs; each read-back makes a small picture.</summary>
    private const float ReadInterval = 0.2f;

    private const int Cells = Resolution * Resolution;

    /// <summary>The lightness of each cell of the last measured picture, row by row from the lower left.</summary>
    public readonly FrameData[] frameData = new FrameData[Cells];

    private RenderTexture? frameDataBuffer;
    private float m_AverageBrightness;
    private float m_NextRead;
    private int m_Users;

    /// <summary>The mean lightness of the last measured picture, 0 to 1.</summary>
    public float AverageBrightness => m_AverageBrightness;

    /// <summary>Nobody wants the measure: the effect is skipped.</summary>
    public bool IsIdle => m_Users == 0;

    /// <summary>Someone wants the measure until it calls <see cref="Release"/>.</summary>
    public void Use() => m_Users++;

    public void Release() => m_Users = Math.Max(0, m_Users - 1);

    public void Apply(RenderTexture source, RenderTexture? destination)
    {
        if (Time.UnscaledNow >= m_NextRead)
        {
            frameDataBuffer ??= new RenderTexture(Resolution, Resolution);
            // Drawn with a material, the picture is scaled into the small one rather than copied pixel for pixel.
            Graphics.Blit(source, frameDataBuffer, Material.Default);
            ReadCells(frameDataBuffer.ReadPixels(), frameData);
            m_AverageBrightness = Mean(frameData);
            m_NextRead = Time.UnscaledNow + ReadInterval;
        }
        Graphics.Blit(source, destination);
    }

    /// <summary>The mean lightness of RGBA pixels, four bytes each, as the eye weighs red, green and blue.</summary>
    public static float MeanLightness(ReadOnlySpan<byte> pixels)
    {
        var count = pixels.Length / 4;
        if (count == 0)
            return 0f;
        var sum = 0f;
        for (var i = 0; i < count; i++)
            sum += Lightness(pixels.Slice(i * 4, 4));
        return sum / count;
    }

    /// <summary>Fills each cell with the lightness of its pixel; cells past the pixels read dark.</summary>
    public static void ReadCells(ReadOnlySpan<byte> pixels, Span<FrameData> cells)
    {
        for (var i = 0; i < cells.Length; i++)
            cells[i] = new FrameData(i * 4 + 4 <= pixels.Length ? Lightness(pixels.Slice(i * 4, 4)) : 0f);
    }

    /// <summary>The sum of the cells' lightness over their count, as every cell weighs alike.</summary>
    public static float Mean(ReadOnlySpan<FrameData> cells)
    {
        if (cells.IsEmpty)
            return 0f;
        var sum = 0f;
        foreach (var cell in cells)
            sum += cell.brightness;
        return sum / cells.Length;
    }

    private static float Lightness(ReadOnlySpan<byte> pixel) =>
        (0.2126f * pixel[0] + 0.7152f * pixel[1] + 0.0722f * pixel[2]) / 255f;

    protected override void OnDestroy() => frameDataBuffer?.Dispose();
}
