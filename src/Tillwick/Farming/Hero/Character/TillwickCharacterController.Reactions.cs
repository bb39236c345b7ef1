/*
 * Ties the hero to events elsewhere in the game and turns them into animation, oxygen, hunger and
 * input changes. Subscribe and Unsubscribe frame his time as a listener. Between them the On
 * methods react to single events, while UpdateHoeStatus, UpdateHungerThought and
 * TakeToDirectInputWhenDue compare the present with remembered values and so have to be called
 * again and again. Input switches pass through SetDirectInputEnabled, which may put them off until
 * the queued clicks are done.
 */
using Tillwick.Farming.Economy.Belongings;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hero.States.Body;
using Tillwick.Farming.Hero.States.Handling;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.World.Items;
using RUMBLE_TYPE = Tillwick.Farming.Hero.Controls.FarmingInputManager.RUMBLE_TYPE;

namespace Tillwick.Farming.Hero.Character;

// How the hero follows the rest of the game: the hoe, hunger, the season, the weather and the device in use.
public sealed partial class TillwickCharacterController
{
    public const float ThoughtSeconds = 3f;

    private const string UmbrellaItem = "tool_umbrella_1";

    /// <summary>
    /// Set while a switch to keys or gamepad is put off; TakeToDirectInputWhenDue carries it out
    /// and clears it.
    /// </summary>
    private bool m_IsDirectInputPending;

    /// <summary>
    /// Starts disabled and is switched on by OnStaminaChanged while the hero is both hungry and
    /// supplied with food. ShouldAutoEat needs it enabled as well as complete.
    /// </summary>
    public FarmingWorldTimer AutoEatTimer { get; } = new() { Enabled = false };
    public FarmingWorldTimer WhistleSkillCooldown { get; } = new() { Enabled = true };

    /// <summary>The earliest time of the next hungry thought.</summary>
    public float EatThoughtTime { get; set; }

    public bool WasUsingHoeLastFrame { get; private set; }

    // The clicks of mouse mode that are queued, or that the hero is walking to or working on.
    private bool IsWorkingThroughTaps => HasEnqueuedActions || CurrentState != IdleState;

    /// <summary>
    /// Holding the button is not enough: the state must allow the hoe and the hero must own it.
    /// Without a current state the pattern fails and this is false.
    /// </summary>
    public bool IsUsingHoe =>
        Input.HoeButton && CurrentState is { AllowsHoe: true } && Inventory.HasPermanentItem(HoeItem);

    /// <summary>Whether the hero has been hungry for long enough to help himself to the food he holds.</summary>
    public bool ShouldAutoEat =>
        GameState.IsStaminaLow && Inventory.HasAnyFood && AutoEatTimer is { Enabled: true, IsComplete: true };

    public static void ResetHoeVirtualButton() => FarmingInputManager.SetVirtualButton(FarmingInputButton.Hoe, false);

    public static float GetRandomThoughtDelay() =>
        Rng.Range(CHAR_MIN_THOUGHT_BUBBLE_DELAY, CHAR_MAX_THOUGHT_BUBBLE_DELAY);

    /// <summary>Takes from the season, and from his skills, the ways in which the hero can get about.</summary>
    public void UpdateMobility()
    {
        var season = Season.CurrentSeason;
        AllowRun = season.AllowRun;
        AllowFly = season.AllowFly;
        // Running and flying depend on the season alone; swimming needs the skill as well.
        AllowSwim = season.AllowSwim && Inventory.HasPermanentItem(SwimSkill);
    }

    /// <summary>
    /// Puts the wait back to its full length after a meal, so that one bite is not followed at once
    /// by the next.
    /// </summary>
    public void OnEat() => AutoEatTimer.SetTime(autoEatDelay);

    public void Think(FarmingCharacterExpressionBubble.BubbleIconType icon) =>
        m_CharacterExpressionBubble.ShowIcon(FarmingCharacterExpressionBubble.BubbleType.Thought, icon, ThoughtSeconds);

    private void Subscribe()
    {
        // Many of these events belong to types rather than to objects, so a handler left on them
        // would keep the hero reachable after he is gone. Anything added here needs its
        // counterpart in Unsubscribe.
        FarmingInputManager.OnInputDeviceChanged += SetDirectInputEnabled;
        FarmingInputManager.OnMouseModeSettingsChanged += OnMouseModeSettingsChanged;
        FarmingInputManager.OnInputButtonStateChanged += OnInputButtonStateChanged;
        FarmingInputManager.AddCellEventHandler(this);
        UIManagerBase.OnScreenOpened += OnScreenOpened;
        CutsceneManager.OnCutscenePlayed += OnCutscenePlayed;
        FarmingPowerUpManager.OnPowerUpConsumed += OnPowerUpConsumed;
        m_InteriorSensor.OnInteriorSensorChanged.Add(OnInteriorSensorChanged);
        GameState.OnOxygenChanged += OnOxygenChanged;
        GameState.OnOxygenIncrement += OnTakeOxygen;
    }

    private void Unsubscribe()
    {
        // This also takes off handlers for the day, fever mode and stamina that Subscribe does not
        // add. Removing a handler from a C# event that does not hold it does nothing.
        FarmingTimeOfDay.OnDayBegin -= OnDayBegin;
        FarmingInputManager.OnInputDeviceChanged -= SetDirectInputEnabled;
        FarmingInputManager.OnMouseModeSettingsChanged -= OnMouseModeSettingsChanged;
        FarmingInputManager.OnInputButtonStateChanged -= OnInputButtonStateChanged;
        FarmingInputManager.RemoveCellEventHandler(this);
        UIManagerBase.OnScreenOpened -= OnScreenOpened;
        CutsceneManager.OnCutscenePlayed -= OnCutscenePlayed;
        FarmingPowerUpManager.OnPowerUpConsumed -= OnPowerUpConsumed;
        FarmingFeverMode.OnFeverModeBegin -= PutHoeAway;
        m_InteriorSensor.OnInteriorSensorChanged.Remove(OnInteriorSensorChanged);
        // The game state may be gone before the hero, so its events are touched only while it is
        // alive. Because of this return, anything unrelated to it must be removed above.
        if (!GameState.IsAlive)
            return;

        GameState.OnStaminaChanged -= OnStaminaChanged;
        GameState.OnOxygenChanged -= OnOxygenChanged;
        GameState.OnOxygenIncrement -= OnTakeOxygen;
    }

    private void UpdateHoeStatus()
    {
        // Acts only on a change, so the sounds, rumble and notices come once for each time the hoe
        // is taken out or put away.
        if (IsUsingHoe == WasUsingHoeLastFrame)
            return;

        // The two values are known to differ here, so flipping the remembered one makes it equal
        // to IsUsingHoe without evaluating that again.
        WasUsingHoeLastFrame = !WasUsingHoeLastFrame;
        if (WasUsingHoeLastFrame)
        {
            AnimationPlayer.ResetDirectionOverride();
            AnimationPlayer.SetFacingDirection(FacingDirection);
            AnimationPlayer.TakeOutHoe();
            NotifyCharacterAction(CharacterActionType.PlowEnable);
            FarmingInputManager.Rumble(RUMBLE_TYPE.SMALL);
            Audio.Post("sfx_qvm_hoe_on", SceneObject);
        }
        else
        {
            Audio.Post("sfx_qvm_hoe_off", SceneObject);
            // The hoe vanishes at once if the hero has entered a state that forbids it. If he
            // merely let go of the button, or has no state, it is put away in the ordinary manner.
            AnimationPlayer.PutHoeAway(atOnce: CurrentState is { AllowsHoe: false });
            NotifyCharacterAction(CharacterActionType.PlowDisable);
        }
    }

    private void PutHoeAway()
    {
        // The animation, the sound and WasUsingHoeLastFrame are left to UpdateHoeStatus, which
        // deals with them once IsUsingHoe has turned false.
        ResetHoeVirtualButton();
        NotifyCharacterAction(CharacterActionType.PlowDisable);
    }

    private void UpdateHungerThought()
    {
        // He only dreams of food when he has none, since food in hand leads to ShouldAutoEat
        // instead.
        if (
            !GameState.IsStaminaLow
            || Time.Now <= EatThoughtTime
            || Inventory.HasAnyFood
            || CurrentState is not { AllowsExpressionBubble: true }
        )
            return;

        // The next thought is booked before this one shows. At time 100 with a random delay of 8,
        // nothing more appears until after 108.
        EatThoughtTime = Time.Now + GetRandomThoughtDelay();
        Think(FarmingCharacterExpressionBubble.BubbleIconType.RandomFood);
    }

    private void OnStaminaChanged(int stamina)
    {
        var isHungry = GameState.IsStaminaLow && Inventory.HasAnyFood;
        // The wait begins only when hunger sets in. Restarting it on each change would let
        // steadily falling stamina put the meal off for ever. The test must come before Enabled is
        // overwritten below.
        if (isHungry && !AutoEatTimer.Enabled)
            AutoEatTimer.SetTime(autoEatDelay);

        AutoEatTimer.Enabled = isHungry;
    }

    private void OnDayBegin()
    {
        // The ways of getting about depend on the season, so they are worked out afresh each day.
        UpdateMobility();
        BathState?.ResetDailyUses();
        Inventory.ForEachPermanentItem(item => AnimationPlayer.PreloadAnimationSet(item.AnimationSet));
    }

    private void SetDirectInputEnabled(FarmingInputDeviceType device)
    {
        // With mouse mode off, any device counts as direct, the mouse included.
        var isDirect =
            device is FarmingInputDeviceType.Keyboard or FarmingInputDeviceType.Gamepad
            || !FarmingInputManager.IsMouseMode;

        // A key that only opens a menu, pressed while the hero works through clicks, must not call them off: he
        // takes to the keys once they steer him or press one of his buttons, or once he has done his clicks.
        m_IsDirectInputPending =
            isDirect && FarmingInputManager.IsMouseMode && !IsUsingDirectInput && IsWorkingThroughTaps;
        // Going back to the mouse while a switch is pending gives a false isDirect, which drops
        // the pending switch and leaves the input mode unchanged.
        if (!m_IsDirectInputPending)
            UseDirectInput(isDirect);
    }

    private void TakeToDirectInputWhenDue()
    {
        if (m_IsDirectInputPending && (Input.WasButtonPressed || Input.IsCombinedMoving || !IsWorkingThroughTaps))
        {
            m_IsDirectInputPending = false;
            UseDirectInput(true);
        }
    }

    private void UseDirectInput(bool isDirect)
    {
        // Repeated reports of the same kind of device stop here, so the camera and the markers are
        // disturbed only by a real change.
        if (isDirect == IsUsingDirectInput)
            return;

        IsUsingDirectInput = isDirect;
        if (!isDirect)
            return;

        // An open screen keeps the camera as it is; the markers belong to mouse mode and go in
        // either case.
        if (!UIManagerBase.HasAnyScreen)
            CameraControls.ChangeToFollowState();
        MarkerManager.ClearMarkers();
    }

    private void OnMouseModeSettingsChanged(bool isMouseMode) => PutHoeAway();

    private void OnInputButtonStateChanged(FarmingInputButton button)
    {
        // The handler learns which button changed but not how, so any change of the hoe button
        // that raises the event drops the queue, provided the current state allows the hoe.
        if (button != FarmingInputButton.Hoe || CurrentState is not { AllowsHoe: true })
            return;

        ClearActionQueue(removeMarkers: true);
        ChangeToIdleState();
    }

    private void OnScreenOpened(FarmingScreenBase screen) => CancelDrag();

    private void OnCutscenePlayed(FarmingCutsceneID cutscene) => ClearActionQueue(removeMarkers: true);

    private void OnPowerUpConsumed(PowerUpItem powerUp) => AnimationPlayer.PreloadAnimationSet(powerUp.AnimationSet);

    private void OnOxygenChanged(int oxygen) => AnimationPlayer.IsDrowning = GameState.IsPlayerDrowning;

    private void OnTakeOxygen(int previousOxygen)
    {
        // Sleeping, fainting, eating and a breath already being taken must not be cut short by
        // another one.
        if (
            !IsRunning
            || CurrentState
                is TillwickSleepState
                    or TillwickTakeOxygenState
                    or TillwickPassOutState
                    or TillwickConsumeState
        )
            return;

        // A background drag has to be wound up first, with the camera back on the hero, before the
        // breathing state takes over.
        if (CurrentState == DragBackgroundState)
        {
            CameraControls.ChangeToFollowState();
            DragBackgroundState.BeginExit();
        }

        StateMachine.ChangeState(m_TakeOxygenState);
    }

    /// <summary>
    /// Applies the oxygen rule for where the hero stands now. The interior sensor speaks only when the hero crosses a
    /// doorway, so whatever switched the drain off without one (a faint, a night's sleep) calls this when it is over.
    /// </summary>
    public void UpdateOxygenConsumption() =>
        GameState.SetOxygenConsumption(LacksAir(m_InteriorSensor.IsInsideInterior) && !IsSleeping);

    /// <summary>
    /// Takes the inside flag as an argument so that the sensor's handler can use the value it was
    /// just given. Indoors is never airless; outdoors is airless under water, or on land when the
    /// weather's drain rate is, say, 0.5.
    /// </summary>
    private bool LacksAir(bool isInside) =>
        !isInside
        && (
            Season.CurrentSeason.SeasonType == FarmingSeasonType.Underwater || Weather.EnvironmentalOxygenDrainRate > 0f
        );

    private void OnInteriorSensorChanged(bool isInside)
    {
        var seasonType = Season.CurrentSeason.SeasonType;
        // Narrower than lacksAir: bad air on land sets IsUnderwater on the animation but not
        // IsDrowning, which needs the underwater season.
        var isUnderTheSea = !isInside && seasonType == FarmingSeasonType.Underwater;
        var lacksAir = LacksAir(isInside);
        GameState.SetOxygenConsumption(lacksAir && !IsSleeping);
        GameState.SetEnvironmentalStaminaConsumptionEnabled(!isInside);

        AnimationPlayer.IsUnderwater = lacksAir;
        AnimationPlayer.IsDrowning = isUnderTheSea && GameState.IsOxygenLow;
        // A missing umbrella makes the lookup null, and comparing with true turns that into false.
        AnimationPlayer.EnableUmbrella =
            !isInside
            && (FarmingWeather.IsRainy || FarmingWeather.IsStormy)
            && Inventory.GetPermanentItem(UmbrellaItem)?.GetAvailableInSeason(seasonType) == true;
        if (AnimationPlayer.EnableUmbrella)
            NotifyCharacterAction(CharacterActionType.Umbrella);
    }
}
