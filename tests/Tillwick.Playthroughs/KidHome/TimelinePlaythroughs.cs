/*
 * Plays the home's chat over stored pictures and family news, checking what is unread, how the
 * list scrolls and how few pictures and live avatars are held at once. Both playthroughs first
 * write a past into the app's data and then restart, so the chat is built from it as on a later
 * visit. The first goes on through two more runs: one reads the old posts and sends a drawing, the
 * other finds everything still read. ReachTheRing opens each run after the seeding, and the small
 * helpers below measure the feed. The counts expected later depend on the seeding, so the two must
 * change together.
 */
using Tillwick.FaceCam.Events;
using Tillwick.FaceCam.Gallery;
using Tillwick.Family.Members;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Pickers;
using Tillwick.KidHome.Timeline;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Playthroughs.KidHome;

/// <summary>The home's chat: old pictures, a new drawing under today's header after the away separator, read for good.</summary>
public static class TimelinePlaythroughs
{
    private const int OldPictures = 14;
    private const int ManyPictures = 16;

    // The pictures and the news of grandma joining the family.
    private const int OldPosts = OldPictures + 1;

    [Playthrough("kidhome-timeline", Scene = "Home")]
    public static async Task SeedTheGalleryAndRestart(Player play)
    {
        var gallery = await play.UntilFound<GalleryData>();
        play.Step("the gallery holds a fortnight of pictures from before this visit");
        var today = Time.WallClock.Date;
        // Two pictures a day, oldest first, at 9 and 15 o'clock: number 0 falls seven days ago at
        // 9, and number 13 yesterday at 15. None is dated today, which leaves today to the drawing
        // sent later.
        SeedGallery(
            gallery,
            OldPictures,
            "old picture ",
            i => today.AddDays(i / 2 - OldPictures / 2).AddHours(9 + i % 2 * 6)
        );
        var grandma = FamilyInfoManager.GetInstance()!.ipFamilyData.GetIPMember(IPFamilyData.IDS.GRANDMA)!;
        // Three days ago at 11 lies between that day's two pictures, so grandma's row stands among
        // the pictures and not at an end of the chat.
        Stage
            .Find<FamilyMemberEventData>()!
            .AddEvent(
                new FamilyMemberEvent
                {
                    avatarName = "Grandma",
                    avatarKind = grandma.kind,
                    avatarSeed = grandma.avatarSeed ?? "",
                    avatarGender = grandma.gender,
                    dateTime = today.AddDays(-3).AddHours(11),
                    eventType = FamilyMemberEventType.Created,
                }
            );
        play.Restart(ReadTheOldPicturesAndSendANewOne);
    }

    public static async Task ReadTheOldPicturesAndSendANewOne(Player play)
    {
        var (controller, feed) = await ReachTheRing(play);

        play.Step("the chat opens on the away separator with every picture unread");
        controller.GotoChat();
        // The state alone is not enough, as the posts may still be filling in; all fifteen must be
        // there before they are counted as unread.
        await play.Until(() => controller.IsInTimelineState && feed.TimelinePosts.Count == OldPosts);
        await play.Until(() => feed.IsAwaySeparatorShown && feed.UnreadCount == OldPosts);
        await play.UntilText(OldPosts + " new since you were away");
        await play.Seconds(1.2f);
        await Shoot(play, "away");
        // The drags below are measured from this point, 100 pixels to the left of the feed's own.
        var view = play.ScreenPoint(feed.scrollRect.SceneObject) - new Vector2(100, 0);

        play.Step("a slow drag comes to rest with the entry under the middle centred, and a quick flick moves on");
        var strip = feed.scrollRect.Get<TimelineSnapScrollRect>()!;
        // The speed makes the difference between the two drags: 150 pixels in 0.8 seconds, then
        // 180 in 0.05.
        await play.Drag(view, view + new Vector2(0, 150), 0.8f);
        await play.Until(() => Centred(feed, strip), 5f);
        var rested = strip.selectedUIRect;
        await play.Drag(view, view + new Vector2(0, 180), 0.05f);
        // The old entry may still count as centred just after the flick, so the wait also asks for
        // a different selected entry.
        await play.Until(() => strip.selectedUIRect != rested && Centred(feed, strip), 5f);
        // A higher sibling index means a later place in the list, which shows the direction of the
        // move.
        play.Expect(
            strip.selectedUIRect!.Transform.SiblingIndex > rested!.Transform.SiblingIndex,
            "the flick up moved on to a later entry"
        );

        play.Step("scrolling down through them reads them, and never more than six pictures are held");
        var pool = TimelineTexturePool.GetInstance()!;
        var grandma = feed.TimelinePosts.Find(post => post is FamilyMemberTimelineItem);
        play.Expect(grandma is not null, "grandma's joining is in the chat");
        // The limit of 40 drags keeps a feed that never becomes read from looping for good; the
        // check after the loop then reports what is left.
        for (var i = 0; i < 40 && feed.UnreadCount > 0; i++)
        {
            await play.Drag(view - new Vector2(0, 200), view + new Vector2(0, 200), 0.3f);
            await play.Seconds(0.3f);
            play.Expect(LoadedPictures(feed) <= 6, "at most six pictures are loaded");
            ExpectLentByThePool(play, feed, pool);
            // This detour happens once, when grandma's row is first found read; setting the
            // variable to null afterwards keeps later rounds from repeating it.
            if (grandma is not null && feed.CheckItemRead(grandma))
            {
                await play.Seconds(0.6f);
                var live = ((FamilyMemberTimelineItem)grandma).avatarSpawner as TimelineAvatarSpawner;
                // The row was read as it came in from below: it is brought up to the middle to be seen.
                var rise = play.ScreenPoint(grandma.SceneObject).Y - Screen.Height * 0.5f;
                // The drag moves by the opposite of the row's distance from the middle: on a
                // screen 720 high, a row at 260 gives a rise of -100, and the pointer moves by
                // +100.
                var from = new Vector2(view.X, Screen.Height * 0.8f);
                await play.Drag(from, from - new Vector2(0f, rise), 0.6f);
                await play.Seconds(0.6f);
                play.Expect(live is { IsShowing: true }, "grandma shows herself live in her row");
                await Shoot(play, "member");
                grandma = null;
            }
        }
        play.ExpectEqual(0, feed.UnreadCount);
        await Shoot(play, "read");

        play.Step("a drawing sent from the home arrives under today's header after the separator");
        // The chat is left before the drawing is saved, so that it arrives while nobody is looking
        // and counts as unread on the return.
        controller.ChangeToCarouselState();
        await play.Seconds(0.5f);
        gallery(play).SaveToGallery(Drawing(99, 640, 420), Drawing(99, 320, 210));
        controller.GotoChat();
        // Sixteen posts with just one unread also shows that the fifteen read earlier have stayed
        // read.
        await play.Until(() => feed.TimelinePosts.Count == OldPosts + 1 && feed.UnreadCount == 1);
        await play.Until(() => feed.IsAwaySeparatorShown);
        await play.UntilText("1 new since you were away");
        var newest = feed.TimelinePosts[^1];
        play.Expect(newest.IsUnread, "the new drawing is unread");
        // The separator must be the direct neighbour above the drawing, so even one row between
        // them fails the check.
        play.Expect(
            feed.AwaySeparator!.Transform.SiblingIndex == newest.Transform.SiblingIndex - 1,
            "the away separator stands just above the new drawing"
        );
        await play.Seconds(1.2f);
        await Shoot(play, "new");

        play.Step("scrolling to the bottom reads it");
        for (var i = 0; i < 10 && feed.UnreadCount > 0; i++)
        {
            await play.Drag(view - new Vector2(0, 200), view + new Vector2(0, 200), 0.3f);
            await play.Seconds(0.3f);
        }
        // The loop may also end by its limit of ten drags, so the count is awaited here before the
        // restart; otherwise the next run could find the drawing unread.
        await play.Until(() => feed.UnreadCount == 0);
        play.Restart(FindItReadAfterARestart);
    }

    public static async Task FindItReadAfterARestart(Player play)
    {
        var (controller, feed) = await ReachTheRing(play);
        // Each run's clock starts afresh; the drawing sent in the last run is only shown once its time has come.
        var newest = DateTime.MinValue;
        // Finds the latest date in the gallery. With no pictures it stays at the smallest date,
        // and the wait below ends at once.
        foreach (var (_, date) in gallery(play).GalleryDataProcesed)
            newest = date > newest ? date : newest;
        await play.Until(() => Time.WallClock > newest, 120f);
        play.Step("after the restart the chat has nothing unread and opens at the bottom");
        controller.GotoChat();
        await play.Until(() => controller.IsInTimelineState && feed.TimelinePosts.Count == OldPosts + 1);
        await play.Seconds(1.2f);
        play.ExpectEqual(0, feed.UnreadCount);
        play.Expect(!feed.IsAwaySeparatorShown, "no away separator");
        play.Expect(LoadedPictures(feed) <= 6, "at most six pictures are loaded");
        await Shoot(play, "restarted");

        play.Step("scrolling up through the chat keeps it, until a pull past its top goes back up to the ring");
        var view = play.ScreenPoint(feed.scrollRect.SceneObject) - new Vector2(100, 0);
        float before = feed.scrollRect.VerticalPosition;
        for (var i = 0; i < 30 && controller.IsInTimelineState; i++)
        {
            // The position is noted before each drag, so after the loop it is the one from which
            // the last pull left the chat. It must be above 0.8, which shows that the chat was not
            // left from lower down.
            before = feed.scrollRect.VerticalPosition;
            await play.Drag(view + new Vector2(0, 200), view - new Vector2(0, 200), 0.3f);
            await play.Seconds(0.3f);
        }
        play.Expect(before > 0.8f, "the ring came back only once the oldest entry was near");
        // If the thirty drags run out while the chat is still open, this wait is what fails.
        await play.Until(() => controller.IsInCarouselState, 3f);
    }

    /// <summary>
    /// Many rows of family news between many pictures: never more than three rows show their member live, those are
    /// the nearest, each through its own window, and never more than six pictures are lent at once.
    /// </summary>
    [Playthrough("kidhome-timeline-avatars", Scene = "Home")]
    public static async Task SeedManyMembersAndRestart(Player play)
    {
        var gallery = await play.UntilFound<GalleryData>();
        var day = Time.WallClock.Date;
        // Two pictures a day again, but counted backwards: numbers 0 and 1 fall yesterday at 12
        // and 15, and number 15 falls eight days ago at 15.
        SeedGallery(
            gallery,
            ManyPictures,
            "picture between the news ",
            i => day.AddDays(-1 - i / 2).AddHours(12 + i % 2 * 3)
        );
        var events = Stage.Find<FamilyMemberEventData>()!;
        var presets = FamilyInfoManager.GetInstance()!.ipFamilyData.GetIPFamilyMembers();
        var today = Time.WallClock.Date;
        // One piece of news a day at 10, from today back to seven days ago. With the pictures at
        // 12 and 15, two pictures lie between one piece of news and the next, so the live rows are
        // spread over the list.
        for (var i = 0; i < 8; i++)
        {
            // The presets are used in turn and again from the start if there are fewer than eight.
            // There must be at least one, since the remainder by zero throws.
            var member = presets[i % presets.Count];
            events.AddEvent(
                new FamilyMemberEvent
                {
                    avatarName = member.name,
                    avatarKind = member.kind,
                    avatarSeed = member.avatarSeed ?? "",
                    avatarGender = member.gender,
                    dateTime = today.AddDays(-i).AddHours(10),
                    eventType = FamilyMemberEventType.Created,
                }
            );
        }
        play.Restart(AtMostThreeShowLive);
    }

    private static async Task AtMostThreeShowLive(Player play)
    {
        var (controller, feed) = await ReachTheRing(play);
        controller.GotoChat();
        // At least 24 posts are awaited, so other posts do no harm here; the rows with a member
        // are counted exactly below.
        await play.Until(() => controller.IsInTimelineState && feed.TimelinePosts.Count >= 8 + ManyPictures);
        var pool = TimelineTexturePool.GetInstance()!;
        await play.Seconds(1f);
        var view = play.ScreenPoint(feed.scrollRect.SceneObject) - new Vector2(100, 0);
        var spawners = new List<TimelineAvatarSpawner>();
        foreach (var post in feed.TimelinePosts)
        {
            // Pictures, and rows whose spawner is null or of another type, are passed over.
            if (post is FamilyMemberTimelineItem { avatarSpawner: TimelineAvatarSpawner spawner })
                spawners.Add(spawner);
        }
        play.ExpectEqual(8, spawners.Count);

        play.Step("scrolling up and down, three rows at most are live, the nearest ones");
        var everShown = new HashSet<TimelineAvatarSpawner>();
        for (var i = 0; i < 12; i++)
        {
            // Six drags go one way and six go back, so rows that have left the view come near
            // again and must become live a second time within the same limits.
            var up = i < 6;
            await play.Drag(view + new Vector2(0, up ? -200 : 200), view + new Vector2(0, up ? 200 : -200), 0.3f);
            await play.Seconds(0.4f);
            var shown = spawners.FindAll(spawner => spawner.IsShowing);
            // None at all is a failure too, otherwise a feed that never showed a live avatar would
            // pass.
            play.Expect(shown.Count is > 0 and <= 3, $"{shown.Count} rows are live");
            ExpectOwnWindows(play, shown);
            play.Expect(LoadedPictures(feed) <= 6, "at most six pictures are loaded");
            ExpectLentByThePool(play, feed, pool);
            everShown.UnionWith(shown);
            if (i == 5)
                await Shoot(play, "live");
        }
        // With three at most at a time, more than three different ones over the whole scroll
        // proves that a place was given up and taken by another row.
        play.Expect(everShown.Count > 3, "the live avatars move on to the rows that come near");
    }

    /// <summary>Fills the gallery with drawings and their thumbnails, each under its own name and on its own date.</summary>
    private static void SeedGallery(GalleryData gallery, int count, string names, Func<int, DateTime> dateOf)
    {
        var index = new GalleryIndex();
        for (var i = 0; i < count; i++)
        {
            // The running number makes each text different, and its hash serves as the name of
            // both the picture and its thumbnail.
            var name = GalleryData.GetMd5Hash(names + i);
            var picture = Drawing(i, 480, 360);
            picture.SaveJpeg(gallery.GetFullFilePath(name), GalleryData.JpegQuality);
            picture.Thumbnail(240).SaveJpeg(gallery.GetFullThumbnailPath(name), GalleryData.JpegQuality);
            index.Add(name, dateOf(i));
        }
        // The index is written last, when the files it names are on disk, and replaces the
        // gallery's earlier index as a whole. Both callers restart the app afterwards.
        File.WriteAllText(gallery.GALLERY_DATA_PATH, index.ToJson());
    }

    private static GalleryData gallery(Player play) => Stage.Find<GalleryData>()!;

    /// <summary>
    /// A text that cannot be read as a colour gives white and no error.
    /// </summary>
    private static Color Hex(string text) => Color.TryParse(text, out var colour) ? colour : Color.White;

    /// <summary>
    /// Brings a fresh run to the ring with no pop-up open, and returns the controller and feed of
    /// that run. It has to be called again after each restart.
    /// </summary>
    private static async Task<(KidSideController, HomeTimeline)> ReachTheRing(Player play)
    {
        var controller = await play.UntilFound<KidSideController>();
        var feed = await play.UntilFound<HomeTimeline>();
        await play.Until(() => !controller.IsInIntro && controller.IsInCarouselState, 20f);
        // The take button may not come at all; after three seconds without it the run simply goes
        // on.
        if (await play.Within(3f, () => play.Find("Buttons/Take") is { IsActive: true }))
        {
            await play.Click("Buttons/Take");
            await play.Until(() => play.Find("Buttons/Take") is null);
        }
        await HomePlaythroughs.CloseNews(play);
        // A missing pop-up manager counts as no pop-ups showing.
        await play.Until(() => UIWidgetManager.GetInstance() is not { IsShowingAnyPopups: true });
        return (controller, feed);
    }

    /// <summary>
    /// Each live avatar shows through a window marked with a value of its own: its place in the shared pool plus one,
    /// with the mask's bit, so that no two rows share one.
    /// </summary>
    private static void ExpectOwnWindows(Player play, List<TimelineAvatarSpawner> shown)
    {
        var values = new HashSet<int>();
        foreach (var spawner in shown)
        {
            var mask = spawner.view.GetInParents<TimelineAvatarMask>()!;
            play.ExpectEqual(mask.StencilValue, spawner.StencilValue);
            // The value must lie above the mask's bit and below 32, both ends excluded.
            play.Expect(spawner.StencilValue is > TimelineAvatarMask.MaskBit and < 32, $"value {spawner.StencilValue}");
            // Add returns false for a value already in the set, so a window shared by two rows
            // fails here.
            play.Expect(values.Add(spawner.StencilValue), "no two live rows share a window's value");
        }
    }

    /// <summary>Whether the feed rests with its selected entry in the middle, or as near as the list's ends allow.</summary>
    private static bool Centred(HomeTimeline feed, TimelineSnapScrollRect strip)
    {
        // A feed that is still moving to an entry, is held by the pointer or has nothing selected
        // is not at rest.
        if (strip.isCentering || strip.isDragging || strip.selectedUIRect is not { } selected)
            return false;
        var view = feed.scrollRect.Viewport;
        var offset = view.RectIn(view).Center.Y - selected.RectIn(view).Center.Y;
        // The distance is cut to what the list can still move. An entry at the very end may be 80
        // units from the middle, but if the list can go no further this gives 0 and the entry
        // counts as centred.
        var allowed = feed.scrollRect.WithinEnds(new Vector2(0f, offset)).Y;
        // The speed must be exactly zero, so a list gliding slowly past the middle is not taken as
        // resting, while the place may be off by less than two units.
        return feed.scrollRect.Velocity == Vector2.Zero && MathF.Abs(allowed) < 2f;
    }

    /// <summary>Every picture a post holds came from the feed's pool, which holds six at the most.</summary>
    private static void ExpectLentByThePool(Player play, HomeTimeline feed, TimelineTexturePool pool)
    {
        play.Expect(pool.LoadedItems.Count <= pool.poolSize, $"{pool.LoadedItems.Count} pictures are lent");
        // Posts that are still loading are left out here, since they show no picture yet.
        foreach (var post in feed.TimelinePosts)
            if (post.IsContentLoaded)
                play.Expect(Contains(pool.LoadedItems, post), "a picture shown is one the pool lent");
    }

    private static bool Contains(IReadOnlyList<ITimelineTexturePoolItem> items, HomeTimelineItem post)
    {
        foreach (var item in items)
            if (item == post)
                return true;
        return false;
    }

    /// <summary>
    /// Pictures still loading are counted with the loaded ones, so the limit of six also covers
    /// those on their way.
    /// </summary>
    private static int LoadedPictures(HomeTimeline feed)
    {
        var loaded = 0;
        foreach (var post in feed.TimelinePosts)
            if (post.IsContentLoaded || post.IsContentLoading)
                loaded++;
        return loaded;
    }

    // A child's drawing of a sun over a hill, in a colour of its own for each number.
    private static Picture Drawing(int n, int width, int height)
    {
        // The sky follows the number modulo 4 and the sun's place modulo 5, so the two together
        // repeat only after 20 numbers. Number 99 takes the fourth sky and the rightmost sun.
        Color[] skies = [Hex("#8fd3f4"), Hex("#b9a3e8"), Hex("#ffc9a8"), Hex("#9fe3c1")];
        var sky = skies[n % skies.Length];
        var hill = Hex("#7cc48a");
        var sun = Hex("#ffc845");
        var picture = new Picture(width, height);
        // The sun stands between a quarter and three quarters of the width: in a picture 480 wide,
        // number 0 has it at 120 and number 4 at 360.
        var sunAt = new Vector2(width * (0.25f + 0.5f * (n % 5) / 4f), height * 0.7f);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            // The hill's edge waves between 0.25 and 0.45 of the height. The sun's lower rim is at
            // 0.7 less 0.14, which is 0.56, so the hill never covers it.
            var hillTop = height * (0.35f + 0.1f * MathF.Sin(x * 0.02f + n));
            var colour =
                y < hillTop ? hill
                : Vector2.Distance(new Vector2(x, y), sunAt) < height * 0.14f ? sun
                : sky;
            picture.SetPixel(x, y, colour);
        }
        return picture;
    }

    /// <summary>
    /// Pictures are taken at the present size and at 1024 by 768, and the window is then set to
    /// 1280 by 720. Screen points such as view are worked out by the callers and not here, so that
    /// size has to be back before their next drag.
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
