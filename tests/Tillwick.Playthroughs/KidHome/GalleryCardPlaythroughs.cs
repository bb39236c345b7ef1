/*
 * Opens the gallery from its card through HomeCards, goes back, and checks that the newly loaded
 * ring has that same card in front.
 */
using Tillwick.KidHome.Carousel;
using Tillwick.Playthroughs.Experiences;

namespace Tillwick.Playthroughs.KidHome;

/// <summary>The family's pictures are one card of the ring away, and the gallery's back button brings the ring back to it.</summary>
public static class GalleryCardPlaythroughs
{
    private const string Gallery = "exp_gallery";
    /// <summary>
    /// The tab that HomeCards.Open is told to look under for the card.
    /// </summary>
    private const int MakeTab = 2;

    [Playthrough("kidhome-gallery-card", Scene = "Home")]
    public static async Task TheGalleryOpensFromItsCardAndComesBack(Player play)
    {
        play.Step("the gallery's card sits under the tab of things made, and opens the gallery");
        await HomeCards.Open(play, Gallery, "PaintGallery", MakeTab);
        await HomePlaythroughs.Shoot(play, "gallery");

        play.Step("its back button returns to the home, the same card in front");
        await play.Click("Back");
        await play.UntilScene("Home", 10f);
        var ring = await play.UntilFound<KidsideCarousel>();
        // A ring with no front card yet does not match the pattern, so the wait goes on until the
        // right card is in place and at rest.
        await play.Until(() => ring.FrontElement is { ActivityID: Gallery } && !ring.AnimatingRotation, 10f);
        await HomePlaythroughs.DismissStartupPopups(play);
        await HomePlaythroughs.Shoot(play, "back-home");
    }
}
