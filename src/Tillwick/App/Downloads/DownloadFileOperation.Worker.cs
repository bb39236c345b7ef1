/*
 * Drives a download from the size request to the final rename, on the task that Run starts.
 * RunSteps gets the remote size, then loops: it measures the part file, makes one attempt through
 * Download, and either completes, gives up or waits and tries again. Outcomes reach the polling
 * thread through Finish or SendError, both of which set the done flag last. After a stop the steps
 * return or throw without reporting, as Stop sets that flag itself.
 */
using System.Net;
using System.Net.Http.Headers;
using MardoviUtils;

namespace Tillwick.App.Downloads;

public sealed partial class DownloadFileOperation
{
    private async Task InternalRun()
    {
        try
        {
            await RunSteps();
        }
        catch (Exception failure) when (failure is not OperationCanceledException || !Aborted)
        {
            // A cancellation that nobody asked for is treated as a failure here; only one
            // following Stop reaches the quieter catch below.
            Log.e("Download of {0} failed: {1}", remoteFile, failure.Message);
            SendError("Error downloading " + remoteFile + " (" + failure.Message + ")");
        }
        catch (OperationCanceledException)
        {
            Log.i("Download of {0} stopped", remoteFile);
        }
    }

    private async Task RunSteps()
    {
        if (!await ReadRemoteSize())
            return;

        int failedConnections = 0;
        while (!Aborted)
        {
            if (!ReadPartSize())
                return;
            // The part can already be whole, for instance when an earlier rename failed.
            // Requesting the rest would then give a range that starts past its end, such as
            // 1000-999, which RangeHeaderValue rejects.
            if (localFileSize == remoteFileSize)
            {
                Complete();
                return;
            }

            long before = localFileSize;
            var attempt = await Download();
            // Checked before the result, so that a stopped download is not renamed even if its
            // last attempt succeeded.
            if (Aborted)
                return;
            if (attempt.ok)
            {
                Complete();
                return;
            }

            switch (attempt.errorType)
            {
                case DownloadError.TimeOut:
                    // A timeout while reading the body does not count toward the limit, so such
                    // attempts may repeat without end until Stop.
                    failedConnections = 0;
                    break;
                case DownloadError.FailedConnection:
                    // A body cut short after some bytes still moved the file on.
                    failedConnections = localFileSize > before ? 0 : failedConnections + 1;
                    break;
                // Disk errors, unexpected statuses and overlong bodies arrive as Other and end the
                // download at once.
                default:
                    SendError(attempt.error);
                    return;
            }

            Log.w("Download of {0} interrupted, trying again: {1}", remoteFile, attempt.error);
            await Task.Delay(RetryCooldown, externalAbort.Token);
            // Only failures in a row without new bytes count: the fifth one still waits out the
            // cooldown, then reports its error.
            if (failedConnections >= MAX_DOWNLOAD_RETRIES)
            {
                SendError(attempt.error);
                return;
            }
        }
    }

    /// <summary>Asks the server how long the file is, unless a size is already known.</summary>
    private async Task<bool> ReadRemoteSize()
    {
        if (remoteFileSizeSaved >= 0)
        {
            remoteFileSize = remoteFileSizeSaved;
            return true;
        }

        var answer = await GetRemoteFileSize();
        // Tested before the answer, so that a stop during the request records no error.
        if (Aborted)
            return false;
        if (!answer.ok)
        {
            SendError(answer.error);
            return false;
        }
        // A reply without a Content-Length leaves the size at -1, and without a size neither
        // ranges nor completeness can be worked out.
        if (remoteFileSize < 0)
        {
            SendError("Remote file size error");
            return false;
        }
        return true;
    }

    /// <summary>
    /// Sends a HEAD request, which returns the headers without the body. A failure here is not
    /// retried: ReadRemoteSize reports it and the download ends.
    /// </summary>
    private async Task<DownloadResp> GetRemoteFileSize()
    {
        remoteFileSize = -1;
        try
        {
            using var deadline = Deadline(TimeSpan.FromMilliseconds(TIME_OUT));
            using var request = new HttpRequestMessage(HttpMethod.Head, remoteFile);
            using var response = await HttpCall.Client.SendAsync(request, deadline.Token);
            response.EnsureSuccessStatusCode();
            long length = response.Content.Headers.ContentLength ?? -1;
            // This setter calls the update callback when the size differs from the saved one.
            remoteFileSizeSaved = length;
            remoteFileSize = length;
            return DownloadResp.Ok;
        }
        catch (OperationCanceledException) when (Aborted)
        {
            return DownloadResp.Fail(DownloadError.Canceled, "");
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or IOException)
        {
            remoteFileSize = remoteFileSizeSaved;
            return DownloadResp.Fail(DownloadError.Other, "Error downloading header: " + failure.Message);
        }
    }

    /// <summary>
    /// Reads the part file's length afresh before each attempt, so that a retry goes on from what is really on disk. A
    /// part longer than the file cannot be right and is dropped.
    /// </summary>
    private bool ReadPartSize()
    {
        try
        {
            localFileSize = File.Exists(PartFile) ? new FileInfo(PartFile).Length : 0;
            // With a remote size of 1000, a part of 1200 bytes is deleted and the fetch starts
            // from zero.
            if (localFileSize > remoteFileSize)
            {
                File.Delete(PartFile);
                localFileSize = 0;
            }
            downloadProgress = remoteFileSize > 0 ? (float)localFileSize / remoteFileSize : 0f;
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            SendError(failure.Message);
            return false;
        }
    }

    /// <summary>The part is whole: it takes the file's own name, and only now counts as downloaded.</summary>
    private void Complete()
    {
        try
        {
            File.Move(PartFile, localFile, overwrite: true);
            // Progress is set before Finish, so a poller that sees done also reads 1.
            downloadProgress = 1f;
            Finish();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            SendError("Error storing " + remoteFile + " (" + failure.Message + ")");
        }
    }

    /// <summary>
    /// The token fires on Stop or when the limit passes, whichever is first; callers tell the two
    /// apart through Aborted. The caller must dispose the source to release its timer and its link
    /// to externalAbort.
    /// </summary>
    private CancellationTokenSource Deadline(TimeSpan limit)
    {
        var deadline = CancellationTokenSource.CreateLinkedTokenSource(externalAbort.Token);
        deadline.CancelAfter(limit);
        return deadline;
    }
}
