/*
 * Tests the material tools on a small tree of three sprites that share one paper material.
 * RecursiveMaterialSetter swaps in tinted copies of a stencil material, keeps the old ones as a
 * backup and passes stencil settings on. RecursiveMaterialCloner gives the tree a private copy of
 * one named material. The last test checks the size arithmetic for a render texture as high as the
 * screen.
 */
using Tillwick.Tests.Library;
using Tillwick.Toolkit.Pictures;

namespace Tillwick.Tests.Toolkit;

/// <summary>Swapping a tree's materials for tinted replacements and back, private copies, and render texture sizes.</summary>
public sealed class MaterialSwapTests : LibraryTest
{
    private readonly SceneObject m_Root = new("Sticker");
    /// <summary>
    /// An uneven colour, so that a replacement carrying the paper's tint can be told from one with
    /// the stencil's own.
    /// </summary>
    private readonly Material m_Paper = new() { Name = "paper", Color = new Color(1f, 0.5f, 0.25f, 1f) };
    private readonly Material m_Stencil = new() { Name = "stencil" };
    private readonly SpriteRenderer m_Front;
    private readonly SpriteRenderer m_Back;
    private readonly SpriteRenderer m_Hair;

    public MaterialSwapTests()
    {
        m_Front = Sprite("Front", m_Paper);
        m_Back = Sprite("Back", m_Paper);
        m_Hair = Sprite("Hair", m_Paper);
        GameLoop.Step(0.02f);
    }

    private SpriteRenderer Sprite(string name, Material material)
    {
        var sprite = new SceneObject(name, m_Root.Transform).Add<SpriteRenderer>();
        sprite.Material = material;
        return sprite;
    }

    private RecursiveMaterialSetter Setter()
    {
        var setter = m_Root.Add<RecursiveMaterialSetter>();
        setter.replacementMaterial = m_Stencil;
        // Hair is left out of the material swap and so acts as the control in the tests below.
        setter.excludeRenderers.Add(m_Hair);
        return setter;
    }

    [Fact]
    public void SharersOfOneMaterialShareOneTintedReplacementAndGetTheirOwnBack()
    {
        var setter = Setter();
        setter.ReplaceMaterials(backup: true);

        // One replacement is made for each original material, not for each renderer, so Front and
        // Back still share. It is a copy, which keeps the tint off the stencil material itself.
        Assert.Same(m_Front.Material, m_Back.Material);
        Assert.NotSame(m_Stencil, m_Front.Material);
        Assert.Equal(m_Paper.Color, m_Front.Material!.Color);
        Assert.Same(m_Paper, m_Hair.Material);

        setter.RestoreBackedUpMaterials();
        Assert.False(setter.MaterialsReplaced);
        Assert.All([m_Front, m_Back, m_Hair], sprite => Assert.Same(m_Paper, sprite.Material));
    }

    [Fact]
    public void ReplacingTwiceLeavesOneSetOfReplacements()
    {
        var setter = Setter();
        setter.ReplaceMaterials(backup: true);
        var first = m_Front.Material;
        setter.ReplaceMaterials(backup: true);

        // The second swap starts again from the own materials, so it never copies a replacement.
        Assert.NotSame(first, m_Front.Material);
        Assert.Same(m_Front.Material, m_Back.Material);
        // The name is still plain "stencil", which shows the new copy was made from the stencil
        // material. The restore then has to reach the paper, not the first replacement.
        Assert.Equal("stencil", m_Front.Material!.Name);
        setter.RestoreBackedUpMaterials();
        Assert.Same(m_Paper, m_Front.Material);
    }

    [Fact]
    public void StencilSwitchesReachTheReplacementsAndTheMasks()
    {
        var setter = Setter();
        setter.ReplaceMaterials(backup: true);
        setter.SetStencilCompEqual();
        // The comparison value is written to the replacement only. The paper material still reads
        // 0, so other users of it are unaffected.
        Assert.Equal(3f, m_Front.Material!.Values.GetFloat(RecursiveMaterialSetter.compPropId));
        Assert.Equal(0f, m_Paper.Values.GetFloat(RecursiveMaterialSetter.compPropId));

        setter.SetEnableStencilForSpriteRenderers(true);
        // The exclusion covers materials only: Hair keeps its paper but takes the mask interaction
        // along with the others.
        Assert.All([m_Front, m_Back, m_Hair], sprite => Assert.Equal(MaskInteraction.Inside, sprite.MaskInteraction));
        setter.SetEnableStencilForSpriteRenderers(false);
        Assert.Equal(MaskInteraction.None, m_Hair.MaskInteraction);
    }

    [Fact]
    public void TheClonerCopiesOnlyForAMatchingMaterial()
    {
        var cloner = m_Root.Add<RecursiveMaterialCloner>();
        cloner.materialToClone = m_Stencil;
        // No sprite in the tree uses the stencil material, so there is nothing to match and no
        // copy is made.
        cloner.ReplaceMaterials();
        Assert.Null(cloner.ClonedMaterial);

        cloner.materialToClone = m_Paper;
        cloner.ReplaceMaterials();
        Assert.Equal("_CLONED_paper", cloner.ClonedMaterial!.Name);
        Assert.All([m_Front, m_Back, m_Hair], sprite => Assert.Same(cloner.ClonedMaterial, sprite.Material));
    }

    /// <summary>
    /// Width is height times ratio times scale: 1080 x 2 x 0.5 = 1080, and the height shrinks by
    /// the same scale to 540.
    /// </summary>
    [Theory]
    [InlineData(1f, 2160, 1080)]
    [InlineData(0.5f, 1080, 540)]
    public void AScreenHighTextureIsItsRatioTimesAsWide(float pixelScale, int width, int height) =>
        Assert.Equal(new Vector2Int(width, height), RenderTextureToScreenHeight.Dimensions(1080, 2f, pixelScale));
}
