/*
 * Plays scripted sessions on the farm that wear the hero out, feed him, bathe him, put him to bed
 * and knock him about. A session enters the farm, brings on a condition by setting game state or
 * by clicking as a player would, waits for the hero state that should follow, and compares
 * stamina, cell or timing with fixed numbers. The stages of one session share the same hero, so
 * their order matters: an earlier rest or bath changes what a later one gives.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Trees;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Hero.Animations;
using Tillwick.Farming.Hero.States.Body;
using Tillwick.Farming.Hero.States.Handling;
using Tillwick.Farming.Hero.States.Work;
using Tillwick.Farming.Hud.Meters;
using Tillwick.Farming.Presentation.Passes;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;
using Tillwick.Farming.World.Items;
using Tillwick.Farming.World.Tuning;
using Tillwick.Toolkit.Wording;
using static Tillwick.Playthroughs.Farming.Farmer;
using static Tillwick.Playthroughs.Farming.Steering.Yard;

namespace Tillwick.Playthroughs.Farming.Steering;

/// <summary>Tiredness, food, the bath, the bed, and what knocks the hero about.</summary>
public static class BodyPlaythroughs
{
    /// <summary>
    /// Below zero on purpose: consuming Stamina - Exhausted asks for 4 more than he has, so a hero
    /// with 10 is charged 14.
    /// </summary>
    private const int Exhausted = -4;

    /// <summary>
    /// Two identical meals are bought, one is eaten when stamina runs out, and food must still be
    /// there at the end. That leftover is what shows that he does not eat both.
    /// </summary>
    [Playthrough("hero-hunger", Scene = Farm)]
    public static async Task ATiredHeroSlowsDownAndEatsOneMeal(Player play)
    {
        await Enter(play);
        var meal = Assets.All<FoodItem>().First();
        // Bought, as a player's meals are, so that the tray shows them.
        FarmingGameState.TryBuyItem(meal, FarmingCurrencyBundle.Free());
        FarmingGameState.TryBuyItem(meal, FarmingCurrencyBundle.Free());
        play.Step("A click on the meal in the tray says how it is eaten, and sends the hero nowhere");
        await play.Until(() => FarmingInventoryUI.ShownArea is not null);
        await play.Seconds(1f);
        var standing = Hero.WorldPosition2D;
        // Single fails if the tray shows the two bought meals as separate elements, so they must
        // share one.
        var plate = Stage.FindAll<FarmingInventoryElementUI>().Single(shown => shown.Item == meal).Transform;
        await play.Click(plate.Find("Item/Plate")!.SceneObject);
        await play.UntilText("eats a snack by himself", 3f);
        play.Expect(Hero.WorldPosition2D == standing && Hero.CurrentState == Hero.IdleState, "the hero stays put");
        await ShootOnBothWindows(play, "told", back: true);
        GameState.SetStamina(1);
        Place<FarmingWorldClutter>(Weed, X + 1, Y).SetHitPoints(20f);
        await play.ClickWorld(Cell(X + 1, Y).WorldPosition);
        await play.Until(() => Stamina == 0);
        // The clock starts when stamina reaches 0. The halved animation speed has to show first,
        // and the meal has to begin 2 to 3.2 seconds after that start.
        var since = Time.Now;
        await play.Until(() => Hero.AnimationPlayer.GetAnimator().Speed == 0.5f);
        await play.UntilState<TillwickConsumeState>();
        play.Expect(Time.Now - since is >= 2f and < 3.2f);
        // Read once he is eating but before the gain arrives, so the first change seen afterwards
        // must be the meal's whole gain in one go.
        var hungry = Stamina;
        await play.Until(() => Stamina != hungry);
        play.ExpectEqual(meal.StaminaGain, Stamina - hungry);
        play.Shot("eating");
        await play.UntilAtRest();
        play.Expect(Stamina > 0 && FarmingBehaviour.Inventory.HasAnyFood);
    }

    /// <summary>
    /// The first two collapses end in a sit-down rest and the third in a faint. Two special cases
    /// follow in the same session, a faint under a cutscene and one with sleeping switched off, and
    /// both start only when the player has control again.
    /// </summary>
    [Playthrough("hero-faint", Scene = Farm)]
    public static async Task TheThirdCollapseIsAFaint(Player play)
    {
        var farmer = await Enter(play);
        var today = Day;
        for (var rest = 0; rest < 2; rest++)
        {
            // A rest ends at 0 stamina, so the second pass charges 0 - (-4) = 4 points.
            GameState.ConsumeStamina(Stamina - Exhausted);
            await play.UntilState<TillwickStaminaDepletedState>();
            await play.Seconds(1f);
            play.Shot("sitting");
            await play.UntilAtRest();
            play.ExpectEqual(0, Stamina);
        }

        GameState.ConsumeStamina(Stamina - Exhausted);
        await play.UntilState<TillwickPassOutState>();
        play.Step("Once he has fallen, the fainted hero stays down until he is put to bed");
        var down = new Kept(
            play,
            () => HeroPiece("All").LocalAngles.Z is > 60f and < 180f,
            "to the ground once he has fallen"
        );
        await play.Within(2.2f, down.Watch);
        play.Shot("out-cold");
        await play.Until(() => down.Watch() || Hero.CurrentState is TillwickSleepState);
        play.Expect(down.IsTaken, "the fainted hero falls over");
        await farmer.SeeNightThrough(today);
        play.Shot("morning");
        play.Expect(Stamina > 0 && !Hero.PhysicalCollider.IsTrigger);
        if (play.Find("ActionHint/Bubble")?.Transform is UIRect { ScreenRect: var hint })
            foreach (var prop in new[] { play.Find("Calendar")!, Stage.Find<FarmingWorldMailbox>()!.SceneObject })
                play.Expect(
                    !Sight.PointsOn(prop).Skip(1).Any(hint.Contains),
                    $"the hint in the house keeps clear of {prop.Name}"
                );

        play.Step("A faint under a cutscene is put to bed once the cutscene is over");
        await play.Until(() => HasControl);
        GameState.ForcePassOut(hitByEnemy: false);
        await play.UntilState<TillwickPassOutState>();
        // Taken as the faint begins. After the cutscene the elapsed time must exceed the pass-out
        // delay, otherwise finding him still fainted would prove nothing about the cutscene
        // holding him.
        var fainted = Time.Now;
        FarmingBehaviour.CutsceneManager.PlayCutscene(FarmingCutsceneID.QVM_TUTO_EXIT_SIGN);
        await play.Until(() => CutsceneManager.IsPlayingCutscene);
        var snore = new Floating(play);
        await play.Until(() => snore.Watch() || !CutsceneManager.IsPlayingCutscene, 30f);
        play.Expect(Time.Now - fainted > Hero.passOutActionDelay, "the cutscene held the wipe");
        play.Expect(Hero.CurrentState is TillwickPassOutState, "the faint outlasts the cutscene");
        await play.UntilState<TillwickSleepState>(5f);
        await farmer.SeeNightThrough(Day);

        play.Step("A faint while sleeping is not allowed gets the hero up rested, in sight, and keeps him up");
        await play.Until(() => HasControl);
        GameState.SetGameplayFlagValue(GameplayFlags.EnableSleeping, false);
        GameState.ForcePassOut(hitByEnemy: false);
        await play.UntilState<TillwickSleepState>();
        await play.Until(() => play.Sees("Not sleepy yet"));
        // The message may take several presses to go away; the limit of 10 keeps a stuck one from
        // looping forever.
        for (var presses = 0; play.Sees("Not sleepy yet") && presses < 10; presses++)
        {
            await play.Press(Key.Space);
            await play.Seconds(0.5f);
        }
        await play.Until(() => HasControl);
        await play.Seconds(1f);
        var wipe = ScreenCircleFocus.GetMainCircleFocus()!;
        play.Expect(HasControl && !GameState.IsForcedPassOut && Stamina > 0, "he stays up");
        play.Expect(!wipe.IsClosed, "the screen opens on him");
    }

    /// <summary>
    /// Stamina is put back to 5 before both measured baths, so the gains can be compared: 5 to 15
    /// the first time, 5 to 10 the second. The rest tries the ways out: the cancel key, a drag, a
    /// click on the hero and a click on the floor.
    /// </summary>
    [Playthrough("hero-bath", Scene = Farm)]
    public static async Task EachBathOfADayGivesHalfAsMuch(Player play)
    {
        var farmer = await Enter(play);
        await farmer.StandAt(39, 20);
        // He has not been tired out yet, and this click on the bath has to be met with a refusal.
        await play.ClickWorld(Cell(41, 21).WorldPosition);
        await play.UntilState<TillwickDenyActionState>();
        await play.Seconds(0.6f);
        play.Shot("refusal");
        await play.UntilAtRest();

        await Soak(play, expected: 10);
        play.Shot("soaking");
        await play.Hold(0.1f, Key.Q);
        await play.UntilAtRest();
        play.ExpectEqual(Cell(40, 21), Hero.CurrentCell);

        await Soak(play, expected: 5);
        await PointerPlaythroughs.Grab(play);
        await play.MoveMouse(play.ScreenPoint(Cell(39, 20).WorldPosition));
        await play.Seconds(0.2f);
        play.Up(MouseButton.Left);
        await play.UntilAtRest();
        var landedAt = Hero.CurrentCell;
        await play.Hold(1f, Key.Q);
        play.Expect(Hero.CurrentCell == landedAt, "Cancel does not walk him out of a bath that he has left");

        play.Step("Left with a click on the hero, he goes where the next clicks send him: the floor, then the bed");
        await play.ClickWorld(Cell(41, 21).WorldPosition);
        await play.Until(() => Hero.AnimationPlayer.IsPlayingAnimation(TillwickAnimationType.RECHARGE_LOOP));
        await play.Seconds(1f);
        await play.ClickAt(play.ScreenPoint(Hero.WorldPosition2D + new Vector2(0f, 0.5f)));
        await play.Until(() => Hero.CurrentState is not TillwickBathState, 5f, "he climbs out");
        await play.Seconds(0.3f);
        await play.ClickWorld(Cell(38, 19).WorldPosition);
        await play.Until(() => Hero.CurrentCell == Cell(38, 19), 8f, $"he walks to the floor, not {Hero.CurrentState}");

        await play.ClickWorld(Cell(41, 21).WorldPosition);
        await play.Until(() => Hero.AnimationPlayer.IsPlayingAnimation(TillwickAnimationType.RECHARGE_LOOP));
        await play.Seconds(1f);
        // No click on the hero first this time: one click on the floor must both get him out and
        // send him there.
        await play.ClickWorld(Cell(39, 20).WorldPosition);
        await play.Until(() => Hero.CurrentCell == Cell(39, 20), 8f, $"he gets out and goes, not {Hero.CurrentState}");
    }

    /// <summary>
    /// Shaking a tree, tugging at a web, a knockback, a declined bed and a fever run in turn, and
    /// each has to give the hero back at rest before the next begins.
    /// </summary>
    [Playthrough("hero-mishaps", Scene = Farm)]
    public static async Task EveryMishapEndsAtRest(Player play)
    {
        var farmer = await Enter(play);
        var tree = Place<FarmingWorldTree>("worldcrop_apple", X + 2, Y + 1);
        await play.Frames(2);
        tree.ForceState(CropState.Plant);
        tree.GrowStock(forced: true);
        await play.Seconds(0.5f);
        await play.ClickWorld(tree.Position2D);
        await play.UntilState<TillwickNudgeState>();
        await play.Seconds(0.2f);
        play.Shot("shaking");
        await play.UntilAtRest();

        var webbed = PlantRipe("corn", X - 2, Y);
        webbed.ApplyAilment(CropAilment.Webbed);
        await play.ClickWorld(webbed.Position2D);
        await play.UntilState<TillwickClearWebState>();
        await play.Seconds(0.4f);
        play.Shot("tugging");
        await play.UntilState<TillwickFallOnGroundState>();
        await play.Until(() => Hero.AnimationPlayer.IsCurrentStateSitUp());
        // The body piece must be back within 0.02 of its parent's origin as he sits up, or he
        // would appear to rise beside the spot where he fell.
        play.Expect(HeroPiece("All").LocalPosition.Length() < 0.02f, "he gets up from where he has landed");
        await play.UntilAtRest();
        play.Expect(!webbed.IsPlantWebbed);

        var (start, since) = (Hero.WorldPosition2D, Time.Now);
        Hero.ApplyKnockback(-Vector2.UnitX);
        await play.UntilAtRest();
        // Thrown 4 units west: from X = 10 he has to end near 6, where 10 - 6 - 4 is 0.
        play.Expect(MathF.Abs(start.X - Hero.WorldPosition2D.X - 4f) < 0.3f && Time.Now - since is > 1f and < 1.2f);

        await farmer.StandAt(38, 20);
        await play.ClickWorld(Cell(37, 21).WorldPosition);
        await play.Until(() => UIManagerBase.HasAnyScreen);
        await play.Seconds(2f);
        play.Shot("in-bed");
        // Declining still runs the waking state, which sets him down one cell north of where he
        // stood before.
        await play.ClickText("NO".Localized());
        await play.UntilState<TillwickWakeUpState>();
        await play.UntilAtRest();
        play.ExpectEqual(Cell(38, 21), Hero.CurrentCell);

        await farmer.StandAt(X, Y);
        // Fever has to be allowed before the points are spawned, as these 1000 are what sets it
        // off.
        GameState.SetGameplayFlagValue(GameplayFlags.EnableFeverMode, true);
        FarmingFeverMode.SpawnFeverPoints(1000, Hero.SceneObject, null);
        await play.UntilState<TillwickFeverTimeState>();
        await play.Seconds(0.7f);
        play.Shot("fever");
        await play.UntilAtRest();
    }

    /// <summary>
    /// Takes one bath from a stamina of 5 and checks that exactly the expected points were added.
    /// He is still in the water when it returns, so the caller has to get him out.
    /// </summary>
    private static async Task Soak(Player play, int expected)
    {
        GameState.SetStamina(5);
        await play.ClickWorld(Cell(41, 21).WorldPosition);
        await play.Until(() => Hero.AnimationPlayer.IsPlayingAnimation(TillwickAnimationType.RECHARGE_LOOP));
        // Counted from the recharge loop, not from the click, so the walk to the bath does not eat
        // into the soaking time.
        await play.Seconds(4.1f);
        play.ExpectEqual(5 + expected, Stamina);
    }
}
