/*
 * Plays the intro without a gamepad up to its watering lesson and checks what advances or ends
 * that lesson. Both playthroughs start with UntilTheWateringStep, which walks and harvests through
 * the earlier lessons and hands back the ButtonHands they go on pressing with. One then presses
 * again at a sprout that is already wet; the other wets all but one sprout itself and lets the
 * hero water the last. Progress is read from the static Newcomer.Step and from the mission's
 * points.
 */
using Tillwick.Farming.Crops.Growing;

namespace Tillwick.Playthroughs.Farming.Story;

/// <summary>The intro's watering step counts the drinks that a sprout gets, not the presses.</summary>
internal static class IntroWateringPlaythroughs
{
    [Playthrough("intro-water-again", Scene = Farmer.Farm)]
    public static async Task PressesOnAWetSproutDoNotCount(Player play)
    {
        var hands = await UntilTheWateringStep(play);
        play.Step("one sprout watered, then pressed at three times more");
        var step = Newcomer.Mission("mis_tuto_05_water");
        var sprout = Stage
            .FindAll<FarmingWorldCrop>()
            .Where(static crop => crop.NeedsWatering())
            .OrderBy(static crop => Vector2.Distance(crop.Transform.Position2D, Farmer.Hero.Transform.Position2D))
            .First();
        await hands.Work(Farmer.World.GetCell(sprout.Transform.Position2D)!);
        await play.Seconds(1f);
        play.Expect(sprout.IsWet && step.GetCurrentProgressionPoints() == 1, "the first press waters and counts");
        for (var press = 0; press < 3; press++)
        {
            await hands.Confirm();
            await play.Seconds(1f);
        }
        // Counted over the whole stage, so a repeated press that reached a dry neighbour would
        // fail too: two crops would be wet.
        var wet = Stage.FindAll<FarmingWorldCrop>().Count(static crop => crop.IsWet);
        play.Expect(
            step.GetCurrentProgressionPoints() == 1 && wet == 1 && Newcomer.Step == "water",
            $"presses at a wet sprout count nothing: {step.GetCurrentProgressionPoints()} counted, {wet} wet"
        );
    }

    /// <summary>
    /// Sprouts that drank before the lesson leave fewer than it counts: watering the last thirsty one ends it, rather
    /// than leaving its hint over a field with nothing to water until the idle player's skip.
    /// </summary>
    [Playthrough("intro-water-nothing-left", Scene = Farmer.Farm)]
    public static async Task TheLastThirstySproutEndsTheLesson(Player play)
    {
        var hands = await UntilTheWateringStep(play);
        // The array is fixed before any cell is wetted, since a lazy query would run again and
        // could drop the sprouts that no longer need water.
        var thirsty = Stage
            .FindAll<FarmingWorldCrop>()
            .Where(static crop => crop.NeedsWatering())
            .OrderBy(static crop => Vector2.Distance(crop.Transform.Position2D, Farmer.Hero.Transform.Position2D))
            .ToArray();
        play.Expect(thirsty.Length > 1, $"{thirsty.Length} sprouts are thirsty");
        // Wets the cells directly, not by the hero's work: of four thirsty sprouts, indexes 1 to 3
        // are wetted here and the nearest, at 0, is left for the hands.
        foreach (var sprout in thirsty[1..])
            sprout.Cell!.SetIsWet(true);

        await hands.Work(Farmer.World.GetCell(thirsty[0].Transform.Position2D)!);
        await play.Until(static () => Newcomer.Step != "water", 5f, "the lesson ends with the last thirsty sprout");
        await play.UntilNoText("thirsty", 3f);
    }

    private static async Task<ButtonHands> UntilTheWateringStep(Player play)
    {
        var hands = new ButtonHands(play, usesGamepad: false);
        var newcomer = new Newcomer(play, hands);
        await newcomer.ReadUntil(static () => Newcomer.Step == "walk" && Farmer.HasControl);
        await hands.WalkTo(Farmer.Hero.Transform.Position2D + new Vector2(-1f, 0f));
        await play.Until(static () => Newcomer.Step == "harvest" && Farmer.HasControl, 10f);
        // Harvests the nearest ripe crop until the lesson moves on. The stage is searched again
        // each round, and First throws if the lesson still wants a harvest and nothing is ripe.
        while (Newcomer.Step == "harvest")
        {
            var ripe = Stage
                .FindAll<FarmingWorldCrop>()
                .Where(static crop => crop.IsCollectEnabled)
                .OrderBy(static crop => Vector2.Distance(crop.Transform.Position2D, Farmer.Hero.Transform.Position2D))
                .First();
            await hands.Work(Farmer.World.GetCell(ripe.Transform.Position2D)!);
            await play.Seconds(0.5f);
        }
        await newcomer.ReadUntil(static () => Newcomer.Step == "water" && Farmer.HasControl);
        await play.Seconds(1f);

        return hands;
    }
}
