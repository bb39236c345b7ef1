/*
 * Remembers each material's colour on waking, recolours it from its gradient every frame while the
 * flag is on, and writes the remembered colour back on destruction, since the change is made to
 * the material itself.
 */
namespace Tillwick.Toolkit.Animating;

/// <summary>Colours shared materials along gradients by a progress that a clip animates.</summary>
public sealed class AnimateMaterialsColor : Component
{
    public sealed class Entry
    {
        public Material? material;
        public Gradient colorGradient = null!;
        internal Color originalColor;
    }

    [Authored]
    public bool animate;

    [Authored]
    public float progress;

    [Authored]
    private Entry[] materialsAnimation = [];

    /// <summary>
    /// Records the new material's present colour along with it, so that OnDestroy gives that colour
    /// back; i must be an index within the authored entries.
    /// </summary>
    public void SetMaterial(int i, Material material) =>
        (materialsAnimation[i].material, materialsAnimation[i].originalColor) = (material, material.Color);

    protected override void OnWake()
    {
        foreach (var entry in materialsAnimation)
            entry.originalColor = entry.material?.Color ?? default;
    }

    protected override void OnUpdate()
    {
        foreach (var entry in animate ? materialsAnimation : [])
            entry.material?.Color = entry.colorGradient.Evaluate(progress);
    }

    // Materials outlive the scene.
    protected override void OnDestroy()
    {
        foreach (var entry in materialsAnimation)
            entry.material?.Color = entry.originalColor;
    }
}
