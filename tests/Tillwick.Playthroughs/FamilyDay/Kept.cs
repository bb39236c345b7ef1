/*
 * Carries the day's tallies across restarts as text in the player's notes and compares them with
 * what the app itself reports. A step that makes something sets the static field and calls Write
 * before it restarts. The next step opens with Check, which loads the notes back into the fields,
 * waits for the home's carousel and then compares. Since Check overwrites the fields, a tally set
 * without Write is lost there.
 */
using System.Globalization;
using Tillwick.Bricks.Saves;
using Tillwick.Experiences.Book;
using Tillwick.Family.Members;
using Tillwick.Family.Stars;
using Tillwick.KidHome.Controller;
using Tillwick.Playthroughs.KidHome;

namespace Tillwick.Playthroughs.FamilyDay;

/// <summary>What the family has made so far in the day, carried across restarts and looked for after each.</summary>
internal static class Kept
{
    public const string Book = "book_meadow";

    public static int Stars;
    public static int Members;
    public static int Pictures;
    public static int BookPage;
    public static int Bricks;

    /// <summary>
    /// Writes all five tallies at once, so a step that changes one must first have run Check, or
    /// the others may go out as zeros.
    /// </summary>
    public static void Write(Player play)
    {
        play.Notes["day-stars"] = Stars.ToString(CultureInfo.InvariantCulture);
        play.Notes["day-members"] = Members.ToString(CultureInfo.InvariantCulture);
        play.Notes["day-pictures"] = Pictures.ToString(CultureInfo.InvariantCulture);
        play.Notes["day-book"] = BookPage.ToString(CultureInfo.InvariantCulture);
        play.Notes["day-brick-count"] = Bricks.ToString(CultureInfo.InvariantCulture);
    }

    private static void Read(Player play)
    {
        Stars = Number(play, "day-stars");
        Members = Number(play, "day-members");
        Pictures = Number(play, "day-pictures");
        BookPage = Number(play, "day-book");
        Bricks = Number(play, "day-brick-count");
    }

    /// <summary>
    /// A key not yet noted reads as 0; a note that is not a whole number throws.
    /// </summary>
    private static int Number(Player play, string key) =>
        play.Notes.TryGetValue(key, out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : 0;

    /// <summary>Waits for the home after a restart, then finds everything made before it.</summary>
    public static async Task Check(Player play, string when)
    {
        Read(play);
        var controller = await play.UntilFound<KidSideController>();
        await play.Until(() => !controller.IsInIntro && controller.IsInCarouselState, 30f);
        await HomePlaythroughs.DismissStartupPopups(play);
        play.Step($"nothing made is lost {when}");
        // Only a lower bound, so stars gained since the note pass, while members and pictures must
        // match exactly.
        play.Expect(StarManager.GetStarCount() >= Stars, $"the stars kept ({StarManager.GetStarCount()} of {Stars})");
        play.ExpectEqual(Members, FamilyInfoManager.GetInstance()!.GetCreatedMembers().Count);
        play.ExpectEqual(Pictures, CountPictures());
        // Zero means no bricks were noted, and the storage is then left unread.
        if (Bricks > 0)
            play.ExpectEqual(Bricks, CountSavedBricks());
        if (BookPage > 0)
            play.ExpectEqual(BookPage, BookMemento.Instance.GetBookData(Book).page);
    }

    /// <summary>The bricks that the toy's saved worlds hold, read from the app's storage as the toy reads them.</summary>
    public static int CountSavedBricks()
    {
        var storage = MardoviUtils.Services.GetInstance().GetPersistentStorage();
        if (!storage.HasKey(BrickSave.SAVE_KEY))
            return 0;
        // Sums over the worlds: maps of 12 and 30 bricks give 42.
        int count = 0;
        foreach (var map in storage.Load<List<BrickSave.BrickMap>>(BrickSave.SAVE_KEY))
            count += map.Bricks.Count;
        return count;
    }

    /// <summary>The pictures the gallery keeps on disk: drawings, boards and photos alike.</summary>
    public static int CountPictures()
    {
        var folder = Path.Combine(Application.DataFolder, "gallery");
        if (!Directory.Exists(folder))
            return 0;
        int count = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "*.bytes"))
        {
            // Thumbnails share the extension, so a.bytes beside a_thumb.bytes counts as one
            // picture.
            if (!file.EndsWith("_thumb.bytes", StringComparison.Ordinal))
                count++;
        }
        return count;
    }
}
