namespace Tillwick.Toolkit.Dragging;

/// <summary>
/// Counts how often its object turns back while something drags it, and raises <see cref="onShake"/> once a few quick
/// turns have been made.
/// </summary>
public sealed class DragShakeTrigger : Component, IBeginDragHandler, IDragHandler
{
    private const float EPSILON = 0.001f;

    /// <summary>Seconds of game time after which a turn no longer counts towards the next.</summary>
    [Authored]
    public float maxTimeBetweenSwipes = 1f;

    /// <summary>World units of travel one way that a turn may need to take back, at most.</summary>
    [Authored]
    public float swipeMinDistance = 0.5f;

    [Authored]
    public int shakeSwipeCount = 3;

    [Authored]
    public WiredEvent onShake = new();

    private int swipeCount;
    private float lastSwipeTime;
    private float lastPositionX;
    private float lastPositionY;
    private float accumulator_x;
    private float accumulator_y;
    private int direction_x;
    private int direction_y;

    /// <summary>Turns counted towards the next shake.</summary>
    public int SwipeCount => swipeCount;

    public void OnBeginDrag(PointerEvent e)
    {
        swipeCount = 0;
        lastSwipeTime = Time.Now;
        ResetTurn();
        StorePosition();
    }

    public void OnDrag(PointerEvent e)
    {
        var position = Transform.Position;
        accumulator_x = Math.Clamp(accumulator_x + position.X - lastPositionX, -swipeMinDistance, swipeMinDistance);
        accumulator_y = Math.Clamp(accumulator_y + position.Y - lastPositionY, -swipeMinDistance, swipeMinDistance);
        direction_x = TakeDirection(direction_x, accumulator_x);
        direction_y = TakeDirection(direction_y, accumulator_y);

        if (TurnedBack(direction_x, accumulator_x) || TurnedBack(direction_y, accumulator_y))
            CountSwipe();
        StorePosition();
    }

    protected override void OnUpdate()
    {
        if (swipeCount > 0 && Time.Now - lastSwipeTime > maxTimeBetweenSwipes)
            swipeCount = 0;
    }

    private static int TakeDirection(int direction, float accumulator) =>
        direction != 0 ? direction
        : accumulator > EPSILON ? 1
        : accumulator < -EPSILON ? -1
        : 0;

    private static bool TurnedBack(int direction, float accumulator) =>
        (direction < 0 && accumulator > EPSILON) || (direction > 0 && accumulator < -EPSILON);

    private void CountSwipe()
    {
        lastSwipeTime = Time.Now;
        swipeCount++;
        ResetTurn();
        if (swipeCount < shakeSwipeCount)
            return;

        swipeCount = 0;
        onShake.Invoke();
    }

    private void ResetTurn()
    {
        accumulator_x = accumulator_y = 0f;
        direction_x = direction_y = 0;
    }

    private void StorePosition()
    {
        var position = Transform.Position;
        lastPositionX = position.X;
        lastPositionY = position.Y;
    }
}
