/*
 * Checks the room's seasonal decorations over three runs of the game chained by restarts. The
 * first run names no season and expects no listener; it then restarts with Halloween in the remote
 * configuration and goes on in the method of that name, which in turn restarts into Christmas.
 * Both seasons share ExpectOnly, which hands back the one listener left, and its spawned pieces
 * are then watched while a book or the camera is open and after it closes.
 */
using Tillwick.App.Seasons;
using Tillwick.FaceCam.Panel;
using Tillwick.Playthroughs.Experiences;
using Tillwick.Playthroughs.FaceCam;
using Tillwick.Playthroughs.Shell;

namespace Tillwick.Playthroughs.KidHome;

/// <summary>
/// The playroom dresses for the season that the remote configuration names and only for it, puts its decorations away
/// while a book or the camera fills the screen, and brings them back after.
/// </summary>
public static class DecorationPlaythroughs
{
    /// <summary>
    /// The number of pieces the one remaining listener must have spawned, the same for Halloween
    /// and Christmas.
    /// </summary>
    private const int PiecesASeason = 6;

    [Playthrough("kidhome-seasons", Scene = "Home")]
    public static async Task EachSeasonDressesTheRoomAndStepsAsideForBooksAndTheCamera(Player play)
    {
        await BookPlaythroughs.ReachTheRing(play);
        play.Step("on an everyday the room wears nothing of a season");
        play.Expect(Stage.FindAll<ZibboSeasonListener>().Length == 0, "no season's decorations stay up");
        await play.RestartWith("remote-config.json", """{ "Season": "Halloween" }""", Halloween);
    }

    private static async Task Halloween(Player play)
    {
        var (ring, controller) = await BookPlaythroughs.ReachTheRing(play);
        var listener = ExpectOnly(play, "Halloween");
        await HomePlaythroughs.Shoot(play, "halloween");

        play.Step("a book puts the decorations away, and closing it brings them back");
        var reader = await BookPlaythroughs.OpenTheBook(play, ring, controller);
        // Looked at with no further wait, so the pieces must be off by the time the book counts as
        // open.
        play.Expect(!AnyShown(listener), "the bats, the web and the pumpkins are put away under the book");
        await play.Click("BookReader/Close");
        await play.Until(() => !reader.IsVisible && controller.IsInCarouselState, 4f);
        play.Expect(AllShown(listener), "every decoration is back once the book is shut");
        await play.RestartWith("remote-config.json", """{ "Season": "Christmas" }""", Christmas);
    }

    private static async Task Christmas(Player play)
    {
        await BookPlaythroughs.ReachTheRing(play);
        var listener = ExpectOnly(play, "Christmas");
        play.Step("the camera puts them away too, and its close button brings them back");
        var panel = await FaceCameraPlaythroughs.OpenCamera(play);
        play.Expect(!AnyShown(listener), "the garland and the stockings are put away while the camera is open");
        await play.Click("Frame/Close");
        await play.Until(() => !panel.IsOpen);
        play.Step("the garland and the stockings come back once the iris has shut over the camera");
        // Unlike the book, the camera gets up to three seconds here: the panel already counts as
        // closed while the iris may still be shutting.
        await play.Until(() => AllShown(listener), 3f);
        await HomePlaythroughs.Shoot(play, "christmas");
    }

    private static ZibboSeasonListener ExpectOnly(Player play, string season)
    {
        var listeners = Stage.FindAll<ZibboSeasonListener>();
        play.Expect(
            listeners.Length == 1 && listeners[0].SelectedSeason.ToString() == season,
            $"only the {season} decorations stay up, not {string.Join(", ", listeners.Select(l => l.SelectedSeason))}"
        );
        // The count comes before AllShown, which is true of an empty list and so would pass with
        // nothing spawned.
        play.ExpectEqual(PiecesASeason, listeners[0].SpawnedObjects.Count);
        play.Expect(AllShown(listeners[0]), $"every {season} decoration shows");
        return listeners[0];
    }

    private static bool AllShown(ZibboSeasonListener listener) => listener.SpawnedObjects.All(piece => piece.IsActive);

    /// <summary>
    /// Used negated, to mean that no piece is active; negating AllShown instead would pass with a
    /// single piece hidden.
    /// </summary>
    private static bool AnyShown(ZibboSeasonListener listener) => listener.SpawnedObjects.Any(piece => piece.IsActive);
}
