/*
 * Holds a lot's price, its land and the scene objects that differ before and after the sale.
 * FarmingLotManager finds the lot by name, takes the price and then calls BuyThisLot, which only
 * switches scenery and camera bounds. The lot keeps no flag of its own for being owned: that lives
 * in the manager's memento, and the manager calls BuyThisLot again on start for lots already
 * owned.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Economy.Land;

/// <summary>A piece of land for sale. It bears the name of its region, and changes its scenery once it is bought.</summary>
public sealed class FarmingLot : FarmingBehaviour
{
    [Authored]
    private int m_BuyPrice;

    [Authored]
    private SceneObject m_Boundary;

    [Authored]
    private SceneObject m_FarmLandingZone;

    [Authored]
    private SceneObject m_FarmToForestTransitionPoint;

    [Authored]
    private SceneObject m_ForestToFarmTransitionPoint;

    [Authored]
    private SceneObject m_TransitionBounds;

    [Authored]
    private SceneObject m_LotTrees;

    [Authored]
    private BoxCollider2D m_NotBoughtConstraint;

    [Authored]
    private BoxCollider2D m_BoughtConstraint;

    public int BuyPrice => m_BuyPrice;
    public BoxCollider2D NotBoughtConstraint => m_NotBoughtConstraint;
    public BoxCollider2D BoughtConstraint => m_BoughtConstraint;

    public FarmingCurrencyBundle GetBuyPrice() => FarmingCurrencyBundle.FromLegacyCoin(m_BuyPrice);

    /// <summary>
    /// The object's name is both the region's key and the name that is saved on purchase, so
    /// renaming the object breaks both links.
    /// </summary>
    public RectInt GetWorldRectInt() => WorldRegions.GetRegionRectInt(Name);

    public bool HasCameraBound(BoxCollider2D? bound) => bound == m_NotBoughtConstraint || bound == m_BoughtConstraint;

    /// <summary>Gives the lot its bought look.</summary>
    public void BuyThisLot()
    {
        m_TransitionBounds.SetActive(true);
        m_FarmToForestTransitionPoint.SetActive(true);
        m_ForestToFarmTransitionPoint.SetActive(true);
        m_FarmLandingZone.SetActive(true);
        m_BoughtConstraint.SceneObject.SetActive(true);
        m_NotBoughtConstraint.SceneObject.SetActive(false);
        m_LotTrees.SetActive(false);
        m_Boundary.SetActive(false);
        // Comes after the constraints are swapped, so that the camera's bounds are updated with
        // the bought one active.
        m_BoughtConstraint.GetInParents<CameraConstraints>()?.UpdateConstraintBounds();
    }
}
