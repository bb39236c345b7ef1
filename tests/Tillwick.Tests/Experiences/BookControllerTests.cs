/*
 * Drives a book controller through the game loop, frame by frame, without real input or asset
 * loading. The constructor builds four leaves, a memento and an entry with ready pictures; a test
 * then saves a page, loads the book, waits until it is still, and turns it by taps, presses or
 * drags. Results are read from the flip blend, where whole numbers are positions, from the
 * textures set on the leaves, and from the page kept in the memento. The page must be saved before
 * LoadBook, which decides where to open.
 */
using Tillwick.Experiences.Book;
using Tillwick.Experiences.Catalogue;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.Experiences;

/// <summary>
/// The reader's book with four real leaves: where a book opens, which leaf sides show which pages as it turns, and a
/// close that runs back to the cover while the page reached stays kept.
/// </summary>
public sealed class BookControllerTests : LibraryTest
{
    private const float Frame = 1f / 60f;
    private const string Id = "book_test";

    private readonly BookMemento m_Memento = new();
    private readonly List<Sprite> m_Pages = [];
    private readonly BookController m_Book;
    private readonly KidSideBook m_Entry;

    public BookControllerTests()
    {
        // The mesh has two parts with the same triangle wound opposite ways, one for each side of
        // a leaf. The part index is the side that Shown asks for.
        var mesh = new Mesh
        {
            Positions = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0)],
            Uvs = [new(0, 0), new(1, 0), new(1, 1)],
            Parts =
            [
                [0, 1, 2],
                [0, 2, 1],
            ],
        };
        m_Book = new SceneObject("Book").Add<BookController>();
        for (int leaf = 0; leaf < 4; leaf++)
        {
            var renderer = new SceneObject($"Leaf{leaf}", m_Book.Transform).Add<MeshRenderer>();
            renderer.Mesh = mesh;
            m_Book.m_PageMeshes.Add(renderer);
        }
        m_Book.Memento = m_Memento;

        // Two covers and six pages: positions 0 (front cover) to 4 (back cover).
        m_Entry = new KidSideBook { activityId = Id, m_EndMarker = 4 };
        // The eight pictures are the two covers followed by the six pages, the order
        // SetLoadedSprites expects.
        for (int page = 0; page < 8; page++)
        {
            m_Entry.m_PagesNames.Add($"page{page}");
            m_Pages.Add(Sprite.FromTexture(new Texture(2, 2) { Name = $"page{page}" }));
        }
        m_Entry.SetLoadedSprites(m_Pages, null);
    }

    /// <summary>
    /// A saved page counts only while it is below the end marker: 3 against 4 opens at 3, but 4
    /// against 4 or 3 against -1 starts over at 0. Skipping the cover lifts that 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(3, 4, false, 3)]
    [InlineData(4, 4, false, 0)]
    [InlineData(3, -1, false, 0)]
    [InlineData(0, 4, true, 1)]
    [InlineData(2, -1, true, 1)]
    public void ABookOpensWhereItWasLeftOnlyBeforeItsEndMarker(int saved, int endMarker, bool skipCover, int opensAt)
    {
        m_Memento.UpdateBookData(Id, saved);
        m_Entry.m_EndMarker = endMarker;
        m_Book.m_AlwaysSkipCover = skipCover;

        m_Book.LoadBook(m_Entry);
        RunUntilStill();

        Assert.Equal(opensAt, m_Book.CurrentPage);
        Assert.Equal(opensAt, m_Book.GetPageFlipBlend());
        // Opening writes the page back, so a saved 4 that was turned down is now stored as 0.
        Assert.Equal(opensAt, m_Memento.GetBookData(Id).page);
    }

    [Fact]
    public void TheLeavesShowThePagesOfEachOpeningAndWhatATurnUncovers()
    {
        // Position p opens on pages 2p - 2 and 2p - 1: the left one on the back of leaf p - 1, the
        // right one on the front of leaf p. Position 2 therefore shows page 2 at (1, 1) and page 3
        // at (2, 0).
        m_Memento.UpdateBookData(Id, 1);
        m_Book.LoadBook(m_Entry);
        RunUntilStill();
        Assert.Equal(m_Entry.FrontCover!.Texture, Shown(0, 0));
        Assert.Equal(Page(0), Shown(0, 1));
        Assert.Equal(Page(1), Shown(1, 0));

        // Forward into the middle: the turning first page shows the new left on its back, the old right on its front.
        m_Book.ChangeNextPage();
        RunUntilStill();
        Assert.Equal((2, BookState.MIDDLE), (m_Book.CurrentPage, m_Book.State));
        Assert.Equal(Page(2), Shown(1, 1));
        Assert.Equal(Page(3), Shown(2, 0));
        Assert.Equal(Page(1), Shown(1, 0));

        m_Book.ChangeNextPage();
        RunUntilStill();
        Assert.Equal(BookState.LAST_PAGE, m_Book.State);
        Assert.Equal(Page(4), Shown(2, 1));
        Assert.Equal(Page(5), Shown(3, 0));

        // Back into the middle: the leaf turning back shows the pages it covers again.
        m_Book.ChangePreviousPage();
        RunUntilStill();
        Assert.Equal(Page(4), Shown(2, 1));
        Assert.Equal(Page(5), Shown(3, 0));
        Assert.Equal(Page(3), Shown(2, 0));
    }

    [Fact]
    public void ATapTurnTakesItsTimeAndATapMeanwhileIsIgnored()
    {
        m_Memento.UpdateBookData(Id, 1);
        m_Book.LoadBook(m_Entry);
        RunUntilStill();

        m_Book.ChangeNextPage();
        Step(0.2f);
        // This tap falls in the middle of the turn. Were it queued or obeyed, the book would end
        // on 3 rather than 2.
        m_Book.ChangeNextPage();
        Assert.InRange(m_Book.GetPageFlipBlend(), 1.3f, 1.7f);
        Step(0.25f);
        Assert.False(m_Book.IsAnimatingPageFlip);
        Assert.Equal(2, m_Book.CurrentPage);
    }

    [Fact]
    public void APressHeldPastATapStopsARunningTurnAndItsReleaseSettlesOnTheNearestPosition()
    {
        m_Memento.UpdateBookData(Id, 1);
        m_Book.LoadBook(m_Entry);
        RunUntilStill();

        m_Book.ChangeNextPage();
        Step(0.1f);
        var press = new PointerEvent { PointerId = 1 };
        m_Book.OnPointerDown(press);
        // The turn goes on until the press has lasted too long for a tap, and only then stops.
        // That is why the blend is held well past where it stood when the finger went down.
        Step(0.3f);
        Assert.False(m_Book.IsAnimatingPageFlip);
        float held = m_Book.GetPageFlipBlend();
        Assert.InRange(held, 1.6f, 1.95f);

        m_Book.OnPointerClick(press);
        RunUntilStill();
        Assert.Equal(2f, m_Book.GetPageFlipBlend());
    }

    [Fact]
    public void ADragTurnsNoMoreThanOneLeafFromWhereItBegan()
    {
        m_Memento.UpdateBookData(Id, 2);
        m_Book.LoadBook(m_Entry);
        RunUntilStill();
        var finger = new PointerEvent { PointerId = 1 };

        m_Book.OnBeginDrag(finger);
        for (int move = 0; move < 10; move++)
        {
            // Ten moves of a fifth of the screen add up to two screen widths to the left, far more
            // than one leaf needs, so the blend of exactly 3 shows the limit at work.
            finger.Delta = new Vector2(-Screen.Width * 0.2f, 0f);
            m_Book.OnDrag(finger);
            GameLoop.Step(Frame);
        }
        Assert.Equal(3f, m_Book.GetPageFlipBlend());
        m_Book.OnEndDrag(finger);
        RunUntilStill();

        Assert.Equal(3, m_Book.CurrentPage);
        Assert.Equal(3, m_Memento.GetBookData(Id).page);
    }

    [Fact]
    public void ClosingRunsBackToTheCoverOnceAndKeepsThePageReached()
    {
        m_Memento.UpdateBookData(Id, 3);
        m_Book.LoadBook(m_Entry);
        RunUntilStill();
        int closed = 0;
        m_Book.OnClose.Add(() => closed++);

        m_Book.Close();
        // The second call comes while the first close is still running and must not raise OnClose
        // again.
        m_Book.Close();
        Assert.False(m_Book.Interactable);
        Step(0.65f);

        Assert.Equal(0, m_Book.CurrentPage);
        Assert.Equal(1, closed);
        // The run back passes through the lower positions down to 0, yet none of them may
        // overwrite the saved 3, or the book would reopen at its cover.
        Assert.Equal(3, m_Memento.GetBookData(Id).page);
    }

    /// <summary>
    /// Skips the two covers at the head of the list, so Page(0) is the picture named page2.
    /// </summary>
    private Texture Page(int index) => m_Pages[index + 2].Texture;

    private Texture? Shown(int leaf, int side) =>
        m_Book.m_PageMeshes[leaf].ValuesOf(side).GetTexture(ShaderProperty.MainTexture);

    /// <summary>
    /// At least two frames pass before the animation flag is believed. The limit of 600 frames, ten
    /// seconds of game time, keeps a turn that never ends from hanging the test, and the last
    /// assertion makes it fail instead.
    /// </summary>
    private void RunUntilStill()
    {
        for (int frame = 0; frame < 600 && (frame < 2 || m_Book.IsAnimatingPageFlip); frame++)
            GameLoop.Step(Frame);
        Assert.False(m_Book.IsAnimatingPageFlip);
    }

    /// <summary>
    /// Runs whole frames until the time asked for is reached, so slightly more than that may pass.
    /// </summary>
    private static void Step(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
            GameLoop.Step(Frame);
    }
}
