namespace Tillwick.Toolkit.Brightness;

/// <summary>
/// Measures how bright its camera's picture is: the picture is shrunk to 8 by 8 on the device and read back a few
/// times a second, and the 64 cells' mean lightness is kept. It passes the picture on unchanged, and costs nothing
/// while nobody asks. The read-back waits for the device, which for 64 cells a few times a second is a small price
/// for a measure that always belongs to the frame just drawn.
/// </summary>
public sealed class SceneBrightnessCalculator : Component, IImageEffect
{
    public const int Resolution = 8;

    /// <summary>Seconds, in real time, between two read-backs; each read-back makes a small picture.</summary>
    private const float ReadInterval = 0.2f;

    private RenderTexture? m_Small;
    private float m_NextRead;
    private int m_Users;

    /// <summary>The mean lightness of the last measured picture, 0 to 1.</summary>
    public float AverageBrightness { get; private set; }

    /// <summary>Nobody wants the measure: the effect is skipped.</summary>
    public bool IsIdle => m_Users == 0;

    /// <summary>Someone wants the measure until it calls <see cref="Release"/>.</summary>
    public void Use() => m_Users++;

    public void Release() => m_Users = Math.Max(0, m_Users - 1);

    public void Apply(RenderTexture source, RenderTexture? destination)
    {
        if (Time.UnscaledNow >= m_NextRead)
        {
            m_Small ??= new RenderTexture(Resolution, Resolution);
            // Drawn with a material, the picture is scaled into the small one rather than copied pixel for pixel.
            Graphics.Blit(source, m_Small, Material.Default);
            AverageBrightness = MeanLightness(m_Small.ReadPixels());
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
            sum += 0.2126f * pixels[i * 4] + 0.7152f * pixels[i * 4 + 1] + 0.0722f * pixels[i * 4 + 2];
        return sum / (count * 255f);
    }

    protected override void OnDestroy() => m_Small?.Dispose();
}
