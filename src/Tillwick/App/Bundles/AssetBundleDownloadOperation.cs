namespace Tillwick.App.Bundles;

/// <summary>The getting of one bundle, which ends with the bundle or with an error.</summary>
public abstract class AssetBundleDownloadOperation(string name)
{
    private const float SpeedWindowSeconds = 2f;
    private const float BytesPerKilobyte = 1024f;

    private readonly Queue<(float Bytes, float Timestamp)> speedQueue = [];
    private IEnumerator<bool>? m_Steps;

    public string assetBundleName => name;

    public LoadedAssetBundle? assetBundle { get; private set; }

    public string? error { get; protected set; }

    public long fileSize { get; protected set; }

    /// <summary>Kilobytes a second, over the last two seconds.</summary>
    public float downloadSpeed { get; private set; }

    /// <summary>Only the main operation may use the network for its body.</summary>
    public bool isMainOperation { get; set; }

    public abstract string GetSourceURL();

    public abstract float GetDownloadProgress();

    public bool IsDone() => assetBundle != null || error != null;

    /// <summary>Takes one frame's step; true while it wants more.</summary>
    public bool Update()
    {
        try
        {
            (m_Steps ??= Steps()).MoveNext();
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log(error = failure.Message);
        }
        UpdateDownloadSpeed();
        return !IsDone();
    }

    /// <summary>Yields once for each frame that it has to wait.</summary>
    protected abstract IEnumerator<bool> Steps();

    protected void LoadLocalBundle(string path) => assetBundle = new LoadedAssetBundle(path);

    protected void Log(string text) => AssetBundleManager.Log(AssetBundleManager.LogType.Info, $"[{name}] {text}");

    private void UpdateDownloadSpeed()
    {
        float now = Time.UnscaledNow;
        float bytes = GetDownloadProgress() * fileSize;
        speedQueue.Enqueue((bytes, now));
        while (now - speedQueue.Peek().Timestamp > SpeedWindowSeconds)
            speedQueue.Dequeue();

        var oldest = speedQueue.Peek();
        downloadSpeed =
            now > oldest.Timestamp ? (bytes - oldest.Bytes) / (now - oldest.Timestamp) / BytesPerKilobyte : 0f;
    }
}
