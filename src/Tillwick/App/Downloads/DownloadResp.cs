namespace Tillwick.App.Downloads;

/// <summary>The outcome of one request of a download: whether it worked, and if not how and why.</summary>
public readonly record struct DownloadResp(DownloadError errorType, string error, bool ok)
{
    public static DownloadResp Ok { get; } = new(DownloadError.None, "", true);

    public static DownloadResp Fail(DownloadError type, string message) => new(type, message, false);
}
