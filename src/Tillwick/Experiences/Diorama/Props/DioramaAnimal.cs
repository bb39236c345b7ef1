/*
 * Drives one animal through a state machine: SwitchState does the work of entering a state, and
 * OnLateUpdate does the work of each frame spent in it. Area events set it off: an avatar leads to
 * RunAway, and a free hiding place met while running leads through HIDDING, HIDDEN and COMMING_OUT
 * back to IDLE. Running away and running to hide share RunToTarget and targetPosition and differ
 * in the callback used on arrival. Hiding and coming out wait for the animator's state tags, so
 * its states must carry the tags set here.
 */
using Tillwick.Experiences.Diorama.Dragging;
using Tillwick.Toolkit.Animating;

namespace Tillwick.Experiences.Diorama.Props;

/// <summary>
/// A small animal that runs from avatars that come near, hides when its run crosses a free hiding place of its kind,
/// and comes out again once no avatar has been close for a while.
/// </summary>
public sealed class DioramaAnimal : DioramaProp
{
    public enum CurrentState
    {
        DRAGGING = 0,
        RUNNING = 1,
        IDLE = 2,
        HIDDING = 3,
        HIDDEN = 4,
        COMMING_OUT = 5,
    }

    /// <summary>Closer than this to its target the animal has arrived.</summary>
    public const float ArrivalDistance = 0.1f;

    private static readonly int animHashIdle = Animator.Hash("Idle");
    private static readonly int animHashRun = Animator.Hash("Run");
    private static readonly int animHashHide = Animator.Hash("Hide");
    private static readonly int animHashHidden = Animator.Hash("Hidden");
    private static readonly int animHashComeOut = Animator.Hash("ComeOut");

    [Authored]
    public Animator animator = null!;

    [Authored]
    public Vector2 minMaxXLimit = new(-60f, 60f);

    [Authored]
    public Vector2 minMaxZLimit = new(-60f, 60f);

    [Authored]
    public float moveSpeed = 10f;

    [Authored]
    public float runDistance = 12f;

    [Authored]
    public DioramaHiddingPlace.HiddingPlaceType hideSpot;

    /// <summary>Radius in which an avatar keeps a hidden animal in.</summary>
    [Authored]
    public float detectorSizeHidden = 16f;

    /// <summary>Seconds before the first look-out after hiding.</summary>
    [Authored]
    public float firstCheckUp = 8f;

    [Authored]
    public string hiddenTag = "Hidden";

    [Authored]
    public string comeOutTag = "ComeOut";

    [Authored]
    public string idleTag = "Idle";

    /// <summary>
    /// Where the animal belongs outside a hiding place. Hiding moves it under the place, and coming
    /// out compares against this to move it back.
    /// </summary>
    public Transform? originalParent;
    public Vector3 originalEulerAngles;
    /// <summary>
    /// Seconds between look-outs while hidden: firstCheckUp for the first one, then 1 for those
    /// that follow.
    /// </summary>
    public float checkForAvatarsCooldown = 1f;
    public float checkForAvatarsTimer;
    public DioramaDraggable? draggable;
    public DioramaHiddingPlace? hiddingPlace;
    /// <summary>
    /// Outlives hiddingPlace, which is cleared as coming out begins, because SetPosition still
    /// needs the pivot after that.
    /// </summary>
    public DioramaHiddingPlace.HiddingPivot? hiddingPivot;
    public SnapYZPosition? snapper;
    public Vector3 targetPosition;
    /// <summary>
    /// Change it through SwitchState: a bare assignment would skip the entry work on triggers,
    /// dragging, snapping and the claimed place.
    /// </summary>
    public CurrentState currentState = CurrentState.IDLE;
    /// <summary>
    /// Set once the pivot is reached and cleared on coming out. While it is set, HIDDING only waits
    /// for the animator, so Hide is not triggered again each frame.
    /// </summary>
    public bool stopRunning;

    private readonly List<Collider3D> m_Found = [];
    private Action? m_SetPosition;
    private Action? m_Arrive;
    private Action? m_Hide;

    protected override void OnStart()
    {
        targetPosition = Transform.Position;
        originalParent = Transform.Parent;
        originalEulerAngles = Transform.LocalAngles;
        snapper = Get<SnapYZPosition>();
        draggable = Get<DioramaDraggable>();
        // Made once, so that running allocates nothing from frame to frame.
        m_SetPosition = SetPosition;
        m_Arrive = SwitchToIdle;
        m_Hide = Hide;
    }

    public void SwitchState(CurrentState state)
    {
        switch (state)
        {
            case CurrentState.RUNNING:
                // A trigger stays set until a transition uses it, so the opposite one is cleared
                // first; a leftover Idle could otherwise cut the run animation short.
                animator.ResetTrigger(animHashIdle);
                animator.SetTrigger(animHashRun);
                break;
            case CurrentState.IDLE:
                // These angles are local to originalParent, so the animal has to be back under
                // that parent before it enters IDLE.
                Transform.LocalAngles = originalEulerAngles;
                if (snapper is not null)
                    snapper.Enabled = true;
                if (draggable is not null)
                    draggable.dragEnabled = true;
                animator.ResetTrigger(animHashRun);
                animator.SetTrigger(animHashIdle);
                break;
            case CurrentState.HIDDING:
                // Dragging and snapping stay off from here until IDLE turns them on again, so
                // neither competes with the run to the pivot or the hidden position.
                if (draggable is not null)
                    draggable.dragEnabled = false;
                if (snapper is not null)
                    snapper.Enabled = false;
                break;
            case CurrentState.HIDDEN:
                checkForAvatarsTimer = 0f;
                checkForAvatarsCooldown = firstCheckUp;
                if (hiddingPlace is not null)
                    Transform.Position = hiddingPlace.GetHiddingPosition();
                animator.SetTrigger(animHashHidden);
                break;
            case CurrentState.COMMING_OUT:
                stopRunning = false;
                // Frees the place for another animal as soon as this one starts to leave, not when
                // it is fully out.
                if (hiddingPlace is not null)
                    hiddingPlace.equipped = false;
                hiddingPlace = null;
                if (animator.GetBehaviour<EventOnEnter>() is { } onEnter && m_SetPosition is not null)
                {
                    // One listener is enough: it moves the animal to the pivot it went in by.
                    onEnter.GetEvent().Remove(m_SetPosition);
                    onEnter.GetEvent().Add(m_SetPosition);
                }
                animator.ResetTrigger(animHashRun);
                animator.SetTrigger(animHashComeOut);
                break;
        }
        currentState = state;
    }

    protected override void OnLateUpdate()
    {
        switch (currentState)
        {
            case CurrentState.DRAGGING:
                targetPosition = Transform.Position;
                break;
            case CurrentState.RUNNING:
                RunToTarget(m_Arrive ?? SwitchToIdle);
                break;
            case CurrentState.HIDDING:
                // Hide only sets a trigger; the move to HIDDEN happens when the animator reports
                // the hidden tag, which lets the hiding animation play out first.
                if (animator.CurrentState().Tag == hiddenTag)
                    SwitchToHidden();
                else if (!stopRunning)
                    RunToTarget(m_Hide ?? Hide);
                break;
            case CurrentState.HIDDEN:
                checkForAvatarsTimer += Time.Delta;
                if (checkForAvatarsTimer >= checkForAvatarsCooldown)
                {
                    // With the default of 8 seconds, look-outs come at about 8, 9, 10 seconds and
                    // so on until no avatar is within detectorSizeHidden.
                    checkForAvatarsCooldown = 1f;
                    checkForAvatarsTimer = 0f;
                    if (!CheckAvatarsWithinArea(detectorSizeHidden))
                        SwitchState(CurrentState.COMMING_OUT);
                }
                break;
            case CurrentState.COMMING_OUT:
                var tag = animator.CurrentState().Tag;
                if (tag == comeOutTag && Transform.Parent != originalParent)
                    Transform.SetParent(originalParent);
                // Restores the parent here too, since the animator may pass through the come-out
                // state without this method seeing its tag.
                if (tag == idleTag)
                {
                    if (Transform.Parent != originalParent)
                        Transform.SetParent(originalParent);
                    SwitchState(CurrentState.IDLE);
                }
                break;
        }
    }

    /// <summary>
    /// Runs towards the target and calls <paramref name="onArrival"/> once within reach. A target already within reach
    /// counts as reached at once, or the animal would run on the spot for ever.
    /// </summary>
    public void RunToTarget(Action onArrival)
    {
        var position = Transform.Position;
        if (Vector3.Distance(position, targetPosition) < ArrivalDistance)
        {
            onArrival();
            return;
        }
        var next = MoveTowards(position, targetPosition, moveSpeed * Time.Delta);
        Transform.Position = next;
        var look = animator.Transform.LocalScale;
        // Mirrors the animal on x to face its run, 1 towards +x and -1 towards -x. Measured from
        // the new position, so a straight run along z faces +x.
        Transform.LocalScale = new Vector3(targetPosition.X >= next.X ? 1f : -1f, look.Y, look.Z);
        if (Vector3.Distance(next, targetPosition) < ArrivalDistance)
            onArrival();
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var delta = to - from;
        float length = delta.Length();
        // Lands exactly on the target when the step would reach or pass it, so a long frame cannot
        // overshoot and swing back.
        return length <= step || length == 0f ? to : from + delta / length * step;
    }

    public void RunAway(SceneObject other) => RunAway(other.Transform.Position);

    /// <summary>Sets a target a run's length straight away from the point, turned back where it would leave the limits.</summary>
    public void RunAway(Vector3 from)
    {
        targetPosition = FleeTarget(Transform.Position, from, runDistance, minMaxXLimit, minMaxZLimit);
        SwitchState(CurrentState.RUNNING);
    }

    /// <summary>
    /// Works in the horizontal plane and keeps the animal's height. If both points coincide there,
    /// the direction is zero and the target is the animal's own position, unless a limit check
    /// changes it.
    /// </summary>
    public static Vector3 FleeTarget(Vector3 own, Vector3 from, float distance, Vector2 xLimits, Vector2 zLimits)
    {
        var away = new Vector3(own.X - from.X, 0f, own.Z - from.Z);
        var dir = away.LengthSquared() > 0f ? Vector3.Normalize(away) : Vector3.Zero;
        var target = own + dir * distance;
        if (target.X <= xLimits.X || target.X >= xLimits.Y)
        {
            // Mirrors the blocked axis and goes a full distance along the other. With limits of
            // 60, an animal at (50, 0, 0) fleeing (45, 0, 0) by 12 would reach x 62, so it gets x
            // 38 and z 12 instead.
            target.X = own.X - dir.X * distance;
            target.Z = Math.Clamp(own.Z + (dir.Z >= 0f ? distance : -distance), zLimits.X, zLimits.Y);
        }
        // Runs on the result of the x check, so in a corner it replaces the x chosen above. A z
        // clamped onto its limit also counts as outside, because the comparison includes the
        // limit.
        if (target.Z <= zLimits.X || target.Z >= zLimits.Y)
        {
            target.Z = own.Z - dir.Z * distance;
            target.X = Math.Clamp(own.X + (dir.X >= 0f ? distance : -distance), xLimits.X, xLimits.Y);
        }
        return target;
    }

    public bool CheckAvatarsWithinArea(float radius)
    {
        m_Found.Clear();
        Physics3D.OverlapSphere(Transform.Position, radius, m_Found, hitTriggers: true);
        foreach (var collider in m_Found)
        {
            if (collider.SceneObject.GetInParents<DioramaAvatar>() is not null)
                return true;
        }
        return false;
    }

    public void Hide()
    {
        stopRunning = true;
        // Drops the mirroring left from the run, so the hiding animation plays the same way from
        // either side.
        Transform.LocalScale = Vector3.One;
        animator.SetTrigger(animHashHide);
    }

    public void SwitchToIdle() => SwitchState(CurrentState.IDLE);

    public void SwitchToHidden() => SwitchState(CurrentState.HIDDEN);

    /// <summary>Puts the animal at the pivot it went in by, as its come-out begins.</summary>
    public void SetPosition()
    {
        if (hiddingPivot is not null)
            Transform.Position = hiddingPivot.transform.Position;
    }

    public override void OnEnterArea(Collider3D other)
    {
        // Hiding places count only during a run, and only while none is claimed; an idle animal
        // beside a tree stays where it is.
        if (currentState == CurrentState.RUNNING && hiddingPlace is null)
        {
            if (
                other.SceneObject.GetInParents<DioramaHiddingPlace>() is { } place
                && place.hiddingPlaceType == hideSpot
                && !place.equipped
            )
            {
                hiddingPivot = place.GetClosestPivotTo(Transform);
                // Replaces the flee target, so the same run now ends at the pivot. Without a pivot
                // the old target stands and the animal hides where that run ends.
                if (hiddingPivot is not null)
                    targetPosition = hiddingPivot.transform.Position;
                Transform.SetParent(place.Transform);
                // Claimed at the start of the run to the pivot, not on arrival, so a second animal
                // cannot head for the same place meanwhile.
                place.equipped = true;
                hiddingPlace = place;
                SwitchState(CurrentState.HIDDING);
                return;
            }
        }
        // The lookup after this relies on a prop of type AVATAR having a DioramaAvatar on the same
        // object or above it.
        if (CheckForColliderPropType(other, Type.AVATAR) && currentState == CurrentState.IDLE)
            RunAway(other.SceneObject.GetInParents<DioramaAvatar>()!.SceneObject);
    }

    public override void OnStayArea(Collider3D other)
    {
        // Aims afresh on each stay event, so the animal keeps fleeing while the avatar is in its
        // area. HIDDING is left out, or the pivot would be overwritten as the target.
        if (CheckForColliderPropType(other, Type.AVATAR) && currentState is CurrentState.RUNNING or CurrentState.IDLE)
            RunAway(other.SceneObject.GetInParents<DioramaAvatar>()!.SceneObject);
    }

    public override void DragBegan() => SwitchState(CurrentState.DRAGGING);

    public override void DragEnded() => SwitchState(CurrentState.IDLE);
}
