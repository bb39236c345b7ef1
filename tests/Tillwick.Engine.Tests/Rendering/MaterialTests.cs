/*
 * Copies a material, changes only the copy's values and keywords, and checks that the settings
 * came across while the source still holds what it was given.
 */
namespace Tillwick.Engine.Tests.Rendering;

/// <summary>What a copy of a material shares with the one it was made from.</summary>
public sealed class MaterialTests
{
    private static readonly ShaderProperty Mark = "_Stencil";

    [Fact]
    public void ACopyDrawsTheSameButChangesAlone()
    {
        var source = new Material
        {
            Name = "marks",
            Blend = BlendMode.Additive,
            WritesStencil = true,
            Stray = 0.5f,
        };
        source.Values.SetInt(Mark, 2);
        source.Keywords.Add("TINTED");

        var copy = source.Copy(" 1");
        copy.Values.SetInt(Mark, 3);
        copy.Keywords.Add("FADED");

        Assert.Equal("marks 1", copy.Name);
        Assert.Equal(
            (source.Shader, source.Blend, true, 0.5f),
            (copy.Shader, copy.Blend, copy.WritesStencil, copy.Stray)
        );
        // The property was written with SetInt and is read with GetFloat, so the source must still
        // give 2 as a float, untouched by the copy's 3.
        Assert.Equal(2f, source.Values.GetFloat(Mark));
        Assert.Equal(3f, copy.Values.GetFloat(Mark));
        Assert.Equal(["TINTED"], source.Keywords);
    }
}
