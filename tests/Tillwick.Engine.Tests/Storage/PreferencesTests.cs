/*
 * Checks that preferences outlive failed writes, crashes, power cuts and damaged files. Most tests
 * work on a FragileDisk, whose Life is the number of steps it still carries out, and begin with
 * the two days that the constructor saves. They save a third day or harm a file, reopen the
 * preferences and see which day is read back. Preferences and Time are static, so Dispose closes
 * the one and sets the other's IsRepeatable again for the tests that follow.
 */
using System.Text;

namespace Tillwick.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private const string Folder = "saves";

    // A save writes the new file, syncs it, moves the current one aside, puts the new one in its place and syncs the
    // folder, which makes the two renames last.
    private const int StepsOfASave = 5;
    /// <summary>
    /// After the write, the sync and both renames the new file has its name, but only the fifth
    /// step makes that outlast a power cut.
    /// </summary>
    private const int StepsUntilInPlace = 4;

    private static readonly string s_Current = Path.Combine(Folder, "preferences.json");

    private static readonly UnixFileMode s_Private =
        UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly FragileDisk m_Disk = new();

    /// <summary>
    /// Two saves leave day 1 in the previous file and day 2 in the current one. Tests that spoil
    /// the current file therefore expect day 1, and those whose save fails expect day 2.
    /// </summary>
    public PreferencesTests()
    {
        Reopen();
        SaveDay(1);
        SaveDay(2);
    }

    public void Dispose()
    {
        Preferences.Close();
        Time.IsRepeatable = true;
    }

    [Fact]
    public void EntriesKeepTheirKindAndCase()
    {
        const string Awkward = "<a b=\"\\\">\n\0 žluť 🌽";
        Preferences.SetString("Day", Awkward);
        Preferences.SetInt("low", int.MinValue);
        Preferences.Delete("farm");
        Preferences.Save();
        Reopen();

        // "Day" and "day" are separate entries: the text does not replace the 2 that the
        // constructor saved.
        Assert.Equal(
            (Awkward, 2, int.MinValue),
            (Preferences.GetString("Day"), Preferences.GetInt("day"), Preferences.GetInt("low"))
        );
        // An entry asked for as another kind counts as missing and gives the default.
        Assert.Equal(
            (-1, "none", false),
            (Preferences.GetInt("Day", -1), Preferences.GetString("day", "none"), Preferences.Has("farm"))
        );
    }

    /// <summary>Every step of a save at which the game may be killed or the power cut, each way.</summary>
    public static TheoryData<int, bool> Crashes()
    {
        var crashes = new TheoryData<int, bool>();
        // The last value lets all five steps through, so a completed save is tried too: 6 lives,
        // each with and without a power cut, make 12 cases.
        for (var life = 0; life <= StepsOfASave; life++)
        {
            crashes.Add(life, false);
            crashes.Add(life, true);
        }
        return crashes;
    }

    [Theory]
    [MemberData(nameof(Crashes))]
    public void ACrashAtAnyStepLeavesTheOldDayOrTheNew(int life, bool isPowerCut)
    {
        // Set only now, after the constructor's saves, so that it counts the steps of this save
        // alone.
        m_Disk.Life = life;
        var saved = SaveDay(3);
        if (isPowerCut)
            m_Disk.CutPower();
        // With a life of 4 the file is in its place but the folder is not synced: a killed game
        // finds day 3, a power cut brings back day 2.
        Reopen();

        // A file in its place outlives the game that put it there; only a save that answered that it was written is
        // sure to outlive the power too.
        AssertDay(saved || (!isPowerCut && life >= StepsUntilInPlace) ? 3 : 2);
    }

    [Theory]
    [InlineData(0), InlineData(1), InlineData(2), InlineData(3), InlineData(4)]
    public void TheSaveAfterAFailedOneWritesEverything(int life)
    {
        // A save takes five steps, so each life from 0 to 4 makes it fail.
        m_Disk.Life = life;
        Assert.False(SaveDay(3));
        Assert.False(Preferences.WasLastSaveWritten);
        AssertTheNextSaveWritesEverything(day: 3);
    }

    [Theory]
    [InlineData(0), InlineData(1), InlineData(2), InlineData(3), InlineData(4), InlineData(5)]
    public void ACrashAtAnyStepOfAWriteInTheBackgroundLeavesTheOldDayOrTheNew(int life)
    {
        m_Disk.Life = life;
        // In the background Save answers true before the outcome is known, even with a life of 0.
        using (Preferences.WriteInBackground())
            Assert.True(SaveDay(3));
        // The write must have ended before the power is cut, or the result would depend on timing
        // and not on life alone.
        Preferences.FinishWriting();
        m_Disk.CutPower();
        Reopen();

        // Unlike a killed game, a power cut undoes a life of 4, so all five steps are needed for
        // day 3.
        AssertDay(life >= StepsOfASave ? 3 : 2);
    }

    [Theory]
    [InlineData(0), InlineData(1), InlineData(2), InlineData(3), InlineData(4)]
    public void TheSaveAfterAFailedWriteInTheBackgroundWritesEverything(int life)
    {
        m_Disk.Life = life;
        using (Preferences.WriteInBackground())
            SaveDay(3);
        // A few frames later the game learns that the write failed.
        UntilTheWriteIsDue();
        Assert.False(Preferences.WasLastSaveWritten);
        // Finishing must not turn a failure that was already reported into a success.
        Preferences.FinishWriting();
        Assert.False(Preferences.WasLastSaveWritten);
        AssertTheNextSaveWritesEverything(day: 3);
    }

    /// <summary>
    /// Entries that a worker makes, and writes with the rest, as a farm's records are: at every step of the write a
    /// crash leaves the old day or the new, and entries that could not be made are set nowhere, told so, and leave the
    /// next save to write everything.
    /// </summary>
    [Theory]
    [InlineData(0, true), InlineData(2, true), InlineData(4, true), InlineData(int.MaxValue, true)]
    [InlineData(int.MaxValue, false)]
    public void EntriesMadeByAWorkerAreWrittenWholeOrNotAtAll(int life, bool isMade)
    {
        // Null until the callback runs, so a callback that is never called fails the check below
        // for either outcome.
        bool? toldMade = null;
        m_Disk.Life = life;
        using (Preferences.WriteInBackground())
        {
            Preferences.SetInt("day", 3);
            Preferences.SetLater(
                ["farm"],
                () =>
                    isMade
                        ? [new("farm", "farm of day 3")]
                        : throw new InvalidOperationException("A record cannot be written."),
                made => toldMade = made
            );
            // True even when the worker throws, since its failure is told through the callback and
            // WasLastSaveWritten.
            Assert.True(Preferences.Save());
        }
        Assert.Equal(isMade ? "farm of day 3" : "farm of day 2", Preferences.GetString("farm"));
        Assert.Equal(isMade, toldMade);

        UntilTheWriteIsDue();
        Assert.Equal(isMade && life == int.MaxValue, Preferences.WasLastSaveWritten);
        // When the record could not be made, the new day is not written either: the file must not
        // pair day 3 with the farm of day 2.
        m_Disk.CutPower();
        Reopen();
        if (isMade)
            AssertDay(life >= StepsOfASave ? 3 : 2);
        else
            Assert.Equal((2, "farm of day 2"), (Preferences.GetInt("day"), Preferences.GetString("farm")));
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void AWriteInTheBackgroundIsAnsweredAFixedNumberOfFramesAfterTheSaveHoweverLongItTakes(bool isSlow)
    {
        // The gate holds up the disk while it is closed. It starts open in the quick case; in the
        // slow one a task opens it after 50 ms.
        using var gate = new ManualResetEventSlim(initialState: !isSlow);
        m_Disk.Gate = gate;
        // A save renames twice, the current file aside and the new one into place. Waiting for
        // both shows that a quick write is that far along before any frame passes, and still the
        // answer must not come early.
        var renames = m_Disk.Renames;
        using (Preferences.WriteInBackground())
            SaveDay(3);
        if (isSlow)
            _ = Task.Delay(50).ContinueWith(_ => gate.Set());
        else
            Assert.True(SpinWait.SpinUntil(() => m_Disk.Renames == renames + 2, TimeSpan.FromSeconds(10)));

        // The answer stays null for FramesToWrite - 1 frames and is there on the next. If the gate
        // is still closed by then, that frame has to wait for the write.
        for (var frame = 1; frame < Preferences.FramesToWrite; frame++)
        {
            NextFrame();
            Assert.Null(Preferences.WasLastSaveWritten);
        }
        NextFrame();
        Assert.True(Preferences.WasLastSaveWritten);
        Reopen();
        AssertDay(3);
    }

    [Fact]
    public void AWindowOnTheRealClockHearsOfAWriteInTheBackgroundWhenItEnds()
    {
        // Off the repeatable clock the answer follows the real end of the write and not a count of
        // frames. Dispose sets this back.
        Time.IsRepeatable = false;
        using var gate = new ManualResetEventSlim();
        m_Disk.Gate = gate;
        using (Preferences.WriteInBackground())
            SaveDay(3);
        NextFrame();
        NextFrame();
        Assert.Null(Preferences.WasLastSaveWritten);

        gate.Set();
        // No frame is advanced while waiting, so the answer must arrive without one.
        Assert.True(SpinWait.SpinUntil(() => Preferences.WasLastSaveWritten is not null, TimeSpan.FromSeconds(10)));
        Assert.True(Preferences.WasLastSaveWritten);
    }

    [Theory]
    [
        InlineData(""),
        InlineData("{\"day\": 2, \"fa"),
        InlineData("\0\0\0\0"),
        InlineData("[2]"),
        InlineData("{\"day\": 2.5}"),
        InlineData("{\"day\": \"\xff\"}")
    ]
    public void ADamagedFileIsKeptAsideAndThePreviousOneIsUsed(string damage)
    {
        // Latin-1 turns each character into one byte, so \xff becomes the byte 0xFF, which never
        // occurs in valid UTF-8.
        var bytes = m_Disk.Files[s_Current] = Encoding.Latin1.GetBytes(damage);
        Reopen();
        AssertDay(1);

        // Two saves replace both the current and the previous file, so the damaged bytes can only
        // still be found if they were kept under another name.
        SaveDay(2);
        SaveDay(3);
        Assert.Contains(bytes, m_Disk.Files.Values);
    }

    /// <summary>
    /// A file of good entries far larger than any save, which holds texts too long to write out again: it is refused as
    /// damaged, and saves go on from the previous file.
    /// </summary>
    [Fact]
    public void AFileLargerThanAnySaveIsKeptAsideAndThePreviousOneIsUsed()
    {
        // The text alone is as long as the limit, so the JSON around it takes the file past it.
        // The file is well formed and says day 3, so reading day 1 below shows that it was refused
        // for its size.
        var huge = new StringBuilder("{\"day\": 3, \"farm\": \"")
            .Append('a', PreferenceFile.LargestFile)
            .Append("\"}")
            .ToString();
        var bytes = m_Disk.Files[s_Current] = Encoding.UTF8.GetBytes(huge);
        Reopen();
        AssertDay(1);

        Assert.True(SaveDay(2));
        Assert.True(SaveDay(3));
        Assert.Contains(bytes, m_Disk.Files.Values);
    }

    /// <summary>Entries that no file can hold make a save fail as a full disk does, each way of saving, and no more.</summary>
    [Theory]
    [InlineData(false), InlineData(true)]
    public void AnEntryThatCannotBeWrittenFailsTheSaveAndNothingElse(bool inBackground)
    {
        Preferences.SetString("farm", new string('a', 170_000_000));
        bool saved;
        using (Preferences.WriteInBackground(when: inBackground))
            saved = Preferences.Save();
        UntilTheWriteIsDue();

        // A save in the foreground fails at once, while one in the background may answer true and
        // fail later. Only both answers together would mean that it was written.
        Assert.False(saved && Preferences.WasLastSaveWritten == true);
        Preferences.SetString("farm", "farm of day 3");
        Preferences.SetInt("day", 3);
        AssertTheNextSaveWritesEverything(day: 3);
    }

    [Theory]
    [InlineData(1), InlineData(2), InlineData(3)]
    public void NoDamageToTheFileStopsTheGameFromStarting(int seed)
    {
        var good = m_Disk.Files[s_Current];
        var deep = new string('[', 100_000);
        // Texts that break a reader in different ways: nesting 100000 deep, a number beyond a
        // double, one just past int.MaxValue, values of the wrong kind and half of a surrogate
        // pair. Each is labelled with its first 24 characters to keep a failure readable.
        var forged = new[]
        {
            "{\"day\": " + deep,
            deep,
            "{\"day\": 1e400}",
            "{\"day\": 2147483648}",
            "{\"day\": true, \"farm\": null}",
            "{\"day\": {\"day\": 2}}",
            "{\"farm\": \"\\ud800\"}",
        }.Select(text => (text[..Math.Min(text.Length, 24)], Encoding.UTF8.GetBytes(text)));

        foreach (var (what, bytes) in Damage.Of(good, seed).Concat(forged))
        {
            m_Disk.Files[s_Current] = bytes;
            var failure = Record.Exception(Reopen);
            Assert.True(failure is null, $"{what}: {failure}");

            // Unless the damage left a file of other entries, the one before is used, and the damaged one is kept.
            if (Preferences.GetInt("day") == 1)
            {
                SaveDay(2);
                Assert.Contains(bytes, m_Disk.Files.Values);
            }
            // The next case must again start from an undamaged current file.
            m_Disk.Files[s_Current] = good;
        }
    }

    /// <summary>
    /// A folder in place of the current file costs a day, as only the previous file is left to
    /// read; in place of the other two it leaves day 2 readable.
    /// </summary>
    [Theory]
    [InlineData("preferences.json", 1), InlineData("preferences.previous.json", 2), InlineData("preferences.tmp", 2)]
    public void AFolderInTheWayOfAFileIsKeptAsideAndSavesGoOn(string name, int day)
    {
        var path = Path.Combine(Folder, name);
        // The file goes first, so that the path is not a file and a folder at once.
        m_Disk.Files.Remove(path);
        m_Disk.Folders.Add(path);
        Reopen();
        AssertDay(day);

        Assert.True(SaveDay(3));
        Reopen();
        AssertDay(3);
        Assert.Contains(Path.Combine(Folder, "preferences.damaged-1.json"), m_Disk.Folders);
    }

    [Fact]
    public void ADamagedFileThatCouldNotBeMovedAtFirstIsStillKept()
    {
        var bytes = m_Disk.Files[s_Current] = [1, 2, 3];
        // With no steps left, the disk refuses to move the damaged file aside while it is opened.
        // The saves that follow must still move it and not write over it.
        m_Disk.Life = 0;
        Reopen();
        m_Disk.Life = int.MaxValue;
        SaveDay(2);
        SaveDay(3);

        Assert.Contains(bytes, m_Disk.Files.Values);
    }

    [Fact]
    public void TheFoldersThatTheFirstSaveMakesOutliveAPowerCut()
    {
        // Neither folder has been made on this disk, so the save must make both levels last, not
        // just the file within them.
        var folder = Path.Combine("home", "Tillwick");
        Preferences.Open(folder, m_Disk);
        Assert.True(SaveDay(1));
        m_Disk.CutPower();
        Preferences.Open(folder, m_Disk);

        AssertDay(1);
    }

    [Fact]
    public void AFolderInTheWayIsKeptAsideOnTheRealDiskToo()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        // The inner folder shows at the end that the obstacle was moved with its content, not
        // deleted and made anew.
        Directory.CreateDirectory(Path.Combine(folder, "preferences.previous.json", "inside"));
        Preferences.Open(folder, new DiskFileSystem());
        SaveDay(1);
        Assert.True(SaveDay(2));
        Preferences.Open(folder, new DiskFileSystem());

        AssertDay(2);
        Assert.True(Directory.Exists(Path.Combine(folder, "preferences.damaged-1.json", "inside")));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheRealDiskSyncsAFolderAndFailsLoudlyWhereItCannot()
    {
        var disk = new DiskFileSystem();
        var folder = Directory.CreateTempSubdirectory().FullName;
        disk.SyncFolder(folder);
        Directory.Delete(folder);

        // Assert.Throws wants exactly an IOException; a derived type such as
        // DirectoryNotFoundException would fail the test.
        if (!OperatingSystem.IsWindows())
            Assert.Throws<IOException>(() => disk.SyncFolder(folder));
    }

    [Fact]
    public void AFolderServesOneGameAtATime()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        using (new FolderLock(folder))
            Assert.Contains("already running", Assert.Throws<LaunchException>(() => new FolderLock(folder)).Message);

        // Taking the lock again shows that disposing the first one released it, and that the
        // refused attempt left nothing held.
        new FolderLock(folder).Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheFoldersAGameMakesForItsSavesAreItsUsersAlone()
    {
        if (OperatingSystem.IsWindows())
            return;

        var root = Directory.CreateTempSubdirectory().FullName;
        var shared =
            UnixFileMode.UserRead
            | UnixFileMode.UserWrite
            | UnixFileMode.UserExecute
            | UnixFileMode.GroupRead
            | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead
            | UnixFileMode.OtherExecute;
        // The root exists already and must keep its mode, 755. The two folders below it are made
        // by the lock and must be 700.
        File.SetUnixFileMode(root, shared);
        var folder = Path.Combine(root, "Tillwick", "saves");
        new FolderLock(folder).Dispose();

        Assert.Equal(
            [shared, s_Private, s_Private],
            [
                File.GetUnixFileMode(root),
                File.GetUnixFileMode(Path.GetDirectoryName(folder)!),
                File.GetUnixFileMode(folder),
            ]
        );
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void ARunWithoutADataFolderTakesNoneThatAnotherUserCouldHaveMadeFirst()
    {
        // Stands for a folder that someone made beforehand under a name that can be predicted from
        // the process id.
        var foreseen = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"Tillwick-{Environment.ProcessId}"));
        try
        {
            Assert.NotEqual(foreseen.FullName, Path.GetFullPath(Application.DataFolder));
            if (!OperatingSystem.IsWindows())
                Assert.Equal(s_Private, File.GetUnixFileMode(Application.DataFolder));
        }
        finally
        {
            foreseen.Delete();
        }
    }

    private void Reopen() => Preferences.Open(Folder, m_Disk);

    private static void NextFrame() => Time.Advance(Time.PhysicsStep);

    /// <summary>
    /// Advances just as many frames as a background write is given, after which WasLastSaveWritten
    /// holds its outcome on the repeatable clock.
    /// </summary>
    private static void UntilTheWriteIsDue()
    {
        for (var frame = 0; frame < Preferences.FramesToWrite; frame++)
            NextFrame();
    }

    /// <summary>
    /// Both entries carry the day, so a file that mixed two saves would fail AssertDay.
    /// </summary>
    private static bool SaveDay(int day)
    {
        Preferences.SetInt("day", day);
        Preferences.SetString("farm", $"farm of day {day}");
        return Preferences.Save();
    }

    // Once the disk works again, a save writes the day that the failed one held, and the day is read back from the disk.
    private void AssertTheNextSaveWritesEverything(int day)
    {
        m_Disk.Life = int.MaxValue;
        Assert.True(Preferences.Save());
        Assert.True(Preferences.WasLastSaveWritten);
        Reopen();
        AssertDay(day);
    }

    private static void AssertDay(int day) =>
        Assert.Equal((day, $"farm of day {day}"), (Preferences.GetInt("day"), Preferences.GetString("farm")));
}
