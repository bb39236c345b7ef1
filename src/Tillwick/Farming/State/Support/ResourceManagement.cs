using Tillwick.App.Packs;
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.State.Support;

/// <summary>Releases what is no longer used, once after a burst of requests.</summary>
public sealed class ResourceManagement : Singleton<ResourceManagement>
{
    private Routine? m_Unload;

    /// <param name="delay">Real seconds to wait for further requests.</param>
    public static void FreeUnusedResources(float delay)
    {
        if (Stage.IsUnloading)
            return;

        var manager = GetInstance() ?? Create();
        manager.RestartRoutine(ref manager.m_Unload, UnloadAfter(delay));
    }

    private static ResourceManagement Create()
    {
        var holder = new SceneObject(nameof(ResourceManagement));
        holder.KeepAcrossScenes();
        return holder.Add<ResourceManagement>();
    }

    private static IEnumerator<Wait> UnloadAfter(float delay)
    {
        yield return Wait.RealSeconds(delay);
        ODRController.GetInstance()?.CleanUnusedOperations();
    }
}
