/*
 * Fetches one bundle over HTTP into a local file and then loads it, continuing a partial file with
 * a range request. Steps is advanced bit by bit: Initialize settles what the disk holds, a HEAD
 * call finds the size unless storage has it, Download writes on a task, and Finish compares
 * lengths before loading. The length of the file on disk is the resume point, and the app version
 * kept in AssetBundleManager.Storage decides whether that file may be continued.
 */
using System.Net;
using System.Net.Http.Headers;
using MardoviUtils;

namespace Tillwick.App.Bundles;

/// <summary>Downloads a bundle, going on from where an earlier run of the same app version stopped.</summary>
public sealed class AssetBundleHttpWebOperation(string name, string localFile, string remoteFile, string appVersion)
    : AssetBundleDownloadOperation(name)
{
    private const int BUFFER_SIZE = 1_024_000;
    private const int TIME_OUT = 30_000;
    private const string ASSET_BUNDLE_KEY = "ASSET_BUNDLE_";
    private const string ASSET_BUNDLE_VERSION_KEY = "ASSET_BUNDLE_VERSION_";
    /// <summary>
    /// Being negative, it also fails the size check in Steps when the HEAD answer carries no
    /// length.
    /// </summary>
    private const int UnknownSize = -1;

    /// <summary>
    /// Written by the download task while GetDownloadProgress may read it from another thread,
    /// hence the Interlocked calls.
    /// </summary>
    private long localFileSize;

    private int remoteFileSizeSaved
    {
        get => AssetBundleManager.Storage.GetInt(ASSET_BUNDLE_KEY + assetBundleName, UnknownSize);
        set => AssetBundleManager.Storage.SetInt(ASSET_BUNDLE_KEY + assetBundleName, value);
    }

    private string bundleVersion
    {
        get => AssetBundleManager.Storage.GetString(ASSET_BUNDLE_VERSION_KEY + assetBundleName, "-1");
        set => AssetBundleManager.Storage.SetString(ASSET_BUNDLE_VERSION_KEY + assetBundleName, value);
    }

    public override string GetSourceURL() => remoteFile;

    public override float GetDownloadProgress() =>
        fileSize > 0 ? (float)Interlocked.Read(ref localFileSize) / fileSize : 0f;

    protected override IEnumerator<bool> Steps()
    {
        Initialize();
        if (remoteFileSizeSaved == UnknownSize)
        {
            var head = HttpCall.Head(remoteFile);
            while (!head.IsDone)
                yield return true;
            remoteFileSizeSaved = (int)(head.ContentLength ?? UnknownSize);
        }
        if ((fileSize = remoteFileSizeSaved) < 0)
        {
            error = "Remote file size error";
            yield break;
        }

        // A file longer than the remote one cannot be its beginning, so it goes; one of equal
        // length skips the transfer.
        if (localFileSize > fileSize)
            DeleteLocalFile();
        // AssetBundleManager sets isMainOperation for the front of its queue, so waiting here
        // keeps transfers to one at a time.
        while (localFileSize < fileSize && !isMainOperation)
            yield return true;

        var transfer = localFileSize < fileSize ? Task.Run(Download) : Task.CompletedTask;
        while (!transfer.IsCompleted)
            yield return true;
        Finish(transfer.Exception?.GetBaseException());
    }

    private void Initialize()
    {
        Log($"Initialize() appVersion={appVersion}  bundleVersion={bundleVersion}");
        if (appVersion != bundleVersion)
        {
            // Another app version makes both the partial file and the stored size stale; resetting
            // the size forces a new HEAD call.
            DeleteLocalFile();
            (bundleVersion, remoteFileSizeSaved) = (appVersion, UnknownSize);
        }
        localFileSize = File.Exists(localFile) ? new FileInfo(localFile).Length : 0;
        Log($"Initialize() localFileSize={localFileSize}");
    }

    private void DeleteLocalFile()
    {
        File.Delete(localFile);
        localFileSize = 0;
    }

    private async Task Download()
    {
        using var deadline = new CancellationTokenSource(TIME_OUT);
        using var request = new HttpRequestMessage(HttpMethod.Get, remoteFile);
        // Both ends are inclusive: with 300 bytes here and a size of 1000, it asks for bytes 300
        // to 999.
        request.Headers.Range = new RangeHeaderValue(localFileSize, fileSize - 1);
        using var response = await HttpCall.Client.SendAsync(
            request,
            HttpCompletionOption.ResponseHeadersRead,
            deadline.Token
        );

        // A server that ignores the range sends the whole file, which must replace the part that we have.
        bool resumed = response.EnsureSuccessStatusCode().StatusCode == HttpStatusCode.PartialContent;
        await using var file = new FileStream(
            localFile,
            resumed ? FileMode.Append : FileMode.Create,
            FileAccess.Write,
            FileShare.Read,
            bufferSize: 0
        );
        await using var body = await response.Content.ReadAsStreamAsync(deadline.Token);
        byte[] buffer = new byte[BUFFER_SIZE];
        // At the exact size it reads once more, so a body that is too long overshoots and Finish
        // rejects it.
        while (file.Length <= fileSize && await body.ReadAsync(buffer, deadline.Token) is > 0 and var count)
        {
            file.Write(buffer, 0, count);
            Interlocked.Exchange(ref localFileSize, file.Length);
            // Each chunk restarts the 30 seconds, which therefore limit a stall and not the whole
            // transfer.
            deadline.CancelAfter(TIME_OUT);
        }
    }

    private void Finish(Exception? failure)
    {
        if (failure != null)
            error = "AsynchCallback error: " + failure.Message;
        else if (localFileSize != fileSize)
            error = $"Wrong size of files: local={localFileSize} remote={fileSize}";
        else
            LoadLocalBundle(localFile);
    }
}
