/*
 * Drives the home through two playthroughs of what it tells a child is new. The first is one long
 * visit: stars, news, its pages, the drawer's button, then another scene and back; each step
 * starts from the state the last one left, so their order matters. The second restarts the app
 * with three books' packs absent and continues in BannersComeAndGo, which starts each download
 * through Fetch and watches the banner that follows. Both wait on conditions before they check,
 * and add short pauses where a picture is taken or where something must be seen not to happen.
 */
using Tillwick.Engine.Video;
using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Filter;
using Tillwick.KidHome.News;
using Tillwick.KidHome.Notifications;
using Tillwick.KidHome.Popups;
using Tillwick.Playthroughs.Experiences;
using Tillwick.Playthroughs.Shell;
using Tillwick.Toolkit.Buttons;
using Tillwick.Toolkit.Drawer;

namespace Tillwick.Playthroughs.KidHome;

/// <summary>
/// What is new in the home: the news after the day's stars once a run and again from the drawer's button, and the
/// banner that names content once it has arrived and turns the ring to it.
/// </summary>
public static class NewsPlaythroughs
{
    /// <summary>
    /// The tab is clicked by this name, while the waits after the click compare SelectedFilter with
    /// a bare number: 4 for this tab and 2 for the next. Name and number have to change together.
    /// </summary>
    private const string BooksTab = "Tab4";
    private const string PaintTab = "Tab2";

    [Playthrough("kidhome-news", Scene = "Home")]
    public static async Task TheNewsComesAfterTheStarsOnceARunAndFromTheDrawer(Player play)
    {
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        // The start-up pop-ups are left standing here, because the stars and the news behind them
        // are what is checked. The banner playthrough dismisses them at this point.
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);

        play.Step("the day's stars come first, and the news waits behind them");
        await play.Until(() => play.Find("Buttons/Take") is { IsActive: true });
        play.Expect(NewsSystem.NewsScreen is null, "no news over the stars");
        await play.Click("Buttons/Take");
        await play.Until(() => NewsSystem.NewsScreen is { IsActive: true }, 5f);
        var instancer = NewsSystem.NewsScreen!.Require<NewsPopupSlidesInstancer>();
        // The page checks below count on four slides: index 3 has to exist and to lie three pages
        // away from the first.
        await play.Until(() => instancer.Slides.Count == 4);
        await play.Seconds(0.8f);
        // A text that still holds "NEWS_" is a key shown in place of its wording. The count comes
        // first because a search through no texts at all would pass too.
        play.Expect(play.Texts.Count > 0 && !play.Texts.Any(text => text.Contains("NEWS_")), "the news reads as words");
        await HomePlaythroughs.Shoot(play, "news");

        play.Step("the bricks' page plays the clip it ships with, into the texture lent to it");
        var clip = instancer.Slides[0];
        play.Expect(clip.Target is not null && clip.GetVideoPlayer() is { IsPlaying: true }, "the first page plays");
        // The page must report a playing clip either way. Only where video is supported is the
        // clip's position followed, past 1.4 s; elsewhere the log line about a clip that could not
        // be played is allowed, so that it does not count against the run.
        if (VideoPlayer.IsSupported)
        {
            await VideoPlaythroughs.ByTheWallClock(play, () => clip.GetVideoPlayer()!.Time > 1.4);
            play.Shot("news-clip");
        }
        else
            play.AllowLog("could not be played");

        play.Step("the arrow and a drag turn the pages, and only the pages near the one shown hold a picture texture");
        var pages = NewsSystem.NewsScreen.Transform.Find("Pages")!.SceneObject.Require<PageView>();
        await play.ClickAt(play.ScreenPoint(NewsSystem.NewsScreen.Transform.Find("Next")!.SceneObject));
        await play.Until(() => pages.CurrentPage == 1);
        await play.Seconds(0.6f);
        play.Shot("news-second");
        // The drag runs left from the middle of the page by twice the screen's dots per inch, so
        // its length follows the display's density, and it turns one page on, from 1 to 2.
        var middle = play.ScreenPoint(pages.SceneObject);
        await play.Drag(middle, middle - new Vector2(Screen.Dpi * 2f, 0f), 0.3f);
        await play.Until(() => pages.CurrentPage == 2);
        await play.Frames(2);
        // With page 2 shown, slides 0 to 3 lie 2, 1, 0 and 1 pages away, so all four are within
        // two pages and hold a texture.
        play.Expect(instancer.Slides.All(slide => slide.Target is not null), "within two pages, each holds one");
        // Two taps in a row, with no wait for page 1 between them, have to bring page 2 back to
        // page 0.
        await play.ClickAt(play.ScreenPoint(NewsSystem.NewsScreen.Transform.Find("Previous")!.SceneObject));
        await play.ClickAt(play.ScreenPoint(NewsSystem.NewsScreen.Transform.Find("Previous")!.SceneObject));
        await play.Until(() => pages.CurrentPage == 0);
        await play.Frames(2);
        // From page 0 the last slide is three pages away, one beyond the reach of two, so its
        // texture must be gone while the shown page keeps its own.
        play.Expect(
            instancer.Slides[3].Target is null && instancer.Slides[0].Target is not null,
            "the far page gives it back"
        );

        play.Step("its close button sends it away and the pop-up queue ends");
        await HomePlaythroughs.CloseNews(play);
        await play.Until(() => HomeStartupPopupQueueManager.GetInstance() is { IsBusy: false });
        // Read once the queue has ended and before the drawer's button is used, so that the news
        // brought back by hand has to raise the count by exactly one.
        int shows = NewsSystem.GetMemento().kidsidShows;

        play.Step("the drawer's news button wiggles at the first tap and brings the news back at the second");
        await play.Seconds(0.6f);
        await ParentBarPlaythroughs.PullBy(play, 0.7f);
        var drawer = await play.UntilFound<TargetDragger>();
        await play.Until(() => drawer.IsDrawerOpen && drawer.NormalizedScrollPosition > 0.99f);
        var news = play.Find("Drawer/Bar/News")!;
        await play.ClickAt(play.ScreenPoint(news));
        await play.Frames(3);
        play.Expect(NewsSystem.NewsScreen is null, "one tap opens nothing");
        await play.Seconds(0.3f);
        await HomePlaythroughs.Shoot(play, "news-button-ready");
        await play.ClickAt(play.ScreenPoint(news));
        await play.Until(() => NewsSystem.NewsScreen is { IsActive: true });
        play.ExpectEqual(shows + 1, NewsSystem.GetMemento().kidsidShows);
        play.Expect(drawer.IsDrawerOpen, "the drawer stays open under the news");
        await HomePlaythroughs.CloseNews(play);
        // The drawer has to shut within 3 s of the news going. The next step pulls it out from the
        // shut position.
        await play.Until(() => !drawer.IsDrawerOpen, 3f);

        play.Step("pulled open again, the drawer readies the button it knows: one tap brings the news");
        await play.Seconds(0.6f);
        await ParentBarPlaythroughs.PullBy(play, 0.7f);
        await play.Until(() => drawer.IsDrawerOpen && drawer.NormalizedScrollPosition > 0.99f);
        // Only one tap is sent, so a button that wanted readying again would open nothing and run
        // into the 2 s limit.
        await play.ClickAt(play.ScreenPoint(news));
        await play.Until(() => NewsSystem.NewsScreen is { IsActive: true }, 2f);
        await HomePlaythroughs.CloseNews(play);

        play.Step("a later visit in the same run shows no news");
        await play.Until(() => !drawer.IsDrawerOpen, 3f);
        // Left to itself the ring may turn while idle and carry the card away before its button is
        // tapped.
        ring.allowIdleAutoScrolling = false;
        var beatBox = ring.GetCarouselElement("exp_beatbox")!;
        await HomePlaythroughs.BringToFront(play, ring, beatBox);
        await play.Until(() => beatBox.playButton is { IsActive: true } button && button.Transform.LocalScale.X > 0.9f);
        await play.ClickAt(play.ScreenPoint(beatBox.playButton!));
        await play.UntilScene("BeatBoxExperience");
        await play.Seconds(1f);
        await play.Click("Back");
        await play.UntilScene("Home");
        var queue = await play.UntilFound<HomeStartupPopupQueueManager>();
        // A missing news screen proves something only after the new visit's pop-up queue has had
        // its turn; looked for earlier, it might just not have come yet. The second that follows
        // leaves room for a late one.
        await play.Until(() => !queue.IsBusy, 10f);
        await play.Seconds(1f);
        play.Expect(NewsSystem.NewsScreen is null && NewsSystem.AlreadyShown, "the news came once this run");
    }

    /// <summary>
    /// The three books named here are the ones BannersComeAndGo fetches, each listed with its
    /// contents pack. Fetch waits for a download button on each card, so a book added to that
    /// method has to be made absent here as well.
    /// </summary>
    [Playthrough("kidhome-banner", Scene = "Home", Developer = true)]
    public static Task ABannerNamesArrivedContentAndLeadsToIt(Player play) =>
        play.RestartWith(
            "developer.json",
            """{ "absentPacks": ["kidside_book_cloud", "kidside_book_cloud_contents", "kidside_book_meadow", "kidside_book_meadow_contents", "kidside_book_kitten", "kidside_book_kitten_contents"], "packSeconds": 1 }""",
            BannersComeAndGo
        );

    /// <summary>
    /// Uses one absent book for each step: the first for how long a banner stays, the second for
    /// its button, the third for waiting behind an open book. Each step tells its banner from the
    /// one before by LastShown, so the steps cannot be reordered freely.
    /// </summary>
    private static async Task BannersComeAndGo(Player play)
    {
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await HomePlaythroughs.DismissStartupPopups(play);
        ring.allowIdleAutoScrolling = false;
        var banners = TopScreenNotificationManager.GetInstance()!;
        var banner = await play.UntilFound<TopScreenNotificationUIElement>();
        play.Expect(!banners.paused && !banner.IsShown, "the banners wait for news, hidden");

        play.Step("a book fetched at the child's asking is announced once it is here, for 3 s");
        await Fetch(play, ring, "book_cloud");
        await play.Until(() => banners.LastShown is not null, 10f);
        // The clock starts when the manager names the banner, before it is seen on screen. The
        // pause and the picture below fall inside the measured time, so together they must end
        // well before the 3 s are over.
        float shown = Time.Now;
        var first = banners.LastShown!;
        play.Expect(first.title.Length > 0 && !first.title.Contains("INAPP_"), $"the banner names it: {first.title}");
        await play.Until(() => banner.IsShown);
        await play.Seconds(0.6f);
        await HomePlaythroughs.Shoot(play, "banner");
        await play.Until(() => !banner.IsShown, 6f);
        float lasted = Time.Now - shown;
        play.Expect(lasted is > 2.9f and < 3.6f, $"it stays 3 s and slides away ({lasted:0.00} s)");
        play.Expect(banners.memento.shownNotifications.Contains(first.id), "and it is remembered as announced");

        play.Step("the next banner's button turns the ring to its book in 1.3 s, choosing the books' tab");
        var meadow = await Fetch(play, ring, "book_meadow");
        // LastShown keeps the earlier banner after that one has hidden, so a new banner is known
        // by the value changing, not by it being set.
        await play.Until(() => banners.LastShown != first && banner.IsShown, 10f);
        await play.Seconds(0.6f);
        var filter = KidsideCarouselFilter.GetInstance()!;
        // Fetch ended on tab 2, which does not hold the book. Without that, the button could lead
        // to the book without having to choose another tab, and the later check would prove
        // nothing.
        play.Expect(!filter.IsCarouselElementActiveOnCurrentFilter(meadow), "the book is not under the tab on show");
        await play.ClickAt(play.ScreenPoint(play.Find("Banner/Panel/Go")!));
        float pressed = Time.Now;
        // The card in front is not enough: the ring must also have stopped, or the time would be
        // taken before the turn is over.
        await play.Until(() => ring.FrontElement == meadow && !ring.AnimatingRotation, 5f);
        float turned = Time.Now - pressed;
        play.Expect(turned is > 1.1f and < 1.8f, $"the ring turns to it in 1.3 s ({turned:0.00} s)");
        play.Expect(filter.IsCarouselElementActiveOnCurrentFilter(meadow), "under a tab that holds it");
        await play.Until(() => !banner.IsShown, 2f);
        await HomePlaythroughs.Shoot(play, "banner-led");

        play.Step("a book that arrives while another is read waits for the reader to close, then is announced");
        var led = banners.LastShown;
        // The reader has to be open before this book is announced. A banner shown on the way there
        // would replace the one kept in led, and the check for no banner over the book would fail.
        await Fetch(play, ring, "book_kitten");
        await play.Click(BooksTab);
        await play.Until(() => KidsideCarouselFilter.SelectedFilter == 4);
        await HomePlaythroughs.BringToFront(play, ring, meadow);
        await play.Until(() => meadow.playButton is { IsActive: true } button && button.Transform.LocalScale.X > 0.9f);
        await play.ClickAt(play.ScreenPoint(meadow.playButton!));
        await play.Until(() => controller.CurrentState == controller.BookState);
        play.Expect(banners.paused, "the book holds the banners back");
        // The pack's name among the waiting notifications shows that it arrived while the banners
        // were paused. Only then does the further second without a banner mean that it was held
        // back.
        await play.Until(() => banners.memento.notifications.Contains("kidside_book_kitten"), 6f);
        await play.Seconds(1f);
        play.Expect(banners.LastShown == led && !banner.IsShown, "no banner over the book");
        await play.Click("BookReader/Close");
        await play.Until(() => controller.IsInCarouselState, 4f);
        await play.Until(() => banners.LastShown != led && banner.IsShown, 5f);
        play.Expect(banners.memento.notifications.Count == 0, "the waiting pack was taken up");
        await play.Seconds(0.5f);
        await HomePlaythroughs.Shoot(play, "banner-after-book");
    }

    /// <summary>Starts a book's download from its card, then goes to a tab without it to wait.</summary>
    private static async Task<KidsideCarouselElement> Fetch(Player play, KidsideCarousel ring, string id)
    {
        await play.Click(BooksTab);
        // The tab being chosen does not yet mean that the ring has this card, so both are waited
        // for before the card is taken as present.
        await play.Until(() => KidsideCarouselFilter.SelectedFilter == 4 && ring.GetCarouselElement(id) is not null);
        var book = ring.GetCarouselElement(id)!;
        await HomePlaythroughs.BringToFront(play, ring, book);
        var download = book.downloadButton!;
        await play.Until(() => download.IsActive && !ring.AnimatingRotation);
        await play.ClickAt(play.ScreenPoint(download));
        // The running download is confirmed while the card is still in front, so a tap that missed
        // is caught here and not as a banner that never comes.
        await play.Until(() => book.downloadingButton is { IsActive: true });
        await play.Click(PaintTab);
        await play.Until(() => KidsideCarouselFilter.SelectedFilter == 2);
        return book;
    }
}
