/*
 * Treats the hero as its target whenever the gap grows beyond StopDistance, and keeps a light that
 * taps, the stage of the day and rain can switch. The switches all end in SetLit, which records
 * IsOn and passes it to the light and, if the art is there, to the animator. Changes that should
 * lag behind their cause go through SetLitAfter as routines.
 */
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Presentation.Streaming;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.World.Auras;

namespace Tillwick.Farming.Creatures.Helpers;

/// <summary>The little fire, who hops after the hero, lights the night and goes out in the rain.</summary>
public sealed class FarmingLittleFire : FarmingHelperBase, IPointerDownHandler
{
    public const float LILFIRE_MOVE_SPEED = 3f;
    public const float LILFIRE_RETARGET_DELAY = 3f;
    public const float LILFIRE_FOLLOW_DISTANCE = 10f;

    private const float ChangeDayDelay = 2f;
    private const float TurnOffDelay = 0.1f;
    private const float WetOffDelay = 1.5f;

    public bool IsOn { get; private set; }

    public override bool EnableRetreatBehaviour => FarmingWeather.IsStormy || ForceRetreat;
    public override float MoveSpeed => LILFIRE_MOVE_SPEED;
    public override CharacterMovementType MovementType => CharacterMovementType.Jump;
    public override CharacterMovementAlignment MovementAlignment => CharacterMovementAlignment.Grid;
    public override float StopDistance => LILFIRE_FOLLOW_DISTANCE;
    protected override float RetargetDelay => LILFIRE_RETARGET_DELAY;

    public static bool AreConditionsToTurnOn() => !IsUnderwater && !FarmingWeather.IsRainy;

    public void TurnOn() => SetLit(true);

    public void TurnOff() => SetLit(false);

    /// <summary>
    /// Lights up even when the conditions are against it, then goes out after TurnOffDelay, so a
    /// tap in the rain gives a flash of a tenth of a second.
    /// </summary>
    public void TryTurnOn()
    {
        TurnOn();
        if (!AreConditionsToTurnOn())
            StartRoutine(SetLitAfter(TurnOffDelay, false));
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (FarmingInputManager.FilterPointerEvent(pointer))
            return;

        if (IsOn)
            TurnOff();
        else
            TryTurnOn();
    }

    /// <summary>
    /// The same distance starts and stops the chase: with the hero 10 units away there is no
    /// target, at 10.5 there is.
    /// </summary>
    protected override bool ValidateTarget() => Vector2.Distance(Position2D, HeroPosition) > StopDistance;

    protected override Vector2 GetTargetPosition() => HeroPosition;

    protected override void OnStreamableContentInstanced()
    {
        base.OnStreamableContentInstanced();
        // An earlier SetLit could not set the controller while the art was missing, so the stored
        // state is applied again.
        SetLit(IsOn);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetLit(IsOn);
        // No stage event need come soon after the start, so the current stage is applied by hand.
        FollowStage(TimeOfDay.CurrentStageType);
    }

    protected override void OnEnable()
    {
        FarmingTimeOfDay.OnStageBegin += OnTimeOfDayStageBegin;
        FarmingWeather.OnWeatherChanged += OnWeatherChanged;
    }

    protected override void OnDisable()
    {
        FarmingTimeOfDay.OnStageBegin -= OnTimeOfDayStageBegin;
        FarmingWeather.OnWeatherChanged -= OnWeatherChanged;
    }

    private void OnTimeOfDayStageBegin(FarmingTimeOfDayStage stage) => FollowStage(stage.StageType);

    /// <summary>
    /// The conditions are read when the stage begins, before the two seconds of waiting.
    /// </summary>
    private void FollowStage(TimeOfDayStageType stage) =>
        StartRoutine(SetLitAfter(ChangeDayDelay, AreConditionsToTurnOn() && stage != TimeOfDayStageType.Day));

    private void OnWeatherChanged(WeatherCondition weather)
    {
        // Rain puts the fire out; a change to other weather does not light it again here.
        if (weather == WeatherCondition.Rain)
            StartRoutine(SetLitAfter(WetOffDelay, false));
    }

    private IEnumerator<Wait> SetLitAfter(float delay, bool lit)
    {
        yield return Wait.Seconds(delay);
        SetLit(lit);
    }

    private void SetLit(bool lit)
    {
        IsOn = lit;
        GetInChildren<LightSourceAura>()?.Enabled = lit;
        if (StreamableArt.OrNull is FarmingLilFireStreamableArt art)
            Animator?.Controller = lit ? art.OnController : art.OffController;
    }
}
