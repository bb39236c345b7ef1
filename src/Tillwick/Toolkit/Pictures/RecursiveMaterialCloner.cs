namespace Tillwick.Toolkit.Pictures;

/// <summary>
/// Gives the renderers of a tree that draw with one shared material a private copy of it, shared among them alone,
/// so that changing it changes nothing else.
/// </summary>
public sealed class RecursiveMaterialCloner : Component
{
    [Authored]
    public Material? materialToClone;

    private Material? clonedMaterial;

    /// <summary>The private copy; none until a renderer of the tree needed one.</summary>
    public Material? ClonedMaterial => clonedMaterial;

    protected override void OnStart() => ReplaceMaterials();

    public void ReplaceMaterials()
    {
        clonedMaterial = null;
        if (materialToClone is null)
            return;
        foreach (var renderer in SceneObject.GetAllInChildren<Renderer>(includeInactive: true))
        {
            if (
                renderer.Material is not { } own
                || !own.Name.StartsWith(materialToClone.Name, StringComparison.Ordinal)
            )
                continue;
            if (clonedMaterial is null)
            {
                clonedMaterial = materialToClone.Copy();
                clonedMaterial.Name = "_CLONED_" + clonedMaterial.Name;
            }
            renderer.Material = clonedMaterial;
        }
    }
}
