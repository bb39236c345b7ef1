namespace Tillwick.App.Downloads;

/// <summary>How an attempt to fetch a file ended, which decides whether it is tried again.</summary>
public enum DownloadError
{
    None = 0,
    TimeOut = 1,
    FailedConnection = 2,
    Canceled = 3,
    Other = 4,
}
