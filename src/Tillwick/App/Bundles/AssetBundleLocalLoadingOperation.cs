/*
 * Reads an installed bundle from the AssetBundles folder beside the program in a single step;
 * AssetBundleManager queues this first and may turn to a download when no bundle results.
 */
using MardoviUtils;

namespace Tillwick.App.Bundles;

/// <summary>Loads a bundle that was installed beside the program.</summary>
public sealed class AssetBundleLocalLoadingOperation(string assetBundleName)
    : AssetBundleDownloadOperation(assetBundleName)
{
    private readonly string localPath = FileNames.Inside(
        Path.Combine(AppContext.BaseDirectory, "AssetBundles"),
        assetBundleName
    );

    public override string GetSourceURL() => localPath;

    public override float GetDownloadProgress() => 1f;

    protected override IEnumerator<bool> Steps()
    {
        LoadLocalBundle(localPath);
        yield break;
    }
}
