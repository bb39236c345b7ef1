using MardoviUtils;
using Tillwick.Toolkit.Core;

namespace Tillwick.App.Packs;

/// <summary>Writes large files on a worker, and reports the outcome on the main thread.</summary>
public sealed class BigFileTransfer : Singleton<BigFileTransfer>
{
    /// <summary>The file is replaced whole or not at all, and left alone if it already holds these bytes.</summary>
    public void WriteAllBytesAsync(byte[] data, string savePath, Action<bool> callback) =>
        StartRoutine(Watch(Task.Run(() => SaveDataTaskThreaded(data, savePath)), callback));

    protected override void OnStart() => SceneObject.KeepAcrossScenes();

    private static void SaveDataTaskThreaded(byte[] data, string savePath)
    {
        if (!File.Exists(savePath) || !File.ReadAllBytes(savePath).AsSpan().SequenceEqual(data))
            FileNames.Replace(savePath, data);
    }

    private static IEnumerator<Wait> Watch(Task write, Action<bool> callback)
    {
        yield return Wait.Until(() => write.IsCompleted);
        if (write.Exception is { } failure)
            Log.e("A file could not be written: {0}", failure.GetBaseException().Message);
        callback(write.IsCompletedSuccessfully);
    }
}
