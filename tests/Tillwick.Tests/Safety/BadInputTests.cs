using Tillwick.FaceCam.Events;
using Tillwick.FaceCam.Gallery;
using Tillwick.FaceCam.Recordings;
using Tillwick.Family.Avatars.Heads;
using Tillwick.Family.Members;

namespace Tillwick.Tests.Safety;

/// <summary>
/// The kid side's files as a crash, a full disk or another program may leave them: torn, empty, zero-filled, huge,
/// of another version or no file of ours at all. Each store opens without a crash, keeps what it can read, and never
/// reaches outside its folder.
/// </summary>
public sealed class BadInputTests() : DataFolderTest("tillwick-input-")
{
    /// <summary>The ways a file comes to be damaged.</summary>
    public enum Damage
    {
        Torn,
        Empty,
        ZeroFilled,
        Huge,
        NotOurs,
        OtherVersion,
    }

    private static byte[] Damaged(byte[] good, Damage damage) =>
        damage switch
        {
            Damage.Torn => good[..(good.Length / 2)],
            Damage.Empty => [],
            Damage.ZeroFilled => new byte[good.Length],
            Damage.Huge => [.. good, .. new byte[70 * 1024 * 1024]],
            Damage.NotOurs => "GIF89a\u0001\u0000 hello"u8.ToArray(),
            _ => "<FaceTrackingDataCollection version=\"9\"><Other/></FaceTrackingDataCollection>"u8.ToArray(),
        };

    public static TheoryData<Damage> Damages() => [.. Enum.GetValues<Damage>()];

    /// <summary>
    /// A damaged picture beside two good ones: the index keeps all three listed, reading the damaged one gives
    /// nothing, and the good ones read as they were.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedPictureIsReadAsNoneAndTheOthersStay(Damage damage)
    {
        var store = GalleryStoreTests.NewStore("gallery");
        for (int i = 0; i < 3; i++)
        {
            store.SaveToGallery(new Picture(8, 6), new Picture(4, 3));
            Time.WallClock = Time.WallClock.AddSeconds(2);
        }
        var names = store.GalleryDataProcesed.Select(entry => entry.Key).ToArray();
        var damaged = store.GetFullFilePath(names[1]);
        File.WriteAllBytes(damaged, Damaged(File.ReadAllBytes(damaged), damage));
        store.SceneObject.DestroyNow();

        var opened = GalleryStoreTests.NewStore("gallery");
        Assert.Equal(names, opened.GalleryDataProcesed.Select(entry => entry.Key));
        Assert.Null(Picture.Load(opened.GetFullFilePath(names[1])));
        Assert.NotNull(Picture.Load(opened.GetFullFilePath(names[0])));
        Assert.NotNull(Picture.Load(opened.GetFullThumbnailPath(names[1])));
        opened.SceneObject.DestroyNow();
    }

    /// <summary>
    /// An index that names files outside the folder lists none of them, so that making room for a new picture never
    /// deletes one; a name whose file is gone is dropped.
    /// </summary>
    [Fact]
    public void AnIndexNamingFilesOutsideTheFolderOrGoneListsNeitherAndDeletesNothing()
    {
        var outside = Path.Combine(m_Data, "preferences.bytes");
        File.WriteAllText(outside, "the family's saves");
        var folder = Path.Combine(m_Data, "gallery");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "kept.bytes"), new Picture(4, 4).EncodeJpeg());
        File.WriteAllText(
            Path.Combine(folder, "galleryData.json"),
            """{"../preferences":"2020-01-01 00:00:00","..":"2020-01-01 00:00:00","gone":"2026-01-01 00:00:00","kept":"2026-01-02 00:00:00"}"""
        );

        var store = GalleryStoreTests.NewStore("gallery");
        Assert.Equal("kept", Assert.Single(store.GalleryDataProcesed).Key);
        for (int i = 0; i <= GalleryData.MAX_NUMBER_OF_DRAWINGS; i++)
        {
            store.SaveToGallery(new Picture(4, 4));
            Time.WallClock = Time.WallClock.AddSeconds(2);
        }
        Assert.Equal("the family's saves", File.ReadAllText(outside));
        Assert.Equal(GalleryData.MAX_NUMBER_OF_DRAWINGS, store.GalleryDataProcesed.Count);
        store.SceneObject.DestroyNow();
    }

    /// <summary>
    /// A damaged gallery index is set aside, never written over, and the pictures it listed are listed again in the
    /// order they were saved, so the child still finds them; a file of another name in the folder is not taken in.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedGalleryIndexIsSetAsideAndItsPicturesAreFoundAgain(Damage damage)
    {
        var store = GalleryStoreTests.NewStore("gallery");
        for (int i = 0; i < 3; i++)
        {
            store.SaveToGallery(new Picture(8, 6), new Picture(4, 3));
            File.SetLastWriteTime(store.GetFullFilePath(store.GalleryDataProcesed[^1].Key), Time.WallClock);
            Time.WallClock = Time.WallClock.AddSeconds(2);
        }
        var names = store.GalleryDataProcesed.Select(entry => entry.Key).ToArray();
        var index = store.GALLERY_DATA_PATH;
        var damagedBytes = Damaged(File.ReadAllBytes(index), damage);
        File.WriteAllBytes(index, damagedBytes);
        File.WriteAllBytes(Path.Combine(store.GALLERY_PATH, "notes.bytes"), [1, 2, 3]);
        store.SceneObject.DestroyNow();

        var opened = GalleryStoreTests.NewStore("gallery");
        Assert.Equal(names, opened.GalleryDataProcesed.Select(entry => entry.Key));
        Assert.Equal(damagedBytes, File.ReadAllBytes(index + ".unreadable"));
        opened.SceneObject.DestroyNow();
    }

    /// <summary>A recordings index whose paths lead elsewhere is read back with every path inside the face-data folder.</summary>
    [Theory]
    [InlineData("/etc/passwd", "passwd")]
    [InlineData("..\\..\\saves\\clip.ft", "clip.ft")]
    [InlineData("facedata/..", "")]
    [InlineData("a/.", "")]
    [InlineData("", "")]
    public void RecordingPathsAreKeptInsideTheirFolder(string written, string expected) =>
        Assert.Equal(
            expected.Length == 0 ? "" : Path.Combine("/data/facedata", expected),
            FaceTrackingIndex.Reroot(written, "/data/facedata")
        );

    /// <summary>
    /// A damaged recordings index or event log opens as empty without a crash: the index is set aside for a person to
    /// look at, the log is left where it is, and neither is written over.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedIndexOrLogOpensEmptyAndIsNotWrittenOver(Damage damage)
    {
        var recordings = NewComponent<FaceRecordingGalleryData>();
        recordings.AddData(new FaceTrackingData { Timestamp = 5, dateTime = s_Start });
        var index = recordings.DATA_FILE_PATH;
        recordings.SceneObject.DestroyNow();
        var events = NewComponent<FamilyMemberEventData>();
        events.AddEvent(
            new FamilyMemberEvent
            {
                avatarName = "Nell",
                dateTime = s_Start,
                eventType = FamilyMemberEventType.Created,
            }
        );
        var log = events.DATA_FILE_PATH;
        events.SceneObject.DestroyNow();

        var indexBytes = Damaged(File.ReadAllBytes(index), damage);
        var logBytes = Damaged(File.ReadAllBytes(log), damage);
        File.WriteAllBytes(index, indexBytes);
        File.WriteAllBytes(log, logBytes);

        var reopened = NewComponent<FaceRecordingGalleryData>();
        var reopenedLog = NewComponent<FamilyMemberEventData>();
        Assert.Empty(reopened.dataCollection);
        Assert.Empty(reopenedLog.eventDataCollection);
        Assert.True(
            File.Exists(index) ? File.ReadAllBytes(index).SequenceEqual(indexBytes) : File.Exists(index + ".unreadable")
        );
        Assert.Equal(logBytes, File.ReadAllBytes(log));
        reopened.SceneObject.DestroyNow();
        reopenedLog.SceneObject.DestroyNow();
    }

    /// <summary>A damaged cached head counts as not cached, so that it is drawn again, and never stops the scene.</summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedCachedHeadIsNotCached(Damage damage)
    {
        var member = new FamilyMember { id = 7 };
        var picture = new Picture(8, 8).EncodePng();
        var description = System.Text.Encoding.UTF8.GetBytes(
            new AvatarLOD.SpriteData(100, new Vector2(0.5f, 0.5f)).Serialize()
        );
        File.WriteAllBytes(AvatarLOD.GetHeadTexPath(member.id), picture);
        File.WriteAllBytes(AvatarLOD.GetHeadSprPath(member.id), description);
        Assert.NotNull(AvatarLOD.LoadHeadSprite(member));

        // A picture followed by a long tail of nothing still reads, and is kept.
        File.WriteAllBytes(AvatarLOD.GetHeadTexPath(member.id), Damaged(picture, damage));
        if (damage is not Damage.Huge)
            Assert.Null(AvatarLOD.LoadHeadSprite(member));

        File.WriteAllBytes(AvatarLOD.GetHeadTexPath(member.id), picture);
        File.WriteAllBytes(AvatarLOD.GetHeadSprPath(member.id), Damaged(description, damage));
        if (damage is not Damage.Huge)
            Assert.Null(AvatarLOD.LoadHeadSprite(member));
    }
}
