/*
 * Watches the roulette through three states, spinning, stopped and left, by sampling the avatar's
 * exported look and then following the buttons to the next scene.
 */
using Tillwick.Family.Creator;

namespace Tillwick.Playthroughs.Family;

/// <summary>The roulette on its developer screen: a look a second, slower after stop, then on into the creator.</summary>
internal static class RoulettePlaythroughs
{
    [Playthrough("creator-roulette", Scene = "AvatarRoulette")]
    public static async Task TheRouletteSlowsStopsAndGoesOn(Player play)
    {
        var roulette = await play.UntilFound<AvatarCreatorRoulette>();
        await play.Until(() => roulette.AvatarArt is not null);
        // A set keeps distinct looks, so of the four samples, taken 1.05 seconds apart, one may
        // repeat another and the count still reaches three.
        var looks = new HashSet<string>();
        for (int second = 0; second < 4; second++)
        {
            looks.Add(roulette.AvatarArt!.Export());
            await play.Seconds(1.05f);
        }
        play.Expect(looks.Count >= 3);
        play.Shot("spinning");

        await play.Click("Screen/Stop");
        await play.Until(() => roulette.IsStopped, 10f);
        // The frequency is a float, so it is compared with 10 within a hundredth.
        play.Expect(MathF.Abs(roulette.RouletteFrequency - 10f) < 0.01f);
        await play.UntilText("Here you are");
        await play.Seconds(0.8f);
        play.Shot("stopped");
        await play.Click("Screen/Continue");
        await play.UntilScene("AvatarCreatorAndEditor", 10f);
    }
}
