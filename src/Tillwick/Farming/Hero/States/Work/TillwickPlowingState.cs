/*
 * Carries out one tilling action for the hero, in a mode that OnEnter fixes for its whole length.
 * OnUpdate calls Plow when the action is due; Plow tills the target, steps LinePlow forward, or
 * starts the SuperPlow routine and watches it. The three paths meet in PlowCell, which tills a
 * single cell. IsActionDone ends the work, and OnUpdate then waits for the animation before going
 * back to idle. OnEnter has to run first, since it resets the coordinate, timer, count and routine
 * the other methods share.
 */
using MardoviUtils;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.World.Cells;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;
using static Tillwick.Farming.Hero.Character.TillwickCharacterController;

namespace Tillwick.Farming.Hero.States.Work;

/// <summary>The hero tills a cell; with a power-up, a line of cells or a square of them.</summary>
public sealed class TillwickPlowingState(TillwickCharacterController controller) : TillwickWorkState(controller)
{
    [GameDesignParam("Hero", "Plowing")]
    public static float LINE_PLOW_CELL_RATE = 0.05f,
        SUPER_PLOW_FREQUENCY = 0.1f,
        PLOWING_STATE_TIRED_FACTOR = 0.5f;

    [GameDesignParam("Hero", "Plowing")]
    public static int LINE_PLOW_CELL_RANGE = 6,
        SUPER_PLOW_CELL_RADIUS = 1;

    private const float SUPER_PLOW_DELAY = 0.3f;
    private const float LinePlowInDelay = 1.1f;

    private Mode m_Mode;
    private Vector2Int m_PlowCoord;
    private float m_LinePlowTimer;
    private int m_LinePlowCellCount;
    private Routine? m_SuperPlow;

    static TillwickPlowingState() => RemoteGameDesign.ProcessStaticParams(typeof(TillwickPlowingState));

    private enum Mode
    {
        Plain,
        Line,
        Super,
    }

    public override string[] RequiredItems { get; } = [HoeItem];

    protected override float TiredFactor => PLOWING_STATE_TIRED_FACTOR;

    /// <summary>
    /// Rounding gives a whole-cell step, diagonals included: a facing of (0.7, 0.7) becomes (1, 1).
    /// </summary>
    private Vector2Int FacingStep => Vector2Int.Round(Controller.FacingVector);

    /// <summary>The cells of a square in the order of tilling: a row or a column at a time, the farthest first.</summary>
    public static Vector2Int[] GetSuperPlowOrder(RectInt square, FacingDirection facing)
    {
        List<Vector2Int> cells = [];
        foreach (var cell in square)
            cells.Add(cell);

        // Sorting on one axis keeps a row or column together, which SuperPlow needs to cut the
        // list into lines. For x from 4 to 6, facing right gives column 6, then 5, then 4. The
        // default case relies on the order in which RectInt yields its cells.
        return facing switch
        {
            FacingDirection.Left => [.. cells.OrderBy(cell => cell.X)],
            FacingDirection.Right => [.. cells.OrderByDescending(cell => cell.X)],
            FacingDirection.Back => [.. cells.OrderByDescending(cell => cell.Y)],
            _ => [.. cells],
        };
    }

    public override string GetActionName(FarmingWorldCell? cell) => "QVM_ACTIONHINT_PLOW";

    public override bool CanBeTransitionedTo() => HasRequiredItems() && base.CanBeTransitionedTo();

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        FaceTargetDiagonally();
        m_Mode =
            PowerUpState.isSuperPlowEnabled ? Mode.Super
            : PowerUpState.isLinePlowEnabled ? Mode.Line
            : Mode.Plain;
        // A square is centred one step ahead, so at radius 1 the target lies on its near edge:
        // target (5, 5) facing (1, 0) gives centre (6, 5) and x from 5 to 7.
        m_PlowCoord = World.WorldToCellCoord(TargetPosition) + (m_Mode == Mode.Super ? FacingStep : Vector2Int.Zero);
        (m_LinePlowTimer, m_LinePlowCellCount, m_SuperPlow) = (0f, 0, null);
        Play(
            m_Mode switch
            {
                Mode.Super => SUPER_PLOW,
                Mode.Line => LINE_PLOW_IN,
                _ => PLOW,
            }
        );
        AnimationPlayer.ReleaseHoeArms();
    }

    public override void OnUpdate()
    {
        if (IsActionDue(Controller.plowingActionDelay))
            Plow();
        if (!IsActionDone)
            return;

        if (m_Mode == Mode.Line)
            KeepPlaying(LINE_PLOW_OUT);
        if (!IsAnimationOver)
            return;

        Controller.SetDirection(Controller.FacingDirection);
        ReturnToIdle();
    }

    private void Plow()
    {
        switch (m_Mode)
        {
            case Mode.Plain:
                PlowCell(TargetCell);
                OnActionDone();
                break;
            // Until the lead-in time has passed no case matches, and the call does nothing.
            case Mode.Line when StateElapsedTime > LinePlowInDelay:
                KeepPlaying(LINE_PLOW);
                LinePlow();
                break;
            case Mode.Super:
                // Started once per entry, as OnEnter clears the field. The centre is passed by
                // value here, before LinePlow moves m_PlowCoord on.
                m_SuperPlow ??= Controller.StartRoutine(SuperPlow(m_PlowCoord, Controller.FacingDirection));
                if (PowerUpState.isLinePlowEnabled)
                    LinePlow();
                // Or-ing keeps a true that LinePlow has just set, so the action ends with
                // whichever finishes first, the line or the square.
                IsActionDone |= !m_SuperPlow.IsRunning;
                break;
        }
    }

    /// <summary>Answers whether the cell is tilled now.</summary>
    private bool PlowCell(FarmingWorldCell? cell)
    {
        // Tilled cells pass as well, so a line runs on over ground that is already worked.
        if (cell is null || cell.IsProtected || !(cell.IsClear || cell.IsTilled))
            return false;

        cell.TryPerformAction(CellAction.Till);
        SpawnEffect(FXEmitter.PlowEffect, cell.WorldPosition);
        PlaySound("sfx_qvm_plow");
        PlaySound("sfx_qvm_hit_dirt");
        return cell.IsTilled;
    }

    private void OnActionDone()
    {
        IsActionDone = true;
        GameState.ConsumeStamina(1);
        Controller.NotifyCharacterAction(CharacterActionType.Plow);
        CountUseOf(HoeItem);
    }

    private void LinePlow()
    {
        // The timer carries its remainder between frames, so the pace does not hang on the frame
        // rate. From 0, a frame of 0.12 s at a rate of 0.05 tills three cells (-0.12, -0.07,
        // -0.02) and leaves 0.03. Testing IsActionDone as well stops a long frame at the cell
        // limit.
        for (
            m_LinePlowTimer -= Time.Delta;
            m_LinePlowTimer <= 0f && !IsActionDone;
            m_LinePlowTimer += LINE_PLOW_CELL_RATE
        )
        {
            if (!PlowCell(World.GetCell(m_PlowCoord)))
            {
                OnActionDone();
                return;
            }

            Controller.WorldPosition2D = World.CellWorldCenter(m_PlowCoord);
            m_PlowCoord += FacingStep;
            IsActionDone = ++m_LinePlowCellCount >= LINE_PLOW_CELL_RANGE;
        }
    }

    // It runs on the hero rather than the state, so that the square is finished whatever happens to him.
    private IEnumerator<Wait> SuperPlow(Vector2Int centre, FacingDirection facing)
    {
        yield return Wait.RealSeconds(SUPER_PLOW_DELAY);
        var width = 2 * SUPER_PLOW_CELL_RADIUS + 1;
        var square = new RectInt(centre - Vector2Int.One * SUPER_PLOW_CELL_RADIUS, Vector2Int.One * width);
        // A chunk is one row or column, as width is also the square's side: radius 1 gives 3.
        // Blocked cells do not stop the rest, since PlowCell's answer is not used.
        foreach (var line in GetSuperPlowOrder(square, facing).Chunk(width))
        {
            yield return Wait.RealSeconds(SUPER_PLOW_FREQUENCY);
            foreach (var coordinate in line)
                PlowCell(World.GetCell(coordinate));
        }
    }
}
