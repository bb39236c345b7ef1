using Tillwick.Farming.Creatures.Helpers;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Missions.Hints;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.World.Cells;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;
using static Tillwick.Farming.Hero.Character.TillwickCharacterController;

namespace Tillwick.Farming.Hero.States.Handling;

/// <summary>The hero stands in a trance while the player picks cells with a cursor and steers creatures from afar.</summary>
public sealed partial class TillwickMindState(TillwickCharacterController controller) : TillwickState(controller)
{
    private const string Shovel = "tool_shovel_1";

    private ControlHintData?[]? m_ControlHints;
    private FarmingWorldCell? m_CursorCell;
    private float m_LastCursorStepTime;

    // Real seconds for which the stick has been pushed.
    private float m_PushTime;

    public bool IsPickingCell { get; private set; }

    public override bool CanBeResumed => false;

    private bool WantsToLeave => Input.MindStateButtonDown || Input.CancelButtonDown;

    public static bool IsValidTargetCell(FarmingWorldCell? cell) => cell is { IsTilled: true } or { IsCrop: true };

    public override bool CanBeTransitionedTo() =>
        CHAR_SEEDCTRL_ENABLED
        && TutorialManager.IsTutorialComplete()
        && (Controller.IsUsingDirectInput || IsValidTargetCell(TargetCell))
        && base.CanBeTransitionedTo();

    public override ControlHintData?[] GetControlHints(IFarmingControlHintProvider hintProvider) =>
        m_ControlHints ??= [
            FarmingControlHints.GetOrCreateControlHintData(hintProvider, "QVM_ACTIONHINT_CLEAR", Input.GetPlowButton()),
            FarmingControlHints.GetOrCreateControlHintData(
                hintProvider,
                "QVM_ACTIONHINT_CANCEL",
                Input.GetCancelInput()
            ),
        ];

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        m_CursorCell =
            (Controller.IsUsingDirectInput ? Controller.GetForwardCell() : Controller.GetTargetCell())
            ?? Controller.CurrentCell;
        Highlight(null);
        IsPickingCell = false;
        m_PushTime = 0f;
        PlaySound("sfx_qvm_shovel");
        Controller.NotifyCharacterAction(CharacterActionType.Shovel);

        m_WasStickMoving = Input.IsMoving;
        PlaySound("sfx_qvm_levitation_start");
        AnimationPlayer.PlayAnimation(SEED_CONTROL_START, FacingDirection.Front);
        if (Controller.CurrentPickup is IMindStateControllable carried)
        {
            Controller.ForceDrop(FacingDirection.None);
            BeginControl(carried);
        }

        MarkerManager.HidePlayerMarker();
        Controller.NotifyCharacterAction(CharacterActionType.MindStateEnable);
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        Controller.NotifyCharacterAction(CharacterActionType.MindStateDisable);
        EndControl(plants: false);
        Highlight(null);
        MarkerManager.ShowPlayerMarker();
        FarmingPlayerMemento.AddElapsedDragTime(StateElapsedTime);
        PlaySound("sfx_qvm_levitation_end");
        PlaySound("sfx_qvm_shovel_stop");
        base.OnExit(nextState);
    }

    public override void OnUpdate()
    {
        if (!Controller.IsUsingDirectInput)
            UpdatePointerControl();
        else if (m_Controlled.IsAlive)
            Steer(m_Controlled);
        else if (IsPickingCell || Input.MindStateButton)
            UpdateCursor();
        else
            ReturnToIdle();

        m_PushTime = Input.IsCombinedMoving ? m_PushTime + Time.UnscaledDelta : 0f;
        m_WasStickMoving = Input.IsMoving;
    }

    private static void Highlight(FarmingWorldCell? cell) =>
        MarkerManager.SetHighlightedCellMindState(cell, MarkerType.SQUARE);

    /// <summary>Moves a point that is out of view one cell back towards it, and answers whether it was.</summary>
    private static bool PullIntoView(ref Vector2 point)
    {
        if (Camera.Main is not { } camera)
            return false;

        var viewport = camera.WorldToViewport(point.XY0);
        var inwards = new Vector2(
            viewport.X < 0f ? 1f
                : viewport.X > 1f ? -1f
                : 0f,
            viewport.Y < 0f ? 1f
                : viewport.Y > 1f ? -1f
                : 0f
        );
        point += inwards * World.CellSize;
        return inwards != Vector2.Zero;
    }

    private void UpdatePointerControl()
    {
        if (!IsActionDone && TargetCell is { } cell)
        {
            Play(RESET_SLOT);
            ResetCell(cell);
        }

        IsActionDone = true;
        if (SeedCreatureManager.DraggedCreatureCount == 0 && (IsAnimationOver || !IsPlaying(RESET_SLOT)))
            GoToExitState();
    }

    private void UpdateCursor()
    {
        IsPickingCell = true;
        StepCursor();
        Highlight(m_CursorCell);
        var selected = m_CursorCell?.GetFirstPickup() as IMindStateControllable;
        if (WantsToLeave)
        {
            GoToExitState();
        }
        else if (selected is not null && Input.ActionButtonDown)
        {
            BeginControl(selected);
        }
        else if (selected is not null && Input.PlowButtonDown)
        {
            if (IsValidTargetCell(m_CursorCell))
                ResetCell(m_CursorCell!);
            SeedCreatureManager.ClearSeedsFromCoordinate(World.WorldToCellCoord(selected.Get2DPosition()));
        }
    }

    // One step at once, and after a pause a steady run.
    private void StepCursor()
    {
        var isStepDue =
            (m_PushTime == 0f || m_PushTime >= CHAR_GRID_NAVIGATION_ACCEL_DELAY)
            && Time.UnscaledNow - m_LastCursorStepTime >= 1f / CHAR_GRID_NAVIGATION_SPEED;
        if (m_CursorCell is null || !Input.IsCombinedMoving || !isStepDue)
            return;

        var next = m_CursorCell.WorldPosition + Input.CombinedDirection;
        PullIntoView(ref next);
        m_CursorCell = World.GetCell(next) ?? m_CursorCell;
        m_LastCursorStepTime = Time.UnscaledNow;
    }

    private void ResetCell(FarmingWorldCell cell)
    {
        cell.TryPerformAction(CellAction.Clear);
        if (cell.IsTilled)
            cell.TryPerformAction(CellAction.Clear);

        GameState.ConsumeStamina(1);
        CountUseOf(Shovel);
        SpawnEffect(FXEmitter.ResetEffect, cell.WorldPosition);
    }

    private void GoToExitState()
    {
        Play(SEED_CONTROL_END);
        ReturnToIdle();
    }
}
