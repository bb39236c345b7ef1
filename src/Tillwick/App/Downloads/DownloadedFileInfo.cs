namespace Tillwick.App.Downloads;

/// <summary>What a download starts from: the address, where its file goes, and the size when it is known already.</summary>
public sealed class DownloadedFileInfo
{
    public bool restartOnStart;
    public string remoteFile = "";
    public string localFile = "";
    public long remoteSize = -1;
}
