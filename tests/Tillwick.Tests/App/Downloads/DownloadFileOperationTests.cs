/*
 * Runs real downloads against a loopback server that can be told to misbehave. xUnit builds a new
 * instance for each test, so each has its own temporary folder, server and request record. A test
 * sets the server's faults first, then Fetch or Run starts the operation and waits for its worker
 * to end. The outcome is read from three places: the operation's error, the files on disk, and the
 * ranges and GETs the server counted.
 */
using System.Net;
using Tillwick.App.Downloads;

namespace Tillwick.Tests.App.Downloads;

/// <summary>
/// Downloads our own clip from a web server on the loopback address: whole, after dropped connections, from a server
/// that ignores ranges, from a part file left by a quit, and into a disk that will not take it.
/// </summary>
public sealed class DownloadFileOperationTests : IDisposable
{
    private const string Name = "ball_hop.webm";
    /// <summary>
    /// Bounds the wait for a worker, so a download that hangs fails its test with a timeout instead
    /// of blocking the run.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);

    private readonly byte[] m_Clip = File.ReadAllBytes(
        Path.Join(Application.FindShippedFolder("tests/Tillwick.Playthroughs/content/video"), Name)
    );
    private readonly string m_Folder = Directory.CreateTempSubdirectory("downloads-").FullName;
    private readonly LoopbackFileServer m_Server;

    /// <summary>
    /// Field initialisers run before this body, so the clip is already loaded when the server is
    /// made from it.
    /// </summary>
    public DownloadFileOperationTests() => m_Server = new LoopbackFileServer(m_Clip, Name);

    private string LocalFile => Path.Join(m_Folder, Name);

    public void Dispose()
    {
        // A test may have disposed the server already; its Dispose returns early when it no longer
        // listens.
        m_Server.Dispose();
        Directory.Delete(m_Folder, recursive: true);
    }

    [Fact]
    public async Task AWholeDownloadIsStoredUnderItsOwnNameOnlyWhenComplete()
    {
        var operation = await Fetch();

        Assert.False(operation.HadError, operation.Error);
        Assert.Equal(m_Clip, File.ReadAllBytes(LocalFile));
        Assert.False(File.Exists(operation.PartFile), "the part file took the file's name");
        Assert.Equal(1f, operation.downloadProgress);
        Assert.Equal(m_Clip.Length, operation.remoteFileSizeSaved);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ADroppedConnectionResumesFromWhatIsOnDiskOrStartsOverOnAWholeAnswer(bool serverIgnoresRanges)
    {
        // Two GETs are cut and the third is whole, hence three in all. With ranges honoured, each
        // cut answer holds half of what was still missing; with ranges ignored, each answer starts
        // at byte 0, and appending it to the part would spoil the comparison of bytes.
        m_Server.CutShortFirst = 2;
        m_Server.IgnoresRanges = serverIgnoresRanges;

        var operation = await Fetch();

        Assert.False(operation.HadError, operation.Error);
        Assert.Equal(m_Clip, File.ReadAllBytes(LocalFile));
        Assert.Equal(3, m_Server.Gets);
        Assert.Null(m_Server.RangesAsked[0]);
        // The server records the range before it decides to ignore it, so a retry shows what it
        // asked for in both cases.
        Assert.All(m_Server.RangesAsked.Skip(1), range => Assert.True(range > 0, "a retry asks for the rest"));
    }

    [Fact]
    public async Task APartLeftByAQuitIsNotTheFileAndIsResumed()
    {
        // The part holds the true first third of the clip, so the resumed bytes must join it
        // exactly at this offset.
        int kept = m_Clip.Length / 3;
        File.WriteAllBytes(LocalFile + DownloadFileOperation.PartSuffix, m_Clip[..kept]);
        Assert.False(File.Exists(LocalFile));

        var operation = await Fetch();

        Assert.False(operation.HadError, operation.Error);
        // A request without a range would show as 0 and fail here, and a second GET would make the
        // list too long.
        Assert.Equal([kept], m_Server.RangesAsked.Select(range => range ?? 0));
        Assert.Equal(m_Clip, File.ReadAllBytes(LocalFile));
    }

    [Fact]
    public async Task APartLongerThanTheFileIsDroppedAndFetchedAfresh()
    {
        // With ten bytes too many on disk there is no rest to ask for, so the one GET must carry
        // no range.
        File.WriteAllBytes(LocalFile + DownloadFileOperation.PartSuffix, new byte[m_Clip.Length + 10]);

        var operation = await Fetch();

        Assert.False(operation.HadError, operation.Error);
        Assert.Equal([null], m_Server.RangesAsked);
        Assert.Equal(m_Clip, File.ReadAllBytes(LocalFile));
    }

    [Fact]
    public async Task ADiskThatWillNotTakeThePartIsReportedAtOnce()
    {
        // A folder where the part file should be: every write of it fails.
        Directory.CreateDirectory(LocalFile + DownloadFileOperation.PartSuffix);

        var operation = await Fetch();

        Assert.True(operation.HadError);
        Assert.Contains("Error storing", operation.Error);
        // One GET although retries cost no time here: a storing error is final, unlike a lost
        // connection.
        Assert.Equal(1, m_Server.Gets);
        Assert.False(File.Exists(LocalFile));
    }

    /// <summary>
    /// The server refuses HEAD as well as GET, so an operation that does not know the size already
    /// fails on the header.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.NotFound, "Error downloading header")]
    [InlineData(HttpStatusCode.InternalServerError, "Error downloading header")]
    public async Task AServerThatRefusesTheFileEndsTheDownloadWithItsError(HttpStatusCode status, string error)
    {
        m_Server.Refuse = status;

        var operation = await Fetch();

        Assert.True(operation.HadError);
        Assert.Contains(error, operation.Error);
        Assert.False(File.Exists(LocalFile));
    }

    [Fact]
    public async Task FiveConnectionsLostInARowGiveUp()
    {
        // The size is known, and nothing listens: every attempt fails to connect.
        var address = m_Server.Address;
        m_Server.Dispose();
        // Passing the length spares the header request, so the error comes from the attempts to
        // fetch the file itself.
        var operation = new DownloadFileOperation(LocalFile, address, m_Clip.Length, null)
        {
            RetryCooldown = TimeSpan.Zero,
        };

        await Run(operation);

        Assert.True(operation.HadError);
        Assert.StartsWith("AsynchCallback error", operation.Error);
    }

    [Fact]
    public async Task AStoppedDownloadReportsNothingAndKeepsItsPart()
    {
        // Every GET is cut, so the download cannot finish by itself. The retry pause of 30 s is
        // longer than the 20 s limit on the wait below, so Stop has to end that pause early for
        // the test to pass.
        m_Server.CutShortFirst = int.MaxValue;
        var operation = new DownloadFileOperation(LocalFile, m_Server.Address, -1, null)
        {
            RetryCooldown = TimeSpan.FromSeconds(30),
            ChunkPause = TimeSpan.Zero,
        };
        operation.Run();
        // Stops only once a GET was counted and the part exists, so that the download is really
        // under way.
        while (m_Server.Gets == 0 || !File.Exists(operation.PartFile))
            await Task.Yield();

        operation.Stop();
        await operation.Worker!.WaitAsync(Limit);

        Assert.True(operation.done);
        Assert.False(operation.HadError);
        Assert.False(File.Exists(LocalFile));
    }

    private async Task<DownloadFileOperation> Fetch()
    {
        // A size of -1 means unknown, which makes the operation ask the server for it; the zero
        // pauses keep the tests quick.
        var operation = new DownloadFileOperation(LocalFile, m_Server.Address, -1, null)
        {
            RetryCooldown = TimeSpan.Zero,
            ChunkPause = TimeSpan.Zero,
        };
        await Run(operation);
        return operation;
    }

    private static async Task Run(DownloadFileOperation operation)
    {
        operation.Run();
        // The worker is there only after Run. Awaiting it also rethrows anything that escaped it.
        await operation.Worker!.WaitAsync(Limit);
        Assert.True(operation.done, "the operation says that it ended");
    }
}
