/*
 * Lets the hero read a sign by opening its dialogue. A click doesn't open it directly:
 * OnPointerClick gives the hero an action on the sign's cell, and Interact shows the dialogue when
 * the hero is the source. IsInteractEnabled decides both whether the sign can be used and whether
 * its touch collider is on at the start.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Dialogues;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.World.Furniture;

/// <summary>A sign that the hero reads from the front.</summary>
public class FarmingWorldSign : FarmingWorldInteractable
{
    private static readonly FacingDirection[] Sides = [FacingDirection.Front];

    [Authored]
    private Transform? artTransform;

    [Authored]
    private DialogueData m_DialogData;

    [Authored]
    private bool m_interactEnabled = true;

    [Authored]
    private SceneObject? m_touchCollider;

    public override FacingDirection[] GetInteractionDirections() => Sides;

    public override FarmingWorldCell GetInteractionStartCell(FarmingWorldCell cell) => cell;

    /// <summary>
    /// A sign without an art transform counts as visible; only art that is set and inactive turns
    /// it off.
    /// </summary>
    public override bool IsInteractEnabled() =>
        m_interactEnabled && artTransform is not { SceneObject.ActiveSelf: false };

    public override void Interact(Component source)
    {
        if (source is TillwickCharacterController)
            ShowInteractDialog();
    }

    public void ShowInteractDialog() => CharacterInteractionManager.InteractWithDialog(this, m_DialogData);

    public override bool WantsPointer => true;

    public override void OnPointerClick(PointerEvent pointer)
    {
        // A drag, or a pointer that the input manager filters out, is no click on the sign.
        if (
            !pointer.IsDragging
            && !FarmingInputManager.FilterPointerEvent(pointer)
            && World.GetCell(OwnCoordinate) is { } cell
        )
            TillwickCharacterController.Instance.IssueActionOnCell(cell);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_touchCollider?.SetActive(IsInteractEnabled());
    }
}
