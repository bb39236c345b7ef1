/*
 * Withers the crop of each cell it enters and spawns a gem at the aura's own position, not at the
 * crop's.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.World.Auras;

/// <summary>Withers the crops it passes over and drops a gem for each.</summary>
public sealed class FetidFeetAura : AreaOfEffect
{
    protected override void OnEnterCell(Vector2Int cellCoord)
    {
        base.OnEnterCell(cellCoord);
        // Trees are spared, and an already withered crop is skipped, so coming back to it yields
        // no second gem.
        if (World.GetCell(cellCoord)?.AttachedCrop is not { IsPlantWithered: false, Type: not CropType.Tree } crop)
            return;

        crop.SetWithered();
        FarmingCollectableCurrencyManager.SpawnCurrencyCollectable(
            Transform.Position,
            FarmingCurrencyCollectableType.Gem,
            null
        );
    }
}
