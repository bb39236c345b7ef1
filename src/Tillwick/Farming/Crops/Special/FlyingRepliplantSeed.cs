namespace Tillwick.Farming.Crops.Special;

/// <summary>A seed that drifts to a cell, and takes root there if the soil is tilled.</summary>
public sealed class FlyingRepliplantSeed : FarmingBehaviour
{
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
        cell?.AttachedCrop?.PlayCollideAnimation();
        return FarmingWorldCell.CheckCellIntegrity(cell) && cell.IsTilled && cell.PerformFullPlace(cropData.CropPrefab);
    }

    private IEnumerator<Wait> Fly(Vector2 start, Vector2 end, FarmingCropData cropData)
    {
        for (var progress = 0f; progress < 1f; )
        {
            progress = Math.Min(progress + Time.Delta * m_speed, 1f);
            var ground = Vector2.Lerp(start, end, progress);
            m_repliplantSeedShadow.Position2D = ground;
            m_repliplantSeedShadow.LocalScale = new Vector3(m_shadowScaleOverProgress.Evaluate(progress));
            m_repliplantSeed.Position2D = ground + Vector2.UnitY * (m_height * MathF.Sin(progress * MathF.PI));
            m_repliplantSeed.LocalScale = new Vector3(m_repliplantSeedScaleOverProgress.Evaluate(progress));
            yield return Wait.NextFrame;
        }

        if (!TryTakeRoot(World.GetCell(end), cropData))
        {
            m_animator.SetTrigger("vanish");
            yield return Wait.Until(() => m_animator.CurrentState() is { Name: VanishState, NormalizedTime: >= 1f });
        }
        SceneObject.Destroy();
    }
}
