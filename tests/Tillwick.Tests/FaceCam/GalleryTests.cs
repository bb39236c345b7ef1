/*
 * Covers the gallery from its index up to the store on disk. GalleryIndex is tested in memory,
 * with file checks and file times passed in as functions; GalleryData is tested through NewStore,
 * which starts a store on a named folder under the application's data folder. Opening a second
 * store on the same folder shows what really reached the disk. Tests that write there use a fresh
 * folder name and delete the folder at the end, and CaptureSizes is checked by numbers alone.
 */
using Tillwick.FaceCam.Gallery;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.FaceCam;

public class GalleryTests : LibraryTest
{
    private static readonly DateTime s_Start = new(2026, 3, 14, 9, 26, 53);

    [Fact]
    public void AFullGalleryDropsItsOldestAndTheNextPictureTakesItsPlace()
    {
        var index = new GalleryIndex();
        // The fifth picture is dated ten minutes before the start, so the oldest by date is not
        // the first by position.
        for (var i = 0; i < GalleryData.MAX_NUMBER_OF_DRAWINGS; i++)
            index.Add($"p{i}", s_Start.AddMinutes(i == 4 ? -10 : i));

        // Adding to a full index does not evict by itself: the count stands one above the maximum
        // until the caller removes the oldest.
        index.Add("new", s_Start.AddHours(1));
        Assert.Equal("p4", index.Oldest());
        index.Remove(index.Oldest()!);
        Assert.Equal(GalleryData.MAX_NUMBER_OF_DRAWINGS, index.Count);
        Assert.Equal("new", index.Entries[^1].Key);

        // The removed entry's place, position 4, is filled before the list grows at its end, so
        // the other pictures keep their positions.
        index.Add("newer", s_Start.AddHours(2));
        Assert.Equal("newer", index.Entries[4].Key);
        Assert.False(index.Add("newer", s_Start), "a name already listed");
    }

    /// <summary>Dates are written in one fixed form, whatever the device's language, and the file's order is kept.</summary>
    [Fact]
    public void TheIndexReadsBackAsItWasWritten()
    {
        var written = new GalleryIndex();
        written.Add("b", s_Start);
        written.Add("a", s_Start.AddSeconds(-5));
        var text = written.ToJson();

        var read = new GalleryIndex();
        // The fallback time is DateTime.MinValue, so a date that failed to parse would spoil the
        // comparison below.
        Assert.True(read.TryLoad(text, _ => true, _ => DateTime.MinValue));
        Assert.Equal(written.Entries, read.Entries);
        Assert.Equal("""{"b":"2026-03-14 09:26:53","a":"2026-03-14 09:26:48"}""", text);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("\"text\"")]
    [InlineData("")]
    public void AnIndexThatIsNotAnObjectIsRefusedAndChangesNothing(string text)
    {
        var index = new GalleryIndex();
        index.Add("kept", s_Start);
        Assert.False(index.TryLoad(text, _ => true, _ => s_Start));
        Assert.Equal("kept", Assert.Single(index.Entries).Key);
    }

    [Fact]
    public void PicturesWithoutFilesAreDroppedAndAnUnreadableDateTakesTheFilesTime()
    {
        var index = new GalleryIndex();
        var fileTime = s_Start.AddDays(-1);
        // One entry for each outcome: "gone" has no file and is dropped, "odd" has a date in
        // another form, "fine" is seven seconds after s_Start, and "num" holds a number instead of
        // text. Both "odd" and "num" stay listed under the file's time.
        var text = """{"gone":"2026-03-14 09:26:53","odd":"14/03/2026 9:26","fine":"2026-03-14 09:27:00","num":5}""";

        Assert.True(index.TryLoad(text, name => name != "gone", _ => fileTime));

        Assert.Equal(
            [new("odd", fileTime), new("fine", s_Start.AddSeconds(7)), new("num", fileTime)],
            index.Entries.ToArray()
        );
    }

    [Fact]
    public void ASavedDrawingIsWrittenListedAndFoundByTheNextStore()
    {
        var folder = "gallery-" + Guid.NewGuid().ToString("N");
        var store = NewStore(folder);
        var drawing = new Picture(8, 6);
        drawing.SetPixel(1, 1, Color.White);

        store.SaveToGallery(drawing);

        var name = Assert.Single(store.GalleryDataProcesed).Key;
        // The store picks the name itself, as 32 lower-case hexadecimal digits, so the test has to
        // read it back from the list.
        Assert.Matches("^[0-9a-f]{32}$", name);
        Assert.True(store.CheckFileExists(name));
        Assert.False(store.CheckThumbnailExists(name));
        Assert.Same(drawing, store.LastSavedItem);
        // A new store knows nothing of the first one's memory, so finding the name proves that the
        // index was saved as well as the picture.
        Assert.Equal(name, Assert.Single(NewStore(folder).GalleryDataProcesed).Key);
        Assert.Empty(Problems);

        store.DeleteDrawing(name);
        Assert.False(store.CheckFileExists(name));
        Assert.False(NewStore(folder).HasDrawings());
        Directory.Delete(store.GALLERY_PATH, recursive: true);
    }

    /// <summary>A scene object is kept through the picture its holder gives; an object that holds none keeps nothing.</summary>
    [Fact]
    public void AnObjectsHeldPictureIsKeptAndAnObjectWithoutOneKeepsNothing()
    {
        var store = NewStore("gallery-" + Guid.NewGuid().ToString("N"));
        var empty = new SceneObject("Plain");
        store.SaveToGallery(empty);
        Assert.False(store.HasDrawings());

        var holder = new SceneObject("Holder").Add<PictureHolder>();
        holder.Held = new Picture(6, 4);
        store.SaveToGallery(holder.SceneObject);
        var name = Assert.Single(store.GalleryDataProcesed).Key;
        Assert.False(store.CheckThumbnailExists(name));
        // The hash comparison ignores letter case: an upper-case copy of the same hash still
        // matches.
        Assert.True(GalleryData.VerifyMd5Hash("moment", GalleryData.GetMd5Hash("moment").ToUpperInvariant()));
        Assert.False(GalleryData.VerifyMd5Hash("moment", GalleryData.GetMd5Hash("another")));
        Assert.Empty(Problems);
        Directory.Delete(store.GALLERY_PATH, recursive: true);
    }

    /// <summary>
    /// Gives SaveToGallery a component to find on the scene object, handing over whatever picture
    /// the test put in Held.
    /// </summary>
    private sealed class PictureHolder : Component, ITexture2DContainer
    {
        public Picture? Held { get; set; }

        public Picture? GetTexture() => Held;
    }

    [Fact]
    public void AnUnreadableIndexIsSetAsideNotWrittenOver()
    {
        var folder = "gallery-" + Guid.NewGuid().ToString("N");
        var path = Path.Combine(Application.DataFolder, folder);
        Directory.CreateDirectory(path);
        // The text must be in place before the store starts, since the store is expected to meet
        // it as its existing index.
        File.WriteAllText(Path.Combine(path, "galleryData.json"), "{ torn");

        var store = NewStore(folder);
        store.SaveToGallery(new Picture(4, 4));

        // The torn text survives under a second name, which leaves galleryData.json free for the
        // new index that the next store reads.
        Assert.Equal("{ torn", File.ReadAllText(Path.Combine(path, "galleryData.json.unreadable")));
        Assert.Single(NewStore(folder).GalleryDataProcesed);
        Assert.Contains(Problems, problem => problem.Contains("not readable", StringComparison.Ordinal));
        Directory.Delete(path, recursive: true);
    }

    [Fact]
    public void AMissingPictureIsReportedAndWritesNothing()
    {
        var store = NewStore("gallery-" + Guid.NewGuid().ToString("N"));
        store.SaveToGallery(null, null);
        Assert.False(store.HasDrawings());
        Assert.Contains(Problems, problem => problem.Contains("TEXTURE2D IS NULL", StringComparison.Ordinal));
        Directory.Delete(store.GALLERY_PATH, recursive: true);
    }

    /// <summary>
    /// Height is the screen's times the multiplier, width is height times aspect, and fractions are
    /// cut off. For 1080 and 1.3333 the width is 1439.96, so 1439, and its half 719.5 becomes 719.
    /// </summary>
    [Theory]
    [InlineData(1080, 1.3333f, 1f, 1439, 1080, 719, 540)]
    [InlineData(720, 1.3333f, 1f, 959, 720, 479, 360)]
    [InlineData(720, 1.3333f, 0.5f, 479, 360, 239, 180)]
    [InlineData(768, 2f, 1f, 1536, 768, 768, 384)]
    public void CapturesAreAsHighAsTheScreenAndOfTheirOwnShape(
        int screen,
        float aspect,
        float multiplier,
        int fullWidth,
        int fullHeight,
        int halfWidth,
        int halfHeight
    )
    {
        var sizes = CaptureSizes.For(screen, aspect, multiplier);
        Assert.Equal(new Vector2Int(fullWidth, fullHeight), sizes.Full);
        Assert.Equal(new Vector2Int(halfWidth, halfHeight), sizes.Half);
    }

    /// <summary>
    /// Starts a store on the given folder. The holder stays inactive until the private folder field
    /// is set by reflection, so activation finds the name ready. The field is looked up by its text
    /// name: renaming it makes GetField return null and breaks the tests that use this helper.
    /// </summary>
    private static GalleryData NewStore(string folder)
    {
        var holder = new SceneObject("Gallery");
        holder.SetActive(false);
        var store = holder.Add<GalleryData>();
        typeof(GalleryData)
            .GetField(
                "subdirectoryName",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            )!
            .SetValue(store, folder);
        holder.SetActive(true);
        return store;
    }
}
