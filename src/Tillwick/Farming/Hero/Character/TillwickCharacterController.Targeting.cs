/*
 * Chooses the cell that an action would fall on and keeps the on-screen marker in step with it.
 * InstallTargetValidators hands the validators to the targeting profiles once; after that
 * UpdateTargeting picks a profile each frame and has Targeting search with it. GetTargetCell then
 * prefers a cell under an aiming cursor, judged by the same profile, over the one that Targeting
 * found. UpdateTargetingMarker draws the result, so it must run after UpdateTargeting to show this
 * frame's choice.
 */
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hero.States.Handling;
using Tillwick.Farming.Hero.States.Harvest;
using Tillwick.Farming.Hero.States.Work;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Tuning;
using Tillwick.Toolkit.Pointers;

namespace Tillwick.Farming.Hero.Character;

// The cell that the Action button would act on. Validators answer a priority, and a negative one rejects.
public sealed partial class TillwickCharacterController
{
    /// <summary>
    /// These names must match the profiles that Targeting holds: InstallTargetValidators passes
    /// over a profile that comes back null, without an error.
    /// </summary>
    private const string DefaultProfile = "default";
    private const string HoeProfile = "hoe";
    private const string DropSeedProfile = "drop_seed";
    private const int Rejected = -1;
    private const int Acceptable = 0;
    private const int InspectedCropPriority = 1;
    private const float PriorityLostPerCell = 10f;

    public static void ClearHighlight() => MarkerManager.SetHighlightedCell(null, MarkerType.SQUARE);

    public FarmingWorldCell? GetTargetCell()
    {
        // A rejected cell under the cursor gives null and does not fall back to the Targeting
        // result, so the hero never acts somewhere other than where the player aims. With no
        // current profile the comparison with null is false, and the cell is accepted.
        if (GetCellUnderCursor() is { } aimedAt)
            return Targeting.CurrentProfile?.ValidateCellCoord(aimedAt.WorldCoordinate) < 0 ? null : aimedAt;

        return Targeting.IsTargetValid ? World.GetCell(GetTargetCellCoord()) : null;
    }

    public Vector2Int GetTargetCellCoord() => Targeting.TargetCoordinate;

    public MarkerType GetMarkerForCell(FarmingWorldCell? cell) =>
        cell is { IsCrop: true } && IsUsingHoe ? MarkerType.CROSS : MarkerType.SQUARE;

    private static int DefaultEntityTargetValidation(FarmingWorldEntity? entity) =>
        entity is FarmingWorldSeedCreature ? TRG_PICKUP_SEED_PRIORITY : Rejected;

    /// <summary>
    /// A coordinate with no cell fails the pattern too, so it is rejected without a null check of
    /// its own.
    /// </summary>
    private static int DropSeedTargetValidation(Vector2Int coordinate) =>
        World.GetCell(coordinate) is { IsTilled: true, HasPlantObstruction: false } ? Acceptable : Rejected;

    /// <summary>
    /// The order of the checks matters: a crop under inspection is accepted before its goto state
    /// or the needed items are looked at, so it can be inspected when there is nothing to do to it.
    /// </summary>
    private int DefaultTargetValidationByDistance(Vector2Int coordinate)
    {
        if (World.GetCell(coordinate) is not { } cell)
            return Rejected;
        if (IsInspecting && cell.IsCrop)
            return InspectedCropPriority;

        var next = GetGotoStateFromCell(cell);
        // Nothing to take, use or meet; the characters are looked through once, whether they can be used or not.
        var isBare =
            (cell.IsClear || cell.IsTilled)
            && cell.GetFirstPickup() is null
            && cell.AttachedInteractable is null
            && FarmingWorldInteractable.GetFirstInteractableInCell(cell.WorldCoordinate) is null
            && cell.GetFirstCharacter() is null;
        if (isBare || next == IdleState || !next.HasRequiredItems(cell))
            return Rejected;

        // Nearer cells score higher. With a reach of 100, a neighbour scores 90, a diagonal one
        // 100 - 14.1, cut to 85, and a cell eleven away -10, which counts as a rejection.
        var score = (int)(
            MOUSE_INSPECT_PROXIMITY_DISTANCE - PriorityLostPerCell * Vector2Int.Distance(CurrentCellCoord, coordinate)
        );
        return next switch
        {
            // Only from a side that the thing is used from, as the bed from either side but not from its foot.
            TillwickInteractState => GetInteractableTargetInCell(cell) is { } target
            && target.IsValidInteractionPosition(WorldPosition2D)
                ? score
                : Rejected,
            TillwickPickupState or TillwickWateringState or TillwickClearingState => score,
            TillwickCollectState when cell.IsCollectable || cell.IsCrop => score,
            _ => Acceptable,
        };
    }

    /// <summary>
    /// A null cell is caught by the first pattern, and the || then keeps it from reaching
    /// GetGotoStateFromCell. Trees are off limits only while their crop is in the Plant state.
    /// </summary>
    private int HoeTargetValidation(Vector2Int coordinate)
    {
        var cell = World.GetCell(coordinate);
        var isOffLimits =
            cell
            is null
                or { IsCluttered: true }
                or { IsProtected: true }
                or { IsCollectable: true }
                or { IsObstructed: true }
                or { IsInteractable: true }
                or { IsTree: true, AttachedCrop.State: CropState.Plant };
        return isOffLimits || GetGotoStateFromCell(cell) == IdleState ? Rejected : Acceptable;
    }

    private void InstallTargetValidators()
    {
        Targeting.GetTargetingProfile(DefaultProfile)?.SetCellValidationExpression(DefaultTargetValidationByDistance);
        Targeting.GetTargetingProfile(DefaultProfile)?.SetEntityValidationExpression(DefaultEntityTargetValidation);
        Targeting.GetTargetingProfile(HoeProfile)?.SetCellValidationExpression(HoeTargetValidation);
        Targeting.GetTargetingProfile(DropSeedProfile)?.SetCellValidationExpression(DropSeedTargetValidation);
    }

    /// <summary>
    /// Distance is measured between cell coordinates, not from the hero's exact position, and the
    /// limit itself is within reach. At 1.65 the diagonal neighbours (1.41) count and a cell two
    /// away does not.
    /// </summary>
    private FarmingWorldCell? GetCellUnderCursor()
    {
        if (!FarmingInputManager.IsCursorAiming)
            return null;

        var cell = World.GetCell(FarmingInputManager.GetPointerWorldPosition(Devices.Pointer.Position));
        var reach = IsInspecting ? MOUSE_INSPECT_PROXIMITY_DISTANCE : MOUSE_PROXIMITY_DISTANCE;
        return cell is not null && Vector2Int.Distance(CurrentCellCoord, cell.WorldCoordinate) <= reach ? cell : null;
    }

    private void UpdateTargeting()
    {
        // The first match wins: a carried seed creature outranks the hoe, and inspecting sets the
        // hoe aside for the default profile.
        Targeting.SetTargetingProfile(
            SeedCreaturePickup is not null ? DropSeedProfile
            : WasUsingHoeLastFrame && !IsInspecting ? HoeProfile
            : DefaultProfile
        );
        Targeting.UpdateTarget();
    }

    private void UpdateTargetingMarker()
    {
        // Returning early leaves the marker as it stands; it does not clear it.
        var isPointerBusy = FarmingInputManager.IsMouseMode
            ? FarmingInputManager.InputDevice == FarmingInputDeviceType.Pointer
            : FollowCursor.IsVisible
                && FollowCursor.GetInstance()!.IsHovering()
                && FollowCursor.GetInstance()!.IsPressed();
        // A scene hides the marker as it starts; the hero it moves about must not bring it back.
        if (isPointerBusy || CutsceneManager.IsPlayingCutscene)
            return;

        var cell = GetTargetCell();
        // A character in the cell is marked in place of the cell, even while the hero flies or
        // swims. Without one, flight and swimming leave the marker untouched.
        if (cell?.GetFirstCharacter() is { IsPickedUp: false } character)
            MarkerManager.SetHighlightedEntity(character, MarkerType.SQUARE);
        else if (!IsFlying && !IsSwiming)
            MarkerManager.SetHighlightedCell(cell, GetMarkerForCell(cell));
    }
}
