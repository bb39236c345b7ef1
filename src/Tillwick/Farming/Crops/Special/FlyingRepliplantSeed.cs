/*
 * Flies a seed along an arc and tries to place its crop where it lands. SetTransition starts the
 * routine; when the arc has ended, the cell at the end point is looked up and tested. If the crop
 * can't be placed, a vanish animation plays out first. Either way the object is then destroyed.
 */
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Tuning;
using Tillwick.Toolkit.Motion;

namespace Tillwick.Farming.Crops.Special;

/// <summary>A seed that drifts to a cell, and takes root there if the soil is tilled.</summary>
public sealed class FlyingRepliplantSeed : FarmingBehaviour
{
    /// <summary>
    /// Must match the animator's state name, or the wait in Fly would not end.
    /// </summary>
    private const string VanishState = "A_Effects_FlyingRepliplantSeed_Vanish";

    [Authored]
    private Curve m_repliplantSeedScaleOverProgress;

    [Authored]
    private Curve m_shadowScaleOverProgress;

    [Authored]
    private Transform m_repliplantSeed;

    [Authored]
    private Transform m_repliplantSeedShadow;

    /// <summary>Flights per second.</summary>
    [Authored]
    private float m_speed = 1f;

    [Authored]
    private float m_height = 1f;

    [Authored]
    private Animator m_animator;

    private Routine? m_Flight;

    public void SetTransition(Vector2 start, Vector2 end, FarmingCropData cropData) =>
        RestartRoutine(ref m_Flight, Fly(start, end, cropData));

    private static bool TryTakeRoot(FarmingWorldCell? cell, FarmingCropData cropData)
    {
        // A crop already standing there is shaken even though the seed may then fail to root.
        cell?.AttachedCrop?.PlayCollideAnimation();
        return FarmingWorldCell.CheckCellIntegrity(cell) && cell.IsTilled && cell.PerformFullPlace(cropData.CropPrefab);
    }

    private IEnumerator<Wait> Fly(Vector2 start, Vector2 end, FarmingCropData cropData)
    {
        yield return Wait.For(
            ArcFlight.Fly(
                m_repliplantSeed,
                m_repliplantSeedScaleOverProgress,
                m_repliplantSeedShadow,
                m_shadowScaleOverProgress,
                start,
                end,
                m_speed,
                m_height
            )
        );

        // The cell is looked up only now, so soil tilled or filled during the flight counts as it
        // is on landing.
        if (!TryTakeRoot(World.GetCell(end), cropData))
        {
            m_animator.SetTrigger("vanish");
            // The name is tested as well as the time, because the trigger need not take effect at
            // once and the earlier state could already be past 1.
            yield return Wait.Until(() => m_animator.CurrentState() is { Name: VanishState, NormalizedTime: >= 1f });
        }
        SceneObject.Destroy();
    }
}
