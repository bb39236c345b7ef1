/*
 * Drives the book reader by mouse and key from the home's ring of cards. ReadTurnCloseAndReopen
 * leaves the book at page 3 and hands ReopensWhereItWasLeft to Restart, and the checks of the
 * second half rest on that saved page. Both halves get the ring and its controller from
 * ReachTheRing, then pass them to OpenTheBook, which brings a card to the front and returns the
 * visible reader. Input is followed by a wait on the book's or the ring's own state, because
 * leaves and cards take time to move.
 */
using Tillwick.Experiences.Book;
using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Filter;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Playthroughs.Experiences;

/// <summary>
/// Reads a book from the home: its card opens the reader, taps on the page edges and drags turn the leaves both ways,
/// the close button runs it back to its cover, and after a restart it opens again where it was left.
/// </summary>
public static class BookPlaythroughs
{
    private const string Meadow = "book_meadow";
    private const string StoriesTab = "Tab4";

    [Playthrough("book-read", Scene = "Home")]
    public static async Task ReadTurnCloseAndReopen(Player play)
    {
        var (ring, controller) = await ReachTheRing(play);

        play.Step("the book's card opens the reader inside the home");
        var reader = await OpenTheBook(play, ring, controller);
        var book = reader.m_BookController;
        await play.Until(() => !book.IsAnimatingPageFlip);
        play.ExpectEqual(1, book.CurrentPage);
        await Shoot(play, "opened");

        play.Step("a tap on the right edge turns a leaf forward in 0.4 s");
        // Both points are worked out once from the current window: at 1280 by 720 they are (1024,
        // 360) and (256, 360). They stay usable after a screenshot because Shoot sets the window
        // back to 1280 by 720.
        var right = new Vector2(Screen.Width * 0.8f, Screen.Height * 0.5f);
        var left = new Vector2(Screen.Width * 0.2f, Screen.Height * 0.5f);
        await play.ClickAt(right);
        await play.Frames(2);
        play.Expect(book.IsAnimatingPageFlip, "the leaf is turning");
        // The clock starts two frames after the click, so the measured time falls a little short
        // of the full turn; the bounds of 0.3 and 0.5 s leave room for that.
        float started = Time.Now;
        await play.Seconds(0.2f);
        play.Shot("turning");
        await play.Until(() => !book.IsAnimatingPageFlip, 1f);
        play.Expect(Time.Now - started is > 0.3f and < 0.5f, "a tapped turn takes 0.4 s");
        play.ExpectEqual(2, book.CurrentPage);
        // At rest the blend equals the page number exactly, so a turn that stopped just short of
        // its end would fail here.
        play.ExpectEqual(2f, book.GetPageFlipBlend());
        await Shoot(play, "second");

        play.Step("two more taps reach the last opening, then the back cover");
        await TurnBy(play, book, right, 3);
        play.ExpectEqual(BookState.LAST_PAGE, book.State);
        await TurnBy(play, book, right, 4);
        play.ExpectEqual(BookState.COVER_BACK, book.State);
        await Shoot(play, "back-cover");
        await play.ClickAt(right);
        // A few frames pass first, so that a turn wrongly started by the tap would have had time
        // to show.
        await play.Frames(3);
        play.Expect(!book.IsAnimatingPageFlip && book.CurrentPage == 4, "a tap past the back cover does nothing");

        play.Step("taps on the left edge turn back");
        // Going back from 4 to 2 leaves the book in the middle, with a leaf to turn on both sides
        // for the drags.
        await TurnBy(play, book, left, 3);
        await TurnBy(play, book, left, 2);
        play.ExpectEqual(BookState.MIDDLE, book.State);

        play.Step("a drag to the left turns forward, and one to the right turns back");
        await play.Drag(right, right - new Vector2(Screen.Width * 0.4f, 0f), 0.5f);
        // Letting go does not end the turn at once, so both the drag and the leaf's own movement
        // must be over before the page is read.
        await play.Until(() => !book.IsAnimatingPageFlip && !book.IsDragging, 2f);
        play.ExpectEqual(3, book.CurrentPage);
        await play.Drag(left, left + new Vector2(Screen.Width * 0.4f, 0f), 0.5f);
        await play.Until(() => !book.IsAnimatingPageFlip && !book.IsDragging, 2f);
        play.ExpectEqual(2, book.CurrentPage);
        // This last drag leaves the book at page 3, which tells a remembered place apart from a
        // fresh opening at page 1.
        await play.Drag(right, right - new Vector2(Screen.Width * 0.4f, 0f), 0.5f);
        await play.Until(() => !book.IsAnimatingPageFlip && !book.IsDragging, 2f);
        play.ExpectEqual(3, book.CurrentPage);
        play.ExpectEqual(3, BookMemento.Instance.GetBookData(Meadow).page);
        await Shoot(play, "dragged");

        play.Step("the close button runs the book back to its cover and the home comes back");
        await play.Click("BookReader/Close");
        await play.Until(() => !reader.IsVisible && controller.IsInCarouselState, 4f);
        // The book has just run back to its cover, and this shows that the run did not overwrite
        // the remembered page.
        play.ExpectEqual(3, BookMemento.Instance.GetBookData(Meadow).page);
        await play.Seconds(0.6f);
        play.Shot("closed");
        play.Restart(ReopensWhereItWasLeft);
    }

    /// <summary>
    /// Reached through Restart and not by a name of its own. It looks up the ring and reader
    /// afresh, and relies on the first half having left page 3 behind.
    /// </summary>
    private static async Task ReopensWhereItWasLeft(Player play)
    {
        var (ring, controller) = await ReachTheRing(play);

        play.Step("after a restart the book opens at the third opening again");
        var reader = await OpenTheBook(play, ring, controller);
        var book = reader.m_BookController;
        // The page is part of the condition because a book that has not yet begun to turn to its
        // saved place is also not animating.
        await play.Until(() => !book.IsAnimatingPageFlip && book.CurrentPage == 3, 4f);
        play.ExpectEqual(3f, book.GetPageFlipBlend());
        await Shoot(play, "reopened");

        play.Step("Escape closes it too, and brings the ring back, ready for another book");
        await play.Press(Key.Escape);
        await play.Until(() => !reader.IsVisible && controller.IsInCarouselState, 4f);
        play.Expect(reader.Book is null, "the reader let the book go");

        play.Step("another book opens with its own header");
        await play.Seconds(0.5f);
        var manga = await OpenTheBook(play, ring, controller, "book_cloud");
        await play.Until(
            () => !manga.m_BookController.IsAnimatingPageFlip && manga.m_BookController.CurrentPage == 1,
            4f
        );
        play.ExpectEqual("Manga", manga.m_BookController.m_HeadbandText!.Text);
        await Shoot(play, "manga");
    }

    /// <summary>
    /// Waits up to 30 s for the intro to end and a card to stand in front, then closes the startup
    /// popups, which could otherwise take the clicks that follow.
    /// </summary>
    internal static async Task<(KidsideCarousel, KidSideController)> ReachTheRing(Player play)
    {
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(
            () => !controller.IsInIntro && controller.IsInCarouselState && ring.FrontElement is not null,
            30f
        );
        await KidHome.HomePlaythroughs.CloseStartupPopups(play);
        await play.Seconds(0.6f);
        return (ring, controller);
    }

    internal static async Task<BookExperienceManager> OpenTheBook(
        Player play,
        KidsideCarousel ring,
        KidSideController controller,
        string id = Meadow
    )
    {
        await play.Click(StoriesTab);
        await play.Until(() => KidsideCarouselFilter.SelectedFilter == 4);
        await play.Until(() => ring.FrontElement is not null && !ring.AnimatingRotation && !ring.IsMoving);
        // An idle ring would turn by itself and carry the card away between aiming and clicking.
        // Nothing here switches this on again.
        ring.allowIdleAutoScrolling = false;
        var card = ring.GetCarouselElement(id)!;
        // Clicking a card off to the side turns the ring towards it. A card already in front needs
        // no click; after eight failed tries the check below reports it. The screen point is taken
        // anew on each try, since the card has moved.
        for (int tries = 0; tries < 8 && ring.FrontElement != card; tries++)
        {
            await play.ClickAt(play.ScreenPoint(card.SceneObject));
            await play.Until(() => !ring.AnimatingRotation && !ring.IsMoving && ring.FrontElement is not null);
        }
        play.Expect(ring.FrontElement == card, $"the card of {id} stands in front");
        var button = card.playButton!;
        // The play button grows into place, so it is clicked once it is active and nearly full
        // size.
        await play.Until(() => button.IsActive && button.Transform.LocalScale.X > 0.9f);
        await play.Seconds(0.3f);
        play.Shot("card");
        await play.ClickAt(play.ScreenPoint(button));
        var reader = await play.UntilFound<BookExperienceManager>();
        await play.Until(() => reader.IsVisible && controller.CurrentState == controller.BookState);
        play.ExpectEqual(id, KidSideController.LastActivityId);
        return reader;
    }

    /// <summary>
    /// Works in both directions: the edge picks the way, and expected is the page number after the
    /// turn, not the number of leaves. A different page makes the wait run out after 2 s.
    /// </summary>
    internal static async Task TurnBy(Player play, BookController book, Vector2 edge, int expected)
    {
        await play.ClickAt(edge);
        await play.Until(() => !book.IsAnimatingPageFlip && book.CurrentPage == expected, 2f);
        await play.Seconds(0.1f);
    }

    /// <summary>
    /// Takes the same view at two window sizes, with three frames after each resize for the layout
    /// to follow. It leaves the window at 1280 by 720 whatever its size was before.
    /// </summary>
    private static async Task Shoot(Player play, string name)
    {
        play.Shot(name);
        await play.Resize(1024, 768);
        await play.Frames(3);
        play.Shot(name + "-1024");
        await play.Resize(1280, 720);
        await play.Frames(3);
    }
}
