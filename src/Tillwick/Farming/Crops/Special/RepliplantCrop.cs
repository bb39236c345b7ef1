/*
 * When the crop is collected, sends a seed flying from the spawn pivot towards each configured
 * cell offset, handing it this crop's data.
 */
using Tillwick.Farming.Economy.Combos;

namespace Tillwick.Farming.Crops.Special;

/// <summary>A crop whose harvest throws seeds that plant more of it.</summary>
public sealed class RepliplantCrop : CropBehaviour
{
    [Authored]
    private Vector2Int[] m_SpawnCoordinates = [];

    [Authored]
    private FlyingRepliplantSeed m_RepliplantSeed;

    [Authored]
    private Transform m_spawnPivot;

    protected override void OnWake()
    {
        base.OnWake();
        Crop.OnCollected += ThrowSeeds;
    }

    private void ThrowSeeds(FarmingCombo? combo)
    {
        var start = m_spawnPivot.Position2D;
        foreach (var offset in m_SpawnCoordinates)
        {
            // An offset for which CellAt gives no cell is skipped, so fewer seeds than offsets may
            // fly.
            if (CellAt(offset) is { } target)
                m_RepliplantSeed.Spawn(start.XY0).SetTransition(start, target.WorldPosition, Crop.CropData);
        }
    }
}
