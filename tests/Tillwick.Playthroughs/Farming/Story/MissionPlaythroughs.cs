/*
 * Checks the to-do list and the gazette by opening them in the running game and comparing their
 * rows, the coins and the progress. OpenList and CloseList frame the list checks, since OpenRows
 * reads the row objects on the stage at that moment; GazetteRows needs OpenGazette first in the
 * same way. Two playthroughs go on after play.Restart in a second method, which sees only what the
 * game kept. The last one skips lessons and seasons with cheats, and uses UntilTheFarmIsBack and
 * ExpectOnlyWhatCanBeDone between the skips.
 */
using Tillwick.Farming.Cheats;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Screens;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Playthroughs.Farming.Story;

/// <summary>The to-do list and the gazette's challenges.</summary>
internal static class MissionPlaythroughs
{
    private const int ListReward = 100;

    /// <summary>
    /// The result is sorted by name, so the strings compared with it are alphabetical and say
    /// nothing of the order on the screen.
    /// </summary>
    private static string[] OpenRows =>
        [
            .. Stage
                .FindAll<FarmingMissionItem>()
                .Where(static row => !row.IsCompleted)
                .Select(static row => row.Mission.Name)
                .Order(),
        ];

    /// <summary>
    /// Left unsorted, as index 0 is taken for the first row of the screen; it throws when the
    /// gazette is not open.
    /// </summary>
    private static MissionListItem[] GazetteRows =>
        [.. Stage.Find<FarmingMissionListScreen>()!.GetAllInChildren<MissionListItem>()];

    [Playthrough("missions-todo-list", Scene = Farmer.Farm)]
    public static async Task ToDoList(Player play)
    {
        await Farmer.Arrive(play);
        await OpenList(play);
        play.Shot("fresh");
        play.ExpectEqual("mis_todo_plant mis_todo_stones mis_todo_watering_can", string.Join(' ', OpenRows));
        await CloseList(play);

        play.Step("finishing one");
        var coins = Farmer.Coins;
        for (var i = 0; i < 3; i++)
            Farmer.Give("reward_stone");
        // The running total is raised inside the check. The stones' own reward is in the purse
        // while the list is still closed; the list's 100 comes only with the ticking off.
        play.ExpectEqual(coins += Newcomer.Mission("mis_todo_stones").FirstReward, Farmer.Coins);
        var button = play.Find("Buttons/Missions")!.Require<Animator>();
        play.Expect(button.GetBool("Notification"), "the button signals");
        await play.Click("Buttons/Missions");
        await play.UntilFound<FarmingMissionsScreen>();
        // The wait has to end while the ticking off is still running, or the next check would find
        // closing allowed.
        await play.Seconds(0.3f);
        play.Expect(!Stage.Find<FarmingMissionsScreen>()!.IsClosingAllowed(), "the list is still ticking off");
        ExpectARowFocused(play);
        await play.Until(static () => Stage.Find<FarmingMissionsScreen>()?.IsClosingAllowed() == true);
        await play.Seconds(0.8f);
        play.Expect(!button.GetBool("Notification"), "the open list quiets the button");
        play.Shot("ticked");
        ExpectARowFocused(play);
        play.ExpectEqual(coins += ListReward, Farmer.Coins);
        // The sleep task has taken the place of the finished one, so three rows are open again.
        play.ExpectEqual("mis_todo_plant mis_todo_sleep mis_todo_watering_can", string.Join(' ', OpenRows));

        play.Step("skipping one");
        await play.ClickText("Go to bed");
        await play.ClickText("Skip it");
        // The skip brings in mis_todo_water. Both conditions are awaited, as the new row can be
        // there while the list does not yet allow closing.
        await play.Until(static () =>
            OpenRows.Contains("mis_todo_water") && Stage.Find<FarmingMissionsScreen>()!.IsClosingAllowed()
        );
        await play.Seconds(0.6f);
        play.Shot("skipped");
        ExpectARowFocused(play);
        play.ExpectEqual(coins, Farmer.Coins);
        await CloseList(play);
    }

    /// <summary>
    /// A task whose goal is met before the list offers it, as a watering can already owned, is done as it is offered
    /// and pays, rather than standing in the list for good.
    /// </summary>
    [Playthrough("missions-goal-already-met", Scene = Farmer.Farm)]
    public static async Task ATaskAlreadyDoneIsTickedOffAsItIsOffered(Player play)
    {
        await Farmer.Arrive(play);
        // Given before the list is opened, so the goal is already met when the task is offered.
        Farmer.Give("tool_watercan_1");
        var coins = Farmer.Coins;
        await OpenList(play);
        play.Shot("ticked");
        play.ExpectEqual("mis_todo_plant mis_todo_stones", string.Join(' ', OpenRows));
        play.Expect(Newcomer.Mission("mis_todo_watering_can").IsComplete(), "the can's task is done");
        play.Expect(Farmer.Coins > coins, "and pays");
        await CloseList(play);
    }

    /// <summary>The list opened in a new season holds that season's tasks, not the last one's that can no longer be done.</summary>
    [Playthrough("missions-todo-seasons", Scene = Farmer.Farm)]
    public static async Task ToDoListOfANewSeason(Player play)
    {
        await Farmer.Arrive(play);
        await OpenList(play);
        play.ExpectEqual("mis_todo_plant mis_todo_stones mis_todo_watering_can", string.Join(' ', OpenRows));
        await CloseList(play);

        await Farmer.AdvanceToSeason(play, FarmingSeasonType.Volcanic);
        await OpenList(play);
        play.Shot("ember");
        play.ExpectEqual("mis_todo_chilies mis_todo_max_combo mis_todo_melons", string.Join(' ', OpenRows));
        play.Expect(!play.Sees("Plant some seeds"), "Spring's planting task has left the list");
        await CloseList(play);
    }

    [Playthrough("missions-gazette", Scene = Farmer.Farm)]
    public static async Task Gazette(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        await OpenGazette(play);
        play.Expect(
            Lists("mis_gazette_snacks") && !Lists("mis_gazette_withered"),
            "only this season's challenges are listed"
        );
        await CloseList(play);

        // Two points each, with different fates: the pests' are still there after the restart, as
        // 2 / 5, while the fever day's are back to 0 after one sleep.
        Newcomer.Mission("mis_gazette_pests").CompiledTaskList[0].AddPoints(2);
        Newcomer.Mission("mis_gazette_fever_day").CompiledTaskList[0].AddPoints(2);
        var completions = 0;
        MissionManager.OnMissionCompleted += _ => completions++;
        Newcomer.Mission("mis_gazette_ghouls").ForceComplete();
        Newcomer.Mission("mis_gazette_spiders").ForceComplete();
        play.ExpectEqual(2, completions);
        await farmer.Sleep();
        play.ExpectEqual(0, Newcomer.Mission("mis_gazette_fever_day").GetCurrentProgressionPoints());
        await play.Seconds(2f);
        play.Restart(ProgressIsKeptAndPaysOnce);
    }

    private static async Task ProgressIsKeptAndPaysOnce(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        await OpenGazette(play);
        play.Shot("claimable");
        play.Expect(play.Sees("2 / 5"));
        play.ExpectEqual("mis_gazette_ghouls", GazetteRows[0].Mission.Name);
        // Enter is pressed twice but only one reward is added to the expected sum, so a second
        // payment would fail the check.
        var coins = Farmer.Coins + GazetteRows[0].Mission.FirstReward;
        await play.Press(Key.Enter);
        await play.Seconds(0.6f);
        await play.Press(Key.Enter);
        await play.Seconds(0.6f);
        play.Shot("claimed");
        play.ExpectEqual(coins, Farmer.Coins);
        await CloseList(play);

        play.Step("a challenge that was won while inactive keeps its reward");
        var spiders = Newcomer.Mission("mis_gazette_spiders");
        await farmer.Sleep();
        MissionManager.GetInstance()!.ActivateMission(spiders);
        play.Expect(spiders.CanBeClaimed());
    }

    [Playthrough("missions-second-spring", Scene = Farmer.Farm)]
    public static async Task SecondSpringAwaitsAWholeYear(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        play.ExpectEqual("Spring", string.Join(' ', FarmingBehaviour.Season.VisitedSeasons));
        var manager = MissionManager.GetInstance()!;
        // One pass is made, and each mission is asked when its turn comes, so skips made earlier
        // in the pass are taken into account. The empty list below proves that nothing was left
        // over.
        foreach (var mission in MissionManager.GetMissionProvider("LaundryListMissions")!.Missions)
        {
            if (mission.HasMetRequirementsForActivation())
                manager.SkipMission(mission, sendAnalyticsEvent: false);
        }
        await OpenList(play);
        play.ExpectEqual("", string.Join(' ', OpenRows), "the first Spring has nothing left to offer");
        await CloseList(play);

        await Farmer.AdvanceToSeason(play, FarmingSeasonType.Timewarp);
        await farmer.Sleep();
        play.Restart(SpringComesRound);
    }

    private static async Task SpringComesRound(Player play)
    {
        await Farmer.Arrive(play);
        // Makes sure the visited seasons outlived the restart, for the Spring advanced to next is
        // to count as the second.
        play.Expect(
            FarmingBehaviour.Season.VisitedSeasons.Contains(FarmingSeasonType.Timewarp),
            "the farm opened in the last season of the year"
        );
        await Farmer.AdvanceToSeason(play, FarmingSeasonType.Spring, patience: 5f);
        await OpenList(play);
        play.Shot("second-spring");
        play.ExpectEqual("mis_todo_second_spring", string.Join(' ', OpenRows));
        play.Expect(play.Sees("All the way round"));
        await CloseList(play);
    }

    /// <summary>
    /// The developer's road through the game: the panel skips every lesson of the intro, each at the first press, and
    /// then the seasons, and every season's list, the second Spring's too, offers only what can still be done.
    /// </summary>
    [Playthrough("missions-skipped-by-the-panel", Developer = true)]
    public static async Task ThePanelsSkipsLeaveNoDeadEnd(Player play)
    {
        await IntroPlaythroughs.StartTheFirstSlot(play, new MouseHands(play));
        await play.Until(static () => Farmer.Hero.IsAlive);
        var lessons = FarmingBehaviour.TutorialManager;
        // One skip from the panel is made per lesson until the tutorial is complete. The lesson is
        // remembered before the skip, because CurrentMission changing to another one is the sign
        // that it worked.
        while (!TutorialManager.IsTutorialComplete())
        {
            var skipped = lessons.CurrentMission;
            play.Step($"Skip {skipped?.Name}");
            FarmingCheatManager.SkipTutorialMission();
            var movedOn = false;
            // Ten waits of two seconds give a lesson up to 20 seconds. Enter is pressed only while
            // the player lacks control of the hero; otherwise the round just waits.
            for (var press = 0; press < 10 && !movedOn; press++)
            {
                movedOn = await play.Within(
                    2f,
                    () => TutorialManager.IsTutorialComplete() || lessons.CurrentMission != skipped
                );
                // Only what a skipped cutscene or its lines leave on the screen is answered.
                if (!movedOn && !Farmer.HasControl)
                    await play.Press(Key.Enter);
            }
            play.Expect(movedOn, $"one press of the panel skips {skipped?.Name}");
        }
        await UntilTheFarmIsBack(play);

        // Six skips bring the year round to Spring, as checked after the loop. The list is looked
        // at before each skip and once more after the last, seven times in all.
        for (var season = 0; season < 6; season++)
        {
            await ExpectOnlyWhatCanBeDone(play);
            FarmingCheatManager.SkipSeason();
            await play.Seconds(1f);
            await UntilTheFarmIsBack(play);
        }
        play.ExpectEqual(FarmingSeasonType.Spring, FarmingBehaviour.Season.CurrentSeasonType);
        await ExpectOnlyWhatCanBeDone(play);
        play.Shot("second-spring");
    }

    /// <summary>Answers whatever the night brings until the hero is the player's again.</summary>
    private static async Task UntilTheFarmIsBack(Player play)
    {
        // Each round that finds the farm not back answers once: a click on Good night if that text
        // is shown, else Enter. Forty rounds are the limit, and the check after the loop then
        // decides.
        for (var press = 0; press < 40 && !await HeldForASecond(); press++)
        {
            if (play.Sees("Good night"))
                await play.ClickText("Good night");
            else
                await play.Press(Key.Enter);
        }
        play.Expect(Farmer.HasControl, "the hero is the player's again");

        // Control may come back for a moment between the night's screens.
        async Task<bool> HeldForASecond() => await play.Within(2f, IsBack) && !await play.Within(1f, () => !IsBack());

        // Control alone is not enough: the sleep flow must be over and time must be running.
        static bool IsBack() => Farmer.HasControl && !SleepFlow.IsInUse && Time.Scale > 0f;
    }

    private static async Task ExpectOnlyWhatCanBeDone(Player play)
    {
        await OpenList(play);
        var season = FarmingBehaviour.Season.CurrentSeasonType;
        play.Shot($"list-{season}");
        play.Expect(OpenRows.Length > 0, $"{season} offers something to do");
        foreach (var row in Stage.FindAll<FarmingMissionItem>().Where(static row => !row.IsCompleted))
        {
            // A row fails if its requirements for activation are no longer met, or if one of its
            // tasks has its goal met already. Tasks that are not a MissionTaskBehaviour are not
            // asked.
            play.Expect(
                row.Mission.HasMetRequirementsForActivation()
                    && !row
                        .Mission.CompiledTaskList.OfType<MissionTaskBehaviour>()
                        .Any(static task => task.IsGoalAlreadyMet),
                $"{row.Mission.Name} can still be done in {season}"
            );
        }
        await CloseList(play);
    }

    private static bool Lists(string mission) => GazetteRows.Any(row => row.Mission.Name == mission);

    /// <summary>
    /// Returns only when the list allows closing and a row has the focus, so CloseList can follow
    /// at once.
    /// </summary>
    private static async Task OpenList(Player play)
    {
        await play.Press(Key.Tab);
        var list = await play.UntilFound<FarmingMissionsScreen>();
        await play.Until(list.IsClosingAllowed);
        await play.Seconds(0.8f);
        ExpectARowFocused(play);
    }

    // The keys and the pad find their place in the list at once: a row has the focus and shows it.
    private static void ExpectARowFocused(Player play) =>
        play.Expect(
            EventSystem.Current?.Selected?.Get<FarmingMissionItem>() is { } row
                && row.Transform.Find("Chosen")?.SceneObject.IsActive == true,
            $"a row of the list has the focus, not {EventSystem.Current?.Selected?.Name ?? "nothing"}"
        );

    /// <summary>
    /// Creates the screen straight from its mission provider, with no button pressed; the caller
    /// awaits the 0.8 seconds.
    /// </summary>
    private static Task OpenGazette(Player play)
    {
        FarmingMissionListScreen.Create(MissionManager.GetMissionProvider("TownGazetteMissions"));
        return play.Seconds(0.8f);
    }

    /// <summary>
    /// Serves the list and the gazette alike. It waits for control, so the next step can use the
    /// hero or open another screen.
    /// </summary>
    private static async Task CloseList(Player play)
    {
        await play.Press(Key.Q);
        await play.Until(static () => Farmer.HasControl);
    }
}
