/*
 * Switches the farm's view rectangle between the bought land and a single unbought lot. It finds
 * the camera box nearest to the hero, asks FarmingLotManager whose it is, and activates the
 * matching colliders before reading their bounds. This happens once at the start and again on each
 * context change that names this area.
 */
using Tillwick.Farming.Economy.Land;
using Tillwick.Farming.Hero.Character;

namespace Tillwick.Farming.Presentation.Areas;

/// <summary>The farm's constraints: the bought lots together, or the one unbought lot that the hero has come to look at.</summary>
public sealed class FarmCameraConstraints : CameraConstraints
{
    [Authored]
    private Collider2D m_LotEnterConstraintArea;

    /// <summary>
    /// Inactive boxes are included because UpdateConstraintBounds switches some off, and they must
    /// still be found next time.
    /// </summary>
    public BoxCollider2D[] GetAllColliders() => GetAllInChildren<BoxCollider2D>(includeInactive: true);

    /// <summary>
    /// A box that contains the position has distance 0. For one spanning x 0 to 10 and a position 3
    /// to its right, the squared distance is 9. Without boxes the result is null.
    /// </summary>
    public BoxCollider2D? GetClosestCameraBound(Vector2 position) =>
        GetAllColliders().MinBy(box => Vector2.DistanceSquared(box.Bounds.Rect.Clamp(position), position));

    public override void UpdateConstraintBounds()
    {
        var lot = FindUnboughtLotAtHero();
        m_LotEnterConstraintArea.SceneObject.SetActive(lot is not null);
        ConstraintsArea.SceneObject.SetActive(lot is null);
        if (lot is null)
        {
            base.UpdateConstraintBounds();
            return;
        }

        // Leaves only this lot's own box active before the bounds are read.
        foreach (var box in m_LotEnterConstraintArea.GetAllInChildren<BoxCollider2D>(includeInactive: true))
            box.SceneObject.SetActive(box == lot.NotBoughtConstraint);
        ConstraintsRect = m_LotEnterConstraintArea.Bounds.Rect;
    }

    protected override void OnStart()
    {
        FarmingWorldContextManager.OnContextChanged += CheckContext;
        UpdateConstraintBounds();
    }

    protected override void OnDestroy()
    {
        FarmingWorldContextManager.OnContextChanged -= CheckContext;
        base.OnDestroy();
    }

    private FarmingLot? FindUnboughtLotAtHero()
    {
        // Without a hero the answer is null, which selects the bought land.
        if (TillwickCharacterController.Instance is not { } hero)
            return null;

        var bound = GetClosestCameraBound(hero.Transform.Position.XY);
        return bound is null || FarmingLotManager.IsCameraBoundFromBoughtLot(bound)
            ? null
            : FarmingLotManager.GetLotByCameraBound(bound);
    }

    private void CheckContext(FarmingWorldContext context)
    {
        if (context.CameraConstraintID == ConstraintsID)
            UpdateConstraintBounds();
    }
}
