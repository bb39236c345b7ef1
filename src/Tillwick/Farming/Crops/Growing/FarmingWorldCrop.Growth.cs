using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Tuning;
using RUMBLE_TYPE = Tillwick.Farming.Hero.Controls.FarmingInputManager.RUMBLE_TYPE;

namespace Tillwick.Farming.Crops.Growing;

// From seed to plant, by the second and by the day.
public partial class FarmingWorldCrop
{
    private const float CollectCooldownSeconds = 0.5f;

    private CropState m_NextState;

    /// <summary>The next change is applied even to the same state, and drinks no water.</summary>
    private bool m_ForceChangeState;

    /// <summary>The crop is being moved on by a day, whatever the pause and the time of day say.</summary>
    private bool m_IsGrowingOvernight;
    private float m_LastCollectClockTime = float.NegativeInfinity;

    public static event Action<FarmingWorldCrop>? OnFullyGrown;

    public event Action<CropState>? OnStateChanged;

    /// <summary>True from a day change to the end of the next update.</summary>
    public bool IsChangeDayUpdate
    {
        get;
        private set
        {
            field = value;
            Wake();
        }
    }

    /// <summary>True from an authored head start to the end of the next update.</summary>
    public bool IsInitializedStateOverride
    {
        get;
        private set
        {
            field = value;
            Wake();
        }
    }

    /// <summary>Whole fields grow at once overnight and when the farm is laid out; that makes no noise.</summary>
    public bool GrowsSilently => IsChangeDayUpdate || IsInitializedStateOverride || FarmingCropManager.BypassCropSFX;

    public override bool AllowUpdate =>
        m_IsGrowingOvernight || (FarmingCropManager.AllowCropUpdate && !FarmingPauseManager.IsPausedAllProfileActive);

    /// <summary>A tree sees to more than its growth in its updates, and takes every one.</summary>
    protected virtual bool RestsWhenIdle => true;

    public void SetNextState(CropState state)
    {
        m_NextState = state;
        Wake();
    }

    public void ForceChangeState()
    {
        m_ForceChangeState = true;
        Wake();
    }

    public void ChangeState(CropState newState)
    {
        if (newState == State && !m_ForceChangeState)
            return;

        State = newState;
        if (newState != CropState.None)
        {
            EnterState(newState);
            if (!IsRegistered)
                return;

            if (!m_ForceChangeState)
            {
                Cell?.TryPerformAction(CellAction.Dry);
                SpawnGrowEffect();
            }
        }

        m_ForceChangeState = false;
        OnStateChanged?.Invoke(newState);
        UpdateAnimatorState();
        UpdateColliderState();
    }

    /// <summary>Lets a frame's worth of growth pass; true once the current step is done.</summary>
    public bool UpdateStateTimer()
    {
        if (Cell is not { } cell)
            return false;

        var reading = ReadCell(cell);
        if (!CanUpdateStateTimer(reading))
            return false;

        var step = reading.GrowthStep(Time.Delta);
        return GrowthTimer.UpdateTimer(step * (reading.IsWet ? CropData.WetFactor : CropData.DryFactor));
    }

    public bool CanUpdateStateTimer() => CanUpdateStateTimer(Cell is { } cell ? ReadCell(cell) : default);

    public bool IsInCollectCooldown() =>
        TimeManager.GameplayClock.GetTotalElapsedTime() - m_LastCollectClockTime < CollectCooldownSeconds;

    public bool StateGrowsWetOnly() =>
        !IsCollectEnabled
        && State switch
        {
            CropState.Seed => CropData.SproutGrowsWetOnly,
            CropState.Sprout => CropData.PlantGrowsWetOnly,
            CropState.Plant => CropData.FruitGrowsWetOnly,
            _ => false,
        };

    public bool CanGrowInCurrentTimeOfDay() => CanGrowInCurrentTimeOfDay(Cell is { } cell ? ReadCell(cell) : default);

    /// <summary>Grows for a day, or thirsts for one.</summary>
    public void OnDayChanged(bool ignoreWitherTime)
    {
        if (Cell is null)
            return;

        IsChangeDayUpdate = true;
        if (IsWet || IsPlantWithered || !CropData.CanWither || ignoreWitherTime)
            GrowOvernight();
        else
            ThirstOvernight();
    }

    public void OnSeasonChanged(FarmingSeason season)
    {
        if (!CropData.CanSurviveSeason(season.SeasonType) && !IsPlantWithered)
        {
            SetWithered();
            Log("Seasons Changed - This crop is ruined.");
        }

        // The day change that follows is the first of the skipped days.
        for (var day = 1; day < season.SeasonStartSkipDays; day++)
            OnDayChanged(ignoreWitherTime: true);
    }

    /// <summary>Ripens the crop at once. A young tree is not hurried.</summary>
    public void ForceGrowth()
    {
        if (Type == CropType.Tree)
        {
            if (State != CropState.Plant)
                return;
            GrowStock(forced: true);
        }

        if (!CropAilmentAllowsGrowth(Ailment))
            return;

        if (State != CropState.Plant)
        {
            if (!TryMature())
                return;
            PlayGrowSound();
        }
        if (Type == CropType.Fruit && !IsCollectEnabled)
            GrowStock(forced: true);
    }

    public void ForceGrowthStep() => ForceState(State == CropState.Seed ? CropState.Sprout : CropState.Plant);

    public void ForceState(CropState desired)
    {
        SetNextState(desired);
        if (desired != CropState.Plant)
            return;

        if (State != CropState.Plant)
            EmptyStock();
        else if (IsVegetable)
            CurrentStock = 1;
        else if (Type == CropType.Fruit && !IsCollectEnabled)
            GrowStock(forced: true);
    }

    protected void RestartGrowthTimer(int days, float seconds)
    {
        // Woken first, so that a doze is counted on the timer it was counting.
        Wake();
        GrowthTimer.SetDays(days);
        GrowthTimer.SetTime(seconds);
    }

    /// <summary>
    /// A crop that waits for a morning, is fully grown or has withered rests from the updates, which would change
    /// nothing, until something changes it: a new state, timer, stock or ailment, a harvest, a day, or the fever. One
    /// that only counts toward its next step dozes meanwhile.
    /// </summary>
    protected override void OnUpdate()
    {
        Grow();
        if (RestsWhenIdle && HasNothingToDo())
            RestsFromUpdate = true;
        else if (!RestsWhenIdle || !TryDoze())
            RestsFromUpdate = false;
    }

    private void Grow()
    {
        if (!AllowUpdate || !IsRegistered)
            return;

        if (ComboHitCount > 0 && !FarmingComboManager.IsComboActive)
            ComboHitCount = 0;
        if (IsPlantWithered)
            return;

        UpdateFeverLook();
        ChangeState(m_NextState);
        if (IsRegistered)
            GrowInState();

        IsInitializedStateOverride = false;
        IsChangeDayUpdate = false;
    }

    private bool HasNothingToDo() =>
        ComboHitCount == 0
        && !IsInitializedStateOverride
        && !IsChangeDayUpdate
        && !m_ForceChangeState
        && m_NextState == State
        && !FarmingFeverMode.IsInFeverMode
        && (IsPlantWithered || !IsTimerCounting());

    /// <summary>Whether an update may count the growth timer's seconds, or find them run out.</summary>
    private bool IsTimerCounting() =>
        GrowthTimer is { Enabled: true, DaysLeft: 0 }
        && State switch
        {
            CropState.Seed or CropState.Sprout => true,
            CropState.Plant => !IsCollected && CurrentStock < CropData.MaxStock,
            _ => false,
        };

    private void Wake() => RestsFromUpdate = false;

    private void GrowInState()
    {
        switch (State)
        {
            case CropState.Seed when UpdateStateTimer():
                SetNextState(CropState.Sprout);
                break;
            case CropState.Sprout when UpdateStateTimer():
                if (TryMature() && IsVegetable && IsRegistered && Ailment == CropAilment.Chewed)
                    ClearAilment();
                break;
            case CropState.Plant when !IsCollected && CurrentStock < CropData.MaxStock:
                if (UpdateStateTimer() && CropAilmentAllowsGrowth(Ailment))
                    GrowStock(forced: false);
                break;
        }
    }

    /// <summary>Makes the crop a plant from the next update on. A vegetable under a growth blocker waits.</summary>
    private bool TryMature()
    {
        if (IsVegetable)
        {
            if (IsGrowthBlocked)
                return false;
            CurrentStock = 1;
        }
        SetNextState(CropState.Plant);
        return true;
    }

    private void EnterState(CropState state)
    {
        if (state == CropState.Seed)
            RestartGrowthTimer(CropData.SproutGrowthDays, CropData.SproutGrowthTime);
        else if (state == CropState.Sprout)
            RestartGrowthTimer(CropData.PlantGrowthDays, CropData.PlantGrowthTime);
        else
            EnterPlantState();

        ResetWitherTimer();
        if (state == CropState.Plant || (state == CropState.Sprout && IsVegetable))
        {
            PlayGrowSound();
            if (FarmingFeverMode.IsInFeverMode)
                FarmingInputManager.Rumble(RUMBLE_TYPE.SMALL);
        }
    }

    private void EnterPlantState()
    {
        if (BearsFruit)
        {
            RestartGrowthTimer(CropData.FirstFruitGrowthDays, CropData.FirstFruitGrowthTime);
        }
        else
        {
            IsCollectEnabled = true;
            CurrentStock = 1;
        }
        OnFullyGrown?.Invoke(this);
    }

    private void GrowOvernight()
    {
        if (IsWet || !StateGrowsWetOnly())
            GrowthTimer.OnDayChanged();

        m_IsGrowingOvernight = true;
        try
        {
            Grow();
        }
        finally
        {
            m_IsGrowingOvernight = false;
        }

        // A step that was decided just now is taken in the next update, which has to be as quiet.
        IsChangeDayUpdate = true;
    }

    private bool CanUpdateStateTimer(CellReading cell) =>
        (m_IsGrowingOvernight || CanGrowInCurrentTimeOfDay(cell))
        && !IsInCollectCooldown()
        && (cell.IsWet || !StateGrowsWetOnly() || GrowthTimer.IsComplete);

    private bool CanGrowInCurrentTimeOfDay(CellReading cell) =>
        TimeOfDay.CurrentStageType switch
        {
            TimeOfDayStageType.Day => CropData.GrowsDuringDay || cell.IsLitBy(LightType.NightLight),
            TimeOfDayStageType.Night => CropData.GrowsDuringNight || cell.IsLitBy(LightType.DayLight),
            TimeOfDayStageType.DeadNight => CropData.GrowsDuringDeadNight || cell.IsLitBy(LightType.DayLight),
            _ => false,
        };

    private void PlayGrowSound()
    {
        if (!GrowsSilently)
            Audio.Post(CropSounds.Grow, SceneObject);
    }
}
