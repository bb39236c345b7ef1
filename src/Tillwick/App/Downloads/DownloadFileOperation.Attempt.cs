/*
 * Performs a single fetch attempt and reports it as a DownloadResp, whose error type tells the
 * retry loop whether to go on. Download sends the request and judges the status, ReceiveBody
 * streams the body into the part file, and ReadSome and Write handle one chunk each. They share
 * localFileSize, which must match the part file's length before Download starts and is advanced by
 * Write after each chunk. Cancelling externalAbort ends the waits on the network and the pauses
 * between chunks.
 */
using System.Net;
using System.Net.Http.Headers;
using MardoviUtils;

namespace Tillwick.App.Downloads;

public sealed partial class DownloadFileOperation
{
    /// <summary>
    /// One GET for the rest of the file. A server that answers the range with the whole file (200) starts the part over;
    /// a body that ends before the file is whole is a lost connection, never a success; a failure to write is the
    /// disk's, and is reported rather than tried again.
    /// </summary>
    private async Task<DownloadResp> Download()
    {
        HttpResponseMessage response;
        using var request = new HttpRequestMessage(HttpMethod.Get, remoteFile);
        // Both ends of a range are inclusive: with 400 of 1000 bytes on disk this asks for
        // 400-999. An empty part sends no range and so expects a plain 200.
        if (localFileSize > 0)
            request.Headers.Range = new RangeHeaderValue(localFileSize, remoteFileSize - 1);
        try
        {
            // This limit covers the wait for the headers only, because SendAsync returns before
            // the body is read; ReadSome times the body.
            using var deadline = Deadline(TimeSpan.FromMilliseconds(TIME_OUT));
            response = await HttpCall.Client.SendAsync(
                request,
                HttpCompletionOption.ResponseHeadersRead,
                deadline.Token
            );
        }
        catch (OperationCanceledException) when (Aborted)
        {
            // The Aborted filter separates a requested stop from an expired deadline, which also
            // throws OperationCanceledException and falls to the next catch as a failed
            // connection.
            return DownloadResp.Fail(DownloadError.Canceled, "Download canceled");
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or IOException)
        {
            return DownloadResp.Fail(DownloadError.FailedConnection, "AsynchCallback error: " + failure.Message);
        }

        using (response)
        {
            bool restart = response.StatusCode == HttpStatusCode.OK;
            if (!restart && response.StatusCode != HttpStatusCode.PartialContent)
                return DownloadResp.Fail(
                    DownloadError.Other,
                    "Error downloading "
                        + remoteFile
                        + " ("
                        + (int)response.StatusCode
                        + " "
                        + response.ReasonPhrase
                        + ")"
                );
            return await ReceiveBody(response, restart);
        }
    }

    private async Task<DownloadResp> ReceiveBody(HttpResponseMessage response, bool restart)
    {
        FileStream file;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(PartFile)!);
            // Append continues after the bytes already held, while Create empties the part when
            // the server sends the whole file again.
            file = new FileStream(
                PartFile,
                restart ? FileMode.Create : FileMode.Append,
                FileAccess.Write,
                FileShare.ReadWrite
            );
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return DiskError(failure);
        }

        await using (file)
        {
            // The part was just truncated, so the old length no longer holds even if no byte
            // arrives.
            if (restart)
                localFileSize = 0;
            byte[] buffer = new byte[BUFFER_SIZE];
            try
            {
                await using var body = await response.Content.ReadAsStreamAsync(externalAbort.Token);
                int sincePause = 0;
                while (true)
                {
                    // Each read is written at once, so that bytes that came before a dropped connection are kept.
                    int count = await ReadSome(body, buffer);
                    if (count < 1)
                        break;
                    if (!Write(file, buffer, count, out var diskError))
                        return diskError;
                    if (Aborted)
                        return DownloadResp.Fail(DownloadError.Canceled, "Download canceled");
                    // The pause comes after about BUFFER_SIZE bytes, not after each read: reads of
                    // 600,000 and 500,000 bytes total 1,100,000, which passes 1,024,000, so it
                    // pauses and counts from zero again.
                    if ((sincePause += count) >= BUFFER_SIZE)
                    {
                        sincePause = 0;
                        await Task.Delay(ChunkPause, externalAbort.Token);
                    }
                }
            }
            catch (OperationCanceledException) when (Aborted)
            {
                return DownloadResp.Fail(DownloadError.Canceled, "Download canceled");
            }
            catch (Exception failure)
                when (failure is HttpRequestException or OperationCanceledException or IOException)
            {
                // A stalled or broken read is reported as TimeOut, which clears the retry loop's
                // count of failed connections.
                return DownloadResp.Fail(
                    DownloadError.TimeOut,
                    "Error downloading " + remoteFile + " (" + failure.Message + ")"
                );
            }
        }

        if (localFileSize < remoteFileSize)
            return DownloadResp.Fail(
                DownloadError.FailedConnection,
                "Error downloading "
                    + remoteFile
                    + " (the body ended at "
                    + localFileSize
                    + " of "
                    + remoteFileSize
                    + " bytes)"
            );
        // Other ends the download, since asking again would not make an overlong file match the
        // announced size.
        if (localFileSize > remoteFileSize)
            return DownloadResp.Fail(
                DownloadError.Other,
                "Error downloading " + remoteFile + " (longer than the " + remoteFileSize + " bytes announced)"
            );
        return DownloadResp.Ok;
    }

    /// <summary>Waits for the next bytes of the body, at most the read time-out.</summary>
    private async Task<int> ReadSome(Stream body, byte[] buffer)
    {
        // Each read gets a fresh deadline, so a slow body may take long overall as long as bytes
        // keep coming.
        using var deadline = Deadline(ReadTimeOut);
        return await body.ReadAsync(buffer, deadline.Token);
    }

    /// <summary>
    /// Catches disk failures here, so that an IOException from the file is not taken by ReceiveBody
    /// for a lost connection and retried.
    /// </summary>
    private bool Write(FileStream file, byte[] buffer, int count, out DownloadResp diskError)
    {
        try
        {
            file.Write(buffer, 0, count);
            file.Flush();
            // The file's length includes bytes from earlier attempts, so progress after a resume
            // does not fall back to zero.
            localFileSize = file.Length;
            downloadProgress = remoteFileSize > 0 ? Math.Min(1f, (float)localFileSize / remoteFileSize) : 0f;
            diskError = DownloadResp.Ok;
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            diskError = DiskError(failure);
            return false;
        }
    }

    private DownloadResp DiskError(Exception failure) =>
        DownloadResp.Fail(DownloadError.Other, "Error storing " + remoteFile + " (" + failure.Message + ")");
}
