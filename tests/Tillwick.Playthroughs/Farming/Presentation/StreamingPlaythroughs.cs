/*
 * Checks that streamed art recovers from a missing template and from a change of name during
 * loading, and that spawned effects clear themselves away. Both playthroughs watch live objects
 * until they settle.
 */
using Tillwick.Farming.Presentation.Effects;
using Tillwick.Farming.Presentation.Streaming;

namespace Tillwick.Playthroughs.Farming.Presentation;

/// <summary>Streamed art and effects, when things go wrong and when they should go away.</summary>
public static class StreamingPlaythroughs
{
    [Playthrough("streaming-missing", Scene = Farmer.Farm)]
    public static async Task AMissingTemplateHoldsNothingUp(Player play)
    {
        await Farmer.Arrive(play);
        var streamer = new SceneObject("Streamed").Add<FarmingContentStreamer>();
        streamer.AssetName = "art_nowhere";
        await play.ExpectLog("did not deliver the template art_nowhere");
        await play.Frames(2);
        // A failed load must neither stay pending nor leave an instance behind.
        play.Expect(!FarmingContentStreamer.AnyLoadPending() && streamer.StreamedInstance is null);

        streamer.AssetName = "art_carpet";
        await play.Frames(1);
        // The name changes one frame after the first request, so the later name must win and leave
        // a single child.
        streamer.AssetName = "art_carpet_melon";
        await play.Until(() => streamer.StreamedInstance is not null);
        await play.Frames(3);
        play.ExpectEqual(
            "cosmetics.svg#carpet_melon",
            streamer.Transform.GetChild(0).Require<SpriteRenderer>().Sprite!.Name
        );
        play.ExpectEqual(1, streamer.Transform.ChildCount);
    }

    [Playthrough("effects-end", Scene = Farmer.Farm)]
    public static async Task EveryEffectRemovesItself(Player play)
    {
        const int Columns = 6;
        var farmer = await Farmer.Arrive(play);
        Farmer.Clear(new RectInt(31, 4, 17, 12));
        await farmer.StandAt(39, 10);
        // Spawns the effects in rows of six, using whole-number division: effect 8 lands in column
        // 2 of row 1, at x 37.9 and y 9.0.
        var effects = Assets
            .All<FarmingCosmeticEffect>()
            .Select((effect, i) => effect.Spawn(new Vector3(32.5f + i % Columns * 2.7f, 6.8f + i / Columns * 2.2f, 0f)))
            .ToArray();
        foreach (var moment in (string[])["burst", "flight", "settling"])
        {
            await play.Seconds(0.13f);
            play.Shot(moment);
        }

        // The hovering seed is ended by hand, so the wait below covers it too. Single throws
        // unless exactly one living effect has that state.
        effects.Single(effect => effect.IsAlive && effect.Animator.HasState("SeedHover")).Destroy();
        await play.Until(() => effects.All(effect => !effect.IsAlive), 3f);
    }
}
