using System.Globalization;

namespace Tillwick.Bricks;

// The layers and stencil materials of the worlds: each world's scenery leaves a mark in the stencil, its bricks carry
// that mark and its shadows fall only where the mark is, four marks serving all the worlds in turn.
public sealed partial class BricksExperience
{
    private static readonly ShaderProperty StencilProperty = "_Stencil";
    private static readonly ShaderProperty StencilCompProperty = "_StencilComp";

    /// <summary>The layer of what a finger carries over the worlds, which meets none of them.</summary>
    public const string FrontDragLayerName = "FrontDragInput";

    /// <summary>The bricks' material while they belong to no world, as when carried between two; it passes every test.</summary>
    [Authored]
    public Material? brickMaterial;

    /// <summary>The shadows' material, copied once for each of the four marks.</summary>
    [Authored]
    public Material? shadowMaterial;

    /// <summary>The scenery's material, copied once for each of the four marks, which it writes.</summary>
    [Authored]
    public Material? backgroundMaterial;

    /// <summary>Whether each world leaves a mark of its own, so that no shadow falls on a neighbour's scenery.</summary>
    [Authored]
    public bool enableWorldStencils;

    /// <summary>The bricks' materials of the four marks, by world index round four.</summary>
    public readonly List<Material> StencilMaterial = new(4);

    /// <summary>The shadows' materials of the four marks, by world index round four.</summary>
    public readonly List<Material> ShadowMaterial = new(4);

    /// <summary>The scenery's materials of the four marks, by world index round four.</summary>
    public readonly List<Material> BackgroundMaterial = new(4);

    private Layer swipeMask;
    private Layer frontMask;

    public Material? DefaultMaterial => brickMaterial;

    /// <summary>The layer of a group carried from one world to the next.</summary>
    public Layer SwipeLayer
    {
        get => swipeMask;
        set => swipeMask = value;
    }

    /// <summary>The layer of a group lifted over the bricks of the world it is in.</summary>
    public Layer FrontLayer
    {
        get => frontMask;
        set => frontMask = value;
    }

    /// <summary>
    /// The mark a world leaves in the stencil. Marks count from 1, as 0 is the cleared stencil where no scenery is;
    /// without marks of their own every world shares the first.
    /// </summary>
    public int StencilRef(int world) => enableWorldStencils ? Round4(world) + 1 : 1;

    /// <summary>The four world layers and the front one, and each material made once for every mark.</summary>
    private void SetUpLayersAndStencils()
    {
        BackLayer.Clear();
        StencilMaterial.Clear();
        ShadowMaterial.Clear();
        BackgroundMaterial.Clear();
        brickMaterial?.Values.SetInt(StencilCompProperty, STENCIL_COMP_ALWAYS);
        for (int i = 0; i < 4; i++)
        {
            int mark = StencilRef(i);
            string suffix = " " + i.ToString(CultureInfo.InvariantCulture);
            if (shadowMaterial is { } shadow)
                ShadowMaterial.Add(Marked(shadow.Copy(suffix), mark, STENCIL_COMP_EQUAL));
            if (brickMaterial is { } brick)
                StencilMaterial.Add(Marked(brick.Copy(suffix), mark, STENCIL_COMP_DISABLED));
            if (backgroundMaterial is { } background)
                BackgroundMaterial.Add(Marked(background.Copy(suffix), mark, STENCIL_COMP_ALWAYS));
            BackLayer.Add(Layer.Named("BricksWorld" + i.ToString(CultureInfo.InvariantCulture)));
        }
        frontMask = enableMultiLayer ? Layer.Named(FrontDragLayerName) : BackLayer[0];
        swipeMask = PASS_BRICKS_TO_WORLDS ? Layer.Named(FrontDragLayerName) : BackLayer[0];
    }

    private static Material Marked(Material material, int mark, int comparison)
    {
        material.Values.SetInt(StencilProperty, mark);
        material.Values.SetInt(StencilCompProperty, comparison);
        return material;
    }

    /// <summary>The bricks' material of a world, by its place round the four marks.</summary>
    public Material? BrickMaterial(int world) =>
        StencilMaterial.Count == 0 ? brickMaterial : StencilMaterial[Round4(world)];

    /// <summary>The shadows' material of a world, by its place round the four marks.</summary>
    public Material? ShadowMaterialOf(int world) => ShadowMaterial.Count == 0 ? null : ShadowMaterial[Round4(world)];

    /// <summary>The scenery's material of a world, by its place round the four marks.</summary>
    public Material? BackgroundMaterialOf(int world) =>
        BackgroundMaterial.Count == 0 ? null : BackgroundMaterial[Round4(world)];

    private static int Round4(int world) => ((world % 4) + 4) % 4;
}
