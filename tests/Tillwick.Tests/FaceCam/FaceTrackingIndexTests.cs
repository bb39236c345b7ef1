/*
 * Exercises FaceTrackingIndex, a list of recordings held to eight: which one a ninth pushes out,
 * how a repeat is answered, and how the list survives a trip through XML. Entries come from Entry,
 * which derives both Timestamp and dateTime from one minute, so the two orders agree and a
 * Timestamp is enough to name an entry.
 */
using Tillwick.FaceCam.Recordings;
using Tillwick.Family.Members;

namespace Tillwick.Tests.FaceCam;

public sealed class FaceTrackingIndexTests
{
    private static readonly DateTime s_Start = new(2026, 4, 6, 9, 0, 0);

    [Fact]
    public void TheNinthRecordingDropsTheEarliestMade()
    {
        var index = new FaceTrackingIndex();
        var dropped = new List<FaceTrackingData>();
        // Made out of order, so that the earliest is not the first listed.
        int[] minutes = [5, 0, 7, 1, 2, 3, 4, 6, 8];
        // Minute 0 goes in second. Dropping by list position would lose minute 5, so the expected
        // 0 proves the choice goes by time.
        foreach (var minute in minutes)
            index.Add(Entry(minute), dropped);

        Assert.Equal(8, index.Entries.Count);
        Assert.Equal([0L], dropped.Select(entry => entry.Timestamp));
        Assert.DoesNotContain(index.Entries, entry => entry.Timestamp == 0);
    }

    [Fact]
    public void ARefusedDuplicateDropsNothingFromAFullList()
    {
        var index = new FaceTrackingIndex();
        for (var minute = 0; minute < 8; minute++)
            index.Add(Entry(minute));
        // An entry already listed is offered while the list is full. Making room before looking
        // for duplicates would leave seven entries.
        var again = index.Entries[3];

        Assert.Equal(FaceTrackingIndex.AddResult.Duplicate, index.Add(again));
        Assert.Equal(8, index.Entries.Count);
    }

    [Fact]
    public void TheIndexReadsBackWithItsFilesInThisInstallsFolder()
    {
        var index = new FaceTrackingIndex();
        var entry = Entry(3);
        // This folder differs from the one given to TryLoad, so a path kept whole would fail
        // below: the file name alone is carried over.
        entry.full_FTbytePath = "/old/install/files/facedata/1775466180_FT";
        entry.MugshotIndex = 12;
        entry.avatarKind = FamilyMember.Kind.ADULT;
        index.Add(entry);

        var read = new FaceTrackingIndex();
        Assert.True(read.TryLoad(index.ToXml(), "/data/facedata"));
        var back = Assert.Single(read.Entries);
        Assert.Equal(entry.dateTime, back.dateTime);
        Assert.Equal(Path.Combine("/data/facedata", "1775466180_FT"), back.full_FTbytePath);
        Assert.Equal((12, FamilyMember.Kind.ADULT, "ThemeXmas"), (back.MugshotIndex, back.avatarKind, back.themeID));
    }

    [Theory]
    [InlineData("")]
    [InlineData("<Other/>")]
    [InlineData("<FaceTrackingDataCollection><FaceTrackingData>")]
    public void AnUnreadableIndexChangesNothing(string text)
    {
        var index = new FaceTrackingIndex();
        // One entry is in place beforehand, so a failed load that had cleared the list would show.
        index.Add(Entry(1));
        Assert.False(index.TryLoad(text, "/data"));
        Assert.Single(index.Entries);
    }

    private static FaceTrackingData Entry(int minute) =>
        new()
        {
            Timestamp = minute,
            dateTime = s_Start.AddMinutes(minute),
            themeID = "ThemeXmas",
        };
}
