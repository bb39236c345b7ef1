namespace Tillwick.App.Packs;

/// <summary>Queues a pack for download when its scene starts.</summary>
public sealed class DownloadODRAssetBundle : Component
{
    [Authored]
    private string assetBundle = "";

    protected override void OnStart()
    {
        if (assetBundle != "")
            ODRController.GetInstance()?.DownloadResources(assetBundle);
    }
}
