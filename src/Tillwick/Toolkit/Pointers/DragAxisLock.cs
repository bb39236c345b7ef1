namespace Tillwick.Toolkit.Pointers;

/// <summary>
/// Decides once per press whether a drag on an axis-lockable object runs sideways or up and down, so that a receiver
/// can refuse the drags that are not along its own axis. A drag locks to Y only when it is steeper than
/// <see cref="XToYRatio"/> to one.
/// </summary>
public sealed class DragAxisLock
{
    /// <summary>The axis whose drags the owner takes.</summary>
    public Axis LockingAxis = Axis.None;

    public float XToYRatio = 4f;

    private IDragAxisLockable? axisLockable;
    private float deltaMag;
    private float absDeltaX;
    private float absDeltaY;
    private float absRatioX;
    private float absRatioY;

    public Axis LockedAxis { get; private set; } = Axis.None;

    public bool IsLocked { get; private set; }

    /// <summary>The pressed object carries the marker, so its drags are locked.</summary>
    public bool CanBeLocked => axisLockable is not null;

    public bool IsDragLockValid => LockingAxis == LockedAxis;

    /// <summary>Forgets the last gesture and looks for the marker on the pressed object.</summary>
    public void OnPointerDown(PointerEvent e)
    {
        deltaMag = absDeltaX = absDeltaY = absRatioX = absRatioY = 0f;
        IsLocked = false;
        LockedAxis = Axis.None;
        axisLockable = e.PressHit.Target?.Get<IDragAxisLockable>() ?? e.Pressed?.Get<IDragAxisLockable>();
    }

    /// <summary>Locks the gesture's axis at its first drag; false when the pressed object cannot be locked.</summary>
    public bool OnPointerDrag(PointerEvent e)
    {
        if (!CanBeLocked)
            return false;
        if (IsLocked)
            return true;

        float height = MathF.Max(1f, Screen.Height);
        absDeltaX = MathF.Abs(e.Position.X - e.PressPosition.X) / height;
        absDeltaY = MathF.Abs(e.Position.Y - e.PressPosition.Y) / height;
        deltaMag = MathF.Sqrt(absDeltaX * absDeltaX + absDeltaY * absDeltaY);
        absRatioX = deltaMag > 0f ? absDeltaX / deltaMag : 0f;
        absRatioY = deltaMag > 0f ? absDeltaY / deltaMag : 0f;
        LockedAxis = LocksTo(absDeltaX, absDeltaY, XToYRatio);
        IsLocked = true;
        return true;
    }

    /// <summary>
    /// Y for a drag of these absolute travels that is steeper than the ratio, X otherwise, a drag without movement
    /// included.
    /// </summary>
    public static Axis LocksTo(float absDeltaX, float absDeltaY, float xToYRatio)
    {
        float length = MathF.Sqrt(absDeltaX * absDeltaX + absDeltaY * absDeltaY);
        if (length <= 0f)
            return Axis.X;

        float ratioX = absDeltaX / length;
        float ratioY = absDeltaY / length;
        return ratioX <= 0f || ratioY / ratioX > xToYRatio ? Axis.Y : Axis.X;
    }
}
