/*
 * Tallies the growth blockers over the cell and passes hits on to what the cell holds.
 * ProcessComboTrigger first lets the damageables and ghouls in the cell take the hit, and can end
 * there when a damageable stops the combo. Otherwise one receiver at most gets it: a tool handler,
 * then the crop through HitCrop, then the collectable.
 */
using Tillwick.Farming.Creatures.Ghouls;
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.World.Cells;

// What reaches the cell from outside: auras, growth blockers and combos. None of it is saved.
public sealed partial class FarmingWorldCell
{
    /// <summary>
    /// Each enter needs its own exit: with two overlapping blockers, one leaving brings the count
    /// to 1 and growth stays blocked.
    /// </summary>
    private int m_GrowthBlockerCount;
    private int m_ByPassGrowthBlockerCount;

    public CellStatusModifiers CellStatusModifiers { get; }
    public bool IsGrowthBlocked => m_GrowthBlockerCount > 0;
    /// <summary>
    /// One bypass offsets one blocker, so 2 blockers against 1 bypass stay in force even in fever
    /// mode.
    /// </summary>
    public bool ByPassGrowthBlocked =>
        m_ByPassGrowthBlockerCount >= m_GrowthBlockerCount && FarmingFeverMode.IsInFeverMode;

    public void OnGrowthBlockerEnter() => m_GrowthBlockerCount++;

    public void OnGrowthBlockerExit() => m_GrowthBlockerCount--;

    public void IncreaseByPassGrowthBlockerCounter() => m_ByPassGrowthBlockerCount++;

    public void DereaseByPassGrowthBlockerCounter() => m_ByPassGrowthBlockerCount--;

    /// <summary>Lets a combo's hit land on whatever is in the cell.</summary>
    public void ProcessComboTrigger(FarmingCombo combo, DamageData damageData)
    {
        var stopsCombo = false;
        World.ForeachEntityInCell<FarmingWorldDamageable>(
            WorldCoordinate,
            damageable =>
            {
                // Asked before the damage is dealt, so the answer reflects the damageable as the
                // hit found it.
                stopsCombo = damageable.StopsComboOnDamage();
                damageable.OnDamage(damageData, combo);
            }
        );
        World.ForeachEntityInCell<FarmingWorldGhoul>(
            WorldCoordinate,
            ghoul => ghoul.PushAndPoof(damageData.DirectionVector)
        );
        if (stopsCombo)
            return;

        var isToolHit = damageData.DamageType != FarmingDamageSourceType.COMBO;
        if (isToolHit && GetComponent<IFarmingToolDamageHandler>() is { } handler && handler.GetCanBeCleared())
            handler.DamageWithTool(damageData);
        else if (IsCrop && AttachedCrop is { } crop)
            HitCrop(crop, combo, damageData.DirectionVector);
        else if (IsCollectable)
            AttachedCollectable?.CollectWithCombo(combo);
    }

    private void HitCrop(FarmingWorldCrop crop, FarmingCombo combo, Vector2Int direction)
    {
        // The tree test comes first, so a withered or webbed tree is still only nudged.
        if (crop.Type == CropType.Tree)
        {
            if (crop.CanBeNudged)
                crop.Nudge(combo, Vector2Int.Zero);
        }
        else if (crop.IsPlantWithered)
        {
            FarmingWorldCropExtensions.ClearWitheredCrop(this);
        }
        else if (crop.Ailment == CropAilment.Webbed)
        {
            crop.OnComboHit(combo);
        }
        else if (crop.IsComboReactive)
        {
            crop.CollectDirection = direction;
            crop.CollectWithCombo(combo);
        }
        else
        {
            crop.PlayShakeAnimation();
            Audio.Post(FarmingWorldDamageable.ComboHitSound, crop.SceneObject);
        }
    }
}
