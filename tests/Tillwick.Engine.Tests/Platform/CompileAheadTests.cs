/*
 * Checks the pruning of note files in a folder: notes stamped a minute apart go in, ForgetOldNotes
 * runs once, and the names left are compared.
 */
namespace Tillwick.Engine.Tests.Platform;

public sealed class CompileAheadTests
{
    [Fact]
    public void OnlyTheNotesOfTheFoldersUsedLatelyAreKept()
    {
        var folder = Directory.CreateTempSubdirectory("tillwick-notes-");
        try
        {
            var start = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
            // Three notes over the limit, so data-0, data-1 and data-2, which get the oldest write
            // times below, must go.
            var names = Enumerable.Range(0, CompileAhead.KeptNotes + 3).Select(i => $"data-{i}").ToArray();
            for (var i = 0; i < names.Length; i++)
            {
                var notes = Path.Combine(folder.FullName, CompileAhead.NameFor(names[i]));
                File.WriteAllText(notes, "");
                File.SetLastWriteTimeUtc(notes, start.AddMinutes(i));
            }
            // Not named as a note, so it must stay without using up one of the KeptNotes places.
            var other = Path.Combine(folder.FullName, "other.txt");
            File.WriteAllText(other, "");

            CompileAhead.ForgetOldNotes(folder);

            var kept = names[^CompileAhead.KeptNotes..].Select(CompileAhead.NameFor).Append("other.txt").Order();
            Assert.Equal(kept, folder.GetFiles().Select(file => file.Name).Order());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
