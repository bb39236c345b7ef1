namespace Tillwick.Bricks.Ropes;

/// <summary>
/// One link of a rope's chain of bodies. Used as it stands for the rope's top anchor, hidden above the view, which
/// drops a little to open the rope while a finger pulls the ring far enough down, and closes again when it lets go.
/// </summary>
public class BrickRopeBaseModule : Component
{
    /// <summary>A margin above the view's top edge, so that not even the anchor's link shows.</summary>
    private const float AboveTheView = 0.2f;

    public Vector3 localIniPosition;
    public float openDistance;
    public float timeToComeBack;

    [Authored]
    public Body2D body = null!;

    public bool opened;
    public bool moving;

    private bool m_Placed;

    public BrickRope Rope => GetInParents<BrickRope>()!;

    /// <summary>Puts the anchor above the view, at the rope's x, once, before the links are hung from it.</summary>
    public void PlaceAnchor()
    {
        if (m_Placed)
            return;
        m_Placed = true;
        openDistance = BrickRope.ROPE_OPEN_DISTANCE;
        timeToComeBack = BrickRope.ROPE_CLOSE_TIME;
        localIniPosition = new Vector3(0f, Rope.ViewHalfHeight + BrickRope.ROPE_OPEN_DISTANCE + AboveTheView, 0f);
        Transform.LocalPosition = localIniPosition;
        if (timeToComeBack <= 0f)
            timeToComeBack = Time.Delta;
    }

    /// <summary>Whether a finger that started at <paramref name="initialPos"/> has pulled far enough down to open the rope.</summary>
    public bool CheckOpen(Vector2 initialPos, Vector2 touch) => initialPos.Y - touch.Y > openDistance;

    /// <summary>Opens or closes the rope's top; a move under way finishes first.</summary>
    public void SetOpen(bool op)
    {
        if (moving || opened == op)
            return;
        moving = true;
        StartRoutine(Move(op));
    }

    private IEnumerator<Wait> Move(bool op)
    {
        float fraction = 0f;
        while (fraction < 1f)
        {
            float k = Math.Clamp(fraction, 0f, 1f);
            if (op)
                Transform.LocalPosition = localIniPosition + new Vector3(0f, -openDistance * k, 0f);
            else
                Transform.LocalPosition += (localIniPosition - Transform.LocalPosition) * k;
            fraction += Time.Delta / MathF.Max(timeToComeBack, 1e-4f);
            yield return Wait.NextFrame;
        }
        moving = false;
        opened = op;
    }
}
