using MardoviUtils;

namespace Tillwick.App.Packs;

public sealed partial class ODRController
{
    /// <summary>Raised with the path of each bank file that is ready in the cache.</summary>
    public Action<string>? OnSuccesfulWriteSoundbankFile;
    public Action<string>? OnFailToWriteSoundbankFile;

    public static string soundbanksCacheDirectory => Path.Combine(Application.DataFolder, "soundbanksCache");

    public static string GetSoundbankCacheUrl(string name) => FileNames.Inside(soundbanksCacheDirectory, name);

    public static string? FindCachedSoundbank(string resourceName) =>
        GetSoundbankCacheUrl(resourceName) is var path && File.Exists(path) ? path : null;

    /// <summary>Deletes the cached banks whose names contain any of the given ones, or all when none is given.</summary>
    public static void ClearOldSoundbanksCache(params string[] soundbanksToClear)
    {
        foreach (var file in Directory.CreateDirectory(soundbanksCacheDirectory).GetFiles())
        {
            if (soundbanksToClear.Length > 0 && !soundbanksToClear.Any(file.Name.Contains))
                continue;

            file.Delete();
            Log.i("Deleted soundbank cache: {0}", file.Name);
        }
    }

    /// <summary>Copies a bundle's bank files to where the audio looks for them, unless the same bytes are there already.</summary>
    internal void ProcessSoundbankDataInsideBundle(AssetBundle bundle)
    {
        if (!bundle.TextAssets.Any())
            Log.w("/// AssetBundle bundle: {0} doesn't have any text asset to process.", bundle.Name);

        foreach (var asset in bundle.TextAssets)
        {
            string path = GetSoundbankCacheUrl(asset.Name);
            BigFileTransfer
                .GetInstance()
                ?.WriteAllBytesAsync(
                    asset.ReadBytes(),
                    path,
                    written =>
                    {
                        if (written)
                            WriteSoundbankFileSuccesful(path);
                        else
                            WriteSoundbankFileFailed(asset.Name);
                    }
                );
        }
    }

    private void WriteSoundbankFileSuccesful(string url)
    {
        Log.i("/// Successfully written soundbank file: {0}", url);
        OnSuccesfulWriteSoundbankFile.RaiseSafely(url);
    }

    private void WriteSoundbankFileFailed(string url)
    {
        Log.w("/// Failed to write soundbank file: {0}", url);
        downloadQueue.Clear();
        OnFailToWriteSoundbankFile.RaiseSafely(url);
    }
}
