/*
 * Drives the manager as a component on a scene object and steps the game loop by hand, since
 * endings are reported from a frame. Both events write to one list, so a repeated, missing or
 * wrong report shows in a single comparison. Transfers go on between frames, so a test that needs
 * a whole file steps until something was heard.
 */
using Tillwick.App.Downloads;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.App.Downloads;

/// <summary>The manager starts one download for each address and reports each ending once, on the game thread.</summary>
public sealed class DownloadedFilesManagerTests : LibraryTest
{
    private const float Frame = 1f / 60f;
    private readonly DownloadedFilesManager m_Downloads;
    private readonly List<string> m_Heard = [];

    public DownloadedFilesManagerTests()
    {
        m_Downloads = new SceneObject("Downloads").Add<DownloadedFilesManager>();
        m_Downloads.RetryCooldown = TimeSpan.Zero;
        m_Downloads.onDownloadSuccess += url => m_Heard.Add("success " + url);
        m_Downloads.onDownloadError += (url, _) => m_Heard.Add("error " + url);
    }

    [Fact]
    public void ADownloadIsStartedOnceAndReportedOnceWhenItsFileIsWhole()
    {
        // The plain product repeats every 256 bytes; adding i / 256 shifts each block by one, so
        // swapped blocks are noticed. Byte 0 is 0 and byte 256 is 1.
        var clip = new byte[40_000];
        for (int i = 0; i < clip.Length; i++)
            clip[i] = (byte)(i * 31 + i / 256);
        using var server = new LoopbackFileServer(clip, "manager_clip.webm");
        // The manager stores into its own cache directory, not a temporary one. A file left by an
        // earlier run would keep the download from starting, so it is deleted first.
        var local = m_Downloads.GetLocalFilePath(server.Address)!;
        if (File.Exists(local))
            File.Delete(local);

        m_Downloads.StartDownload(server.Address, false);
        // The second call finds the address already in progress; the count of one GET below proves
        // that it started nothing.
        m_Downloads.StartDownload(server.Address, false);
        Assert.True(m_Downloads.IsDownloading(server.Address));
        Assert.False(m_Downloads.IsDownloaded(server.Address));
        StepUntil(() => m_Heard.Count > 0);

        Assert.Equal(["success " + server.Address], m_Heard);
        Assert.False(m_Downloads.IsDownloading(server.Address));
        Assert.True(m_Downloads.IsDownloaded(server.Address));
        // Progress belongs to a running download, so it is 0 again after success, not 1.
        Assert.Equal(0f, m_Downloads.GetDownloadProgress(server.Address));
        Assert.Equal(1, server.Gets);
        Assert.Equal(clip, File.ReadAllBytes(local));

        m_Downloads.StartDownload(server.Address, false);
        Assert.False(m_Downloads.IsDownloading(server.Address), "a file that is there is not fetched again");
        File.Delete(local);
    }

    [Fact]
    public void AnAddressThatNamesNoPlainFileFailsOnTheNextFrameWithoutAnyRequest()
    {
        const string unsafeAddress = "http://127.0.0.1:9/clips/..%2F..%2Fsettings.xml";

        m_Downloads.StartDownload(unsafeAddress, false);
        // The refusal is not raised inside StartDownload; it waits for the next step of the loop.
        Assert.Empty(m_Heard);
        GameLoop.Step(Frame);

        Assert.Equal(["error " + unsafeAddress], m_Heard);
        Assert.False(m_Downloads.IsDownloading(unsafeAddress));
        Assert.Contains(Problems, problem => problem.Contains("Refused to download"));
    }

    /// <summary>
    /// Pauses 2 ms between frames to leave the transfer time to advance. The limit is on real time,
    /// as the number of frames needed is not fixed.
    /// </summary>
    private static void StepUntil(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < 20, "the download ended within 20 s");
            GameLoop.Step(Frame);
            SpinWait.SpinUntil(() => false, 2);
        }
    }
}
