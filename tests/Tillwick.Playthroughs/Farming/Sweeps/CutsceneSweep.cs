/*
 * Plays the cutscenes of the manager's data one after another on a single farm, with no restart
 * between them. The loop starts one and waits for it to begin, then SeeThrough answers whatever it
 * opens until control is back. The ids gathered from OnCutscenePlayed show that the one asked for
 * did run, so that list is emptied after each turn.
 */
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Foundations;
using static Tillwick.Playthroughs.Farming.Farmer;

namespace Tillwick.Playthroughs.Farming.Sweeps;

/// <summary>Every cutscene that the farm knows plays to its end and gives the hero back to the player.</summary>
public static class CutsceneSweep
{
    private const float Patience = 150f;

    [Playthrough("sweep-cutscenes", Scene = Farm)]
    public static async Task EveryCutscenePlaysToItsEnd(Player play)
    {
        var farmer = await Arrive(play);
        SkipLessonPopUps();
        var cutscenes = FarmingBehaviour.CutsceneManager.CutsceneDataDatas.Select(data => data.CutsceneID).ToArray();
        play.Expect(cutscenes.Length > 0, "the farm has cutscenes");
        var played = new List<FarmingCutsceneID>();
        CutsceneManager.OnCutscenePlayed += played.Add;
        foreach (var id in cutscenes)
        {
            play.Step($"{id} plays to its end");
            await farmer.StandAt(40, 10);
            FarmingBehaviour.CutsceneManager.PlayCutscene(id);
            // SeeThrough's end condition also holds before a cutscene has begun, so without this
            // wait it could return at once.
            await play.Until(() => CutsceneManager.IsPlayingCutscene || CutsceneManager.IsLoadingCutscene);
            await SeeThrough(play, farmer, id);
            play.Expect(played.Contains(id), $"{id} played, after {string.Join(", ", played)}");
            played.Clear();
        }
        CutsceneManager.OnCutscenePlayed -= played.Add;
        play.Step($"{cutscenes.Length} cutscenes played");
    }

    /// <summary>Answers every line, letter and shop that the cutscene opens, until the player can steer again.</summary>
    private static async Task SeeThrough(Player play, Farmer farmer, FarmingCutsceneID id)
    {
        // Unscaled time keeps the deadline running while a screen holds the time scale at zero.
        var deadline = Time.UnscaledNow + Patience;
        while (
            !await play.Within(
                1f,
                () =>
                    !CutsceneManager.IsPlayingCutscene
                    && !CutsceneManager.IsLoadingCutscene
                    && HasControl
                    && Time.Scale > 0f
            )
        )
        {
            play.Expect(Time.UnscaledNow < deadline, $"{id} ends and hands control back");
            play.Expect(!play.Sees("QVM_"), $"{id} shows no text key");
            // The first visit's shop is tested first, as the next branch would answer an open
            // screen with Enter or Escape and take no present.
            if (Stage.Find<ShopScreenFTUEController>() is { IsInFTUE: true })
                await farmer.TakeAPresent();
            else if (UIManagerBase.HasAnyScreen)
                await play.Press(Stage.Find<IFarmingShopScreen>() is null ? Key.Enter : Key.Escape);
            else
                await play.Press(Key.Space);
        }
    }
}
