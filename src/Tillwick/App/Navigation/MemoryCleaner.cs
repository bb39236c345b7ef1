using Tillwick.App.Packs;

namespace Tillwick.App.Navigation;

/// <summary>Lets go of its scene's heavy parts while a transition hides them, before the next scene is built.</summary>
public sealed class MemoryCleaner : Component
{
    public static void ClearObjectMemory(SceneObject root)
    {
        foreach (
            var part in root.GetAllInChildren<Component>(includeInactive: true)
                .Where(part => part is Renderer or Animator)
        )
            part.Remove();
    }

    public static void UnloadAssetBundles() =>
        ODRController.GetInstance()?._bundlesToUnload.AddRange(AssetBundle.Loaded);

    public void ClearReferences()
    {
        // The scene lives for a few more frames, and must not update without the parts that it has lost.
        foreach (var root in Stage.Open.Roots)
        {
            root.SetActive(false);
            ClearObjectMemory(root);
        }
        UnloadAssetBundles();
        GC.Collect();
    }

    protected override void OnStart() => ScenesManager.OnTransitionClosed += ClearReferences;

    protected override void OnDestroy() => ScenesManager.OnTransitionClosed -= ClearReferences;
}
