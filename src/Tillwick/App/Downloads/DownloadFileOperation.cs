using System.Net;
using System.Net.Http.Headers;
using MardoviUtils;

namespace Tillwick.App.Downloads;

/// <summary>
/// Fetches one file off the game thread: it asks the server for the size, then fetches the rest of a part file kept
/// beside the file, in chunks, resuming where the part ends after a lost connection, and gives the file its own name
/// only once it is whole. The game thread polls <see cref="done"/> and then reads the outcome.
/// </summary>
public sealed partial class DownloadFileOperation
{
    public const int SLEEP_THRED = 200;
    public const int BUFFER_SIZE = 1_024_000;
    public const int TIME_OUT = 600_000;
    public const int MAX_DOWNLOAD_RETRIES = 5;
    public const int DOWNLOADING_TIME_OUT = 5_000;
    public const int RETRY_COOLDOWN = 5_000;

    /// <summary>The ending of the file that is being fetched, beside where the whole file will go.</summary>
    public const string PartSuffix = ".part";

    private readonly string remoteFile;
    private readonly string localFile;
    private long remoteFileSize = -1;
    private long localFileSize;
    private bool running;
    private readonly Action<string, long>? updateDownloadFileInfoCallback;
    private float m_DownloadProgress;
    private long _remoteFileSizeSaved = -1;
    private bool hadError;
    private string error = "";
    private bool m_Done;
    private Task? runThread;
    private readonly CancellationTokenSource externalAbort = new();

    public DownloadFileOperation(
        string localFile,
        string remoteFile,
        long remoteFileSizeSaved,
        Action<string, long>? updateDownloadFileInfoCallback
    )
    {
        this.localFile = localFile;
        this.remoteFile = remoteFile;
        _remoteFileSizeSaved = remoteFileSizeSaved;
        this.updateDownloadFileInfoCallback = updateDownloadFileInfoCallback;
    }

    /// <summary>The pause before each new attempt; tests shorten it.</summary>
    public TimeSpan RetryCooldown { get; init; } = TimeSpan.FromMilliseconds(RETRY_COOLDOWN);

    /// <summary>The pause after each chunk, which keeps the device responsive.</summary>
    public TimeSpan ChunkPause { get; init; } = TimeSpan.FromMilliseconds(SLEEP_THRED);

    /// <summary>The longest wait for the next bytes of the body.</summary>
    public TimeSpan ReadTimeOut { get; init; } = TimeSpan.FromMilliseconds(DOWNLOADING_TIME_OUT);

    public float downloadProgress
    {
        get => Volatile.Read(ref m_DownloadProgress);
        private set => Volatile.Write(ref m_DownloadProgress, value);
    }

    public long remoteFileSizeSaved
    {
        get => Interlocked.Read(ref _remoteFileSizeSaved);
        private set
        {
            if (Interlocked.Exchange(ref _remoteFileSizeSaved, value) != value)
                updateDownloadFileInfoCallback?.Invoke(remoteFile, value);
        }
    }

    /// <summary>Set last, after the error, so that whoever sees it set also sees how it ended.</summary>
    public bool done => Volatile.Read(ref m_Done);

    public bool HadError => hadError;

    public string Error => error;

    public string PartFile => localFile + PartSuffix;

    public string GetRemoteFile() => remoteFile;

    /// <summary>The worker, for tests that wait for it to end.</summary>
    internal Task? Worker => runThread;

    public void Run()
    {
        if (running)
            return;

        running = true;
        runThread = Task.Run(InternalRun);
    }

    /// <summary>Ends the download without a report; the part file stays as far as it got, to be resumed later.</summary>
    public void Stop()
    {
        if (!running)
            return;

        running = false;
        if (runThread is { IsCompleted: false })
            externalAbort.Cancel();
        Volatile.Write(ref m_Done, true);
    }

    public void SendError(string e)
    {
        error = e;
        hadError = true;
        Volatile.Write(ref m_Done, true);
    }

    private void Finish() => Volatile.Write(ref m_Done, true);

    private bool Aborted => externalAbort.IsCancellationRequested;
}
