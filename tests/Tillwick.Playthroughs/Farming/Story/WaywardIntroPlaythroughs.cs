using Tillwick.Farming.Creatures.Helpers;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.Missions.Controls;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Pointers;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.UI.Dialogues;

namespace Tillwick.Playthroughs.Farming.Story;

/// <summary>The intro in the hands of someone who strays, idles and quits.</summary>
internal static class WaywardIntroPlaythroughs
{
    [Playthrough("intro-wayward", Scene = Farmer.Farm)]
    public static async Task StraysAndIdles(Player play)
    {
        var newcomer = new Newcomer(play, new ButtonHands(play, usesGamepad: false));
        await newcomer.ReadUntil(static () => Newcomer.Step == "walk" && Farmer.HasControl);

        play.Step("leaving the home lot");
        play.Down(Key.A);
        await play.UntilText("wander off");
        play.Up(Key.A);
        play.Shot("confined");
        await newcomer.ReadUntil(static () => Farmer.HasControl);
        play.Expect(Farmer.Hero.Transform.Position.X > 31.5f, "the hero has walked back");

        play.Step("idling through the chores");
        await play.Until(static () => Newcomer.Step == "water", 40f);
        // Putting another mission away leaves this step's wait alone.
        MissionManager.GetInstance()!.DeactivateMission(Newcomer.Mission("mis_gazette_snacks"));
        await play.Seconds(29f);
        play.ExpectEqual("water", Newcomer.Step);
        await play.Until(static () => Newcomer.Mission("mis_tuto_06_fly").WasSkipped, 2f);

        play.Step("ignoring the portals");
        await play.Until(static () => Newcomer.Step == "portals", 45f);
        await play.Seconds(89f);
        play.ExpectEqual("portals", Newcomer.Step);
        await play.Until(static () => Newcomer.Step == "theft", 2f);

        play.Step("leaving the theft's lines to close by themselves");
        await play.Until(static () => CutsceneManager.CurrentCutsceneID == FarmingCutsceneID.QVM_TUTO_DUDID_STEAL, 90f);
        var waits = new List<float>();
        var read = true;
        for (var line = 0; line < 7; line++)
        {
            waits.Add(await newcomer.LeaveALine());
            read &= newcomer.StayedToBeRead(waits[^1]);
        }
        play.Expect(
            read,
            $"untouched lines close {string.Join(", ", waits.Select(static wait => $"{wait:0.00}"))} s after writing"
        );
        await play.Until(static () => Newcomer.Step == "seed_rescue", 90f);
        await play.Seconds(2f);
        play.Restart(ResumesAtTheRescue, crash: true);
    }

    /// <summary>
    /// A player who plays by the pointer alone, whose keys reach only the menus, is left out of the hand's reach of
    /// every stone: in the lot's corner behind a stump, with a stone in sight, and indoors, with none. A click on the
    /// stone in sight, or clicks on the way to one, still lift a stone.
    /// </summary>
    [Playthrough("intro-stone-afar")]
    public static async Task LiftsAStoneFromAfarByThePointer(Player play)
    {
        var newcomer = await Newcomer.ReachTheSeedRescue(play, new MouseHands(play));
        await play.Until(static () => Farmer.HasControl);
        // Pointer-only play, as the controls guide chooses it.
        FarmingControlSchemePicker.Apply(isExclusiveMouseMode: true);
        FarmingControlSchemePicker.FollowMouseMode(isExclusiveMouseMode: true);

        (string Name, Vector2 Place)[] places = [("corner", new(31.94f, 4.74f)), ("house", new(38.5f, 19.7f))];
        foreach (var (name, place) in places)
        {
            play.Step($"a stone from the {name}");
            Farmer.Hero.Teleport(place.XY0);
            FarmingWorldContextManager.ForceContextRefresh();
            GameplayCameraControls.MakeGameplayCamerasForceFramePosition(place);
            await play.Seconds(1.5f);
            // A key that the hero does not answer still words the hints for the keys.
            await play.Press(Key.D);
            play.Expect(
                Newcomer.HandBehaviour is TutorialPointerCollectBehaviour { TargetCollectable: null },
                $"no stone lies within the hand's reach of the {name}"
            );
            play.Shot(name);

            var lifted = 0;
            void Lifted(SeedCreatureRescueSpawner stone) => lifted++;
            SeedCreatureRescueSpawner.OnSpawnerTriggered += Lifted;
            try
            {
                for (var until = Time.UnscaledNow + 60f; lifted == 0; await play.Seconds(0.3f))
                {
                    play.Expect(Time.UnscaledNow < until, $"a stone is lifted from the {name}");
                    await newcomer.CarryOn();
                }
            }
            finally
            {
                SeedCreatureRescueSpawner.OnSpawnerTriggered -= Lifted;
            }
            await newcomer.ReadUntil(static () => Farmer.HasControl);
        }
    }

    /// <summary>
    /// A drag of the ground carries the hero the way the view goes, against the finger, so one made from beside him
    /// towards the soil by the lot's edge takes him over it: a seed that hopped away leaves a late press on the grass.
    /// He is told once that he must stay, lands just inside the lot, and the rest of that drag carries him no further.
    /// </summary>
    [Playthrough("intro-carried-out")]
    public static async Task IsCarriedOverTheEdgeByADragOfTheGround(Player play)
    {
        var hands = new MouseHands(play);
        await IntroPlaythroughs.StartTheFirstSlot(play, hands);
        await play.Until(static () => Farmer.Hero.IsAlive);
        var newcomer = new Newcomer(play, hands);
        await newcomer.CarryOnUntil(static () => Newcomer.Step == "plant" && Farmer.HasControl);

        play.Step("dragging the grass beside the hero towards the soil");
        var nearTheEdge = new Vector2(46f, 15f);
        Farmer.Hero.Teleport(nearTheEdge.XY0);
        GameplayCameraControls.MakeGameplayCamerasForceFramePosition(nearTheEdge);
        await play.Seconds(1.5f);
        var (lines, farthest) = (new HashSet<FarmingDialoguePrompt>(), 0f);
        void Watch()
        {
            if (Stage.Find<FarmingDialoguePrompt>() is { } line)
                lines.Add(line);
            farthest = MathF.Max(farthest, Farmer.Hero.Transform.Position.X);
        }
        MissionManager.OnFrame += Watch;
        var from = play.ScreenPoint(nearTheEdge + new Vector2(1.2f, 0.3f));
        var soil = play.ScreenPoint(new Vector2(43.5f, 14.5f));
        // Over the soil and on to the window's edge, as a hand that has missed its seed goes on sweeping.
        await play.Drag(from, new Vector2(10f, soil.Y), 1.5f);
        await play.Seconds(1f);
        MissionManager.OnFrame -= Watch;
        play.Shot("carried-out");

        var landed = Farmer.Hero.Transform.Position2D;
        play.Expect(farthest > 48f, $"the drag carried the hero off the lot, to x {farthest:0.00}");
        play.Expect(
            lines.Count == 1 && play.Sees("wander off"),
            $"he is told once that he must stay home: {lines.Count} lines"
        );
        // The edge of where he is put back to lies a little inside the lot's own.
        play.Expect(
            landed is { X: > 47.3f and <= 47.4f, Y: > 4.2f and < 15.8f },
            $"he lands just inside the lot, at {landed}"
        );
        await newcomer.ReadUntil(static () => Farmer.HasControl);
        play.Expect(Farmer.Hero.CurrentState is TillwickIdleState, "he is the player's again, standing");
    }

    private static async Task ResumesAtTheRescue(Player play)
    {
        await play.UntilText("hiding");
        play.Shot("resumed");
        play.ExpectEqual("seed_rescue", Newcomer.Step);
        play.Expect(
            FarmingCurrencyUtility.GetCurrencyTypes().All(static type => FarmingCurrencyManager.GetCurrency(type) == 0),
            "the purses are still empty"
        );
        play.Expect(
            Stage.Find<FarmingWorldCrop>() is null && Stage.Find<FarmingMom>() is null,
            "the farm is still bare"
        );
        IntroPlaythroughs.ExpectTheHomeLotLaidOutAs(play, "Default");

        var newcomer = new Newcomer(play, new MouseHands(play));
        await newcomer.RescueTheSeeds();
        await newcomer.SeeTheNightThrough();
    }
}
