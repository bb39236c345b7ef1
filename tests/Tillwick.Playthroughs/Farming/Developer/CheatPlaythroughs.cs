/*
 * Drives the developer's overlay and its cheats as a player would, by keys and clicks, and in
 * places by calling FarmingCheatManager directly. The playthroughs are independent, and each
 * begins with Farmer.Arrive. They check that a cheat takes effect and also that the game comes
 * back afterwards, with control returned, the HUD restored and pop-ups closed. The overlay
 * playthrough ends by wiping the saves, so its other checks come before that.
 */
using MardoviUtils;
using Tillwick.Farming.Cheats;
using Tillwick.Farming.Creatures.Townsfolk;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.Hud.Meters;
using Tillwick.Farming.Missions.Controls;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.World.Foundations;
using Tillwick.Playthroughs.Farming.Creatures;

namespace Tillwick.Playthroughs.Farming.Developer;

/// <summary>The developer's overlay.</summary>
public static class CheatPlaythroughs
{
    [Playthrough("cheats-overlay", Scene = Farmer.Farm, Developer = true)]
    public static async Task PickACellAndWipeTheSaves(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        // The night's sleep leaves a saved farm, without which the wipe at the end would have
        // nothing to remove.
        await farmer.Sleep();
        await farmer.StandAt(39, 9);
        Farmer.Cell(36, 9).PerformFullClear();
        await play.Press(Key.F1);
        await play.ClickText("World Picker");
        await play.UntilText("Current Action: None");
        var header = Sight.Texts("World Picker").Single();
        // The panel is reached as the grandparent of its header, so a change in that nesting
        // breaks the lookup. On a screen 1920 wide its edges must lie within four pixels of 1280
        // and 1920.
        var panel = ((UIRect)header.Transform.Parent!.Parent!).ScreenRect;
        play.Expect(
            MathF.Abs(panel.Min.X - Screen.Width * 2f / 3f) < 4f && MathF.Abs(panel.Max.X - Screen.Width) < 4f,
            $"the panels fill the right third, not {panel.Min.X:0} to {panel.Max.X:0} of {Screen.Width}"
        );

        await play.Press(Key.Digit3);
        await play.UntilText("Current Action: Till");
        await play.ClickAt(play.ScreenPoint(Farmer.Cell(36, 9).WorldPosition), MouseButton.Right);
        await play.Until(() => Farmer.Cell(36, 9).IsTilled, 1f);
        await play.UntilText("Tile state: Tilled", 1f);
        play.Expect(play.Sees($"World Cell {new Vector2Int(36, 9)}"), "the panel names the picked cell");
        play.Shot("open");

        play.Step("The lighting switches");
        await play.ClickText("Cheats");
        await play.ClickText("Lighting");
        await play.Until(() => FarmingDebugManager.IsLightingDisabled, 1f);
        play.Shot("unlit");
        // Full lighting is switched back on before the simple kind, because the wait below needs
        // the first flag off and the second on.
        await play.ClickText("Lighting");
        await play.ClickText("Simple Lighting");
        await play.Until(
            () => !FarmingDebugManager.IsLightingDisabled && FarmingDebugManager.IsSimpleLightingEnabled,
            1f
        );
        play.Shot("simply-lit");
        await play.ClickText("Simple Lighting");
        await play.ClickText("Cheats");

        play.Step("Holding O wipes the saves");
        var light = play.Find("SaveLight")!.Require<Graphic>();
        var storage = Services.GetInstance().GetPersistentStorage();
        // Every record that a farm keeps, under any slot.
        var records = typeof(FarmingWeatherMemento)
            .Assembly.GetTypes()
            .Select(type => type.GetField("SAVE_KEY")?.GetValue(null) as string)
            .OfType<string>()
            .SelectMany(key => new[] { key, "QVM_SS0_" + key, "QVM_SS1_" + key, "QVM_SS2_" + key })
            .Where(storage.HasKey)
            .ToArray();
        // For a SAVE_KEY of "A" the query tries "A" and the three slot names ending in it, and
        // keeps those in storage; types without the field give null and drop out. ToArray has to
        // run before the wipe: a lazy query would be evaluated again afterwards, find no keys, and
        // let the last check pass on an empty list.
        play.Expect(records.Length > 1, "the farm keeps records");
        play.Expect(
            FarmingMementoWiper.GetMementoExists() && light.Tint == Color.Red,
            $"a saved farm shows red, not {light.Tint}"
        );
        // The key stays down through both waits. At 1.9 s the saves must still exist, and at 2.3
        // s, past the two-second mark, they must be gone.
        play.Down(Key.O);
        await play.Seconds(1.9f);
        play.Expect(FarmingMementoWiper.GetMementoExists() && light.Tint == Color.Red, "nothing is wiped before 2 s");
        await play.Seconds(0.4f);
        play.Up(Key.O);
        play.Expect(!FarmingMementoWiper.GetMementoExists(), "the farm's saves are gone");
        play.Expect(!records.Any(storage.HasKey), $"and so are {string.Join(", ", records.Where(storage.HasKey))}");
        await play.Seconds(0.3f);
        play.Expect(light.Tint == Color.Green, $"the light turns green, not {light.Tint}");
        play.Shot("wiped");
    }

    [Playthrough("cheats-table", Scene = Farmer.Farm, Developer = true)]
    public static async Task EveryCheatFindsWhatItNames(Player play)
    {
        await Farmer.Arrive(play);
        play.Step("A scene toggle shows again what it hid");
        foreach (var name in new[] { "OverlayCamera", "GlobalCameraOverrides", "SeethroughCamera" })
        {
            // Found once while it is shown and kept for both checks, so that the test does not
            // depend on finding a hidden object by name.
            var target = Stage.Find(name);
            play.Expect(target is { ActiveSelf: true }, $"{name} is in the scene");
            FarmingCheatManager.ToggleSceneObject(name);
            play.Expect(!target!.ActiveSelf, $"{name} is hidden");
            FarmingCheatManager.ToggleSceneObject(name);
            play.Expect(target.ActiveSelf, $"{name} is shown again");
        }

        // Labels are skipped because they are not cheats to run. The others run one after another
        // on the same farm, so each starts from whatever the cheats before it left behind.
        foreach (var cheat in FarmingCheatManager.PanelItems.Where(item => !item.IsLabel))
        {
            play.Step(cheat.DisplayName);
            cheat.Action!();
            await play.Seconds(0.5f);
            // Back, yes, and cancel, which is what the mission board's hint offers.
            Key[] answers = [Key.Escape, Key.Enter, Key.Q];
            // Each round gives control a second to return before another key is pressed, so a
            // cheat that opens nothing gets no key at all. The remainder cycles through the
            // answers: presses 0, 1 and 2 are Escape, Enter and Q, and press 3 is Escape again.
            // After sixty presses the check below fails.
            for (var press = 0; press < 60 && !await play.Within(1f, () => Farmer.HasControl); press++)
                await play.Press(answers[press % answers.Length]);
            play.Expect(Farmer.HasControl, $"control returns after {cheat.DisplayName}");
        }
    }

    [Playthrough("cheats-night-market", Scene = Farmer.Farm, Developer = true)]
    public static async Task ANightMarketOpenedByDayGivesTheHudBack(Player play)
    {
        await Farmer.Arrive(play);
        var (ui, stamina) = (FarmingBehaviour.UIManager, Stage.Find<FarmingStaminaUI>()!);
        // Taken before the market opens, as the state that both ways of leaving it must bring
        // back.
        var whole = ui.GetPersistentUIFlags();
        play.Expect(stamina.IsVisible, "the stamina meter shows on the farm");

        play.Step("Opened from the panel and left with the menu key");
        await play.Press(Key.F1);
        await play.ClickText("Cheats");
        await play.Press(Key.Digit5);
        await Browse(play);
        play.Expect(!stamina.IsVisible, "the market keeps only its own counters");
        await play.Press(Key.Escape);
        await HudIsBack("the menu key");
        play.Shot("after-escape");

        play.Step("Opened by the cheat and left with Good night");
        await play.Press(Key.F1);
        FarmingCheatManager.ShowDudidStore();
        await Browse(play);
        await play.ClickText("Good night");
        await HudIsBack("Good night");
        play.Shot("after-good-night");

        // Shared by both ways out. The order matters: the shop has to be gone and control returned
        // before the meter is given its two seconds, and the flags are compared last, when the HUD
        // has settled.
        async Task HudIsBack(string how)
        {
            await play.Until(() => Stage.Find<FarmingDudidShopScreen>() is null && Farmer.HasControl);
            await play.Until(() => stamina.IsVisible, 2f, $"the stamina meter is back after {how}");
            play.ExpectEqual(whole, ui.GetUIFlags());
        }
    }

    /// <summary>Waits for the market's cards to come in and Dudid's welcome to end, when it takes the player's keys.</summary>
    private static async Task Browse(Player play)
    {
        var shop = await play.UntilFound<FarmingDudidShopScreen>();
        await play.Until(() => !shop.IsBusy);
        await play.Seconds(4f);
    }

    [Playthrough("cheats-shop-prices", Scene = Farmer.Farm, Developer = true)]
    public static async Task AShopShowsWhatThePurseLacks(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        Stage.Find<SeedShopCutsceneTrigger>()!.SceneObject.SetActive(false);
        // Set before the shop opens, so that the overlay has a purse of 4 to show.
        FarmingCurrencyManager.SetCurrency("coin", 4);
        var hazel = (FarmingRoamingCharacter)Farmer.World.FarmingCharacterManager.FindCharacter("npc_seedkeeper")!;
        await farmer.StandAt(hazel.CellCoord.X + 3, 16);
        await play.Tap(hazel);
        await play.HearOut("greeting");
        var overlay = await play.UntilFound<ShopCurrencyDebug>();
        await play.Seconds(1f);
        play.Shot("short");
        var amounts = overlay.Transform.Find("Amounts")!.SceneObject.Require<Label>().Text;
        // Only the start of the text is compared, which leaves the amount after the slash free to
        // differ with the item selected.
        play.Expect(amounts.StartsWith("<color=red>4 / "), $"the purse shows short in red, not \"{amounts}\"");

        play.Step("A long amount keeps to its line, beside its currency's name");
        FarmingCurrencyManager.SetCurrency("coin", 123456789);
        await play.Press(Key.DownArrow);
        await play.Seconds(0.5f);
        play.Shot("long");
        // An amount that wrapped would add a line and make its label taller than the one with the
        // names, pushing the rows out of step. With names 40 px high, amounts of 41 pass and
        // amounts of 60 fail.
        var (names, lines) = (Line("Names"), Line("Amounts"));
        play.Expect(
            lines.Extent.Height <= names.Extent.Height + 1f,
            $"the amounts stand {lines.Extent.Height:0} px high, the names {names.Extent.Height:0} px: \"{lines.Text}\""
        );
        Label Line(string name) => overlay.Transform.Find(name)!.SceneObject.Require<Label>();
    }

    [Playthrough("cheats-unplugged", Scene = Farmer.Farm, Developer = true)]
    public static async Task TheMenuKeyLeavesAPopUpToItsKeys(Player play)
    {
        await Farmer.Arrive(play);
        FarmingCheatManager.TestControllerDisconnect();
        var popUp = await play.UntilFound<ControllerDisconnect>();
        await play.Press(Key.Escape);
        // A pause menu might take a moment to appear, so a few frames pass before its absence is
        // checked.
        await play.Frames(3);
        play.Expect(Stage.Find<FarmingPauseScreen>() is null, "no pause menu opens under the pop-up");
        // Enter has to close the pop-up after the ignored Escape, which shows that it still
        // listens to its own keys.
        await play.Press(Key.Enter);
        await play.Until(() => !popUp.IsAlive && Farmer.HasControl);
    }
}
