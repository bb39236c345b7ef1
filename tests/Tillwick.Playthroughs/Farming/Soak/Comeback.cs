using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Economy.Shops.Rows;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.Missions.Pointers;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;
using Tillwick.Playthroughs.Farming.Story;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Playthroughs.Farming.Soak;

/// <summary>
/// Takes the game back from wherever a restless player left it, by input alone: lets go of everything, closes what is
/// open, walks the hero to bed and sees the night through to a morning in which the hero can be steered.
/// </summary>
internal sealed class Comeback(Player play)
{
    private const float Patience = 900f;
    private const string PauseButton = "Buttons/Pause";

    // Pixels on the screen from the hero to an unseen bed: along an axis with less than a third of it, no key is held.
    private const float Stride = 180f;

    private readonly Newcomer m_ByMouse = new(play, new MouseHands(play));
    private readonly Newcomer m_ByKeys = new(play, new ButtonHands(play, usesGamepad: false));

    private static readonly (string Question, string Answer)[] s_ControlsQuestions =
    [
        ("QVM_CONTROLSCREEN_KEYNOTFOUND_ASK", "QVM_CONTROLSCREEN_KEYNOTFOUND_DEFAULT"),
        ("QVM_CONTROLSCREEN_INPUTCHANGE", "QVM_CONTROLSCREEN_INPUTCHANGE_APPLY"),
    ];

    private int m_Detours;

    // Tries at the intro's step in a row that left the hero where he stood.
    private int m_Stays;

    private float m_AskedToSleepAt = float.NegativeInfinity;

    // Without mouse mode a click only aims within the hero's reach; where the settings cannot be reached to turn it
    // back on, the tutorial's steps are done with the keys.
    private Newcomer Novice => FarmingInputManager.IsMouseMode ? m_ByMouse : m_ByKeys;

    // The intro allows no sleep until its own night, so until then the player does what it asks.
    private static bool IsInTutorial =>
        Newcomer.Step != "" && !Farmer.GameState.GetGameplayFlagValue(GameplayFlags.EnableSleeping);

    public async Task SleepTillMorning()
    {
        await LetGo();
        var deadline = Time.UnscaledNow + Patience;
        var scene = "";
        var from = int.MaxValue;
        var stubborn = 0;
        while (true)
        {
            // Told to quit, the game would be gone; here it would only wait behind its locked menu.
            if (Application.IsQuitting)
                throw new PlayFailure("the restless player quit the game");
            if (Time.UnscaledNow > deadline)
                throw new PlayFailure($"the hero never got to bed and woke up again: {Standing()}");
            if (Stage.Open.Name != scene)
            {
                scene = Stage.Open.Name;
                from = int.MaxValue;
            }
            if (Mischief.IsOnTitle)
            {
                await OnTitle();
                continue;
            }
            if (FarmingBehaviour.TimeOfDay is null || Farmer.Hero is not { IsAlive: true })
            {
                await play.Seconds(0.5f);
                continue;
            }
            if (from == int.MaxValue)
                from = Farmer.Day;
            if (Farmer.Day > from && Farmer.HasControl)
                return;

            // A pause over the shop's first visit is closed before the presents are taken.
            if (
                Stage.Find<ShopScreenFTUEController>() is { IsInFTUE: true }
                && FarmingUIManager.GetInstance() is not { IsPauseScreenOpen: true }
            )
            {
                // With its presents scrolled out of view the hand has nothing to point at, and the list is scrolled.
                if (Stage.Find<TutorialPointerShopFTUEBehaviour>() is { TargetItem: null, TargetTab: null })
                    await play.Press(ArePresentsAbove() ? Key.UpArrow : Key.DownArrow);
                else
                    await new Farmer(play).TakeAPresent();
            }
            else if (UIManagerBase.HasAnyScreen)
                await CloseAScreen(stubborn++);
            // A farm chosen by key is played by key; the settings that give the mouse back are reached from the full
            // pause menu, which a cutscene's own pause does not offer.
            else if (!FarmingInputManager.IsMouseMode && Farmer.HasControl && play.Find(PauseButton) is not null)
                await TurnMouseModeOn();
            else if (IsInTutorial)
                await CarryOnWithTheIntro();
            else if (Farmer.HasControl)
            {
                stubborn = 0;
                await HeadForBed();
            }
            else
                await play.Press(stubborn++ % 2 == 0 ? Key.Enter : Key.Space);
            await play.Seconds(0.3f);
        }
    }

    /// <summary>
    /// Does what the intro asks. Its walks go straight at their goal, so a hero that one leaves standing where he was,
    /// against whatever the restless player parked him behind, takes a few steps aside before the next try.
    /// </summary>
    private async Task CarryOnWithTheIntro()
    {
        var (step, from) = (Newcomer.Step, Farmer.Hero.Transform.Position2D);
        await Novice.CarryOn();
        var stayed =
            Newcomer.Step == step
            && Farmer.HasControl
            && Vector2.Distance(from, Farmer.Hero.Transform.Position2D) < 0.3f;
        m_Stays = stayed ? m_Stays + 1 : 0;
        if (m_Stays < 2)
            return;
        Key[] around = [Key.W, Key.A, Key.S, Key.D];
        play.Step($"step aside from {Farmer.Hero.Transform.Position2D}");
        await play.Hold(1.2f, around[m_Detours++ % around.Length]);
    }

    /// <summary>Whether the rows still in stock lie above the selected one, so that the list is scrolled up to them.</summary>
    private static bool ArePresentsAbove()
    {
        if (Stage.Find<IFarmingShopScreen>() is not { } shop || shop.GetSelectedItem() is not { } selected)
            return false;
        var rows = ((Component)shop).GetAllInChildren<FarmingStandardShopItem>();
        var at = Array.FindIndex(rows, row => ReferenceEquals(row, selected));
        var present = Array.FindIndex(
            rows,
            row => row.GetDisplayedItem() is { } item && FarmingShopUtility.IsItemStockAvailable(shop, item)
        );
        return present >= 0 && present < at;
    }

    /// <summary>What keeps the player from steering the hero, for the report of a failed round.</summary>
    private static string Standing() =>
        Farmer.Hero is not { IsAlive: true } hero
            ? $"no hero in {Stage.Open.Name}"
            : $"day {Farmer.Day}, the hero {hero.CurrentState?.GetType().Name}"
                + $"{(hero.HasEnqueuedActions ? " with actions queued" : "")}"
                + $", input {(FarmingInputManager.GetCharacterInputEnabled() ? "on" : "off")}"
                + $", cutscene {CutsceneManager.CurrentCutsceneID} {(CutsceneManager.IsPlayingCutscene ? "playing" : "over")}"
                + $", tutorial step '{Newcomer.Step}'"
                + $"; {WhatTheKeysReach()}"
                + (Stage.Find<IFarmingShopScreen>() is { } shop ? ShopStanding(shop) : "");

    /// <summary>
    /// Where a key press goes: the screens on each layer, the pop-ups over them, the way back, the selection and who
    /// has the back key; and what the player plays with: the device, mouse mode, the scheme and the keys changed.
    /// </summary>
    private static string WhatTheKeysReach()
    {
        var layers = FarmingUIManager.GetInstance() is { } manager
            ? Enum.GetValues<FarmingScreenLayerType>()
                .Select(manager.GetLayer)
                .OfType<FarmingScreenLayer>()
                .Where(layer => layer.Transform.ChildCount > 0)
                .Select(layer => $"{layer.LayerType} [{Screens(layer.Transform)}]")
            : [];
        var dialogs = UIWidgetManager.GetInstance();
        var popups = dialogs is null
            ? ""
            : $"{Names(dialogs.GetNewsLayer().Transform)} {Names(dialogs.GetPopUpLayer().Transform)}".Trim();
        var history = FarmingScreenHistory.Entries.Select(entry => entry.ScreenType.Name);
        var selected = EventSystem.Current?.Selected;
        var actions = FarmingInputManager.GetInstance()?.InputActionAsset;
        var keys = actions?.SaveOverrides() is { Length: > 0 } changed ? changed : "as they come";
        return $"screens {(layers.Any() ? string.Join(", ", layers) : "none")}"
            + $", pop-ups [{popups}] ({dialogs?.PopupCount ?? 0} counted)"
            + $", back to [{string.Join(", ", history)}]"
            + $", selected {selected?.Name ?? "nothing"} in {selected?.GetInParents<FarmingScreenBase>()?.GetType().Name ?? "no screen"}"
            + $", back key {(MardoviUtils.Services.GetInstance().GetBackKeyAction() is null ? "free" : "taken")}"
            + $"; device {FarmingInputManager.InputDevice}{(Devices.Gamepad is null ? "" : " with a gamepad")}"
            + $", mouse mode {(FarmingInputManager.IsMouseMode ? "on" : "off")}"
            + $", scheme {FarmingInputManager.ControlScheme}, mask {actions?.Mask?.Group ?? "none"}"
            + $", focus {(Application.HasFocus ? "held" : "lost")}, keys {keys}";
    }

    private static string Screens(Transform layer) =>
        string.Join(
            ", ",
            layer
                .Children.ToArray()
                .Select(child =>
                    child.Get<FarmingScreenBase>() is { } screen
                        ? screen.GetType().Name
                            + (screen.IsClosing ? " closing" : "")
                            + (screen.IsScreenChoiceLocked ? " locked" : "")
                        : child.SceneObject.Name
                )
        );

    private static string Names(Transform layer) =>
        string.Join(" ", layer.Children.ToArray().Select(child => child.SceneObject.Name));

    private static string ShopStanding(IFarmingShopScreen shop) =>
        $", selected {shop.GetSelectedItem()?.GetDisplayedItem()?.Name} / {EventSystem.Current?.Selected?.Name}, rows "
        + string.Join(
            " ",
            ((Component)shop)
                .GetAllInChildren<FarmingStandardShopItem>()
                .Select(row =>
                    $"{row.GetDisplayedItem()?.Name}:{(row.SceneObject.IsActive ? "shown" : "hidden")}"
                    + $"{(row.GetDisplayedItem() is { } item && FarmingShopUtility.IsItemStockAvailable(shop, item) ? ",stock" : "")}"
                    + $"{(row.IsInsideParentViewport() ? ",seen" : "")}"
                )
        );

    /// <summary>Lifts every key, button and stick that may still be held, and gives the window its focus back.</summary>
    private async Task LetGo()
    {
        play.Step("let go of everything");
        foreach (var key in Enum.GetValues<Key>())
            play.Up(key);
        foreach (var button in Enum.GetValues<MouseButton>())
            play.Up(button);
        await play.SetFocus(true);
        await play.Frames(2);
    }

    private async Task OnTitle()
    {
        if (Stage.Find<FarmingDialogBox>() is not null)
            await play.Press(Key.Escape);
        else if (Stage.Find<FarmingSplashScreen>() is not null || Stage.Find<FarmingFileSelectScreen>() is not null)
            await new Mischief(play, new Random(0)).EnterASlot(0);
        await play.Seconds(0.5f);
    }

    /// <summary>Clicks that no longer walk the hero anywhere are mended where they were broken: in the settings.</summary>
    private async Task TurnMouseModeOn()
    {
        play.Step("turn mouse mode back on");
        await play.Click(PauseButton);
        await play.ClickText("QVM_PAUSE_SETTINGS".Localized());
        await play.Click("Switches/Mouse");
        play.Expect(FarmingInputManager.IsMouseMode, "the settings turn mouse mode back on");
    }

    private async Task CloseAScreen(int attempt)
    {
        play.Step($"close what shows {string.Join(" | ", play.Texts)}");
        if (Time.UnscaledNow - m_AskedToSleepAt < 8f && play.Sees("end the day"))
        {
            await play.ClickText("Yes");
            m_AskedToSleepAt = float.NegativeInfinity;
            return;
        }
        // The controls cannot be left with an action that has no key, so the usual keys are taken back; and they
        // are left with the changes kept, which the controls ask about first.
        foreach (var (question, answer) in s_ControlsQuestions)
        {
            if (play.Sees(question.Localized()))
            {
                await play.ClickText(answer.Localized());
                return;
            }
        }
        var key =
            Stage.Find<IFarmingShopScreen>() is not null ? Key.Escape
            : Stage.Find<FarmingSellScreen>() is not null ? Key.Enter
            : attempt % 3 == 2 ? Key.Enter
            : Key.Escape;
        await play.Press(key);
    }

    /// <summary>Clicks the bed when it is in sight, and otherwise a spot on the way to it.</summary>
    private async Task HeadForBed()
    {
        var bed = Stage.Find<FarmingWorldBed>();
        play.Expect(bed is not null, "the farm has a bed");
        var at = bed!.Transform.Position2D;
        var onScreen = play.ScreenPoint(at);
        if (play.SeesWell(at))
        {
            await play.ClickAt(onScreen);
            m_AskedToSleepAt = Time.UnscaledNow;
            await play.Within(8f, () => !Farmer.HasControl);
            return;
        }
        // Out of sight, the bed is reached by walking towards it, and round whatever stands in the way.
        var way = onScreen - play.ScreenPoint(Farmer.Hero.Transform.Position2D);
        var keys = new List<Key>();
        if (MathF.Abs(way.X) > Stride * 0.3f)
            keys.Add(way.X > 0 ? Key.D : Key.A);
        if (MathF.Abs(way.Y) > Stride * 0.3f)
            keys.Add(way.Y > 0 ? Key.W : Key.S);
        // Only a step that brings the bed nearer counts: sliding to and fro along a hedge brings it no nearer.
        var before = Vector2.Distance(at, Farmer.Hero.Transform.Position2D);
        await play.Hold(0.6f, [.. keys]);
        if (before - Vector2.Distance(at, Farmer.Hero.Transform.Position2D) > 0.3f)
            return;
        Key[] aside = MathF.Abs(way.X) > MathF.Abs(way.Y) ? [Key.W, Key.S] : [Key.A, Key.D];
        await play.Hold(1.2f, aside[m_Detours++ / 3 % 2]);
    }
}
