/*
 * Plays the kid-side home from end to end and holds the steps that its neighbours share. A typical
 * playthrough waits for the intro to end and the ring to have a front card, clears the start-up
 * pop-ups, stops the ring's idle turning, and brings a card to the front with BringToFront before
 * it taps the play button. After a scene change the ring and controller must be found again. Shoot
 * takes the pictures, and leaves the screen at 1280 by 720, the size that later screen points rely
 * on.
 */
using Tillwick.Experiences.Catalogue;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Creator;
using Tillwick.Family.Members;
using Tillwick.Family.Stars;
using Tillwick.KidHome.Cameras;
using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Filter;
using Tillwick.KidHome.News;
using Tillwick.KidHome.Pools;
using Tillwick.KidHome.Room;
using Tillwick.Playthroughs.Shell;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Playthroughs.KidHome;

/// <summary>The kid-side home's main road: the greeting, the ring, a fling, a launch and the way back.</summary>
public static class HomePlaythroughs
{
    /// <summary>
    /// One id serves three look-ups: the card on the ring, the Experience asset and the last
    /// activity launched.
    /// </summary>
    private const string BeatBox = "exp_beatbox";

    /// <summary>
    /// The steps form one journey and lean on each other: the launch needs the beat box in front,
    /// and the return is judged by that same card.
    /// </summary>
    [Playthrough("kidhome-road", Scene = "Home")]
    public static async Task GreetFlingLaunchAndComeBack(Player play)
    {
        var controller = await play.UntilFound<KidSideController>();
        var home = await play.UntilFound<KidSideHome>();
        play.Step("the first avatar greets in the intro");
        // Has to be caught while the intro still runs, so nothing slower may come before it.
        await play.Until(() => controller.IsInIntro && home.GetFirstAvatar() is not null);
        await play.Seconds(0.6f);
        await Shoot(play, "greeting");

        play.Step("the ring appears and settles in the carousel state");
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && controller.IsInCarouselState && ring.FrontElement is not null);
        await DismissStartupPopups(play);
        await Shoot(play, "ring");

        play.Step("a fling coasts and snaps to a whole card");
        // The ring's value counts in cards, so a difference of 1 is one card's turn.
        float before = ring.CarouselValue;
        var centre = play.ScreenPoint(ring.FrontElement!.SceneObject);
        // Covers 520 pixels in 0.15 seconds, quick enough to leave the ring coasting after the
        // release.
        await play.Drag(centre + new Vector2(260f, 0f), centre - new Vector2(260f, 0f), 0.15f);
        await play.Until(() => ring.FrontElement is not null && !ring.IsMoving && !ring.AnimatingRotation);
        play.Expect(MathF.Abs(ring.CarouselValue - before) >= 1f, "the fling turned the ring by at least one card");
        // The ring must rest exactly on a card: 3 equals its rounded self and passes, while 3.2
        // rounds to 3 and fails.
        play.ExpectEqual(MathF.Round(ring.CarouselValue), ring.CarouselValue);
        await Shoot(play, "flung");

        play.Step("a tapped side card comes to the front");
        // From here the ring may turn only when asked, or another card could slip in front before
        // the play button is tapped.
        ring.allowIdleAutoScrolling = false;
        var beatBox = ring.GetCarouselElement(BeatBox)!;
        await BringToFront(play, ring, beatBox);
        await Shoot(play, "beatbox-front");

        play.Step("its play button opens the beat box");
        // Taken before the launch, so that the check holds whatever number of games was counted
        // earlier.
        int played = MardoviUtils.Services.GetInstance().GetGameMetrics().GetIntVariable("GamesPlayed");
        var button = beatBox.playButton!;
        // The button grows into place once its card is in front; over 0.9 of full size it is taken
        // as ready for a tap.
        await play.Until(() => button.IsActive && button.Transform.LocalScale.X > 0.9f);
        await play.ClickAt(play.ScreenPoint(button));
        await play.UntilScene("BeatBoxExperience");
        play.ExpectEqual(
            played + 1,
            MardoviUtils.Services.GetInstance().GetGameMetrics().GetIntVariable("GamesPlayed")
        );
        // Kept on the type and not on a controller, so it can still be read after the home has
        // been left.
        play.ExpectEqual(BeatBox, KidSideController.LastActivityId);
        await play.Seconds(1f);
        await Shoot(play, "beatbox");

        play.Step("the back button returns to the home with the same card in front, and no intro");
        await play.Click("Back");
        await play.UntilScene("Home");
        // Both are looked up again, because the ones held above went with the first home.
        var back = await play.UntilFound<KidsideCarousel>();
        var again = await play.UntilFound<KidSideController>();
        await play.Until(() => back.FrontElement is { ActivityID: BeatBox } && !back.AnimatingRotation);
        play.Expect(!again.IsInIntro, "the second visit skips the intro");
        await DismissStartupPopups(play);
        await Shoot(play, "back");
    }

    /// <summary>Between the kid side's scenes a blanket of its own covers the screen and toys hop, with no words.</summary>
    [Playthrough("kidhome-loading", Scene = "Home")]
    public static async Task TheKidSideLoadsThroughAPlayroomOfItsOwn(Player play)
    {
        // Launches the beat box and follows the blanket through each stage of the loading, there
        // and back. The stages pass by themselves, so the waits must stand in the order in which
        // things appear.
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await DismissStartupPopups(play);
        ring.allowIdleAutoScrolling = false;
        var beatBox = ring.GetCarouselElement(BeatBox)!;
        await BringToFront(play, ring, beatBox);
        var button = beatBox.playButton!;
        await play.Until(() => button.IsActive && button.Transform.LocalScale.X > 0.9f);

        play.Step("the play button raises the blanket, and the playroom shows while the toy loads");
        await play.ClickAt(play.ScreenPoint(button));
        await play.Until(() => play.Find("Blanket") is { IsActive: true });
        await play.Seconds(0.5f);
        // A plain shot, because Shoot resizes the screen twice and spends six frames while the
        // loading moves on.
        play.Shot("blanket");
        await play.UntilScene("KidLoading");
        // The blanket has to be gone before the playroom can be judged for hedges and words.
        await play.Until(() => play.Find("Blanket") is null);
        await play.Seconds(0.4f);
        play.Expect(play.Find("Hedge") is null, "no hedge of the farm's covers the kid side");
        play.Expect(play.Texts.Count == 0, "the loading screen shows no words: " + string.Join(" | ", play.Texts));
        await Shoot(play, "playroom");

        play.Step("the blanket sinks from the toy, and rises again on the way home");
        await play.UntilScene("BeatBoxExperience");
        await play.Until(() => play.Find("Blanket") is null, seconds: 5f);
        await play.Click("Back");
        await play.Until(() => play.Find("Blanket") is { IsActive: true });
        // Seeing the loading scene by name shows that the way home goes through the playroom too,
        // and not straight to the home.
        await play.UntilScene("KidLoading");
        await play.UntilScene("Home");
    }

    /// <summary>A tapped avatar comes close; swipes go from one to the next, and a swipe down goes back to the ring.</summary>
    [Playthrough("kidhome-closeup", Scene = "Home")]
    public static async Task TapAnAvatarSwipeToItsNeighboursAndReturn(Player play)
    {
        // Goes from the ring to a close-up, on to another member and back, using taps and swipes
        // alone. The waits look at the controller's state and the selected member, and the pauses
        // after them let the view settle for the pictures.
        var controller = await play.UntilFound<KidSideController>();
        var home = await play.UntilFound<KidSideHome>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await DismissStartupPopups(play);

        play.Step("a tap on the first avatar gives its close-up");
        var first = home.GetFirstAvatar()!;
        // An avatar's position lies below its drawing's middle, so the tap goes 1.4 units above
        // it.
        await play.ClickAt(play.ScreenPoint(first.Transform.Position.XY + new Vector2(0f, 1.4f)));
        await play.Until(() => controller.IsInZoomState);
        await play.Seconds(1f);
        play.Expect(!ring.FrontElement!.SceneObject.IsActive, "the cards step aside for the close-up");
        await Shoot(play, "closeup");

        play.Step("a swipe goes to a neighbour");
        // The swipe may land on either neighbour; only a change from this id is asked for.
        int before = home.SelectedMemberId;
        // Swipes begin at half the width and 0.3 of the height, which is (640, 216) on a screen of
        // 1280 by 720. Their length is 1.5 inches by the screen's dpi: 144 pixels at 96 dpi.
        var middle = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.3f);
        await play.Drag(middle, middle - new Vector2(Screen.Dpi * 1.5f, 0f), 0.3f);
        await play.Until(() => home.SelectedMemberId != before);
        await play.Seconds(0.8f);
        await Shoot(play, "neighbour");

        play.Step("a swipe down returns to the ring");
        await play.Drag(middle, middle - new Vector2(0f, Screen.Dpi * 1.5f), 0.3f);
        await play.Until(() => controller.IsInCarouselState);
        // The state changes before the cards need be back, so the front card's return is awaited
        // separately.
        await play.Until(() => ring.FrontElement is { } front && front.SceneObject.IsActive);
        await play.Seconds(1f);
        await Shoot(play, "returned");
    }

    /// <summary>Away from the middle the family wears flat heads; the one tapped gets its own head back for its close-up.</summary>
    [Playthrough("kidhome-flat-heads", Scene = "Home")]
    public static async Task DistantAvatarsWearFlatHeads(Player play)
    {
        // Compares the heads at three moments: on the ring, in a close-up and back on the ring.
        // The order of the pivots carries the meaning, with index 0 the middle avatar, 2 the one
        // tapped and 1 the neighbour that must stay flat.
        var controller = await play.UntilFound<KidSideController>();
        var home = await play.UntilFound<KidSideHome>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await DismissStartupPopups(play);
        var pivots = home.avatarParent.FindAll(pivot => pivot.avatarArt is not null);
        // Three are needed, since pivots 1 and 2 are both used below.
        play.Expect(pivots.Count >= 3, "the family stands in the room");

        play.Step("the avatar in the middle keeps its head, the others are flat");
        var first = pivots[0].avatarArt!;
        play.Expect(!IsFlat(first), "the middle avatar keeps its own head");
        for (int i = 1; i < pivots.Count; i++)
            play.Expect(IsFlat(pivots[i].avatarArt!), $"the avatar on pivot {i} wears its flat head");
        await Shoot(play, "room");

        play.Step("a tapped avatar gets its own head for the close-up; the rest stay flat");
        var tapped = pivots[2].avatarArt!;
        await play.ClickAt(Sight.ToScreen(tapped.Transform.Position + new Vector3(0f, 1.4f, 0f)));
        await play.Until(() => controller.IsInZoomState);
        await play.Seconds(1f);
        play.Expect(!IsFlat(tapped), "the avatar in the close-up has its own head");
        play.Expect(IsFlat(pivots[1].avatarArt!), "its neighbour stays flat");
        play.Step("the neighbour's flat head has as many pixels as it fills on a full-height screen, or more");
        // Works out how many pixels one unit of the flat head would fill on a screen 1080 pixels
        // high, and holds that against the resolution it was captured at. A head 200 pixels tall
        // on a 720-pixel screen would be 300 at 1080; with a sprite 2 units tall that makes 150
        // pixels a unit. Above the limit, the picture would be stretched.
        var flatHead = pivots[1].avatarArt!.GetAvatarLOD()!.m_HeadLODRenderer!;
        var box = flatHead.Bounds;
        var shown = Sight.ToScreen(box.Max).Y - Sight.ToScreen(box.Min).Y;
        // The absolute value makes the result the same whichever way the screen's Y runs.
        var onFullHd = MathF.Abs(shown) * 1080f / Screen.Height / flatHead.Sprite!.Size.Y;
        play.Expect(
            onFullHd <= HeadCaptureCamera.CLOSE_UP_PIXELS_PER_UNIT,
            $"a head picture is drawn at {onFullHd:0} pixels a unit in the close-up"
        );
        await Shoot(play, "closeup");

        play.Step("back at the ring, it goes flat again");
        var middle = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.3f);
        await play.Drag(middle, middle - new Vector2(0f, Screen.Dpi * 1.5f), 0.3f);
        await play.Until(() => controller.IsInCarouselState);
        await play.Seconds(0.5f);
        // The half second before this leaves room for the head to change after the state has.
        play.Expect(IsFlat(tapped), "the avatar tapped before is flat again");
        play.Expect(!IsFlat(first), "the middle avatar still keeps its own head");
    }

    /// <summary>The close-up's edit button opens the editor on the member shown, and the editor comes back home.</summary>
    [Playthrough("kidhome-edit-avatar", Scene = "Home")]
    public static async Task TheCloseUpEditsItsMember(Player play)
    {
        // The editor logs this line when it opens on a member, so it is allowed up front.
        play.AllowLog("Editing existent member");
        var controller = await play.UntilFound<KidSideController>();
        var home = await play.UntilFound<KidSideHome>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await DismissStartupPopups(play);
        play.Expect(play.Find("Buttons/Edit") is null, "the ring offers no edit button");

        play.Step("a tapped avatar's close-up offers to edit it");
        // Takes the third avatar and not the first, so that an editor which simply opened on the
        // first member would be caught by the ids below.
        var pivot = home.avatarParent.FindAll(pivot => pivot.avatarArt is not null)[2];
        await play.ClickAt(Sight.ToScreen(pivot.avatarArt!.Transform.Position + new Vector3(0f, 1.4f, 0f)));
        await play.Until(() => controller.IsInZoomState);
        await play.UntilFound("Buttons/Edit");
        await play.Seconds(0.8f);
        await Shoot(play, "closeup");

        play.Step("the editor opens on that member");
        await play.Click("Buttons/Edit");
        await play.UntilScene("AvatarCreatorAndEditor", 10f);
        // The scene opens before the editor need have its member, so this wait guards the reads
        // that follow.
        await play.Until(() => AvatarCreatorController.GetInstance()?.Member is not null);
        play.ExpectEqual(pivot.avID, AvatarCreatorController.GetInstance()!.Member!.id);
        // The family's current member has to agree with the editor's, not just the editor with the
        // avatar.
        play.ExpectEqual(pivot.avID, FamilyInfoManager.GetInstance()!.GetCurrentMember()!.id);
        await play.Seconds(1f);
        await Shoot(play, "editor");
    }

    /// <summary>On the ring a sideways drag turns it and a steep one slides the home to its other areas, never both.</summary>
    [Playthrough("kidhome-drag-lock", Scene = "Home")]
    public static async Task TheRingTakesSidewaysDragsAndTheMixerSteepOnes(Player play)
    {
        // Tries drags on a card, on an avatar and on a tab, and checks after each that just one of
        // the two, ring or view, has moved. The mixer's index tells the view: 0 is the board, 1
        // the ring and 2 the timeline. Between drags the controller is sent back to the ring
        // directly, so that a return by swipe cannot blur what is measured.
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        var mixer = await play.UntilFound<KidsideCameraMixer>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await DismissStartupPopups(play);
        ring.allowIdleAutoScrolling = false;
        await play.Until(() => !ring.AnimatingRotation && !ring.IsMoving);
        // Drags are given in inches, so they keep their real length whatever the screen's density.
        float inch = Screen.Dpi;

        play.Step("a slanted sideways drag on a card turns the ring and leaves the view where it is");
        float before = ring.CarouselValue;
        var card = play.ScreenPoint(ring.FrontElement!.SceneObject);
        // Moves 1.4 inches across for 0.3 up, mostly sideways but not level, which is the case
        // where both could claim the drag.
        await play.Drag(card, card + new Vector2(-1.4f * inch, 0.3f * inch), 0.4f);
        await play.Until(() => !ring.IsMoving && !ring.AnimatingRotation);
        play.Expect(MathF.Abs(ring.CarouselValue - before) >= 1f, "the ring turned");
        await play.Seconds(0.5f);
        // Checked after a pause, so a slide that began late would show.
        play.ExpectEqual(1, mixer.CurrentIndex);
        play.Expect(controller.IsInCarouselState, "the ring stays in view");

        play.Step("a steep drag up on a card slides the home to the board, and the ring does not turn");
        before = ring.CarouselValue;
        // Measured again, because another card stands in front since the ring turned.
        card = play.ScreenPoint(ring.FrontElement!.SceneObject);
        // Now 2.2 inches up for 0.1 across, so the sideways part is there but small.
        await play.Drag(card, card + new Vector2(0.1f * inch, 2.2f * inch), 0.4f);
        await play.Until(() => mixer.CurrentIndex == 0 && controller.CurrentState == controller.BoardState);
        // Compared exactly, without a tolerance: even a slight turn during the steep drag is a
        // failure.
        play.ExpectEqual(before, ring.CarouselValue);
        await play.Seconds(0.6f);
        await Shoot(play, "board");

        play.Step("back at the ring, a steep drag down slides to the timeline");
        controller.ChangeToCarouselState();
        // Index 1 can be reached while the camera is still sliding; a blend within 0.001 of 0.5,
        // the middle of the three views, means that it has arrived.
        await play.Until(() => mixer.CurrentIndex == 1 && MathF.Abs(mixer.NormalizedBlend - 0.5f) < 1e-3f);
        await play.Until(() => !ring.AnimatingRotation && !ring.IsMoving && ring.FrontElement is not null);
        await play.Seconds(0.6f);
        card = play.ScreenPoint(ring.FrontElement!.SceneObject);
        before = ring.CarouselValue;
        // Makes sure that the card itself does not take the drag: the handler found for it must be
        // the object that holds the cards.
        play.Expect(
            play.Find("Ring/Cards") is { } cards
                && UIEvents.FindHandler<IDragHandler>(ring.FrontElement.SceneObject) == cards,
            "a drag on a card is heard by the ring's shared surface"
        );
        // Starts 0.4 inches above the card's centre and ends 1.2 below it, so it travels 1.6
        // inches down.
        await play.Drag(card + new Vector2(0f, 0.4f * inch), card - new Vector2(0.1f * inch, 1.2f * inch), 0.4f);
        await play.Until(() => mixer.CurrentIndex == 2 && controller.IsInTimelineState);
        play.ExpectEqual(before, ring.CarouselValue);

        play.Step("on an avatar too, a steep drag slides the home and a sideways one turns the ring");
        controller.ChangeToCarouselState();
        await play.Until(() => mixer.CurrentIndex == 1 && MathF.Abs(mixer.NormalizedBlend - 0.5f) < 1e-3f);
        await play.Until(() => !ring.AnimatingRotation && !ring.IsMoving && ring.FrontElement is not null);
        var home = await play.UntilFound<KidSideHome>();
        // This point is used for two drags, the second after a trip to the board and back, so it
        // depends on the view returning to the same place.
        var avatar = play.ScreenPoint(home.GetFirstAvatar()!.Transform.Position.XY + new Vector2(0f, 1.4f));
        before = ring.CarouselValue;
        await play.Drag(avatar, avatar + new Vector2(0.1f * inch, 2.2f * inch), 0.4f);
        await play.Until(() => mixer.CurrentIndex == 0 && controller.CurrentState == controller.BoardState);
        play.ExpectEqual(before, ring.CarouselValue);
        // A drag that begins on an avatar must not end as a tap on it.
        play.Expect(!controller.IsInZoomState, "the avatar's close-up did not open");

        controller.ChangeToCarouselState();
        await play.Until(() => mixer.CurrentIndex == 1 && MathF.Abs(mixer.NormalizedBlend - 0.5f) < 1e-3f);
        await play.Until(() => !ring.AnimatingRotation && !ring.IsMoving && ring.FrontElement is not null);
        await play.Seconds(0.6f);
        before = ring.CarouselValue;
        await play.Drag(avatar, avatar + new Vector2(-1.4f * inch, 0.2f * inch), 0.4f);
        await play.Until(() => !ring.IsMoving && !ring.AnimatingRotation);
        play.Expect(MathF.Abs(ring.CarouselValue - before) >= 1f, "the ring turned");
        await play.Seconds(0.5f);
        play.ExpectEqual(1, mixer.CurrentIndex);

        play.Step("a steep drag down begun on a tab slides the home too, and chooses no tab");
        int chosen = KidsideCarouselFilter.SelectedFilter;
        var tab = play.Find("Tab2")!;
        // Without this the last check would prove nothing: if tab 2 were already chosen, a drag
        // that picked it would leave the filter unchanged.
        play.Expect(chosen != 2, "the tab dragged on is not the one chosen");
        var onTab = play.ScreenPoint(tab);
        await play.Drag(onTab, onTab - new Vector2(0.1f * inch, 2.2f * inch), 0.4f);
        await play.Until(() => mixer.CurrentIndex == 2 && controller.IsInTimelineState);
        play.ExpectEqual(chosen, KidsideCarouselFilter.SelectedFilter);
    }

    /// <summary>A book whose packs are away offers to fetch them; its ring fills section by section and play appears.</summary>
    [Playthrough("kidhome-download", Scene = "Home", Developer = true)]
    public static Task ABookIsFetchedBeforeItPlays(Player play) =>
        play.RestartWith(
            "developer.json",
            """{ "absentPacks": ["kidside_book_meadow", "kidside_book_meadow_contents"], "packSeconds": 2 }""",
            TheBooksRingFills
        );

    /// <summary>
    /// Runs after the restart, with both of the book's packs absent and a setting of two seconds
    /// for packs. It follows the card's three buttons in turn: download, downloading, then play.
    /// </summary>
    private static async Task TheBooksRingFills(Player play)
    {
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await DismissStartupPopups(play);
        ring.allowIdleAutoScrolling = false;
        await play.Click("Tab4");
        // The tab's number is also its filter's number. The front card is awaited as well, since
        // the ring is filled anew for the filter.
        await play.Until(() => KidsideCarouselFilter.SelectedFilter == 4 && ring.FrontElement is not null);
        var book = ring.GetCarouselElement("book_meadow")!;
        await BringToFront(play, ring, book);

        play.Step("the book offers to fetch its packs");
        var download = book.downloadButton!;
        // The download button must be on and the ring at rest, or the point tapped could move
        // away.
        await play.Until(() => download.IsActive && !ring.AnimatingRotation);
        play.Expect(book.playButton is { ActiveSelf: false }, "no play button before the packs are here");
        await Shoot(play, "pending");

        play.Step("a tap starts the download, and the ring fills while it runs");
        await play.ClickAt(play.ScreenPoint(download));
        var progress = book.downloadingProgress!;
        // The sections belong to the progress ring and must all exist before the lit ones can be
        // counted.
        await play.Until(() => book.downloadingButton is { IsActive: true } && progress.SectionCount == 9);
        await play.Seconds(1f);
        // Counts the sections that are switched on themselves. One second into the download it
        // must be some but not all: 0 would mean no progress shown, 9 a ring filled too soon.
        int shown = progress.Transform.Children.ToArray().Count(section => section.SceneObject.ActiveSelf);
        play.Expect(shown is > 0 and < 9, $"part of the ring is filled ({shown} of 9)");
        await Shoot(play, "filling");

        play.Step("once both packs are here, play shows and opens the book");
        await play.Until(() => book.playButton is { ActiveSelf: true }, seconds: 10f);
        // All three buttons are accounted for here, as play was awaited just above.
        play.Expect(!book.downloadingButton!.ActiveSelf && !download.ActiveSelf, "only play is left");
        await play.Seconds(0.6f);
        await Shoot(play, "ready");
        await play.ClickAt(play.ScreenPoint(book.playButton!));
        await play.Until(() => controller.CurrentState == controller.BookState);
    }

    /// <summary>Another app's card asks for a grown-up; its page opens only once the gate is passed.</summary>
    [Playthrough("kidhome-promo", Scene = "Home")]
    public static async Task APromotionOpensItsPageOnlyPastTheGate(Player play)
    {
        // Visits the gate twice from the same card, first to close it and then to pass it, and
        // compares the opened links and the stars with the counts taken before.
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await DismissStartupPopups(play);
        ring.allowIdleAutoScrolling = false;
        await play.Click("Tab1");
        await play.Until(() => KidsideCarouselFilter.SelectedFilter == 1 && ring.FrontElement is not null);
        // Cast to the promotion's own type because its Url is compared with the link opened at the
        // end.
        var promo = (KidsideCarouselPromo)ring.GetCarouselElement("promo_garden")!;
        await BringToFront(play, ring, promo);
        var button = promo.playButton!;
        await play.Until(() => button.Transform.LocalScale.X > 1f);
        await Shoot(play, "card");
        // Both counts are read before the first tap, so they cover the closed gate as well as the
        // passed one.
        int opened = Application.OpenedLinks.Count;
        int stars = StarManager.GetStarCount();

        play.Step("a child who closes the gate opens nothing");
        await play.ClickAt(play.ScreenPoint(button));
        await play.UntilFound<DadSidePrompt>();
        await play.Press(Key.Escape);
        await play.Until(() => Stage.Find<DadSidePrompt>() is null);
        play.ExpectEqual(opened, Application.OpenedLinks.Count);

        play.Step("a grown-up who passes it opens the page, and no star is spent");
        // The prompt can be gone while the widget manager still counts a pop-up, so a tap right
        // away might not reach the card.
        await play.Until(() => UIWidgetManager.GetInstance() is not { IsShowingAnyPopups: true });
        await play.Seconds(0.6f);
        await play.Until(() => ring.FrontElement == promo && button.Transform.LocalScale.X > 1f);
        await play.ClickAt(play.ScreenPoint(button));
        await play.UntilFound<DadSidePrompt>();
        await play.Seconds(0.4f);
        play.Shot("gate");
        await play.Drag(play.ScreenPoint(play.Find("Circle")!), play.ScreenPoint(play.Find("gate_drag_circle/Box")!));
        await play.Until(() => Application.OpenedLinks.Count == opened + 1);
        // The count shows that one link was opened, and the last entry shows that it was this
        // card's.
        play.ExpectEqual(promo.Url, Application.OpenedLinks[^1]);
        play.ExpectEqual(stars, StarManager.GetStarCount());
        await play.Until(() => Stage.Find<DadSidePrompt>() is null, seconds: 3f);
    }

    /// <summary>A book whose pack cannot be found tells the grown-up once and offers the download again.</summary>
    [Playthrough("kidhome-download-fails", Scene = "Home", Developer = true)]
    public static Task AFailedPackOffersTheDownloadAgain(Player play) =>
        play.RestartWith(
            "developer.json",
            """{ "absentPacks": ["kidside_book_meadow", "kidside_book_meadow_contents"], "missingPacks": ["kidside_book_meadow_contents"], "packSeconds": 1 }""",
            TheDownloadFailsAndComesBack
        );

    /// <summary>
    /// Runs with both packs absent and one of them missing altogether, so the download starts but
    /// cannot finish. The card must fall back to its download button and not stay busy or offer
    /// play.
    /// </summary>
    private static async Task TheDownloadFailsAndComesBack(Player play)
    {
        // The failure is logged as part of what is being tested, so it must be allowed before the
        // tap.
        play.AllowLog("DOWNLOAD FAILED");
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await DismissStartupPopups(play);
        ring.allowIdleAutoScrolling = false;
        await play.Click("Tab4");
        await play.Until(() => KidsideCarouselFilter.SelectedFilter == 4 && ring.FrontElement is not null);
        var book = ring.GetCarouselElement("book_meadow")!;
        await BringToFront(play, ring, book);
        var download = book.downloadButton!;
        await play.Until(() => download.IsActive && !ring.AnimatingRotation);

        play.Step("the page contents cannot be found: the dialog tells so, and the download button is back");
        await play.ClickAt(play.ScreenPoint(download));
        await play.UntilText("could not be fetched", 10f);
        // Checked while the dialog is still up: the card has to recover by itself, without waiting
        // for OK.
        play.Expect(
            download.ActiveSelf && book.downloadingButton is { ActiveSelf: false },
            "the download is offered again"
        );
        // Asks for a button that exists and is off, so a card with no play button fails as well.
        play.Expect(book.playButton is { ActiveSelf: false }, "the book does not play");
        await Shoot(play, "failed");
        await play.ClickText("OK");
        await play.UntilNoText("could not be fetched");
    }

    /// <summary>
    /// An avatar without a LOD does not match the pattern and counts as not flat.
    /// </summary>
    private static bool IsFlat(AvatarArt avatar) => avatar.GetAvatarLOD() is { IsHeadLODEnabled: true };

    /// <summary>A tab of three entries fills the ring with them over and over; the first tab brings the others back.</summary>
    [Playthrough("kidhome-tabs", Scene = "Home")]
    public static async Task ATabOfThreeRepeatsThemRoundTheRing(Player play)
    {
        // Chooses a tab with few entries and then one with more, and looks at how the ring's cards
        // are made up for each.
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await DismissStartupPopups(play);

        play.Step("the animals tab shows its three cards round the ring");
        await play.Click("Tab3");
        await play.Until(() => KidsideCarouselFilter.SelectedFilter == 3);
        // Three entries make twelve cards, four rounds of the same three.
        await play.Until(() => ring.FilteredCarouselElements.Length == 12 && ring.FrontElement is not null);
        var shown = ring.FilteredCarouselElements;
        // Each card must match the one at its index modulo 3: card 7 is compared with card 1. This
        // checks the order of the rounds and not just which cards are there.
        for (int i = 0; i < shown.Length; i++)
            play.ExpectEqual(shown[i % 3].ActivityID, shown[i].ActivityID);
        await play.Until(() => !ring.AnimatingRotation && !ring.IsMoving);
        await play.Seconds(0.6f);
        await Shoot(play, "animals");

        play.Step("the new tab brings its own six back");
        await play.Click("Tab0");
        await play.Until(() => KidsideCarouselFilter.SelectedFilter == 0);
        await play.Until(() => ring.FilteredCarouselElements.Length == 15 && ring.FrontElement is not null);
        var ids = new HashSet<string>();
        foreach (var card in ring.FilteredCarouselElements)
            ids.Add(card.ActivityID);
        // The set drops repeats, so the fifteen cards come down to six different entries.
        play.ExpectEqual(6, ids.Count);
    }

    /// <summary>The shared avatars go round their ring of copies, respect the cool-down, and count kids before adults.</summary>
    [Playthrough("kidhome-avatar-pool", Scene = "Home")]
    public static async Task TheSharedAvatarsGoRoundTheirRing(Player play)
    {
        // Draws avatars straight from the pool, without the ring or the controller. An instance
        // counts as taken while it is active, which is why each kid is switched on after it is
        // handed out.
        var pool = await play.UntilFound<GlobalAvatarPool>();
        await play.Frames(2);
        var taken = new List<SceneObject>();
        for (int i = 0; i < pool.kidPoolSize; i++)
        {
            var kid = pool.GetNextAvatarInstance(FamilyMember.Kind.KID, ignoreCooldown: true)!;
            // Copies come out in order and are named with two digits: kid_00, kid_01 and so on.
            play.ExpectEqual($"kid_{i:00}", kid.Name);
            play.ExpectEqual(i, GlobalAvatarPool.GetInstanceIndex(kid));
            kid.SetActive(true);
            taken.Add(kid);
        }
        play.Expect(
            pool.GetNextAvatarInstance(FamilyMember.Kind.KID, ignoreCooldown: true) is null,
            "all kids are out"
        );
        // Adults are still free here, as one is handed out below; the null therefore comes from
        // the cool-down and not from an empty pool.
        play.Expect(
            pool.GetNextAvatarInstance(FamilyMember.Kind.ADULT, ignoreCooldown: false) is null,
            "the cool-down holds"
        );
        play.Expect(
            pool.GetNextAvatarInstance(FamilyMember.Kind.PET, ignoreCooldown: true) is null,
            "pets have no pool"
        );

        // Switching an instance off is all it takes to give it back, and being the one free copy
        // it must be the next handed out.
        taken[1].SetActive(false);
        play.ExpectEqual(taken[1], pool.GetNextAvatarInstance(FamilyMember.Kind.KID, ignoreCooldown: true));
        var adult = pool.GetNextAvatarInstance(FamilyMember.Kind.ADULT, ignoreCooldown: true)!;
        // The indices run on from kids to adults, so with five kids the first adult has index 5.
        play.ExpectEqual(pool.kidPoolSize, GlobalAvatarPool.GetInstanceIndex(adult));
        // Slightly longer than the cool-down, so that the check does not fall on its very end.
        await play.Seconds(pool.spawnCooldown + 0.1f);
        play.Expect(!pool.IsSpawnOnCooldown, "the cool-down ends");
    }

    /// <summary>The controller's inputs: only transitions that exist sound and move, and a change may repeat a state.</summary>
    [Playthrough("kidhome-states", Scene = "Home")]
    public static async Task InputsMoveOnlyAlongTheirTransitions(Player play)
    {
        // Calls the controller's inputs directly, with no pointer, and reads state and sounds
        // straight after each call. The changes must therefore happen within the call itself.
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        // Gathers the sounds by name from here on; the list is not emptied between steps, so each
        // check asks for a sound that no earlier step should have posted.
        var posted = new List<string>();
        void Heard(SoundId sound, SceneObject? on) => posted.Add(sound.ToString());
        Audio.Posted += Heard;
        try
        {
            controller.SwipeUp();
            play.Expect(
                controller.IsInCarouselState && !posted.Contains("sfx_ui_scroll_up"),
                "no swipe leads up from the ring"
            );

            controller.MemberClick();
            play.Expect(controller.IsInZoomState, "a member's tap gives the close-up");

            // With input changes held back, the swipe must still sound but not move; once
            // released, the same swipe does move.
            controller.ignoreInputStateChanges = true;
            controller.SwipeDown();
            play.Expect(controller.IsInZoomState && posted.Contains("sfx_ui_scroll_down"), "a held swipe still sounds");
            controller.ignoreInputStateChanges = false;
            controller.SwipeDown();
            play.Expect(controller.IsInCarouselState, "the swipe down returns to the ring");

            var heard = new List<string>();
            // The controller is already in the carousel state, so the change goes from that state
            // to itself. It must still run the exit and then the enter, in that order.
            controller.CarouselState.OnExitEvent.Add(() => heard.Add("exit"));
            controller.CarouselState.OnEnterEvent.Add(() => heard.Add("enter"));
            controller.ChangeToCarouselState();
            play.ExpectEqual("exit enter", string.Join(' ', heard));

            controller.ChangeToState("Nowhere");
            await play.ExpectLog("ChangeToState failed, \"Nowhere\" not found.");
            play.Expect(controller.IsInCarouselState, "an unknown state changes nothing");
        }
        finally
        {
            // The event is static and would keep this listener after the playthrough, so it is
            // removed even when a check fails.
            Audio.Posted -= Heard;
        }
    }

    /// <summary>A locked, gated card takes its stars once, then asks for a grown-up; dismissed, it charges nothing more.</summary>
    [Playthrough("kidhome-star-gate", Scene = "Home")]
    public static async Task ALockedGatedCardChargesOnceAndAsksAGrownUp(Player play)
    {
        // Changes the beat box's asset before the card is used: locked, gated and priced at three
        // stars.
        var entry = Assets.Find<Experience>(BeatBox)!;
        entry.starLocked = true;
        entry.parentalGated = true;
        entry.unlockStarCost = 3;
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await DismissStartupPopups(play);
        // The ring must not step on by itself under the finger.
        ring.allowIdleAutoScrolling = false;
        var card = ring.GetCarouselElement(BeatBox)!;
        await BringToFront(play, ring, card);
        play.Expect(card.starsCostObject is { IsActive: true }, "the card shows its price");

        // With 10 stars to begin with, 7 must be left at the first gate and still 7 at the second.
        int stars = StarManager.GetStarCount();
        var button = card.playButton!;
        await play.Until(() => button.Transform.LocalScale.X > 1f);
        await play.ClickAt(play.ScreenPoint(button));
        await play.UntilFound<DadSidePrompt>();
        // The stars go as the gate appears, before anyone has answered it; this is why closing it
        // and tapping again could charge twice.
        play.ExpectEqual(stars - 3, StarManager.GetStarCount());
        await play.Seconds(0.5f);
        play.Shot("gate");
        await play.Press(Key.Escape);
        await play.Until(() => Stage.Find<DadSidePrompt>() is null);
        await play.Until(() => UIWidgetManager.GetInstance() is not { IsShowingAnyPopups: true });
        await play.Seconds(0.6f);

        play.Step("tapped again, the card asks again and charges nothing");
        // The card has to be in front with its button fully grown again, or the second tap would
        // miss.
        await play.Until(() => ring.FrontElement == card && button.Transform.LocalScale.X > 1f);
        await play.ClickAt(play.ScreenPoint(button));
        await play.UntilFound<DadSidePrompt>();
        play.ExpectEqual(stars - 3, StarManager.GetStarCount());
        // Nobody passed the gate, so the toy must not have been launched.
        play.ExpectEqual("Home", Stage.Open.Name);
    }

    /// <summary>
    /// A card whose experience films the child asks for the camera first. Turned down, it listens for nothing, so a
    /// camera granted later elsewhere opens nothing; once the camera is granted, play opens the experience once.
    /// </summary>
    [Playthrough("kidhome-camera-ask", Scene = "Home")]
    public static async Task ACameraCardAsksForTheCameraFirst(Player play)
    {
        // Takes the same card through a refusal, a grant from elsewhere and a play with the camera
        // granted. The order matters, since the grant in the second step is what lets the third go
        // without a question.
        var (ring, card) = await ReachACameraCard(play);
        var metrics = MardoviUtils.Services.GetInstance().GetGameMetrics();
        int played = metrics.GetIntVariable("GamesPlayed");

        play.Step("play asks whether the camera may be used, and no turns it down");
        var button = card.playButton!;
        await play.Until(() => button.Transform.LocalScale.X > 1f);
        await play.ClickAt(play.ScreenPoint(button));
        var question = await play.UntilFound<ConfirmDialogue>();
        play.Expect(card.IsAskingForCamera, "the card waits for the answer");
        await play.Seconds(0.5f);
        await Shoot(play, "camera-question");
        // Answers through the dialogue's own method and not by a click, so the step does not
        // depend on its layout.
        question.Reply(false);
        await play.Until(() => !card.IsAskingForCamera && Stage.Find<ConfirmDialogue>() is null);

        play.Step("a camera granted afterwards, from elsewhere, opens nothing");
        Tillwick.FaceCam.Availability.FaceTracking.AskCameraPermission("CameraPermissionHelper");
        // If the card were still listening, the grant would launch the toy, and this second gives
        // it time to do so.
        await play.Seconds(1f);
        play.ExpectEqual("Home", Stage.Open.Name);
        play.ExpectEqual(played, metrics.GetIntVariable("GamesPlayed"));

        play.Step("with the camera granted, play opens the experience without asking, counted once");
        await play.Until(() => ring.FrontElement == card && button.Transform.LocalScale.X > 1f);
        await play.ClickAt(play.ScreenPoint(button));
        await play.UntilScene("BeatBoxExperience");
        play.Expect(Stage.Find<ConfirmDialogue>() is null, "nothing was asked");
        // One more than at the start, over both taps: neither the refusal nor the grant from
        // elsewhere was counted.
        play.ExpectEqual(played + 1, metrics.GetIntVariable("GamesPlayed"));
    }

    /// <summary>Yes to the camera question asks the platform, and its grant opens the experience, counted once.</summary>
    [Playthrough("kidhome-camera-grant", Scene = "Home")]
    public static async Task AGrantedCameraOpensTheExperience(Player play)
    {
        // The other answer to the same question: yes must carry on to the launch without a second
        // tap on play.
        var (_, card) = await ReachACameraCard(play);
        var metrics = MardoviUtils.Services.GetInstance().GetGameMetrics();
        int played = metrics.GetIntVariable("GamesPlayed");
        await play.Until(() => card.playButton!.Transform.LocalScale.X > 1f);
        await play.ClickAt(play.ScreenPoint(card.playButton!));
        var question = await play.UntilFound<ConfirmDialogue>();
        await play.Seconds(0.4f);
        question.Reply(true);
        await play.UntilScene("BeatBoxExperience");
        // Leaves time for a second launch, which would raise the count by two.
        await play.Seconds(0.5f);
        play.ExpectEqual(played + 1, metrics.GetIntVariable("GamesPlayed"));
    }

    /// <summary>Makes the beat box an experience that films the child, and brings its card to the front.</summary>
    private static async Task<(KidsideCarousel, KidsideCarouselExperience)> ReachACameraCard(Player play)
    {
        // Set on the asset before the card is tapped; from then on its play button leads to the
        // camera question.
        Assets.Find<Experience>(BeatBox)!.requiresCameraPermission = true;
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await DismissStartupPopups(play);
        ring.allowIdleAutoScrolling = false;
        var card = (KidsideCarouselExperience)ring.GetCarouselElement(BeatBox)!;
        await BringToFront(play, ring, card);
        return (ring, card);
    }

    /// <summary>Left alone, the ring steps on by itself after a while, one card at a time.</summary>
    [Playthrough("kidhome-idle", Scene = "Home")]
    public static async Task LeftAloneTheRingStepsOn(Player play)
    {
        // The one playthrough here that waits for the ring's idle turning, so the switch for it is
        // left alone and nothing is touched after the pop-ups.
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await DismissStartupPopups(play);
        await play.Until(() => !ring.AnimatingRotation && ring.FrontElement is not null);
        var first = ring.FrontElement!;
        // The pattern skips moments without a front card, so that only a real change of card
        // counts as a step. The first step may take 14 seconds and the next only 5, because the
        // ring waits longer before it starts.
        await play.Until(() => ring.FrontElement is { } now && now != first, seconds: 14f);
        var second = ring.FrontElement!;
        await play.Until(() => ring.FrontElement is { } now && now != second, seconds: 5f);
        play.Expect(ring.AutoScrollTimeLeft <= ring.autoScrollingInterval, "later steps come every few seconds");

        play.Step("after a while a hand invites a tap on one of the family");
        await play.Until(() => play.Find("TapHint") is { IsActive: true }, seconds: 20f);
        await play.Seconds(0.6f);
        await Shoot(play, "tap-hint");
    }

    /// <summary>Taps the card once it is round the ring in view, dragging the ring a card or so at a time till then.</summary>
    internal static async Task BringToFront(Player play, KidsideCarousel ring, KidsideCarouselElement card)
    {
        // A tab of twenty cards can hold one half a ring away, about a dozen drags.
        for (int tries = 0; tries < 24 && ring.FrontElement != card; tries++)
        {
            // A card out of view is inactive and cannot be tapped. The ring is then dragged 1.2
            // inches to the left from its front card, and the card is looked at again once the
            // ring has come to rest.
            if (card.SceneObject.IsActive)
            {
                await play.ClickAt(play.ScreenPoint(card.SceneObject));
            }
            else
            {
                var centre = play.ScreenPoint(ring.FrontElement!.SceneObject);
                await play.Drag(centre, centre - new Vector2(Screen.Dpi * 1.2f, 0f), 0.6f);
            }
            await play.Until(() => !ring.AnimatingRotation && !ring.IsMoving && ring.FrontElement is not null);
        }
        // Also catches the case where the tries ran out before the card came round.
        play.Expect(ring.FrontElement == card, "the tapped card stands in front");
    }

    /// <summary>The day's star reward comes first among the home's pop-ups; it is taken, as a child would.</summary>
    internal static async Task DismissStartupPopups(Player play)
    {
        // Adds a pause to CloseStartupPopups, so that a tap made straight after does not meet the
        // last pop-up on its way out.
        await CloseStartupPopups(play);
        await play.Seconds(0.6f);
    }

    /// <summary>Takes the day's stars and closes the news, as a child would, until no pop-up is left.</summary>
    internal static async Task CloseStartupPopups(Player play)
    {
        // The reward need not come: Within answers false after three seconds, and the method goes
        // on to the news.
        if (await play.Within(3f, () => play.Find("Buttons/Take") is { IsActive: true }))
        {
            await play.Click("Buttons/Take");
            await play.Until(() => play.Find("Buttons/Take") is null);
        }
        await CloseNews(play);
        // Waits for pop-ups of any other kind too; a home without a widget manager counts as
        // having none.
        await play.Until(() => UIWidgetManager.GetInstance() is not { IsShowingAnyPopups: true });
    }

    /// <summary>The news comes once a run after the day's stars; its close button sends it away.</summary>
    internal static async Task CloseNews(Player play)
    {
        // No news within three seconds is a normal outcome and not a failure, since it comes just
        // once a run.
        if (!await play.Within(3f, () => NewsSystem.NewsScreen is { IsActive: true }))
            return;
        var close = NewsSystem.NewsScreen!.Transform.Find("Close")!.SceneObject;
        await play.Seconds(0.5f);
        await play.ClickAt(play.ScreenPoint(close));
        // The news is closed once the static reference is empty again, so a later call does not
        // take the old screen for a new one.
        await play.Until(() => NewsSystem.NewsScreen is null);
    }

    /// <summary>
    /// Takes the picture twice, at the present size and at 1024 by 768 under the name with "-1024"
    /// added. It ends at 1280 by 720 whatever the size was before, and the three frames after each
    /// resize let the layout follow. Time passes in the game meanwhile, so a brief moment needs a
    /// plain Shot.
    /// </summary>
    internal static async Task Shoot(Player play, string name)
    {
        play.Shot(name);
        await play.Resize(1024, 768);
        await play.Frames(3);
        play.Shot(name + "-1024");
        await play.Resize(1280, 720);
        await play.Frames(3);
    }
}
