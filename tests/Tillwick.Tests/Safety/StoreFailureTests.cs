using Tillwick.FaceCam.Events;
using Tillwick.FaceCam.Gallery;
using Tillwick.FaceCam.Recordings;
using Tillwick.Family.Members;

namespace Tillwick.Tests.Safety;

/// <summary>
/// Every file the kid side keeps a child's work in, with its write failing at each step: the disk full while the new
/// bytes go down, or the process cut between writing them and putting them in place. The store goes on without a
/// crash, logs the failure, a fresh start finds what was kept before, and the next save writes everything again.
/// </summary>
public sealed class StoreFailureTests() : DataFolderTest("tillwick-stores-")
{
    /// <summary>How a write is made to fail: at the file it writes first, or after it, before it takes its place.</summary>
    public enum Fault
    {
        DiskFull,
        CutBeforeRename,
    }

    /// <summary>
    /// One store: what it is, how to open it, keep one more thing in it, count what it holds, and the file its next
    /// save writes before putting it in place. A store whose work is written before its list finds that work again
    /// when only the list's write failed.
    /// </summary>
    private sealed record Store(
        string Name,
        Func<object> Open,
        Action<object> Keep,
        Func<object, int> Count,
        Func<object, string> Pending,
        Action<object> Close,
        bool FindsUnlistedWork = false
    );

    private static Store[] Stores(string data) =>
        [
            new(
                "gallery index",
                () => GalleryStoreTests.NewStore("gallery"),
                store => ((GalleryData)store).SaveToGallery(new Picture(6, 4)),
                store => ((GalleryData)store).GalleryDataProcesed.Count,
                store => ((GalleryData)store).GALLERY_DATA_PATH + ".new",
                store => ((Component)store).SceneObject.DestroyNow(),
                FindsUnlistedWork: true
            ),
            new(
                "gallery picture",
                () => GalleryStoreTests.NewStore("gallery"),
                store => ((GalleryData)store).SaveToGallery(new Picture(6, 4)),
                store => ((GalleryData)store).GalleryDataProcesed.Count,
                store => ((GalleryData)store).GetFullFilePath(NextPictureName()) + ".partial",
                store => ((Component)store).SceneObject.DestroyNow()
            ),
            new(
                "face recordings' index",
                () => NewComponent<FaceRecordingGalleryData>(),
                store => ((FaceRecordingGalleryData)store).AddData(Recording(data)),
                store => ((FaceRecordingGalleryData)store).dataCollection.Count,
                store => ((FaceRecordingGalleryData)store).DATA_FILE_PATH + ".new",
                store => ((Component)store).SceneObject.DestroyNow()
            ),
            new(
                "family event log",
                () => NewComponent<FamilyMemberEventData>(),
                store =>
                    ((FamilyMemberEventData)store).AddEvent(
                        new FamilyMemberEvent
                        {
                            avatarName = "Nell",
                            dateTime = Time.WallClock,
                            eventType = FamilyMemberEventType.Created,
                        }
                    ),
                store => ((FamilyMemberEventData)store).eventDataCollection.Count,
                store => ((FamilyMemberEventData)store).DATA_FILE_PATH + ".tmp",
                store => ((Component)store).SceneObject.DestroyNow()
            ),
            new(
                "preferences (family, stars, bricks, timeline)",
                () =>
                {
                    Preferences.Open(data, new DiskFileSystem());
                    return data;
                },
                _ =>
                {
                    Preferences.SetInt("KEPT", Preferences.GetInt("KEPT") + 1);
                    Preferences.SaveNow();
                },
                _ => Preferences.GetInt("KEPT"),
                _ => Path.Combine(data, "preferences.tmp"),
                _ => Preferences.Close()
            ),
        ];

    public static TheoryData<string, Fault> Cases()
    {
        var cases = new TheoryData<string, Fault>();
        foreach (var store in Stores(""))
        foreach (var fault in Enum.GetValues<Fault>())
            cases.Add(store.Name, fault);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AFailedWriteKeepsWhatWasKeptAndTheNextSaveWritesItAll(string name, Fault fault)
    {
        var store = Array.Find(Stores(m_Data), candidate => candidate.Name == name)!;
        var open = store.Open();
        store.Keep(open);
        Tick();
        store.Keep(open);
        Tick();
        store.Close(open);

        open = store.Open();
        Assert.Equal(2, store.Count(open));
        var pending = store.Pending(open);
        Problems.Clear();
        if (fault == Fault.DiskFull)
        {
            File.CreateSymbolicLink(pending, "/dev/full");
            store.Keep(open);
            Assert.NotEmpty(Problems);
            File.Delete(pending);
        }
        else
        {
            // What a cut leaves behind: the new bytes half written beside the file, never put in its place.
            File.WriteAllText(pending, "<half");
        }
        Tick();
        store.Close(open);

        open = store.Open();
        Assert.Equal(fault == Fault.DiskFull && store.FindsUnlistedWork ? 3 : 2, store.Count(open));

        store.Keep(open);
        Tick();
        int expected = store.Count(open);
        Assert.True(expected >= 3, $"{name} holds {expected} after saving again");
        store.Close(open);
        open = store.Open();
        Assert.Equal(expected, store.Count(open));
        store.Close(open);
    }

    public override void Dispose()
    {
        Preferences.Close();
        base.Dispose();
    }

    /// <summary>Pictures and recordings are named by the second they are kept in.</summary>
    private static void Tick() => Time.WallClock = Time.WallClock.AddSeconds(2);

    private static string NextPictureName() =>
        GalleryData.GetMd5Hash(
            GalleryIndex.FormatDate(Time.WallClock.AddTicks(-(Time.WallClock.Ticks % TimeSpan.TicksPerSecond)))
        );

    private static FaceTrackingData Recording(string data)
    {
        var folder = Path.Combine(data, FaceRecordingGalleryData.FT_DIRNAME);
        Directory.CreateDirectory(folder);
        var stamp = Time.WallClock.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var frames = Path.Combine(folder, stamp + ".ft");
        File.WriteAllBytes(frames, []);
        return new FaceTrackingData
        {
            Timestamp = Time.WallClock.Ticks,
            avatarName = "Nell",
            full_FTbytePath = frames,
            dateTime = Time.WallClock,
        };
    }
}
