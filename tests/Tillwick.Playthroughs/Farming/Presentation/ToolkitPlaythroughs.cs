/*
 * Plays three small scene mechanisms and measures them against their numbers. The grub and coin
 * playthroughs both ripen an eggplant, let a crop eater attack it, and then hook callbacks on the
 * sensor or the tween to catch the exact moment of an event. The basket playthrough follows a
 * timeline through the night, pausing it to compare the pose with the clip's formula. Callbacks
 * have to be added before the event they record, and rest poses read before anything moves.
 */
using Tillwick.Farming.Creatures.Eaters;
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Cutscenes.Nights;
using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Toolkit.Events;
using Tillwick.Toolkit.Motion;
using static Tillwick.Playthroughs.Farming.Creatures.Paddock;
using static Tillwick.Playthroughs.Farming.Farmer;

namespace Tillwick.Playthroughs.Farming.Presentation;

/// <summary>The small scene pieces of the farm: a pest's sensors, a coin's hop and a cutscene's streamed clip.</summary>
public static class ToolkitPlaythroughs
{
    [Playthrough("toolkit-farm-sensor", Scene = Farm)]
    public static async Task NearingAGrubFiresItsSensor(Player play)
    {
        var farmer = await Enter(play);
        await Crops.Plot.Ripen(play, "eggplant", X + 5, Y);
        var grub = Spawn<FarmingCropEater>("ceater_red", X + 5, Y - 1);
        await play.Until(() => grub.IsAttacking, 3f);
        var sensor = grub.Transform.Find("Burrow")!.SceneObject.Require<EventOnOverlap2D>();
        var range = grub.CropEaterData.BurrowRange;
        play.ExpectEqual(range, sensor.Require<CircleCollider2D>().Radius);
        var (entered, exited) = (0, 0);
        var distanceAtEntry = 0f;
        // The distance is taken inside the callback, at the moment of contact; by the time the
        // wait below notices the entry, the hero may have walked on.
        sensor.OnEnter.Add(() =>
        {
            entered++;
            distanceAtEntry = Vector2.Distance(Hero.WorldPosition2D, grub.Position2D);
        });
        sensor.OnExit.Add(() => exited++);
        play.Expect(!grub.IsPlayerInBurrowRange && !grub.IsBurrowed, "the grub eats while the hero is far");

        play.Step("The hero walks up to the grub");
        // Two circles touch when their middles are as far apart as their radii added together: a
        // range of 2 and a hero of 0.3 would meet at 2.3.
        var reach = range + Hero.Require<CircleCollider2D>().Radius;
        // Starting more than a unit outside the reach makes sure that the entry comes from the
        // walk and not from where he stood.
        play.Expect(Vector2.Distance(Hero.WorldPosition2D, grub.Position2D) > reach + 1f, "the hero starts well away");
        play.Down(Key.D);
        await play.Until(() => entered == 1, 3f);
        play.Up(Key.D);
        play.Expect(grub.IsPlayerInBurrowRange, "the grub knows the hero is near");
        play.Expect(
            MathF.Abs(distanceAtEntry - reach) < 0.15f,
            $"the sensor fires as the hero's edge crosses {range} units, at {distanceAtEntry:0.00} from its middle"
        );
        play.ExpectEqual(sensor.LastContact, Hero.SceneObject);
        // Sensing the hero and being burrowed are separate states, so the second gets a wait of
        // its own.
        await play.Until(() => grub.IsBurrowed, 2f);
        play.Shot("burrowed");

        play.Step("The hero walks away again");
        play.Down(Key.A);
        await play.Until(() => exited == 1, 3f);
        play.Up(Key.A);
        play.Expect(Vector2.Distance(Hero.WorldPosition2D, grub.Position2D) > reach - 0.15f, "it lets go at the edge");
        // The entry count is still 1 after the whole visit, so burrowing did not set the sensor
        // off again.
        play.Expect(!grub.IsPlayerInBurrowRange && entered == 1, "the sensor lets the hero go once");
    }

    [Playthrough("toolkit-farm-coin-hop", Scene = Farm)]
    public static async Task ADroppedCoinFollowsItsCurves(Player play)
    {
        await Enter(play);
        await Crops.Plot.Ripen(play, "eggplant", X + 4, Y);
        var spider = Spawn<FarmingCropEater>("ceater_orange", X + 4, Y - 1);
        await play.Until(() => spider.IsAttacking, 3f);
        spider.OnDamage(new DamageData(3, Hero, Vector2Int.Right, FarmingDamageSourceType.HANDS), null);
        var coin = await play.UntilFound<FarmingCurrencyCollectable>(5f);
        var tween = coin.Require<MoveWithTween>();
        List<(double Time, Vector3 Position)> flight = [];
        var landedAt = -1.0;
        // Game time is not negative, so -1 means still in the air. The callback has to be added
        // during the hop, or the landing would be missed.
        tween.OnComplete.Add(() => landedAt = Time.Now);
        // The condition doubles as a recorder: each time it is asked, it stores the time and
        // position, the poll that sees the landing included.
        await play.Until(
            () =>
            {
                flight.Add((Time.Now, coin.Transform.Position));
                return landedAt >= 0;
            },
            2f
        );
        play.ExpectEqual(0.7f, tween.Duration);
        var end = coin.Transform.Position;
        // The tween's target is an offset and not a place, so the start is found by going back
        // from where the coin came to rest.
        var start = end - tween.TargetPosition;
        play.Expect(MathF.Abs(tween.TargetPosition.X) > 0.2f, $"the coin hops aside, by {tween.TargetPosition}");
        play.Expect(flight.Count > 30, $"the flight is seen frame by frame ({flight.Count} frames)");

        // Across it goes out fast and settles (2t - t²); up and down it eases in and out (3t² - 2t³).
        var frame = 1f / 50f;
        foreach (var (time, position) in flight)
        {
            // Time is counted back from the landing and clamped to 0 to 1. With a landing at 10.0,
            // a sample at 9.65 is 0.35 s into the 0.7 s hop, so t is 0.5.
            var t = Math.Clamp((float)(time - (landedAt - 0.7)) / 0.7f, 0f, 1f);
            var worst = 0f;
            // A position may be one step of 1/50 s behind the clock, about 0.029 of the hop, so
            // each sample is held against the curve at its own time and one step earlier, and the
            // nearer counts.
            foreach (var lag in new[] { 0f, frame / 0.7f })
            {
                var u = Math.Clamp(t - lag, 0f, 1f);
                var expected =
                    start + tween.TargetPosition * new Vector3(2f * u - u * u, 3f * u * u - 2f * u * u * u, 0f);
                var miss = Vector2.Distance(new Vector2(position.X, position.Y), new Vector2(expected.X, expected.Y));
                // The first pass sets the value outright, since a minimum taken against the
                // initial 0 would stay 0 and hide every miss.
                worst = lag == 0f ? miss : MathF.Min(worst, miss);
            }
            play.Expect(worst < 0.03f, $"at {t:0.00} of the hop the coin stands {worst:0.000} off its curves");
        }
        var half = flight.MinBy(sample => Math.Abs(sample.Time - (landedAt - 0.35)));
        // At half time 2t - t² gives 0.75, where an even pace would give 0.5. The division is
        // sound because the sideways hop was checked to be more than 0.2.
        var across = (half.Position.X - start.X) / tween.TargetPosition.X;
        play.Expect(across is > 0.7f and < 0.8f, $"halfway through, the coin is {across:0.00} of the way across");
        play.Shot("landed");
    }

    [Playthrough("toolkit-night-streamed-clip", Scene = Farm)]
    public static async Task TheBasketTipsAndRocksOnAStreamedClip(Player play)
    {
        var farmer = await Arrive(play);
        Give("reward_corn", 3);
        await farmer.GoToBed();
        var hoover = await play.UntilFound<DudidItemVacuum>();
        var director = hoover.Require<TimelineDirector>();
        var basket = hoover.Transform.Find("Basket")!;
        var (restPosition, restRotation) = (basket.LocalPosition, basket.LocalRotation);
        (Vector3, Quaternion)? afterwards = null;
        // The pose is saved at the moment the director stops, for the comparison at the very end.
        director.Stopped += _ => afterwards = (basket.LocalPosition, basket.LocalRotation);

        play.Step("The intro of 1 s starts at 1.9 s; at 3.4 s the loop of 2 s is half a second in");
        await play.Until(() => director.Time >= 2.3, 5f);
        // At 2.3 s the intro is still running, and the basket must already stand exactly 0.2 to
        // the right of its rest.
        play.ExpectEqual(restPosition + new Vector3(0.2f, 0f, 0f), basket.LocalPosition);
        await play.Until(() => director.Time >= 3.4, 3f);
        // Pausing first keeps the time and the pose in step while they are read. The loop starts
        // at 1.9 + 1 = 2.9 s, which is what the next line takes off.
        director.Pause();
        var loopTime = director.Time - 2.9;
        play.Expect(loopTime is >= 0.5 and < 0.55, $"the loop is {loopTime:0.000} s in");
        // The loop rocks once in 2 s around the tipped -8 degrees, by 4 either way: at half a second it leans least.
        var lean = (basket.LocalAngles.Z + 540f) % 360f - 180f;
        // The angle is folded into -180 to 180 before it is compared: 356 becomes 896 % 360 - 180
        // = -4. That is the value expected at half a second, where the sine is 1 and -8 + 4 = -4.
        play.Expect(
            MathF.Abs(lean - (-8f + 4f * MathF.Sin(MathF.Tau * (float)loopTime / 2f))) < 0.3f,
            $"leans {lean:0.00}"
        );
        play.Shot("rocking");
        var (held, heldArt) = (basket.LocalRotation, basket.Find("Art")!.LocalRotation);
        await play.Seconds(0.5f);
        // Half a second later basket and art must not have turned at all, which shows that the
        // pause holds the streamed clip too.
        play.ExpectEqual((held, heldArt), (basket.LocalRotation, basket.Find("Art")!.LocalRotation));
        play.ExpectEqual(restPosition + new Vector3(0.2f, 0f, 0f), basket.LocalPosition);
        // A director left paused would not reach its end, and the wait for the saved pose would
        // run out.
        director.Resume();

        play.Step("The night goes on to its end, and the basket stands where it stood");
        await play.UntilFound<FarmingSellScreen>();
        await play.Press(Key.Enter);
        var shop = await play.UntilFound<FarmingDudidShopScreen>();
        // Every round gives the shop a second to close before pressing Escape again; after ten
        // presses without success the check fails instead of looping on.
        for (var presses = 0; !await play.Within(1f, () => !shop.IsAlive); presses++)
        {
            play.Expect(presses < 10, "the shop closes");
            await play.Press(Key.Escape);
        }
        await play.Until(() => afterwards is not null, 10f);
        play.ExpectEqual((restPosition, restRotation), afterwards!.Value);
    }
}
