/*
 * Checks the log on disk by writing through the static EngineLog while a LogFile is open on a
 * temporary folder. Disposing the LogFile finishes the file, so most checks read it after the
 * using block; those on what is written while the log is open read it inside. Each test has a
 * folder of its own, deleted at the end.
 */
namespace Tillwick.Engine.Tests.Platform;

public sealed class LogFileTests : IDisposable
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("log-file-").FullName;

    public LogFileTests() => MainThread.Claim();

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    /// <summary>
    /// Cuts the time stamp, which is 12 characters and a space as in "12:00:00.000 ". A shorter
    /// line would throw, so continuation lines have to be read without this helper.
    /// </summary>
    private string[] Lines(string name = "log.txt") =>
        File.ReadAllLines(Path.Combine(m_Folder, name)).Select(line => line[13..]).ToArray();

    [Fact]
    public void LinesKeepTheirOrderAndAWarningIsOnDiskBeforeLoggingReturns()
    {
        using (new LogFile(m_Folder))
        {
            for (var i = 0; i < 500; i++)
                EngineLog.Info($"line {i}");
            EngineLog.Warning("the last");

            // Read while the file is still open: the warning and all before it must be there already.
            var lines = File.ReadAllLines(Path.Combine(m_Folder, "log.txt"));
            Assert.Equal(501, lines.Length);
            Assert.EndsWith("Warning: the last", lines[^1]);
        }

        Assert.Equal(Enumerable.Range(0, 500).Select(i => $"Info: line {i}").Append("Warning: the last"), Lines());
    }

    [Fact]
    public void ALineLoggedWhileTheWriterSleepsWakesIt()
    {
        var path = Path.Combine(m_Folder, "log.txt");
        using (new LogFile(m_Folder))
        {
            for (var i = 0; i < 3; i++)
            {
                EngineLog.Info($"line {i}");
                // The wait is inside the using block because disposing would write the line
                // anyway. Once a line is seen on disk the writer has nothing left to do, so the
                // next one has to wake it.
                Assert.True(
                    SpinWait.SpinUntil(
                        () => File.ReadAllText(path).EndsWith($"Info: line {i}\n"),
                        TimeSpan.FromSeconds(10)
                    ),
                    $"line {i} was not written while the log stayed open"
                );
            }
        }

        Assert.Equal(["Info: line 0", "Info: line 1", "Info: line 2"], Lines());
    }

    [Fact]
    public void TheRunBeforeIsKeptAndARepeatedLineIsWrittenOnce()
    {
        using (new LogFile(m_Folder))
            EngineLog.Info("first run");
        using (new LogFile(m_Folder))
        {
            // Equal lines in a row are written once, which is why the other tests number theirs.
            EngineLog.Info("again");
            EngineLog.Info("again");
            EngineLog.Info("second run");
        }

        Assert.Equal(["Info: first run"], Lines("log.previous.txt"));
        Assert.Equal(["Info: again", "Info: second run"], Lines());
    }

    [Fact]
    public void ATextCannotForgeAnEntryOfItsOwn()
    {
        using (new LogFile(m_Folder))
            EngineLog.Info("value Season: spring\n12:00:00.000 Error: forged\r\nand\rmore\u2028last\n");

        var lines = File.ReadAllLines(Path.Combine(m_Folder, "log.txt"));
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d\d\d Info: value Season: spring$", lines[0]);
        Assert.Equal(["  12:00:00.000 Error: forged", "  and", "  more", "  last", "  "], lines[1..]);
    }

    [Fact]
    public void ALogThatGrowsWithoutEndStopsBeforeFillingTheDisk()
    {
        // 400 lines of 64 KiB would make 25 MiB, well past the 16 to 17 MiB at which the file must
        // stop.
        var line = new string('x', 64 * 1024);
        using (new LogFile(m_Folder))
        {
            for (var i = 0; i < 400; i++)
                EngineLog.Info($"{i} {line}");
        }

        var size = new FileInfo(Path.Combine(m_Folder, "log.txt")).Length;
        Assert.InRange(size, 16L * 1024 * 1024, 17L * 1024 * 1024);
    }
}
