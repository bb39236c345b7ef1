/*
 * Copies the gradient's keys into two fixed buffers in every late update and sends them, with
 * their count, the sample mode and the boost, to the shader values of the sprite renderer on the
 * same object.
 */
namespace Tillwick.Farming.Presentation.SpriteLooks;

/// <summary>Hands a gradient to the shader of the sprite beside it, which paints its greys with it.</summary>
public sealed class SpriteColorReplacement : Component
{
    private const int MostKeys = 64;

    private static readonly ShaderProperty ValueBoost = "_ValueBoost";
    private static readonly ShaderProperty KeyCount = "_KeyCount";
    private static readonly ShaderProperty KeyColors = "_KeyColors";
    private static readonly ShaderProperty KeyPositions = "_KeyPositions";
    private static readonly ShaderProperty SampleMode = "_GradientSampleMode";

    [Authored]
    private float m_ValueBoost;

    private readonly float[] keyPositions = new float[MostKeys];
    private readonly Color[] keyColors = new Color[MostKeys];

    [Authored("m_SuperGradient")]
    public SuperGradient Gradient { get; set; } = new();

    private ShaderValues Values => field ??= Require<SpriteRenderer>().Values;

    protected override void OnLateUpdate()
    {
        // Keys past the 64th are dropped: 70 keys send a count of 64, and 3 keys send 3.
        var count = Math.Min(Gradient.colorKeys.Length, MostKeys);
        for (var i = 0; i < count; i++)
            (keyColors[i], keyPositions[i]) = Gradient.colorKeys[i];

        Values.SetFloat(ValueBoost, m_ValueBoost);
        Values.SetInt(KeyCount, count);
        Values.SetInt(SampleMode, (int)Gradient.mode);
        // The arrays go out at full length, and slots past the count keep what a longer gradient
        // left there, so the count must go with them.
        Values.SetColors(KeyColors, keyColors);
        Values.SetFloats(KeyPositions, keyPositions);
    }
}
