/*
 * Moves the hair machine between its resting height and the head of whoever sits in the chair. A
 * tap, or a drag let go near the bottom, sets movingDown; OnUpdate then lowers the machine frame
 * by frame, and on arrival triggers the cut animation and calls HairChange.ChangeHair, which has
 * it sent up again through MoveUp. A drag sets the height directly and suspends both movements
 * until it ends.
 */
using Tillwick.Family.Members;

namespace Tillwick.KidHome.Toys;

/// <summary>
/// The hair machine that hangs over the salon's chair: a tap sends it down, a drag pulls it, and once it reaches the
/// head it cuts.
/// </summary>
public sealed class HairChangeMachine
    : Component,
        IPointerClickHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    public const float START_ORIGINAL_Y_POS = 7.5f;
    private static readonly int cutHash = Animator.Hash("Cut");

    [Authored]
    public float hairMachineSpeed = 8f;

    /// <summary>
    /// An offset from the resting height, as is the child's: from 7.5 the machine stops at 2.25 for
    /// an adult and at 1 for a child.
    /// </summary>
    [Authored]
    public float hairMachineLowerPosAdult = -5.25f;

    [Authored]
    public float hairMachineLowerPosKid = -6.5f;

    /// <summary>
    /// Measured up from the lowest height: for an adult, a drag let go at 3.25 or below goes on
    /// down to cut, and one above that returns to rest.
    /// </summary>
    [Authored]
    public float activationRange = 1f;

    [Authored]
    public HairChange hairChange = null!;

    private float originalY = START_ORIGINAL_Y_POS;
    private Vector3 lastPoint;
    private Animator? animator;
    /// <summary>
    /// The finger that began the drag; OnDrag and OnEndDrag ignore other pointers.
    /// </summary>
    private int dragPointer = int.MinValue;

    public bool movingDown { get; set; }

    public bool movingUp { get; set; }

    public bool dragging { get; private set; }

    public float yPos
    {
        get => Transform.LocalPosition.Y;
        set => Transform.LocalPosition = Transform.LocalPosition with { Y = value };
    }

    /// <summary>The lowest height: lower for a child, who sits shorter in the chair.</summary>
    public float finalPos =>
        hairChange.IsAlive && hairChange.GetCurrentMember() is { } member
            ? originalY + (member.kind == FamilyMember.Kind.ADULT ? hairMachineLowerPosAdult : hairMachineLowerPosKid)
            : 0f;

    protected override void OnStart()
    {
        animator = GetInChildren<Animator>();
        originalY = START_ORIGINAL_Y_POS;
        yPos = originalY;
    }

    protected override void OnDisable()
    {
        yPos = originalY;
        movingDown = false;
        movingUp = false;
        dragging = false;
    }

    public void MoveDown()
    {
        if (hairChange.hairChanging || dragging || movingUp)
            return;
        movingDown = true;
        movingUp = false;
    }

    public void MoveUp()
    {
        if (dragging || movingDown)
            return;
        movingUp = true;
    }

    protected override void OnUpdate()
    {
        if (movingDown)
        {
            yPos -= Time.Delta * hairMachineSpeed;
            if (yPos <= finalPos)
            {
                yPos = finalPos;
                // Cleared before ChangeHair, which calls MoveUp at once when the chair is empty;
                // MoveUp refuses while this flag is set, and the machine would stay down.
                movingDown = false;
                animator?.SetTrigger(cutHash);
                hairChange.ChangeHair();
            }
        }
        if (movingUp)
        {
            yPos += Time.Delta * hairMachineSpeed;
            if (yPos >= originalY)
            {
                yPos = originalY;
                movingUp = false;
            }
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (hairChange.hairChanging || dragging || movingUp)
            return;
        hairChange.ResetAvatarAnimation();
        Audio.Post("sfx_activity_hair_press", SceneObject);
        MoveDown();
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (hairChange.hairChanging || dragging)
            return;
        hairChange.ResetAvatarAnimation();
        // A grab takes over a machine already under way; otherwise OnUpdate would keep moving it
        // against the finger.
        movingDown = false;
        movingUp = false;
        dragging = true;
        dragPointer = e.PointerId;
        lastPoint = WorldPoint(e);
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragging || e.PointerId != dragPointer)
            return;
        hairChange.ResetAvatarAnimation();
        var point = WorldPoint(e);
        // Turns world distance into the parent's units: at a parent scale of 0.5, a finger travel
        // of 1 moves the machine by 2. The lower bound keeps a zero scale from dividing by zero.
        float rise = (point.Y - lastPoint.Y) / MathF.Max(Transform.Parent?.WorldScale.Y ?? 1f, float.Epsilon);
        // Updated even when the height is clamped, so the machine follows as soon as the finger
        // turns back.
        lastPoint = point;
        yPos = Math.Clamp(yPos + rise, finalPos, originalY);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!dragging || e.PointerId != dragPointer)
            return;
        // Must come first, as MoveDown and MoveUp both return at once while dragging is set.
        dragging = false;
        if (yPos <= finalPos + activationRange)
            MoveDown();
        else
            MoveUp();
    }

    /// <summary>The pointer's point on the plane the machine hangs in.</summary>
    private Vector3 WorldPoint(PointerEvent e)
    {
        var camera = e.PressHit.Camera ?? Camera.Main;
        // During a drag the last point gives a rise of 0, so the machine holds still.
        if (camera is null)
            return lastPoint;
        var ray = camera.ScreenRay(e.Position);
        return ray.HitsDepth(Transform.Position.Z, out var point) ? point : lastPoint;
    }
}
