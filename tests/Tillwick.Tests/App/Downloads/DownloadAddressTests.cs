/*
 * Checks how a web address becomes a local file name, first through the static parser alone and
 * then through the manager that joins the name to its cache folder, with null from both when the
 * address names no plain file.
 */
using Tillwick.App.Downloads;

namespace Tillwick.Tests.App.Downloads;

/// <summary>Only a plain file on the web may be fetched, and only under its own name inside the downloads folder.</summary>
public sealed class DownloadAddressTests
{
    /// <summary>
    /// Escapes count as the characters they stand for: "ball%20hop.webm" comes back with a space,
    /// while "..%2F..%2Fsaves.xml" would climb out of the folder once decoded and so gives null.
    /// Query and fragment are no part of the name. A ".part" ending is refused too.
    /// </summary>
    [Theory]
    [InlineData("https://videos.example/kid/ball_hop.webm", "ball_hop.webm")]
    [InlineData("http://127.0.0.1:8080/clips/ball_hop.webm?lang=es&v=2", "ball_hop.webm")]
    [InlineData("http://127.0.0.1/clips/ball%20hop.webm#t=2", "ball hop.webm")]
    [InlineData("http://host/a/../ball_hop.webm", "ball_hop.webm")]
    [InlineData("http://host/clips/", null)]
    [InlineData("http://host", null)]
    [InlineData("http://host/clips/..", null)]
    [InlineData("http://host/clips/..%2F..%2Fsaves.xml", null)]
    [InlineData("http://host/clips/..%5Csaves.xml", null)]
    [InlineData("http://host/clips/%2E%2E", null)]
    [InlineData("http://host/clips/clip.webm.part", null)]
    [InlineData("file:///home/child/saves.xml", null)]
    [InlineData("ftp://host/clip.webm", null)]
    [InlineData("VIDEO_KEY_WITHOUT_TEXT", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void TheFileNameComesFromTheLastPlainSegmentOfAWebPath(string? address, string? expected) =>
        Assert.Equal(expected, DownloadAddress.FileNameOf(address));

    [Fact]
    public void AFileIsKeptInsideTheDownloadsFolder()
    {
        var folder = DownloadedFilesManager.CacheDirectory;
        var manager = new DownloadedFilesManager();
        Assert.Equal(
            Path.Combine(folder, "ball_hop.webm"),
            manager.GetLocalFilePath("https://host/x/ball_hop.webm?a=1")
        );
        Assert.Null(manager.GetLocalFilePath("http://host/x/..%2Fsettings.xml"));
        Assert.False(manager.IsDownloaded("http://host/x/"));
    }
}
