using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.Presentation.Guidance;
using Tillwick.Farming.Presentation.Staging;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.World.Foundations;
using Tillwick.Toolkit.Core;

namespace Tillwick.Playthroughs.Farming.Story;

/// <summary>How the story's cutscenes are framed, and what they leave behind.</summary>
internal static class StagingPlaythroughs
{
    [Playthrough("story-exit-sign", Scene = Farmer.Farm)]
    public static async Task TheSignDropsUnderBarsAndStays(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        var sign = Sign();
        sign.SetIsVisible(false);
        Farmer.GameState.SetGameplayFlagValue(GameplayFlags.EnableZoneTransitions, false);
        await play.Frames(2);
        var art = sign.Transform.Find("Art")!;
        play.Expect(!art.SceneObject.ActiveSelf, "the sign waits out of sight");
        await farmer.StandAt(36, 14);

        FarmingBehaviour.CutsceneManager.PlayCutscene(FarmingCutsceneID.QVM_TUTO_EXIT_SIGN);
        await ExpectBarsSlideIn(play);
        var highest = 0f;
        await play.Until(() =>
        {
            if (art.SceneObject.IsActive)
                highest = MathF.Max(highest, art.LocalPosition.Y);
            return highest > 0f && art.LocalPosition.Y == 0f;
        });
        play.Expect(highest > 3f, $"the sign drops from {highest:0.0} above its place");
        play.Shot("dropped");
        await play.Until(static () => Farmer.HasControl);
        await ExpectBarsGone(play);
        play.Expect(
            Farmer.GameState.GetGameplayFlagValue(GameplayFlags.EnableZoneTransitions),
            "the ways out are open"
        );
        await farmer.Sleep();
        play.Restart(TheSignIsStillUp);
    }

    /// <summary>
    /// On every shape of window the shot beside the house keeps the calendar whole: between the bars, and clear of the
    /// hero's line when he speaks. On a square or a tall window the camera stands back to keep the width that the shot
    /// frames.
    /// </summary>
    [Playthrough("story-bars-square-window", Scene = Farmer.Farm)]
    public static async Task EveryWindowKeepsTheShotBetweenTheBars(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        foreach (
            var (width, height) in new[] { (1280, 720), (1600, 900), (1024, 768), (900, 1000), (800, 800), (600, 800) }
        )
        {
            play.Step($"{width}x{height}");
            await play.Resize(width, height);
            await farmer.StandAt(36, 14);
            FarmingBehaviour.CutsceneManager.PlayCutscene(FarmingCutsceneID.QVM_TUTO_EXIT_SIGN);
            await ExpectBarsSlideIn(play);
            await play.Seconds(1.5f);
            ExpectTheCalendarBetweenTheBars(play);
            var line = await play.UntilFound<FarmingDialoguePrompt>();
            await play.Until(() => !line.TypeWriter.IsWriting);
            play.Shot($"calendar-{width}x{height}");
            ExpectTheCalendarBetweenTheBars(play, play.Find("Panel/Box")!.Require<UIRect>().ScreenRect);
            await play.Until(static () => Farmer.HasControl, 30f);
        }
    }

    /// <summary>
    /// A cutscene asked for while another plays takes its place, also when both are made from the same parts; the second
    /// plays to its end and hands the hero back.
    /// </summary>
    [Playthrough("story-cutscene-over-cutscene", Scene = Farmer.Farm)]
    public static async Task ACutsceneAskedForInAnotherPlaysAndEnds(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        foreach (
            var (first, second) in new[]
            {
                (FarmingCutsceneID.QVM_SLEEP_FLOW_END, FarmingCutsceneID.QVM_SLEEP_FLOW_END),
                (FarmingCutsceneID.QVM_SLEEP_FLOW_END, FarmingCutsceneID.QVM_TODO_LIST),
            }
        )
        {
            play.Step($"{first}, then {second}");
            FarmingBehaviour.CutsceneManager.PlayCutscene(first);
            FarmingBehaviour.CutsceneManager.PlayCutscene(second);
            await play.Frames(1);
            play.ExpectEqual(
                (second, DirectorState.Playing),
                (CutsceneManager.CurrentCutsceneID, Stage.Find<TimelineDirector>()?.State)
            );
            await play.Until(static () => Farmer.HasControl, 30f);
            play.Expect(
                Farmer.GameState.GameplayStateMachine.CurrentState == Farmer.GameState.DailyGameState,
                "the game is back in its day"
            );
        }

        play.Step("the morning gives way to the to-do list");
        var today = Farmer.Day;
        await farmer.GoToBed();
        while (
            !await play.Within(
                0.5f,
                () =>
                    CutsceneManager.IsPlayingCutscene
                    && CutsceneManager.CurrentCutsceneID == FarmingCutsceneID.QVM_SLEEP_FLOW_END
                    && Farmer.Day > today
            )
        )
        {
            if (Stage.Find<ShopScreenFTUEController>() is { IsInFTUE: true })
                await farmer.TakeAPresent();
            else if (UIManagerBase.HasAnyScreen)
                await play.Press(Farmer.LeavingKey);
        }
        FarmingBehaviour.CutsceneManager.PlayCutscene(FarmingCutsceneID.QVM_TODO_LIST);
        await play.Until(static () => Farmer.HasControl, 30f);
        play.Expect(
            (Farmer.Day, SleepFlow.IsInUse, Farmer.Hero.IsSleeping) == (today + 1, false, false),
            "the night is over"
        );
    }

    /// <summary>
    /// Paused, a cutscene's strip says how to carry on, not how to pause; carrying on brings the cutscene's own hint back.
    /// </summary>
    [Playthrough("story-paused-cutscene-hints", Scene = Farmer.Farm)]
    public static async Task APausedCutsceneNamesTheWayOn(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        await farmer.StandAt(36, 14);
        FarmingBehaviour.CutsceneManager.PlayCutscene(FarmingCutsceneID.QVM_TUTO_EXIT_SIGN);
        await ExpectBarsSlideIn(play);
        await play.Press(Key.Escape);
        await play.UntilFound<FarmingSimplePauseScreen>();
        await play.Until(static () => StripNames() == "Carry on", 2f, "the strip offers to carry on");
        await play.Seconds(0.5f);
        play.Shot("paused");

        await play.Press(Key.Q);
        await play.Until(static () => Stage.Find<FarmingSimplePauseScreen>() is null, 2f, "cancel carries on");
        play.Expect(CutsceneManager.IsPlayingCutscene, "the cutscene goes on");
        await play.Until(static () => StripNames() == "Pause", 2f, "the strip offers the pause again");
        await play.Until(static () => Farmer.HasControl, 30f);

        // The names of the strip's hints that are shown, in order.
        static string StripNames() =>
            string.Join(
                " | ",
                Farmer.ShownHints.Select(static item => item.Transform.Find("Name")!.Require<Label>().Text)
            );
    }

    /// <summary>
    /// Expects the whole calendar beside the house, its feet too, on the screen and clear of the bars, and of a box laid
    /// over the picture when one is given.
    /// </summary>
    public static void ExpectTheCalendarBetweenTheBars(Player play, Rect? over = null)
    {
        var bars = CinematicLetterboxManager.GetInstance()!.LetterboxComponent!;
        var pixelsPerUnit = Screen.Height / bars.UIRect.Rect.Height;
        var picture = Rect.FromCorners(
            new Vector2(0f, bars.Bottom.Height * pixelsPerUnit),
            new Vector2(Screen.Width, Screen.Height - bars.Top.Height * pixelsPerUnit)
        );
        var art = Stage
            .Find<FarmingWorldInGameCalendar>()!
            .Transform.Find("Art")!
            .SceneObject.Require<SpriteRenderer>();
        // The corners of the drawing itself: its box in the world is wider, for the board leans back to the camera.
        var area = art.Sprite!.Rect;
        var corners = new[] { area.Min, new(area.XMax, area.Y), new(area.X, area.YMax), area.Max }
            .Select(corner => Sight.ToScreen(art.Transform.PointToWorld(new Vector3(corner, 0f))))
            .ToArray();
        play.Expect(
            corners.All(picture.Contains),
            $"on {Screen.Width} x {Screen.Height} the calendar ({string.Join(", ", corners)}) lies within the picture {picture}"
        );
        if (over is { } box)
        {
            var drawn = Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
            play.Expect(
                !drawn.Overlaps(box),
                $"on {Screen.Width} x {Screen.Height} the calendar {drawn} lies clear of the box {box}"
            );
        }
    }

    private static async Task TheSignIsStillUp(Player play)
    {
        await Farmer.Arrive(play);
        var sign = Sign();
        play.Expect(sign.GetIsVisible() && sign.Transform.Find("Art")!.SceneObject.IsActive);
        play.Shot("still-up");
    }

    private static AnimatedWayfindingSign Sign() =>
        BeaconTracker.Get("world_sign_exit")!.Require<AnimatedWayfindingSign>();

    /// <summary>Waits for a cutscene's bars to begin sliding in, and expects them in place in 0.4 s.</summary>
    public static async Task ExpectBarsSlideIn(Player play)
    {
        var bars = CinematicLetterboxManager.GetInstance()!.LetterboxComponent!;
        await play.Until(() => bars.AnimationTime > 0f);
        var began = Time.UnscaledNow;
        await play.Until(() => bars.AnimationTime == 1f);
        var took = Time.UnscaledNow - began;
        play.Expect(took is > 0.33f and < 0.47f, $"the bars slide in in {took:0.00} s");
        var top = bars.Top;
        play.Expect(
            top.Height > 20f && top.AnchoredPosition.Y == 0f && top.Require<Graphic>().Enabled,
            "the top bar covers the top of the screen"
        );
    }

    public static async Task ExpectBarsGone(Player play)
    {
        var bars = CinematicLetterboxManager.GetInstance()!.LetterboxComponent!;
        await play.Until(() => bars.AnimationTime == 0f, 1f);
        play.Expect(!bars.Top.Require<Graphic>().Enabled, "the bars are gone");
    }
}
