/*
 * Sends a beam from the target cell in the direction the hero faces, one cell per step. OnEnter
 * sets the start, the direction, the first delay and the combo; OnUpdate turns elapsed time into
 * calls of AdvanceBeam, which harvests or damages a cell and moves on. The first missing cell or
 * cell outside the camera borders sets IsActionDone, and the state then waits only for its
 * animation.
 */
using MardoviUtils;
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Cells;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;

namespace Tillwick.Farming.Hero.States.Harvest;

/// <summary>The hero fires a beam that harvests and clears cell after cell, to the edge of the view.</summary>
public sealed class TillwickLaserHarvestState(TillwickCharacterController controller) : TillwickState(controller)
{
    /// <summary>
    /// BEAM_DELAY is the wait in seconds before the first step and BEAM_RATE the time between
    /// steps, so 0.02 makes 50 cells a second.
    /// </summary>
    [GameDesignParam("Hero", "Harvest")]
    public static float CLUTTER_DAMAGE = 1f,
        BEAM_RATE = 0.02f,
        BEAM_DELAY = 0.5f;

    private FarmingCombo m_Combo = null!;
    private Vector2Int m_BeamCoordinate;
    private Vector2Int m_BeamDirection;
    private float m_Timer;

    static TillwickLaserHarvestState() => RemoteGameDesign.ProcessStaticParams(typeof(TillwickLaserHarvestState));

    public static bool ValidateCell(FarmingWorldCell? cell) =>
        cell is { IsCluttered: true } || GetHarvestable(cell) is not null;

    public override string GetActionName(FarmingWorldCell? cell) => "QVM_ACTIONHINT_LASER";

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        // The hero has to turn first, because the beam takes its direction from the way he faces.
        FaceTargetDiagonally();
        m_BeamCoordinate = World.WorldToCellCoord(TargetPosition);
        m_BeamDirection = Controller.FacingDirection.ToVector2Int();
        m_Timer = BEAM_DELAY;
        m_Combo = FarmingComboManager.StartCombo();
        if (FXEmitter.SpawnEffect(FXEmitter.LaserEffect, Controller.WorldPosition) is not null)
            FXEmitter.LastSpawnedEffect?.FacingDirection = Controller.FacingDirection;
        Play(LASER);
    }

    public override void OnUpdate()
    {
        // Adding the interval instead of resetting the timer keeps the pace when frames are long.
        // With 0.01 s left, a frame of 0.04 s brings the timer to -0.03, so two steps run and
        // leave it at 0.01.
        for (m_Timer -= Time.Delta; m_Timer <= 0f && !IsActionDone; m_Timer += BEAM_RATE)
            AdvanceBeam();

        if (IsActionDone && IsAnimationOver)
            ReturnToIdle();
    }

    /// <summary>
    /// Leaves out whatever must be held to collect and anything in a flower pot. The beam passes
    /// over these, unless the cell also counts as cluttered.
    /// </summary>
    private static IFarmingCollectable? GetHarvestable(FarmingWorldCell? cell) =>
        cell is { IsCrop: true } or { IsCollectable: true }
        && cell.GetComponent<IFarmingCollectable>()
            is { IsCollectEnabled: true, RequiresHoldToCollect: false } collectable
        && cell.GetComponent<FarmingFlowerPot>() is null
            ? collectable
            : null;

    private void AdvanceBeam()
    {
        if (
            World.GetCell(m_BeamCoordinate) is not { } cell
            || !CameraControls.CameraBorders.Contains(cell.WorldPosition)
        )
        {
            IsActionDone = true;
            return;
        }

        // The check mends a broken cell, which the next step then handles.
        if (!FarmingWorldCell.CheckCellIntegrity(cell))
            return;

        SpawnEffect(FXEmitter.HammerEffect, cell.WorldPosition);
        // A cell gets one treatment per pass: where there is something to harvest, clutter in the
        // same cell is not damaged.
        if (GetHarvestable(cell) is { } collectable)
            collectable.CollectWithCombo(m_Combo);
        else if (cell.IsCluttered)
            cell.AttachedClutter?.OnDamage(
                new DamageData(
                    CLUTTER_DAMAGE,
                    Controller,
                    m_BeamDirection,
                    cell.WorldPosition,
                    FarmingDamageSourceType.NONE
                ),
                m_Combo
            );

        m_BeamCoordinate += m_BeamDirection;
    }
}
