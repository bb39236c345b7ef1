/*
 * Feeds one sprite's material from the tilt that StickerShaderCalculator gathers, without reading
 * a sensor itself. The regular sticker calls MaterialSet after spawning its art, which finds the
 * material's properties and writes the size factor. OnLateUpdate then asks for a displacement on
 * each tick, blends it with the previous one and writes the hue values. Those requests also keep
 * the calculator awake, and they start before MaterialSet has been called.
 */
namespace Tillwick.Experiences.Stickers;

/// <summary>
/// Makes one shiny sticker shimmer as the device tilts: it asks the shared calculator for the displacement a few dozen
/// times a second and writes it into the sticker's material, only into properties the material has.
/// </summary>
public sealed class StickerShaderShifter : Component
{
    private static readonly ShaderProperty s_ResultingHueShift = "_ResultingHueShift";
    private static readonly ShaderProperty s_SinHueShift = "_SinHueShift";
    private static readonly ShaderProperty s_LowDisplacement = "_LowDisplacement";
    private static readonly ShaderProperty s_EffectTex = "_EffectTexColorTexture";
    private static readonly ShaderProperty s_SpriteSizeFactor = "_SpriteSizeFactor";

    [Authored]
    private SpriteRenderer? mr;

    [Authored]
    private float blendMaskSpeed = 4f;

    [Authored]
    private float gradientSpeed = 1f;

    [Authored]
    private float scrollShaderSpeed = 1f;

    [Authored]
    private float hueSpeed = 1f;

    private StickerShaderCalculator? calc;
    private Vector2 temp;
    private float lastTime;
    /// <summary>
    /// The calculator's last answer as it came, not the blended value written to the material.
    /// </summary>
    private float lastDisplacement;
    private float newDisplacement;
    private bool hasHue;
    private bool hasSinHue;
    private bool hasLow;
    private bool hasEffectTex;
    private bool hasSize;

    /// <summary>
    /// Stays 0 until the first tick after the properties are checked.
    /// </summary>
    public float resultingHueShift { get; private set; }

    public bool PropertiesChecked { get; private set; }

    protected override void OnEnable()
    {
        temp = Vector2.Zero;
        calc = StickerShaderCalculator.GetInstance();
    }

    protected override void OnDestroy() => calc = null;

    /// <summary>Called once the sticker's material is in place; until then nothing is written.</summary>
    public void MaterialSet()
    {
        // Has to come first: SetSize does nothing until hasSize has been found.
        CheckProperties();
        SetSize();
    }

    public void CheckProperties()
    {
        // A missing renderer or material turns every flag off, yet PropertiesChecked still becomes
        // true. The flags are stored, so a changed material needs a new call.
        var material = mr?.Material;
        hasHue = material?.HasProperty(s_ResultingHueShift) ?? false;
        hasSinHue = material?.HasProperty(s_SinHueShift) ?? false;
        hasLow = material?.HasProperty(s_LowDisplacement) ?? false;
        hasEffectTex = material?.HasProperty(s_EffectTex) ?? false;
        hasSize = material?.HasProperty(s_SpriteSizeFactor) ?? false;
        PropertiesChecked = true;
    }

    public void SetSize()
    {
        // The bounds are read once per call; scaling the sticker later does not update the factor.
        // A sprite measuring 2 by 3 gives (0.2, 0.3, 0.2, 0.3), and no sprite gives ones.
        if (mr is null || !hasSize)
            return;
        var a = 1f;
        var b = 1f;
        if (mr.Sprite is not null)
        {
            // The shine's pattern is laid out in tenths of the sticker's size, whatever the drawing's own size.
            a = mr.Bounds.Size.X / 10f;
            b = mr.Bounds.Size.Y / 10f;
        }
        mr.Values.SetVector(s_SpriteSizeFactor, new Vector4(a, b, a, b));
    }

    protected override void OnLateUpdate()
    {
        var now = Time.UnscaledNow;
        // At 60 frames a second one frame is too short and two are enough, so the work is done
        // about 30 times a second.
        if (now - lastTime < StickerShaderCalculator.TickSeconds)
            return;
        // Looks again if the calculator did not exist yet in OnEnable. While there is none, the
        // displacement is 0.
        calc ??= StickerShaderCalculator.GetInstance();
        // The two speeds simply multiply. At 1 and 4, a tilt of (30, 0) gives 2 * 30 * 4 / 300 =
        // 0.8. The request that wakes the calculator returns 0.
        newDisplacement = calc?.GetNewDisplacement(scrollShaderSpeed * blendMaskSpeed) ?? 0f;
        if (mr is not null && PropertiesChecked)
        {
            var k = Math.Clamp(2f * Time.UnscaledDelta, 0f, 1f);
            // With 0.2 before, 0.6 now and a frame of 0.02 seconds, k is 0.04 and the result
            // 0.216. The clamp stops a frame longer than half a second from overshooting.
            var smoothed = lastDisplacement + (newDisplacement - lastDisplacement) * k;
            resultingHueShift = hueSpeed * smoothed;
            var values = mr.Values;
            if (hasHue)
                values.SetFloat(s_ResultingHueShift, resultingHueShift);
            // The sine keeps this value between -1 and 1 however far the hue shift grows.
            if (hasSinHue)
                values.SetFloat(s_SinHueShift, MathF.Sin(3f * resultingHueShift));
            if (hasEffectTex)
                values.SetVector(
                    s_EffectTex,
                    new Vector4(0.5f * gradientSpeed * temp.Y, gradientSpeed * temp.Y, 0f, 0f)
                );
            if (hasLow)
                values.SetFloat(s_LowDisplacement, smoothed);
        }
        // Stored even when nothing was written, so the first write after MaterialSet blends from a
        // recent reading.
        lastDisplacement = newDisplacement;
        lastTime = now;
    }
}
