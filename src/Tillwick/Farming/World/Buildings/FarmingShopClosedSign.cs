/*
 * Links a closed building's sign to its owner: the building sets OwnerBuilding and
 * EnableInteraction, and an interaction opens the popup for that owner.
 */
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.World.Buildings;

/// <summary>The sign that stands before a closed building and tells when it opens.</summary>
public sealed class FarmingShopClosedSign : FarmingWorldInteractable
{
    [Authored]
    private SceneObject? m_Art;

    public FarmingWorldBuilding? OwnerBuilding
    {
        get;
        set
        {
            field = value;
            SetOverrideMarkerRect(value?.MarkerRect);
        }
    }

    /// <summary>
    /// The initial true goes straight to the backing field, so the art is first switched when the
    /// property is assigned.
    /// </summary>
    public bool EnableInteraction
    {
        get;
        set
        {
            field = value;
            m_Art?.SetActive(value);
        }
    } = true;

    public override bool IsInteractEnabled() => EnableInteraction;

    public override void Interact(Component source) => FarmingBuildingClosedSignFlow.ShowClosedSignPopup(OwnerBuilding);
}
