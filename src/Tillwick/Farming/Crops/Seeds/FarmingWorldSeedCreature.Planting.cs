/*
 * Handles a seed from the moment it is carried until it is planted. A drop either tosses it back,
 * plants it or just puts it down, depending on the cancel flag and the cell beneath. Planting from
 * hand, drag or automatic choice goes through BeginPlanting, which stores how it came about before
 * the state changes. While the seed is carried, each update also previews the chain of crops it
 * could set off.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Seeds.States;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Reactions;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Crops.Seeds;

// Being carried, put down and planted.
public sealed partial class FarmingWorldSeedCreature
{
    private const string UsesAnalyticsEventPrefix = "QVM_used_item_";

    private static readonly SoundId PlantSound = new("sfx_qvm_plant");

    /// <summary>
    /// Remembered so that the chain reaction is started when the cell changes and not on every
    /// frame.
    /// </summary>
    private FarmingWorldCell? m_PreviewedCell;
    private PlantingMode m_PlantingMode;
    private AutoPlantSource m_AutoPlantSource;

    /// <summary>The way the hero faced when putting it down, which its crop inherits.</summary>
    public Vector2Int DropDirection { get; private set; }
    public bool IsPlanting => Behaviour is PlantingState;
    /// <summary>
    /// A tossed seed can't be caught in the air either, since it still counts as picked up.
    /// </summary>
    public override bool CanBePickedUp => !IsDragging && !IsPlanting && !IsPickedUp;

    public FarmingWorldCell? GetPlantingTargetCell() => World.GetCell(Position2D);

    public CellActionData GetPlantingActionData() => CellActionData.Place(m_CropData.CropPrefab);

    public PlantingMode GetPlantingMode() => m_PlantingMode;

    public AutoPlantSource GetAutoPlantSource() => m_AutoPlantSource;

    public override void MarkForPickUp() => StartWaitingForPlayerInteraction();

    public override void Pickup(Transform attachmentPoint)
    {
        StopWaiting();
        base.Pickup(attachmentPoint);
    }

    /// <param name="cancel">It is tossed over the shoulder instead of being put down.</param>
    public override void Drop(bool cancel, Vector2 position, Vector2Int direction)
    {
        StopWaiting();
        if (cancel)
        {
            TossBack(direction);
            return;
        }

        base.Drop(cancel, position, direction);
        // Stored before planting begins, so the direction is there when the crop needs it.
        DropDirection = direction;
        // The mode records whether the hero was steered directly or by touch. Without plantable
        // soil, a seed that comes out of a toss goes idle, and any other takes the put-down state.
        if (IsPlantable(HoveredCell))
            BeginPlanting(m_Hero is { IsUsingDirectInput: true } ? PlantingMode.DirectInput : PlantingMode.TouchInput);
        else
            Become(WasTossed ? States.Idle : States.PutDown);
    }

    public void BeginPlanting(PlantingMode plantingMode, AutoPlantSource autoPlantSource = AutoPlantSource.None)
    {
        StopWaiting();
        (m_PlantingMode, m_AutoPlantSource) = (plantingMode, autoPlantSource);
        // Automatic planting is not the player's doing, so it is not reported as a use.
        if (plantingMode != PlantingMode.AutoPlant)
            ReportUse("QVM_seed_planted_manually");

        CropSounds.PostWithRumble(PlantSound, SceneObject);
        // Comes after the mode and source are stored, so the planting state can rely on them from
        // its start.
        Become(States.Planting);
        FarmingPlantChainFeedback.ScaleDownAffectedEntities();
    }

    /// <summary>
    /// The pattern fails on null, so callers may pass a missing cell without a check.
    /// </summary>
    internal static bool IsPlantable(FarmingWorldCell? cell) => cell is { IsTilled: true, HasPlantObstruction: false };

    private void TossBack(Vector2Int direction)
    {
        base.Drop(cancel: true, Position2D, direction);

        // It counts as held until it has landed.
        IsPickedUp = true;
        DropDirection = Vector2Int.Zero;
        ReportUse("QVM_seed_dropped_manually");
        // The state object belongs to this seed and is reused, so it needs the new direction
        // before it is entered.
        States.Dropping.Direction = direction;
        Become(States.Dropping);
        FarmingPlantChainFeedback.ScaleDownAffectedEntities();
    }

    private void ReportUse(string analyticsEvent)
    {
        FarmingAnalytics.SendEvent(analyticsEvent);
        TillwickCharacterController.SendAnalyticUseEvent(UsesAnalyticsEventPrefix + Name);
    }

    private void PreviewWhileCarried()
    {
        // A drag makes its own previews. Without this return the branch below would forget the
        // cell each frame, and every drag move would start the reaction anew.
        if (IsDragging)
            return;

        // With no holder the target is null, which clears the preview. Once the seed is let go the
        // cell is forgotten, so picking it up over the same cell shows the preview again.
        if (IsPickedUp)
            PreviewChain(HoldingCharacter?.GetTargetCell());
        else
            m_PreviewedCell = null;
    }

    /// <summary>Shows which crops a harvest on <paramref name="cell"/> would set off.</summary>
    private void PreviewChain(FarmingWorldCell? cell)
    {
        if (cell == m_PreviewedCell)
            return;

        m_PreviewedCell = cell;
        // A cell that can't be planted, or none, shrinks back the crops that the last preview had
        // enlarged.
        if (cell is not null && IsPlantable(cell))
            FarmingPlantChainFeedback.PerformChainFeedbackReaction(this, null, cell);
        else
            FarmingPlantChainFeedback.ScaleDownAffectedEntities();
    }
}
