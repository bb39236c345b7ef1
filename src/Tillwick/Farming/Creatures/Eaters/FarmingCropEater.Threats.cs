/*
 * Turns the nearness of the hero, combo threats, weather and cover into requests for a new state.
 * SetUpSensors ties three trigger circles to range flags, and entering the jump or knockback
 * circle can also start a reaction at once. Combos mark the eater as scared, which holds back its
 * jump until the scare ends. The requests go through ChangeState, which may refuse them.
 */
using Tillwick.Farming.Economy.Belongings;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.World.Cells;
using Tillwick.Toolkit.Events;

namespace Tillwick.Farming.Creatures.Eaters;

// What an eater does about the hero, combos and the weather.
public sealed partial class FarmingCropEater : IComboThreatReceiver
{
    [Authored]
    private EventOnOverlap2D? m_BurrowTrigger;

    [Authored]
    private EventOnOverlap2D? m_JumpAwayTrigger;

    [Authored]
    private EventOnOverlap2D? m_KnockbackTrigger;

    private readonly List<FarmingCombo> m_ComboThreats = [];

    public bool IsScared { get; private set; }

    public int ComboThreatCount => m_ComboThreats.Count;

    public bool IsPlayerInBurrowRange { get; private set; }

    public bool IsPlayerInJumpAwayRange { get; private set; }

    public bool IsPlayerInKnockbackRange { get; private set; }

    /// <summary>
    /// The bug mask and a running action hold back only the hero's part of this test; rain, storm
    /// and cover count regardless of both.
    /// </summary>
    public bool BurrowedConditions =>
        (IsPlayerInBurrowRange && !FarmingPowerUpManager.PowerUpState.isBugMaskEnabled && IsPlayingDefaultAction)
        || (m_CropEaterData.BurrowDuringRain && FarmingWeather.IsRainy)
        || (m_CropEaterData.BurrowDuringStorm && FarmingWeather.IsStormy)
        || (CurrentCell is { } cell && IsCovered(cell));

    public void UpdateBurrowConditions()
    {
        if (BurrowedConditions)
            ChangeState(BurrowedState);
    }

    /// <summary>The hero tried to harvest the crop that this eater guards.</summary>
    public void OnAttemptedCropCollect(TillwickCharacterController hero)
    {
        if (m_CropEaterData.KnockbackOnCollectAttempt)
            ChangeState(PushKnockbackState);
    }

    public void SetScared(bool scared)
    {
        if (IsScared == scared)
            return;

        IsScared = scared;
        Animator?.SetLayerWeight("Scared", scared ? 1f : 0f);
        // UpdateJumpAwayRange skips the jump of a scared eater, so a hero who came near meanwhile
        // and is still there sets it off here.
        if (!scared && IsPlayerInJumpAwayRange)
            ChangeState(JumpAwayState);
    }

    public void AddComboThreat(FarmingCombo combo)
    {
        if (!m_ComboThreats.Contains(combo))
            m_ComboThreats.Add(combo);
        SetScared(true);
    }

    /// <summary>
    /// Removing the last threat leaves IsScared as it is; OnAllComboThreatsEnded ends the scare.
    /// </summary>
    public void RemoveComboThreat(FarmingCombo combo) => m_ComboThreats.Remove(combo);

    public void OnAllComboThreatsEnded()
    {
        m_ComboThreats.Clear();
        SetScared(false);
    }

    /// <summary>
    /// A sensor that is unused or has a range of zero gets its circle disabled. Each call adds
    /// listeners to those already there, so this must run once per sensor, as it does from OnStart.
    /// </summary>
    private static void SetUpSensor(EventOnOverlap2D? sensor, bool isUsed, float range, Action<bool> onHeroInRange)
    {
        if (sensor is null)
            return;

        var circle = sensor.Require<CircleCollider2D>();
        (circle.Enabled, circle.Radius) = (isUsed && range > 0f, range);
        sensor.TagFilter = "Player";
        sensor.OnEnter.Add(() => onHeroInRange(true));
        sensor.OnExit.Add(() => onHeroInRange(false));
    }

    private bool IsCovered(FarmingWorldCell cell) =>
        cell.HasAnyHoveringSeed
        || (m_CropEaterData.BurrowOnCollectable && cell.IsCollectable)
        || (
            cell.AttachedClutter is { } clutter
            && (clutter.IsSolid ? m_CropEaterData.BurrowOnSolidClutter : m_CropEaterData.BurrowOnNonSolidClutter)
        );

    private void SetUpSensors()
    {
        var kind = m_CropEaterData;
        SetUpSensor(
            m_BurrowTrigger,
            kind.BurrowsOnPlayerClose,
            kind.BurrowRange,
            inRange => IsPlayerInBurrowRange = inRange
        );
        SetUpSensor(m_JumpAwayTrigger, kind.JumpsAwayOnPlayerClose, kind.JumpAwayRange, UpdateJumpAwayRange);
        SetUpSensor(
            m_KnockbackTrigger,
            kind.KnockbackOnProximity,
            kind.KnockbackOnProximityRange,
            UpdateKnockbackRange
        );
    }

    private void UpdateJumpAwayRange(bool inRange)
    {
        // The old flag has to be read before it is overwritten. Two enters in a row then give one
        // jump, and a fresh one needs an exit first.
        var hasJustCome = inRange && !IsPlayerInJumpAwayRange;
        IsPlayerInJumpAwayRange = inRange;
        if (hasJustCome && !IsScared)
            ChangeState(JumpAwayState);
    }

    private void UpdateKnockbackRange(bool inRange)
    {
        var hasJustCome = inRange && !IsPlayerInKnockbackRange;
        IsPlayerInKnockbackRange = inRange;
        // An eater in EatingState does not roar at a hero who merely comes near, though a harvest
        // attempt can still provoke it through OnAttemptedCropCollect.
        if (hasJustCome && !IsAttacking)
            ChangeState(PushKnockbackState);
    }
}
