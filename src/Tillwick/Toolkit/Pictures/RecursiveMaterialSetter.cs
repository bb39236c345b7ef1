namespace Tillwick.Toolkit.Pictures;

/// <summary>
/// Swaps every material of an object's tree for a tinted copy of one replacement, which can be told to draw always
/// or only inside a mask, and later gives the tree its own materials back.
/// </summary>
public sealed class RecursiveMaterialSetter : Component
{
    /// <summary>The standard stencil comparisons: always pass, and pass where the mask's mark is equal.</summary>
    public const float compAlways = 8f;
    public const float compEqual = 3f;

    public static readonly ShaderProperty compPropId = "_StencilComp";

    [Authored]
    public Material? replacementMaterial;

    /// <summary>Renderers that keep their own materials through every swap.</summary>
    [Authored]
    public List<Renderer> excludeRenderers = [];

    private readonly Dictionary<Renderer, Material?[]> rendererMaterialBackups = [];
    private readonly List<Renderer> m_Renderers = [];
    private bool materialsReplaced;

    public bool MaterialsReplaced => materialsReplaced;

    protected override void OnStart() => ReplaceMaterials(true);

    /// <summary>Gives each distinct material of the tree one tinted copy of the replacement, shared by its users.</summary>
    public void ReplaceMaterials(bool backup)
    {
        if (replacementMaterial is null)
            return;
        if (materialsReplaced)
            RestoreBackedUpMaterials();

        CollectRenderers();
        if (backup)
            CreateMaterialBackup(m_Renderers);

        var materialMap = new Dictionary<MaterialKey, Material>();
        foreach (var renderer in m_Renderers)
        {
            if (excludeRenderers.Contains(renderer))
                continue;
            var materials = MaterialsOf(renderer);
            ReplaceMaterialArray(materials, replacementMaterial, materialMap);
            SetMaterials(renderer, materials);
        }
        materialsReplaced = true;
    }

    /// <summary>Keeps the present materials of every renderer not excluded, forgetting any earlier backup.</summary>
    public void CreateMaterialBackup(IEnumerable<Renderer> renderers)
    {
        rendererMaterialBackups.Clear();
        foreach (var renderer in renderers)
        {
            if (!excludeRenderers.Contains(renderer))
                rendererMaterialBackups[renderer] = MaterialsOf(renderer);
        }
    }

    /// <summary>Replaces each entry by its replacement in the map, making a tinted copy the first time one is met.</summary>
    public static void ReplaceMaterialArray(
        Material?[] materials,
        Material replacementMaterial,
        Dictionary<MaterialKey, Material> materialMap
    )
    {
        for (var i = 0; i < materials.Length; i++)
        {
            var key = new MaterialKey(materials[i]);
            if (!materialMap.TryGetValue(key, out var replacement))
            {
                replacement = replacementMaterial.Copy();
                replacement.Color = materials[i]?.Color ?? Color.White;
                materialMap[key] = replacement;
            }
            materials[i] = replacement;
        }
    }

    /// <summary>Gives every renderer still alive its kept materials back, and drops the replacements.</summary>
    public void RestoreBackedUpMaterials()
    {
        if (!materialsReplaced)
            return;
        foreach (var (renderer, materials) in rendererMaterialBackups)
        {
            if (renderer.IsAlive)
                SetMaterials(renderer, materials);
        }
        rendererMaterialBackups.Clear();
        materialsReplaced = false;
    }

    /// <summary>The materials of every active renderer of the tree that is not excluded, each once per renderer.</summary>
    public IEnumerable<Material> GetRendererMaterials()
    {
        foreach (var renderer in SceneObject.GetAllInChildren<Renderer>())
        {
            if (!renderer.Enabled || excludeRenderers.Contains(renderer))
                continue;
            foreach (var material in MaterialsOf(renderer))
            {
                if (material is not null)
                    yield return material;
            }
        }
    }

    public void SetStencilCompAlways() => SetStencilComp(compAlways);

    public void SetStencilCompEqual() => SetStencilComp(compEqual);

    private void SetStencilComp(float comparison)
    {
        foreach (var material in GetRendererMaterials())
            material.Values.SetFloat(compPropId, comparison);
    }

    /// <summary>Has every sprite of the tree show only inside the masks (true) or ignore them (false).</summary>
    public void SetEnableStencilForSpriteRenderers(bool value)
    {
        foreach (var sprite in SceneObject.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            sprite.MaskInteraction = value ? MaskInteraction.Inside : MaskInteraction.None;
    }

    private void CollectRenderers()
    {
        m_Renderers.Clear();
        m_Renderers.AddRange(SceneObject.GetAllInChildren<Renderer>(includeInactive: true));
    }

    private static Material?[] MaterialsOf(Renderer renderer) =>
        renderer is MeshRenderer { Materials.Count: > 0 } mesh ? [.. mesh.Materials] : [renderer.Material];

    private static void SetMaterials(Renderer renderer, Material?[] materials)
    {
        if (renderer is MeshRenderer { Materials.Count: > 0 } mesh)
        {
            for (var i = 0; i < materials.Length && i < mesh.Materials.Count; i++)
                mesh.Materials[i] = materials[i]!;
            return;
        }
        renderer.Material = materials[0];
    }

    /// <summary>
    /// A material as a key of the replacement map; no material at all (a sprite lit by its camera) is a key of its own.
    /// </summary>
    public readonly record struct MaterialKey(Material? Material);
}
