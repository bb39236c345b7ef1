/*
 * Changes a crop's ailment and clears the crop away once it has withered. Changes here go through
 * ApplyAilment, which works out what curing leads to, stores the result and refreshes the looks. A
 * wither timer, counted down overnight and refilled by ResetWitherTimer, ruins the crop when it
 * runs out. A web comes off by tool damage or by enough hits from one combo and leaves the crop
 * withered, after which further tool damage clears it through ClearWithTool.
 */
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.Crops.Growing;

// Bites, webs and withering, and clearing away what has withered.
public partial class FarmingWorldCrop
{
    private const string Sickle = "tool_sickle_1";
    private const int MinClearCoins = 2;
    private const int MaxClearCoins = 4;

    /// <summary>How often each running combo has hit the web.</summary>
    private Dictionary<FarmingCombo, int>? m_ComboHits;
    private Routine? m_ClearingByHand;

    /// <summary>
    /// Webbing does not count: hits start to tell only once the ailment is Webbed.
    /// </summary>
    public bool IsPlantWebbed => Ailment == CropAilment.Webbed;
    public bool IsFruitWithered => Ailment == CropAilment.FruitWithered;
    public bool IsPlantWithered => Ailment == CropAilment.PlantWithered;

    /// <summary>
    /// Owning the sickle replaces hands as the answer rather than adding to it.
    /// </summary>
    public virtual FarmingDamageSourceType DamageTypeVulnerability =>
        Inventory.HasPermanentItem(Sickle) ? FarmingDamageSourceType.SCYTHE : FarmingDamageSourceType.HANDS;

    /// <summary>
    /// A chewed crop still grows, while webs and withering, even of the fruit alone, stop it.
    /// </summary>
    public static bool CropAilmentAllowsGrowth(CropAilment ailment) =>
        ailment is CropAilment.None or CropAilment.Chewed;

    public bool IsWithered() => IsFruitWithered || IsPlantWithered;

    public virtual bool GetCanBeCleared() => IsWithered();

    /// <summary>Sets the ailment. Taking a web off leaves the crop withered; curing withered fruit drops it.</summary>
    public void ApplyAilment(CropAilment ailment)
    {
        Log($"Applying ailment {ailment}.");
        if (ailment == CropAilment.Webbing)
            Audio.Post(CropSounds.Webbing, SceneObject);

        // Both branches ask about the ailment the crop still has, so they have to run before it is
        // overwritten below.
        if (ailment == CropAilment.None && IsPlantWebbed)
        {
            // A fruit crop with 2 in stock is left with withered fruit; with 0 in stock, or if it
            // is a vegetable, the whole plant is withered.
            ailment = CurrentStock > 0 && !IsVegetable ? CropAilment.FruitWithered : CropAilment.PlantWithered;
            var silk = Rng.Range(FarmingCropManager.MIN_WEB_SILK_SPAWN, FarmingCropManager.MAX_WEB_SILK_SPAWN + 1);
            Burst(FarmingCurrencyCollectableType.Silk, silk);
        }
        else if (ailment == CropAilment.None && IsFruitWithered && Type == CropType.Fruit)
        {
            ClearFruitStock();
        }

        Ailment = ailment;
        UpdateAilmentCosmetics();
    }

    public void ClearAilment() => ApplyAilment(CropAilment.None);

    /// <summary>
    /// A crop ready to collect loses its fruit, one still growing the whole plant.
    /// </summary>
    public virtual void SetWithered() =>
        ApplyAilment(IsCollectEnabled ? CropAilment.FruitWithered : CropAilment.PlantWithered);

    public void ResetWitherTimer()
    {
        WitherTimer.SetDays(IsCollectEnabled ? CropData.CollectableWitherDays : CropData.GrowingWitherDays);
        Log($"Wither Timer Reset - {WitherTimer.DaysLeft} Days Remaining");
    }

    public override void OnCellWatered()
    {
        HideWaterPrompt();
        // Water puts off withering only while the crop is growing; once it can be collected, its
        // timer runs on regardless.
        if (!IsCollectEnabled)
            ResetWitherTimer();
    }

    public void OnComboHit(FarmingCombo combo)
    {
        m_ComboHits ??= [];
        // Subscribes only for the first combo on the list, so that several running at once still
        // make one subscription; OnComboEnded drops it with the last.
        if (m_ComboHits.Count == 0)
            FarmingComboManager.OnComboEnded += OnComboEnded;

        var hits = m_ComboHits[combo] = m_ComboHits.GetValueOrDefault(combo) + 1;
        Log($"Combo Hit: {hits}");
        if (!IsPlantWebbed)
            return;

        // Hits are counted for each combo apart. With the default of 2, a combo's first hit is
        // denied and its second takes the web off, but one hit each from two combos does not.
        if (hits < FarmingCropManager.CROP_WEB_HITPOINTS)
            OnActionDenied();
        else
            ClearAilment();
    }

    public virtual void DamageWithTool(DamageData damageData)
    {
        // Taking the web off uses up this hit; the withered crop it leaves needs another to be
        // cleared.
        if (IsPlantWebbed)
            ClearAilment();
        else if (IsWithered())
            ClearWithTool(damageData);
    }

    public void PlayWitherClearSound() =>
        Audio.Post(Type == CropType.Fruit ? CropSounds.ClearProduce : CropSounds.ClearPlant, SceneObject);

    public void ClearAndDropCoins()
    {
        if (Cell is null)
            return;

        // Without a hero only the effect is skipped; the clearing and the coins still follow.
        var effects = TillwickCharacterController.Instance?.FXEmitter;
        effects?.SpawnEffect(effects.ScytheEffect, Cell.WorldPosition.XY0);
        PlayWitherClearSound();
        this.ClearWitheredCrop();
        Burst(FarmingCurrencyCollectableType.Coin, Rng.Range(MinClearCoins, MaxClearCoins + 1));
    }

    protected void Burst(FarmingCurrencyCollectableType type, int count) =>
        FarmingCurrencySpawner.BurstSpawnCurrencyCollectable(Position, type, count);

    private void ThirstOvernight()
    {
        WitherTimer.OnDayChanged();
        Log($"Wither Timer Updated - {WitherTimer.DaysLeft} Days Remaining");
        if (!WitherTimer.IsComplete)
            return;

        SetWithered();
        Log("Wither Timer Complete - This crop is ruined.");
    }

    private void OnComboEnded(FarmingCombo combo)
    {
        // Remove returns false for a combo that did not hit this crop, which then changes nothing.
        // The subscription stays until the last counted combo has ended.
        if (m_ComboHits is null || !m_ComboHits.Remove(combo) || m_ComboHits.Count > 0)
            return;

        Log("Combos cleared and reset");
        FarmingComboManager.OnComboEnded -= OnComboEnded;
    }

    private void ClearWithTool(DamageData damage)
    {
        PlayWitherClearSound();
        // Bare hands first play the uprooting and clear the crop when it is done, while other
        // damage clears it at once and shows its number.
        if (damage.DamageType == FarmingDamageSourceType.HANDS && m_ClearingByHand is null)
        {
            m_ClearingByHand = StartRoutine(ClearByHand());
        }
        else
        {
            this.ClearWitheredCrop();
            ShowDamageNumber(damage.Damage);
            if (damage.DamageType == FarmingDamageSourceType.COMBO)
                PlayWitherClearSound();
        }
        // When clearing by hand, this is raised while the uprooting still plays, so listeners may
        // find the crop in place.
        FarmingCropManager.RaiseWitheredCropCleared();
    }

    private IEnumerator<Wait> ClearByHand()
    {
        PlayUprooting();
        // Waiting before the first look gives the animator a frame to leave its earlier state,
        // whose finished time would end the loop at once. Without an animator the comparison with
        // null is false, and the crop is cleared after that single wait.
        do yield return Wait.EndOfFrame;
        while (Animator?.CurrentState().NormalizedTime < 1f);
        this.ClearWitheredCrop();
    }
}
