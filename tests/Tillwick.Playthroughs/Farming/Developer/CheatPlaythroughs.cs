using Tillwick.Playthroughs.Farming.Creatures;

namespace Tillwick.Playthroughs.Farming.Developer;

/// <summary>The developer's overlay.</summary>
public static class CheatPlaythroughs
{
    [Playthrough("cheats-overlay", Scene = Farmer.Farm, Developer = true)]
    public static async Task PickACellAndWipeTheSaves(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        await farmer.Sleep();
        await farmer.StandAt(39, 9);
        Farmer.Cell(36, 9).PerformFullClear();
        await play.Press(Key.F1);
        await play.Press(Key.Digit3);
        await play.ClickAt(play.ScreenPoint(Farmer.Cell(36, 9).WorldPosition), MouseButton.Right);
        await play.Until(() => Farmer.Cell(36, 9).IsTilled, 1f);
        play.Shot("open");

        play.Expect(FarmingMementoWiper.GetMementoExists());
        await play.Hold(2.3f, Key.O);
        play.Expect(!FarmingMementoWiper.GetMementoExists());
    }

    [Playthrough("cheats-table", Scene = Farmer.Farm, Developer = true)]
    public static async Task EveryCheatFindsWhatItNames(Player play)
    {
        await Farmer.Arrive(play);
        foreach (var cheat in FarmingCheatManager.PanelItems.Where(item => !item.IsLabel))
        {
            play.Step(cheat.DisplayName);
            cheat.Action!();
            await play.Seconds(0.5f);
            // Back, yes, and cancel, which is what the mission board's hint offers.
            Key[] answers = [Key.Escape, Key.Enter, Key.Q];
            for (var press = 0; press < 60 && !await play.Within(1f, () => Farmer.HasControl); press++)
                await play.Press(answers[press % answers.Length]);
            play.Expect(Farmer.HasControl, $"control returns after {cheat.DisplayName}");
        }
    }

    [Playthrough("cheats-shop-prices", Scene = Farmer.Farm, Developer = true)]
    public static async Task AShopShowsWhatThePurseLacks(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        Stage.Find<SeedShopCutsceneTrigger>()!.SceneObject.SetActive(false);
        FarmingCurrencyManager.SetCurrency("coin", 4);
        var hazel = (FarmingRoamingCharacter)Farmer.World.FarmingCharacterManager.FindCharacter("npc_seedkeeper")!;
        await farmer.StandAt(hazel.CellCoord.X + 3, 16);
        await play.Tap(hazel);
        await play.HearOut("greeting");
        var overlay = await play.UntilFound<ShopCurrencyDebug>();
        await play.Seconds(1f);
        play.Shot("short");
        var amounts = overlay.Transform.Find("Amounts")!.SceneObject.Require<Label>().Text;
        play.Expect(amounts.StartsWith("<color=red>4 / "), $"the purse shows short in red, not \"{amounts}\"");
    }

    [Playthrough("cheats-unplugged", Scene = Farmer.Farm, Developer = true)]
    public static async Task TheMenuKeyLeavesAPopUpToItsKeys(Player play)
    {
        await Farmer.Arrive(play);
        FarmingCheatManager.TestControllerDisconnect();
        var popUp = await play.UntilFound<ControllerDisconnect>();
        await play.Press(Key.Escape);
        await play.Frames(3);
        play.Expect(Stage.Find<FarmingPauseScreen>() is null, "no pause menu opens under the pop-up");
        await play.Press(Key.Enter);
        await play.Until(() => !popUp.IsAlive && Farmer.HasControl);
    }
}
