/*
 * Plays the farm's night as a player would and checks what the screen shows at each stage, from
 * bed through the hoover, the bill and the shop to the morning. The tests share no state: each
 * arrives on the farm afresh and holds on to the stage objects it needs before the cutscene moves
 * or hides them. Short-lived motion is caught by predicates that record what they see on each call
 * and return false, so the wait goes on while they watch. Only the first two sleep through a
 * night; the last previews a cutscene and checks that nothing on the farm was lost.
 */
using Tillwick.Farming.Cheats;
using Tillwick.Farming.Creatures.Helpers;
using Tillwick.Farming.Cutscenes.Nights;
using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Presentation.Cosmetics;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;
using Tillwick.Farming.World.Items;

namespace Tillwick.Playthroughs.Farming.Story;

/// <summary>The night's cutscenes, and a preview of the theft.</summary>
internal static class NightPlaythroughs
{
    [Playthrough("story-night", Scene = Farmer.Farm)]
    public static async Task Night(Player play)
    {
        // Three corn and one tomato make four pictures for the hoover, enough to show below that
        // the crops are mixed rather than taken kind by kind.
        var farmer = await Farmer.Arrive(play);
        Farmer.Give("reward_corn", 3);
        Farmer.Give("reward_tomato");
        play.ExpectEqual((0, 1), (Farmer.Day, FarmingBehaviour.Season.CurrentDayNumber));
        await farmer.GoToBed();
        await StagingPlaythroughs.ExpectBarsSlideIn(play);
        var hoover = await play.UntilFound<DudidItemVacuum>();
        // These parts are looked up once and read on later frames, Dudid's even after the shop
        // closes, so the hoover found here must outlast both night screens.
        var way = hoover.Transform.Find("Way")!;
        var pit = way.Find("Pit")!.SceneObject.Require<SpriteRenderer>();
        var cut = way.Find("Cut")!.SceneObject.Require<SpriteMask>();
        var dudid = hoover.Transform.Find("Dudid/Art")!;
        // The hole opens frame by frame, its cut keeps the shape of each frame, and Dudid climbs out through it.
        List<string> drawn = [];
        var risingShown = false;
        // The order in which the pictures first set off into the hoover.
        List<Sprite?> taken = [];
        // Add returns true only the first time, so a picture that stays active for many frames is
        // still listed once, in the order it set off.
        var flown = new HashSet<SceneObject>();
        var frames = 0;
        // The predicate never returns true, so this is a six-second recording and its result is
        // ignored. The checks on what was recorded come after it.
        await play.Within(
            6f,
            () =>
            {
                foreach (var picture in hoover.Pictures.Where(picture => picture.ActiveSelf && flown.Add(picture)))
                {
                    taken.Add(picture.Require<SpriteRenderer>().Sprite);
                    if (taken.Count == 2)
                        play.Shot("hoovering");
                }
                // The hole and Dudid's climb take the first 2.7 s.
                if (++frames * GameHost.FixedStep > 2.7f)
                    return false;
                // A missing sprite is recorded as "none", so the closed hole counts as the first
                // state. Both names are null then, and the comparison of the pit with its cut
                // still holds.
                var frame = pit.Sprite?.Name ?? "none";
                // The mask's expected name comes from the pit's: "#hole_3" must be matched by
                // "#hole_cut_3" on the same frame, or the hole and its cut are out of step.
                play.ExpectEqual(pit.Sprite?.Name.Replace("#hole_", "#hole_cut_"), cut.Sprite?.Name);
                // Only changes are kept, so a frame held for many ticks appears once, while a step
                // backwards would add an entry and fail the sequence check.
                if (drawn.LastOrDefault() != frame)
                    drawn.Add(frame);
                // The height band picks a moment when Dudid is part of the way out, and the flag
                // keeps it to one picture.
                if (!risingShown && dudid.LocalPosition.Y is > -1.6f and < -0.8f)
                {
                    play.Shot("rising");
                    risingShown = true;
                }
                return false;
            }
        );
        play.ExpectEqual("none 1 2 3 4", string.Join(" ", drawn).Replace("story.svg#hole_", ""));
        // The bedroom's shot shows the calendar beside the house whole, on a wide window and on a squarer one.
        foreach (var (width, height) in new[] { (1280, 720), (960, 720), (1280, 720) })
        {
            // The list ends with the size it began with, so the later pictures are taken at
            // 1280x720 again.
            await play.Resize(width, height);
            await play.Seconds(0.3f);
            play.Shot($"bedroom-{width}x{height}");
            StagingPlaythroughs.ExpectTheCalendarBetweenTheBars(play);
        }
        play.Expect(risingShown, "Dudid climbs out of the hole");
        var (corn, tomato) = (Icon("reward_corn"), Icon("reward_tomato"));
        // This has to hold before the order is checked: with one shared icon, each tomato would be
        // labelled corn by the first branch below.
        play.Expect(corn is not null && tomato is not null && corn != tomato, "the two crops have icons of their own");
        play.ExpectEqual(
            "corn tomato corn corn",
            string.Join(
                " ",
                taken.Select(sprite =>
                    sprite == corn ? "corn"
                    : sprite == tomato ? "tomato"
                    : "other"
                )
            )
        );

        var bill = await play.UntilFound<FarmingSellScreen>();
        await play.Seconds(8f);
        play.Shot("bill");
        // Eight seconds have passed without a key press, so a bill that closed by itself or a shop
        // that opened behind it is caught here.
        play.Expect(bill.IsAlive && Stage.Find<FarmingDudidShopScreen>() is null, "the night waits for the bill");
        await play.Press(Key.Enter);
        await play.UntilFound<FarmingDudidShopScreen>();
        await play.Seconds(8f);
        play.Shot("shop");
        // The day has not advanced while the shop is open.
        play.ExpectEqual(0, Farmer.Day);
        await play.Press(Key.Escape);
        // The same height that bounded the climb from above now marks the way down, once Escape
        // has closed the shop.
        await play.Until(() => dudid.LocalPosition.Y < -0.8f);
        play.Shot("sinking");
        await play.Until(static () => CutsceneManager.CurrentCutsceneID == FarmingCutsceneID.QVM_SLEEP_FLOW_END);
        await play.Seconds(1.3f);
        play.Shot("morning");
        await play.Until(static () => Farmer.HasControl);
        await play.Seconds(0.5f);
        play.Shot("up");
        var nightstand = Stage.Find("Bedside")!.Transform.Position;
        // Only the sideways distance counts, so standing above or below the nightstand does not
        // pass.
        play.Expect(
            MathF.Abs(nightstand.X - Farmer.Hero.WorldPosition2D.X) > 0.8f,
            "the hero gets up clear of the nightstand, whose lamp would sit on his hat"
        );
        await StagingPlaythroughs.ExpectBarsGone(play);
        // Both counters must have moved by exactly one, from (0, 1) to (1, 2).
        play.ExpectEqual((1, 2), (Farmer.Day, FarmingBehaviour.Season.CurrentDayNumber));
        var before = Farmer.Hero.WorldPosition2D;
        // Having control is not taken as proof: a real key is held, and the hero must cover more
        // than one unit.
        await play.Hold(0.6f, Key.S);
        play.Expect(Vector2.Distance(before, Farmer.Hero.WorldPosition2D) > 1f, "the hero walks off in the morning");
        await play.Seconds(2f);
        // Asked again after the walk, to catch a day that advances a second time once the hero is
        // up.
        play.ExpectEqual((1, 2), (Farmer.Day, FarmingBehaviour.Season.CurrentDayNumber));
    }

    /// <summary>
    /// Gives null when the item is unknown or has no icon, which the caller checks before
    /// comparing.
    /// </summary>
    private static Sprite? Icon(string item) => InventoryItem.Find(item)?.DefaultIcon?.GetAsset();

    [Playthrough("story-night-dressed-bed", Scene = Farmer.Farm)]
    public static async Task TheNightsBedWearsTheBoughtCover(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        Farmer.Give("reward_corn", 3);
        Farmer.Give("cosm_bed_moon");
        FarmingShopUtility.ApplyCosmeticItem((CosmeticsItem)InventoryItem.Find("cosm_bed_moon")!);
        await play.UntilFound("art_bed_moon");
        // The real bed is kept from before the night, so the same object can be checked as hidden
        // during the cutscene and active after it.
        var bed = Stage.Find<FarmingWorldBed>()!;
        await farmer.GoToBed();
        await play.UntilFound<DudidItemVacuum>();
        await play.Seconds(2.7f);
        play.Shot("rattling");
        var standIn = await play.UntilFound<FarmingActorSpriteReplacer>();
        play.Expect(!bed.SceneObject.IsActive, "the stand-in takes the real bed's place");
        play.ExpectEqual(
            Assets.Find<ObjectTemplate>("art_bed_moon")!.Require<SpriteRenderer>().Sprite,
            standIn.Transform.Find("Art")!.SceneObject.Require<SpriteRenderer>().Sprite
        );

        await play.UntilFound<FarmingSellScreen>();
        await play.Press(Key.Enter);
        await play.UntilFound<FarmingDudidShopScreen>();
        await play.Seconds(8f);
        await play.Press(Key.Escape);
        await play.Until(static () => Farmer.HasControl);
        play.Expect(bed.SceneObject.IsActive && Stage.Find("art_bed_moon") is not null, "the real bed is back");
    }

    [Playthrough("story-theft-preview", Scene = Farmer.Farm)]
    public static async Task TheftPreview(Player play)
    {
        await Farmer.Arrive(play);
        FarmingCheatManager.BuyAllHelpers();
        var crop = Farmer.PlantRipe("tomato", 39, 12);
        await play.Seconds(1f);
        // The helpers are sucked off towards the hoover, each until it is gone from sight.
        var helpers = Stage.FindAll<FarmingHelperBase>().Where(static helper => helper is not FarmingMom).ToList();
        // Starting places are noted before the preview, as the distances are measured from them.
        var homes = helpers.ToDictionary(static helper => helper, static helper => helper.Transform.Position2D);
        var (farthest, vanished) = (
            helpers.ToDictionary(static helper => helper, static _ => 0f),
            new HashSet<FarmingHelperBase>()
        );
        // Keeps the greatest distance from home: readings of 1.5, 3 and 0 leave 3, so a helper put
        // back in its place still counts as having been drawn away. It returns false so that it
        // can sit inside any wait without ending it.
        bool Watch()
        {
            foreach (var helper in helpers)
            {
                if (!helper.SceneObject.ActiveSelf)
                    vanished.Add(helper);
                farthest[helper] = MathF.Max(
                    farthest[helper],
                    Vector2.Distance(homes[helper], helper.Transform.Position2D)
                );
            }
            return false;
        }
        FarmingBehaviour.CutsceneManager.PreviewCutscene(FarmingCutsceneID.QVM_TUTO_DUDID_STEAL);
        // Watch stands on the left of the "or" so that it also samples the frame on which the crop
        // disappears.
        await play.Until(() => Watch() || !crop.SceneObject.ActiveSelf, 60f);
        await play.Within(0.5f, Watch);
        play.Shot("helpers");
        await play.Until(() => Watch() || Farmer.HasControl, 60f);
        // The count guards the other two conditions, which an empty list would meet without a
        // single helper having moved.
        play.Expect(
            helpers.Count > 1 && vanished.Count == helpers.Count && farthest.Values.All(static far => far > 2f),
            $"{vanished.Count} of {helpers.Count} helpers sucked away, as far as {string.Join(", ", farthest.Values.Select(static far => $"{far:0.0}"))}"
        );
        play.Expect(
            crop.SceneObject.ActiveSelf && helpers.All(static helper => helper.SceneObject.ActiveSelf),
            "a preview puts everything back"
        );
    }
}
