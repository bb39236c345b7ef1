using System.Globalization;
using MardoviUtils;
using Tillwick.Toolkit.Core;

namespace Tillwick.App.Downloads;

/// <summary>
/// Keeps the files the app fetches from the web, such as the kid side's videos, in a folder of their own: one download
/// for each address at a time, whether an address's file is there or how far it has got, and a report on the game
/// thread when a download ends.
/// </summary>
public sealed class DownloadedFilesManager : Singleton<DownloadedFilesManager>
{
    public const string DownloadsFolder = "downloads";

    private readonly Dictionary<string, DownloadFileOperation> currentOperations = [];
    private readonly List<string> finished = [];

    /// <summary>Raised on the game thread with the address and the reason.</summary>
    public event Action<string, string> onDownloadError = delegate { };

    /// <summary>Raised on the game thread with the address, once its file is whole.</summary>
    public event Action<string> onDownloadSuccess = delegate { };

    public static string CacheDirectory => Path.Combine(Application.DataFolder, DownloadsFolder);

    /// <summary>Tests shorten the pauses between attempts.</summary>
    public TimeSpan RetryCooldown { get; set; } = TimeSpan.FromMilliseconds(DownloadFileOperation.RETRY_COOLDOWN);

    protected override void OnWake()
    {
        base.OnWake();
        if (IsInstance)
            SceneObject.KeepAcrossScenes();
    }

    /// <summary>Nothing starts while the address is being fetched or its file is there; an unsafe address fails.</summary>
    public void StartDownload(string remoteFile, bool restartOnStart)
    {
        if (currentOperations.ContainsKey(remoteFile) || IsDownloaded(remoteFile))
            return;

        var info = new DownloadedFileInfo { restartOnStart = restartOnStart, remoteFile = remoteFile };
        var operation = new DownloadFileOperation(GetLocalFilePath(remoteFile) ?? "", remoteFile, info.remoteSize, null)
        {
            RetryCooldown = RetryCooldown,
        };
        currentOperations[remoteFile] = operation;
        if (GetLocalFilePath(remoteFile) is null)
        {
            Log.w("Refused to download {0}: only a plain file on http or https can be fetched", remoteFile);
            operation.SendError("Not a file that can be downloaded: " + remoteFile);
            return;
        }
        operation.Run();
    }

    /// <summary>The file is there, whole: a part file that a stopped download left has another name.</summary>
    public bool IsDownloaded(string remoteFile)
    {
        if (GetLocalFilePath(remoteFile) is not { } local)
            return false;

        long size = GetLocalFileSize(local);
        Log.i("{0} {1} {2}", remoteFile, local, size.ToString(CultureInfo.InvariantCulture));
        return size > 0;
    }

    public bool IsDownloadCompleted(string remoteFile) => IsDownloaded(remoteFile);

    public bool IsDownloading(string remoteFile) =>
        currentOperations.TryGetValue(remoteFile, out var operation) && !operation.done;

    public float GetDownloadProgress(string remoteFile) =>
        currentOperations.TryGetValue(remoteFile, out var operation) ? operation.downloadProgress : 0f;

    /// <summary>Where the address's file is kept, or null for an address that names no plain file on the web.</summary>
    public string? GetLocalFilePath(string remoteFileUrl) =>
        DownloadAddress.FileNameOf(remoteFileUrl) is { } name ? Path.Combine(CacheDirectory, name) : null;

    public static string? ExtractFileNameFromUrl(string? fileUrl) => DownloadAddress.FileNameOf(fileUrl);

    public static long GetLocalFileSize(string localFile) =>
        File.Exists(localFile) ? new FileInfo(localFile).Length : 0;

    protected override void OnUpdate()
    {
        if (currentOperations.Count == 0)
            return;

        foreach (var (url, operation) in currentOperations)
            if (operation.done)
                finished.Add(url);
        foreach (var url in finished)
        {
            var operation = currentOperations[url];
            currentOperations.Remove(url);
            if (operation.HadError)
                onDownloadError(url, operation.Error);
            else
                onDownloadSuccess(url);
        }
        finished.Clear();
    }

    protected override void OnDestroy()
    {
        foreach (var operation in currentOperations.Values)
            operation.Stop();
        currentOperations.Clear();
        base.OnDestroy();
    }
}
