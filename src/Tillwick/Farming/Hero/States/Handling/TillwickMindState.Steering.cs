using Tillwick.Farming.Creatures.Helpers;
using Tillwick.Farming.Crops.Seeds;
using static Tillwick.Farming.Hero.Character.TillwickCharacterController;

namespace Tillwick.Farming.Hero.States.Handling;

// Steering a creature: freely with the stick, or a cell at a time with the d-pad.
public sealed partial class TillwickMindState
{
    private IMindStateControllable? m_Controlled;
    private Vector2 m_Velocity;
    private bool m_WasStickMoving;
    private Vector2 m_SnapDirection;
    private Vector2Int? m_PreviewedCoord;
    private Routine? m_Ease;
    private Vector2Int m_EaseCoordFrom;

    public bool IsControllingSeed => m_Controlled.IsAlive;

    private bool IsEasing => m_Ease is { IsRunning: true };

    private void BeginControl(IMindStateControllable creature)
    {
        m_Controlled = creature;
        m_Velocity = m_SnapDirection = Vector2.Zero;
        creature.OnBeginMindControl();
        creature.OnMindControl(creature.Get2DPosition());
        Highlight(null);
    }

    private void EndControl(bool plants)
    {
        m_Ease?.Stop();
        m_PreviewedCoord = null;
        var creature = m_Controlled;
        m_Controlled = null;
        if (!creature.IsAlive)
            return;

        m_CursorCell = World.GetCell(creature.Get2DPosition()) ?? m_CursorCell;
        creature.OnEndMindControl(creature.Get2DPosition(), Vector2.Zero, plants);
        Highlight(m_CursorCell);
    }

    private void Steer(IMindStateControllable creature)
    {
        var coordinate = World.WorldToCellCoord(creature.Get2DPosition());
        if (Input.IsMoving && !m_WasStickMoving)
            m_Ease?.Stop();

        if (Input.IsMoving && !IsEasing)
            Push(creature);
        else if (m_WasStickMoving && !IsEasing && CHAR_SEEDCTRL_USE_ANALOG_SNAP)
            EaseOneCell(creature, coordinate, m_SnapDirection, CHAR_SEEDCTRL_ANALOG_SNAP_DURATION);
        else if (
            Input is { IsMoving: false, IsDPadMoving: true, DPadChanged: true }
            && !(IsEasing && m_EaseCoordFrom == coordinate)
        )
            EaseOneCell(creature, coordinate, Input.DPadAxis, CHAR_SEEDCTRL_DPAD_SNAP_DURATION);

        if (coordinate != m_PreviewedCoord && creature is FarmingWorldSeedCreature seed)
            CropInspectionManager?.UpdateHighlighter(coordinate, seed.CropData);

        m_PreviewedCoord = coordinate;
        if (Input.ActionButtonDown || Input.CancelButtonDown)
            EndControl(plants: Input.ActionButtonDown);
    }

    private void Push(IMindStateControllable creature)
    {
        // A flick means "the next cell"; after a long push the creature settles in the cell it has reached.
        m_SnapDirection = m_PushTime > CHAR_SEEDCTRL_ACCEL_DELAY ? Vector2.Zero : Input.MoveDirection;
        var ahead = creature.Get2DPosition() + Input.MoveDirection;
        if (PullIntoView(ref ahead))
        {
            creature.Set2DPosition(ahead);
            return;
        }

        var speed =
            Input.MoveMagnitude < CHAR_DIRECT_RUN_THRESHOLD ? CHAR_SEEDCTRL_SLOW_SPEED : CHAR_SEEDCTRL_FAST_SPEED;
        m_Velocity = m_Velocity.MovedTowards(Input.MoveDirection * speed, CHAR_SEEDCTRL_ACCEL * Time.Delta);
        creature.OnMindControl(creature.Get2DPosition() + m_Velocity * Time.Delta);
    }

    private void EaseOneCell(IMindStateControllable creature, Vector2Int from, Vector2 direction, float duration)
    {
        var goal = World.CellWorldCenter(from + Vector2Int.Round(direction));
        m_Velocity = m_SnapDirection = Vector2.Zero;
        m_EaseCoordFrom = from;
        if (PullIntoView(ref goal))
            creature.Set2DPosition(goal);
        else
            Controller.RestartRoutine(ref m_Ease, Glide(creature, goal, duration));
    }

    private static IEnumerator<Wait> Glide(IMindStateControllable creature, Vector2 goal, float duration)
    {
        var start = creature.Get2DPosition();
        for (var elapsed = 0f; elapsed < duration && creature.IsAlive; )
        {
            elapsed += Time.UnscaledDelta;
            creature.OnMindControl(Vector2.Lerp(start, goal, Scalar.SmoothStep(0f, 1f, elapsed / duration)));
            yield return Wait.NextFrame;
        }
    }
}
