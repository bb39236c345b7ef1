namespace Tillwick.Toolkit.Lifetimes;

/// <summary>Makes one copy of a template each time it is enabled.</summary>
public sealed class PrefabInstancer : Component
{
    [Authored]
    private ObjectTemplate? prefab;

    [Authored]
    private Transform? root;

    public ObjectTemplate? Prefab => prefab;

    protected override void OnEnable()
    {
        prefab?.Spawn(root ?? Transform);
        Enabled = false;
    }
}
