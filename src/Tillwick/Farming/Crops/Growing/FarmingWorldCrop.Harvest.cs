/*
 * Turns growth into stock and stock into a harvest. GrowStock decides whether a unit may ripen,
 * and AddStock counts it, dries the cell when due and restarts the growth timer. The hero comes in
 * through AttemptCollect and a combo through CollectWithCombo, and both end in Harvest, which
 * pays, plays the animation, takes the unit and only then passes the combo on and raises the
 * events. CurrentStock and IsCollectEnabled are changed together throughout, since the collider,
 * the animation and the combo prediction go by the latter.
 */
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.Presentation.Numbers;
using Tillwick.Farming.Presentation.Reactions;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Items;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.Crops.Growing;

// Bearing stock, and giving it up to the hero or to a combo.
public partial class FarmingWorldCrop
{
    private const float HarvestPulseSeconds = 0.4f;

    /// <summary>A picked fruit takes up to this many whole seconds longer, less one, so that a row ripens unevenly.</summary>
    private const int RegrowJitterSeconds = 10;

    /// <summary>
    /// Shared by predictions that bring no buffer of their own. The outermost call clears it and
    /// hands it down, so nested calls add to the same list.
    /// </summary>
    private static readonly List<Vector2Int> s_PredictedCells = new(50);

    [Authored]
    private SoundId? m_CollectSfx;

    [Authored]
    private CollectActionStart m_Weight;

    [Authored]
    private CollectActionEnd m_CollectAction = CollectActionEnd.PUT_IN_POCKET;

    private IComboTriggerSettingsOverride? m_ComboOverride;
    /// <summary>
    /// Counts growths rather than units held: a harvest here leaves it as it is, and
    /// DryCellWhenAllStockIsGrown sets it back to zero.
    /// </summary>
    private int m_GrownSinceLastDry;

    /// <summary>
    /// Also raised for a withered crop that a combo clears, unlike OnCollected, which needs a real
    /// harvest.
    /// </summary>
    public static event Action<FarmingWorldEntity, FarmingCombo?>? OnCropCollected;

    public event Action<FarmingCombo?>? OnCollected;

    /// <summary>Harvests of this crop since no combo last ran.</summary>
    public int ComboHitCount
    {
        get;
        private set
        {
            // Waking matters because a crop with hits neither rests nor dozes: Grow has to run to
            // set the count back to zero once no combo is active.
            field = value;
            Wake();
        }
    }
    public float LastCollectedTime { get; private set; }

    /// <summary>The way the hero or the combo was heading at the last harvest.</summary>
    public Vector2Int CollectDirection { get; set; }

    public bool IsCollectLocked => AttachedCropEater.IsAlive && AttachedCropEater.CropEaterData.PreventCropCollect;
    public bool IsCollectableByCombo => true;
    public bool RequiresHoldToCollect => false;
    public bool IsPowerUp => false;
    public PowerUpType PowerUpType => PowerUpType.None;
    public bool HasRewardItem => RewardItem is not null;
    public InventoryItem? RewardItem => CropData.CropRewardItem;

    /// <summary>Warns everything along the chain that a harvest of <paramref name="crop"/> sets off.</summary>
    public static void PredictComboBranch(FarmingWorldCrop? crop, FarmingCombo? combo, List<Vector2Int>? buffer = null)
    {
        if (combo is null || crop?.GetComboTriggerSettings() is not { } settings)
            return;

        if (buffer is null)
        {
            buffer = s_PredictedCells;
            buffer.Clear();
        }

        // The buffer doubles as the visited set. Two ripe crops in each other's pattern would call
        // each other forever if a cell already listed were not skipped. Cells without a ripe crop
        // are still marked as threatened, but the chain ends there.
        foreach (var offset in settings.Coordinates)
        {
            var target = crop.CellCoordinate + offset;
            if (buffer.Contains(target) || World.GetCell(target) is not { } cell)
                continue;

            buffer.Add(target);
            FarmingComboThreat.Add(target, combo);
            if (cell.AttachedCrop is { IsCollectEnabled: true } next)
                PredictComboBranch(next, combo, buffer);
        }
    }

    public CollectActionStart GetCollectActionStartType() => m_Weight;

    public CollectActionEnd GetCollectActionEndType() => m_CollectAction;

    public SoundId? GetStoreSfx() => m_CollectSfx;

    public ObjectTemplate? GetCollectCosmeticPrefab() => CropData.CollectCosmeticPrefab;

    /// <summary>
    /// The crop's own override wins; the settings of its crop data serve when there is no override
    /// or it returns null.
    /// </summary>
    public ComboTriggerSettings? GetComboTriggerSettings() =>
        m_ComboOverride?.GetSettings() ?? CropData.ComboTriggerSettings;

    /// <summary>Ripens one more unit, or all of them when forced. Only a forced one grows on dry soil.</summary>
    public virtual void GrowStock(bool forced)
    {
        // Refusing leaves the finished timer as it is. CanUpdateStateTimer lets a complete timer
        // through even on dry soil, so the crop can try again in a later update.
        if ((IsGrowthBlocked && !ByPassGrowthBlocked) || (!IsWet && !forced))
            return;

        if (Ailment == CropAilment.Chewed)
            ClearAilment();

        // Makes the next fruit later, not this one, as AddStock adds it to the timer it restarts.
        // Vegetables ignore it.
        var delay = Rng.Range(CropData.FruitGrowthTimeRandomStart, CropData.FruitGrowthTimeRandomEnd);
        AddStock(forced, (m_DropCurrencyPoint ?? Transform).Position, delay);
    }

    public void ClearFruitStock()
    {
        if (!BearsFruit)
            return;

        EmptyStock();
        ResetWitherTimer();
        Animator?.Play(AnimatorStateOf(State));
        // The ailment layer is reset first, and UpdateAilmentCosmetics then plays whatever ailment
        // the crop still has.
        PlayAilment("Normal");
        UpdateColliderState();
        UpdateAilmentCosmetics();
    }

    /// <summary>The hero's harvest; false when a crop eater holds on to the crop.</summary>
    public bool AttemptCollect(FarmingCombo? combo, TillwickCharacterController characterController)
    {
        if (IsCollectLocked)
        {
            AttachedCropEater?.OnAttemptedCropCollect(characterController);
            return false;
        }

        // Set before the harvest, so that whatever the harvest sets off already finds the new
        // heading.
        CollectDirection = characterController.FacingDirection.ToVector2Int();
        CollectWithCombo(combo);
        // True means only that no eater held the crop; Harvest may still have found nothing ripe.
        return true;
    }

    /// <summary>Harvests one unit and passes the combo on to the neighbours, starting one when there is none.</summary>
    public void CollectWithCombo(FarmingCombo? combo)
    {
        combo?.RegisterParticipant(Name);
        if (CurrentStock > 0)
            AnimateScaleAndReturn(ref ScaleRoutine, HarvestPulseSeconds, FarmingPlantChainFeedback.ScaleCurve);
        Harvest(combo, chains: true);
    }

    /// <summary>Harvests one unit and leaves the neighbours alone.</summary>
    public void Collect() => Harvest(combo: null, chains: false);

    protected void AddStock(bool forced, Vector3 dropPosition, float extraFruitSeconds)
    {
        if (!IsChangeDayUpdate)
            Audio.Post(CropSounds.GrowFruit, SceneObject);

        IsCollectEnabled = true;
        CurrentStock++;
        // An unregistered crop only gets its unit: no timer, drops, effect or drying.
        if (!IsRegistered)
            return;

        ResetWitherTimer();
        DryCellWhenAllStockIsGrown();
        if (!forced && CropData.DropData is { } drops)
            FarmingCurrencySpawner.BurstSpawnCurrencyCollectable(dropPosition, drops.GetDrops(0));

        RestartStockTimer(extraFruitSeconds);
        // A forced growth fills the crop. With a MaxStock of 3, an empty one goes to 1 above and
        // to 3 here.
        if (forced && BearsFruit && IsCollectEnabled && CurrentStock != CropData.MaxStock)
            CurrentStock = CropData.MaxStock;

        SpawnGrowEffect();
        UpdateAnimatorState();
        UpdateColliderState();
    }

    protected void RestartStockTimer(float extraFruitSeconds = 0f)
    {
        if (IsVegetable)
            RestartGrowthTimer(CropData.PlantGrowthDays, CropData.PlantGrowthTime);
        else
            RestartGrowthTimer(CropData.FruitGrowthDays, CropData.FruitGrowthTime + extraFruitSeconds);
    }

    private void EmptyStock()
    {
        IsCollectEnabled = false;
        CurrentStock = 0;
        RestartGrowthTimer(CropData.FruitGrowthDays, CropData.FruitGrowthTime);
    }

    private void DryCellWhenAllStockIsGrown()
    {
        // With a MaxStock of 3, the first two growths return below and the third dries the cell
        // and starts the count anew. A grown tree never dries its cell here.
        m_GrownSinceLastDry++;
        if ((Type == CropType.Tree && State == CropState.Plant) || m_GrownSinceLastDry < CropData.MaxStock)
            return;

        Cell?.TryPerformAction(CellAction.Dry);
        m_GrownSinceLastDry = 0;
    }

    private void Harvest(FarmingCombo? combo, bool chains)
    {
        if (IsWithered())
        {
            // A withered crop pays no reward and counts no hit; it is cleared, and only a combo
            // hears of it.
            ClearAndDropCoins();
            if (combo is not null)
                OnCropCollected?.Invoke(this, combo);
            return;
        }
        if (Type == CropType.Tree || !IsCollectEnabled)
            return;

        // The reward comes before the animation, because a chewed crop swaps in its bitten sprite
        // there.
        PayReward();
        if (combo is not null)
            ScoreComboHit(combo);
        PlayHarvest(inCombo: combo is not null);
        // The unit is gone before the combo moves on, so a prediction that leads back to a crop
        // just emptied does not take it for ripe.
        TakeStock();

        ComboHitCount++;
        // A harvest that starts a combo reports the new one to the listeners below; without a
        // trigger, the combo passed in is kept.
        if (chains)
            combo = SpawnComboTrigger(combo) ?? combo;

        LastCollectedTime = Time.Now;
        UpdateColliderState();
        OnCollected?.Invoke(combo);
        OnCropCollected?.Invoke(this, combo);
        FarmingWikiManager.DiscoverThing(CropData.Name);
        CropSounds.PostWithRumble(CropSounds.Pull, SceneObject);
    }

    private void PayReward()
    {
        if (CropData.CropRewardItem is not { } reward)
            return;

        if (Ailment == CropAilment.Chewed)
        {
            ShowBittenProduce();
            Inventory.AddItemFraction(reward, 1);
        }
        else
        {
            Inventory.AddItem(reward);
        }
    }

    private void ScoreComboHit(FarmingCombo combo)
    {
        combo.AddBaseScore();
        FarmingFeverMode.SpawnComboFeverPoints(SceneObject, combo);
        ShowDamageNumber(1f);
        CropSounds.PostWithRumble(CropSounds.ComboHit, SceneObject);
    }

    private void TakeStock()
    {
        // Read before the count drops: a stock of 3 leaves 2 and stays ripe, a stock of 1 leaves 0
        // and does not.
        IsCollectEnabled = CurrentStock > 1;
        CurrentStock--;
        // Starts the collect cooldown, during which CanUpdateStateTimer holds the growth timer
        // still.
        m_LastCollectClockTime = TimeManager.GameplayClock.GetTotalElapsedTime();
        RestartStockTimer(Rng.Range(0, RegrowJitterSeconds));

        if (!IsVegetable)
        {
            ResetWitherTimer();
        }
        else if (CurrentStock < 1)
        {
            // The last unit of a vegetable ends the crop, but its object stays for the pulling
            // animation. OnCollectEnded destroys it, or InitializeCosmetics if the art arrives
            // only afterwards.
            IsCollected = true;
            Unregister();
        }
    }

    private FarmingCombo? SpawnComboTrigger(FarmingCombo? combo)
    {
        if (GetComboTriggerSettings() is not { } settings)
            return null;

        var chained = ComboTrigger.SpawnComboTrigger(Position2D, settings, combo, this, CropData.Name)?.Combo;
        // Only the harvest that opens a combo predicts, since the prediction already follows the
        // whole chain.
        if (combo is null)
            PredictComboBranch(this, chained, chained?.CoordBuffer);
        return chained;
    }

    private void ShowDamageNumber(float damage) =>
        DamageNumbersManager.SpawnDamageIndicator(this, damage, m_damageIndicatorPosition ?? Transform);
}
