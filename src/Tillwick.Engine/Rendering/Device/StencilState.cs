using Silk.NET.OpenGL;

namespace Tillwick.Engine.Rendering.Device;

/// <summary>A stencil test and what passing it writes. The default value is "off".</summary>
internal readonly record struct StencilState(
    StencilFunction Test,
    int Reference,
    uint ReadBits,
    StencilOp OnPass,
    uint WriteBits
)
{
    private const int ComparisonCount = 8;
    private const uint FirstMaskBit = 0x80;
    private const uint SecondMaskBit = 0x40;

    private static readonly ShaderProperty s_Reference = "_Stencil";
    private static readonly ShaderProperty s_Comparison = "_StencilComp";

    public static int DeepestMask => MaskCodes.Length - 1;

    public bool IsOn => Test != 0;

    // Masks count their depth in the two highest bits, leaving the rest to materials. Neighbouring codes differ in one
    // bit, so a mask is entered and left by inverting it, which overlapping shapes cannot do twice.
    private static ReadOnlySpan<byte> MaskCodes => [0x00, 0x80, 0xC0, 0x40];

    /// <summary>Moves the pixels drawn from one mask depth to a neighbouring one.</summary>
    public static StencilState MaskStep(int from, int to) =>
        new(
            StencilFunction.Equal,
            MaskCodes[from],
            MaskBits(Math.Max(from, to)),
            StencilOp.Invert,
            (uint)(MaskCodes[from] ^ MaskCodes[to])
        );

    /// <summary>The test for ordinary drawing, which must lie at mask depth <paramref name="wanted"/>.</summary>
    public static StencilState For(Material material, ShaderValues? values, int maskDepth, int wanted)
    {
        var comparison = (int)Read(s_Comparison, material, values);
        var isCompared = comparison is > 0 and <= ComparisonCount;
        if (!isCompared && maskDepth == 0)
            return default;

        var test = isCompared ? StencilFunction.Never + (comparison - 1) : StencilFunction.Always;
        var ownBits = 0xFF & ~MaskBits(maskDepth);
        var reference = (int)Read(s_Reference, material, values) & (int)ownBits;
        var onPass = isCompared && material.WritesStencil ? StencilOp.Replace : StencilOp.Keep;
        if (maskDepth == 0)
            return new StencilState(test, reference, ownBits, onPass, ownBits);

        var readBits = test == StencilFunction.Equal ? 0xFF : MaskBits(maskDepth);
        return new StencilState(StencilFunction.Equal, reference | MaskCodes[wanted], readBits, onPass, ownBits);
    }

    private static uint MaskBits(int depth) => depth > 1 ? FirstMaskBit | SecondMaskBit : FirstMaskBit;

    private static float Read(ShaderProperty property, Material material, ShaderValues? values)
    {
        var shared = material.Values.GetFloat(property);
        return values?.GetFloat(property, shared) ?? shared;
    }
}
