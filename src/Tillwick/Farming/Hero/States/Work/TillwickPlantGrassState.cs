/*
 * Swings the hoe at the target cell and clears it once the action delay has passed. Whether a crop
 * stands there is settled on entry and decides the animation, the delay, the danger marker and
 * whether the swing can be called off by the buttons. Clear deals with the crop first and then
 * with the soil. OnExit undoes what OnEnter set up, however the state ends.
 */
using MardoviUtils;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.World.Cells;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;
using static Tillwick.Farming.Hero.Character.TillwickCharacterController;

namespace Tillwick.Farming.Hero.States.Work;

/// <summary>The hero hoes soil back into grass; on a crop he winds up first, and letting go spares it.</summary>
public sealed class TillwickPlantGrassState(TillwickCharacterController controller) : TillwickWorkState(controller)
{
    [GameDesignParam("Hero", "Plowing")]
    public static float PLANT_GRASS_STATE_TIRED_FACTOR = 0.5f;

    private bool m_IsOnCrop;
    /// <summary>
    /// Kept so that OnUpdate can notice a change of either button, whichever one started the
    /// action.
    /// </summary>
    private (bool Action, bool Hoe) m_ButtonsOnEnter;

    static TillwickPlantGrassState() => RemoteGameDesign.ProcessStaticParams(typeof(TillwickPlantGrassState));

    public override string[] RequiredItems { get; } = [HoeItem];
    public override bool CanBeResumed => TargetCell is not null;

    protected override float TiredFactor => PLANT_GRASS_STATE_TIRED_FACTOR;

    private (bool Action, bool Hoe) Buttons => (Input.ActionButton, Input.HoeButton);

    public void Stop() => ReturnToIdle();

    public override string GetActionName(FarmingWorldCell? cell) =>
        cell?.AttachedCrop is not { } crop ? "QVM_ACTIONHINT_PLANTGRASS"
        : IsFreshlyPlanted(crop) ? "QVM_ACTIONHINT_UNPLANT"
        : "QVM_ACTIONHINT_DESTROY";

    public override bool CanBeTransitionedTo() => HasRequiredItems() && base.CanBeTransitionedTo();

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        Controller.OnCharacterReceivedCellClick += OnCellClicked;
        FaceTarget();
        m_IsOnCrop = TargetCell is { IsCrop: true };
        m_ButtonsOnEnter = Buttons;
        Play(m_IsOnCrop ? PLOW_CLEAR : PLOW);
        AnimationPlayer.ReleaseHoeArms();
        if (!m_IsOnCrop)
            return;

        PlaySound("sfx_qvm_hoe_undo_charge_start");
        MarkerManager.HidePlayerMarker();
        MarkerManager.SetDangerActionMarkerCell(TargetCell, MarkerType.DANGER);
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        base.OnExit(nextState);
        TargetCell = null;
        // Pairs with the subscription in OnEnter; left in place, it would let later taps reach a
        // state that has ended, and each new entry would add another call.
        Controller.OnCharacterReceivedCellClick -= OnCellClicked;
        MarkerManager.ShowPlayerMarker();
        MarkerManager.HideDangerActionMarker();
        PlaySound("sfx_qvm_hoe_undo_charge_stop");
    }

    public override void OnUpdate()
    {
        if (IsActionDue(m_IsOnCrop ? Controller.plowingClearActionDelay : Controller.plowingActionDelay))
        {
            // Set even if the cell is gone or refuses to be cleared, so the state can still finish
            // with its animation.
            IsActionDone = true;
            if (TargetCell is { } cell)
                Clear(cell);
        }

        // On a crop, a press stops the swing as much as a release: entered with both buttons up,
        // pressing either one ends it. The test follows the action, so letting go on the very
        // frame it falls due comes too late to spare the crop. On bare soil the buttons are
        // ignored.
        if ((m_IsOnCrop && Buttons != m_ButtonsOnEnter) || (IsActionDone && IsAnimationOver))
            Stop();
    }

    private static bool IsFreshlyPlanted(FarmingWorldCrop crop) => crop.State == crop.CropData.InitialCropState;

    private void Clear(FarmingWorldCell cell)
    {
        // An ailing crop gives back neither seed nor coins and goes straight to the clearing
        // below.
        if (m_IsOnCrop && cell.AttachedCrop is { Ailment: CropAilment.None } crop)
            ClearCropWithHoe(crop);
        // If the cell refuses, nothing is charged or counted and no effect or sound is played.
        if (!cell.TryPerformAction(CellAction.Clear))
            return;

        cell.TryPerformAction(CellAction.Dry);
        GameState.ConsumeStamina((int)CHAR_HOE_STAMINA_AMOUNT);
        CountUseOf(HoeItem);
        SpawnEffect(FXEmitter.ResetEffect, cell.WorldPosition);
        PlaySound("sfx_qvm_hit_dirt");
        PlaySound("sfx_qvm_plow");
    }

    private void ClearCropWithHoe(FarmingWorldCrop crop)
    {
        // A crop still in its initial state returns its seed; one that has moved on drops coins
        // instead, and only that counts as ClearWithHoe.
        if (IsFreshlyPlanted(crop))
        {
            crop.RecoverSeed();
            FarmingWorldCrop.RaiseRecoverSeed(crop);
        }
        else
        {
            crop.ClearAndDropCoins();
            Controller.NotifyCharacterAction(CharacterActionType.ClearWithHoe);
        }
    }

    /// <summary>
    /// A second tap on the same cell calls the work off; taps on other cells are not handled here.
    /// </summary>
    private void OnCellClicked(FarmingWorldCell cell)
    {
        if (cell == TargetCell)
            Stop();
    }
}
