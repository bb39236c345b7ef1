/*
 * Checks that saved records notice their changes, have distinct keys and can be prepared for
 * serialising ahead of time. Dirtiness is found by comparing a record's present hash with the one
 * that UpdateHash last stored. Note is a minimal record whose hash is the digest of its own XML.
 */
using MardoviUtils;
using Tillwick.Farming.State.Saves;

namespace Tillwick.Tests.Farming.State;

public class SaveRecordTests
{
    [Fact]
    public void AChangeBetweenTwoAccentedLettersIsNoticed()
    {
        var note = new Note { Text = "é" };
        MementoDirtyTracker.UpdateHash(note);

        // .NET's ASCII encoding turns both letters into '?', so a hash of such bytes would miss
        // this change.
        note.Text = "ñ";
        Assert.True(MementoDirtyTracker.IsDirty(note));

        // IsDirty leaves the stored hash alone, so restoring the old text makes the note clean
        // again.
        note.Text = "é";
        Assert.False(MementoDirtyTracker.IsDirty(note));
    }

    [Fact]
    public void EveryRecordHasAKeyOfItsOwnThatDeletingASlotWillFind()
    {
        var keys = FarmingMementoLoaderUtilities.GetAllMementoLoaderKeys();

        Assert.Contains("QVM_WORLD", keys);
        Assert.All(keys, key => Assert.StartsWith("QVM_", key));
        Assert.Distinct(keys);
    }

    /// <summary>Readying is done by a worker that nothing watches, so it must get through every class a farm holds.</summary>
    [Fact]
    public void EveryClassThatAFarmHoldsCanBeReadiedAheadOfTheFirstSave()
    {
        var note = new Note { Text = "corn" };
        // Taken before Prepare, to show that preparing a class leaves its digest unchanged.
        var digest = XmlRecord.Digest(note);

        XmlRecord.Prepare([.. FarmingMementoLoaderUtilities.GetAllMementoLoaderTypes(), typeof(Note)]);

        Assert.Equal(digest, XmlRecord.Digest(note));
    }

    public sealed class Note : IHasHash
    {
        public string Text = "";

        public long GetHash() => XmlRecord.Digest(this);
    }
}
