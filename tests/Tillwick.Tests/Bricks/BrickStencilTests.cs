using Tillwick.Bricks;
using Tillwick.Tests.Farming.Economy;

namespace Tillwick.Tests.Bricks;

/// <summary>The materials the toy makes for the four marks of its worlds, from the one of each kind the scene gives it.</summary>
[Collection(nameof(ShippedContent))]
#pragma warning disable CS9113 // the fixture only has to be there
public sealed class BrickStencilTests(ShippedContent content)
#pragma warning restore CS9113
{
    private static readonly ShaderProperty Mark = "_Stencil";
    private static readonly ShaderProperty Comparison = "_StencilComp";

    /// <summary>Each case: whether each world has a mark of its own, and the marks of worlds 0 to 5.</summary>
    [Theory]
    [InlineData(true, new[] { 1, 2, 3, 4, 1, 2 })]
    [InlineData(false, new[] { 1, 1, 1, 1, 1, 1 })]
    public void EachWorldsScenerySetsTheMarkItsShadowsTestAndItsBricksCarry(bool ofTheirOwn, int[] marks)
    {
        var holder = new SceneObject("Bricks");
        holder.SetActive(false);
        var toy = holder.Add<BricksExperience>();
        var brick = new Material { Name = "brick" };
        var shadow = new Material { Name = "shadow" };
        var scenery = new Material { Name = "scenery", WritesStencil = true };
        (toy.brickMaterial, toy.shadowMaterial, toy.backgroundMaterial) = (brick, shadow, scenery);
        toy.enableWorldStencils = ofTheirOwn;
        try
        {
            holder.SetActive(true);
            for (int world = 0; world < marks.Length; world++)
            {
                var (b, s, g) = (
                    toy.BrickMaterial(world)!,
                    toy.ShadowMaterialOf(world)!,
                    toy.BackgroundMaterialOf(world)!
                );
                Assert.Equal([marks[world], marks[world], marks[world]], [Read(b, Mark), Read(s, Mark), Read(g, Mark)]);
                Assert.Equal(
                    [
                        BricksExperience.STENCIL_COMP_DISABLED,
                        BricksExperience.STENCIL_COMP_EQUAL,
                        BricksExperience.STENCIL_COMP_ALWAYS,
                    ],
                    [Read(b, Comparison), Read(s, Comparison), Read(g, Comparison)]
                );
                Assert.True(g.WritesStencil);
            }
            // The plain one is the brick's own, which passes every test; the others are left as they were.
            Assert.Same(brick, toy.DefaultMaterial);
            Assert.Equal(BricksExperience.STENCIL_COMP_ALWAYS, Read(brick, Comparison));
            Assert.False(shadow.Values.Has(Mark) || scenery.Values.Has(Mark));
        }
        finally
        {
            holder.DestroyNow();
        }
    }

    private static int Read(Material material, ShaderProperty property) => (int)material.Values.GetFloat(property, -1f);
}
