/*
 * Pointer events are turned into gestures on one rope's ring, and two routines move the ring over
 * several frames. The handlers only record the finger's id, screen position and release in fields,
 * then call the gesture methods. Holding and Pull do the lasting work, and Pull reads those fields
 * afresh each frame instead of being called by the drag events. A press must come first, since it
 * sets the pointer id that drags and releases are matched against and the grab offset that Pull
 * subtracts. Drag stops a running hold before it starts a pull, so the two never steer the body
 * together.
 */
using Tillwick.Toolkit.Buttons;

namespace Tillwick.Bricks.Ropes;

/// <summary>
/// Turns a finger on a rope's ring into the rope's moves: a press drops a brick, a tap jerks the rope, a finger held
/// still pulls it taut, a drag pulls the ring along (pouring once pulled far enough), and every release moves the
/// ring on to its next colour.
/// </summary>
public sealed class BrickRopeController
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IBeginDragHandler,
        IDragHandler
{
    /// <summary>Seconds a finger rests on the ring before it counts as held.</summary>
    public const float HoldDelay = 0.25f;

    /// <summary>
    /// Speed gained per unit of distance between ring and finger: 2 units behind gives 30, and the
    /// cap of 500 is met at about 33.3 units.
    /// </summary>
    private const float FollowRate = 15f;
    private const float MaxSpeed = 500f;
    private const float SwingSpeed = 35f;
    private const float SwingChange = 8f;
    private const float QuietSpeed = 0.3f;
    private const float EngagedPulseSeconds = 0.3f;
    private const float TapSeconds = 0.1f;

    public RopeInputState inputState;

    [Authored]
    public Vector2 touchOffset = new(0f, -1f);

    [Authored]
    public BrickRope rope = null!;

    [Authored]
    public float timeToHold = 1f;

    [Authored]
    public float holdMoveTime = 0.25f;

    private Routine? m_Hold;
    private Routine? m_Pull;
    /// <summary>
    /// The id of the finger that owns the ring; int.MinValue stands for none, and IsTouched rests
    /// on that.
    /// </summary>
    private int m_Pointer = int.MinValue;
    private Vector2 m_Screen;
    private float m_PressedAt;
    private bool m_Dragging;
    /// <summary>
    /// Set by the release and polled by Pull, which ends itself on its next step; a new press
    /// clears it.
    /// </summary>
    private bool m_Released;
    private bool m_HoldFired;
    private Vector2 m_InitialOffset;

    public BrickRopeEndModule module => rope.endModule;

    public BrickRopeBaseModule ropeBase => rope.ropeBase;

    /// <summary>Whether a finger is on the ring now.</summary>
    public bool IsTouched => m_Pointer != int.MinValue;

    protected override void OnUpdate()
    {
        module.body.GravityScale = BrickRope.ROPE_GRAVITY_FORCE;
        // Fires at most once per press, and not after a drag has begun. Unscaled time keeps the
        // delay the same when game time is slowed.
        if (IsTouched && !m_Dragging && !m_HoldFired && Time.UnscaledNow - m_PressedAt >= HoldDelay)
        {
            m_HoldFired = true;
            Hold();
        }
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!Answering() || IsTouched)
            return;
        m_Pointer = e.PointerId;
        m_Screen = e.Position;
        m_PressedAt = Time.UnscaledNow;
        m_Dragging = m_Released = m_HoldFired = false;
        // Keeps where on the ring the finger landed, so that a pull does not jump the ring's
        // centre to the finger.
        m_InitialOffset = ToWorld(e.Position) - module.body.Position;
        Press();
    }

    public void OnPointerUp(PointerEvent e)
    {
        // Unlike a press, a release is not checked with Answering, so a finger already down still
        // lets go if building stops meanwhile.
        if (e.PointerId != m_Pointer)
            return;
        m_Screen = e.Position;
        m_Released = true;
        m_Pointer = int.MinValue;
        Release();
    }

    public void OnPointerClick(PointerEvent e)
    {
        // A press that already counted as a hold must not also jerk the rope when its click
        // arrives.
        if (Answering() && !m_HoldFired)
            Tap();
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (e.PointerId != m_Pointer)
            return;
        m_Screen = e.Position;
        m_Dragging = true;
        Drag();
    }

    public void OnDrag(PointerEvent e)
    {
        if (e.PointerId == m_Pointer)
            m_Screen = e.Position;
    }

    private static bool Answering() => BricksExperience.GetInstance() is { IsBuilding: true };

    public void Press()
    {
        rope.SpawnBrick();
        HapticFeedback.ImpactLight();
    }

    public void Tap()
    {
        inputState = RopeInputState.Tapped;
        Audio.Post("sfx_experience_bricks_rope_touch", module.SceneObject);
        HapticFeedback.ImpactMedium();
        rope.SimulateTapping(TapSeconds);
        BricksExperience.SendAnalytics("bricks_brick_spawned", "tap");
    }

    /// <summary>A second hold lets go of the first; otherwise the ring is held taut and brought back under the anchor.</summary>
    public void Hold()
    {
        if (m_Hold is { IsRunning: true })
        {
            m_Hold.Stop();
            m_Hold = null;
            return;
        }
        m_Hold = StartRoutine(Holding());
    }

    private IEnumerator<Wait> Holding()
    {
        inputState = RopeInputState.Holded;
        Audio.Post("sfx_experience_bricks_rope_disengage", module.SceneObject);
        var body = module.body;
        body.Kind = BodyKind.Kinematic;
        body.Velocity = Vector2.Zero;
        // Release and Drag stop this routine, so the event below is sent only if the finger stays
        // still through HoldDelay and this wait, 0.25 + 1 = 1.25 seconds by default.
        yield return Wait.Seconds(timeToHold);
        BricksExperience.SendAnalytics("bricks_brick_spawned", "hold");
        float elapsed = 0f;
        var start = body.Position;
        while (elapsed < holdMoveTime)
        {
            // The last step usually overshoots, for example 0.26 / 0.25 = 1.04, and the clamp
            // below makes it land exactly on the rest point. The anchor is read anew each frame,
            // so the target follows it if it moves.
            elapsed += Time.Delta;
            var anchor = ropeBase.Transform.Position.XY;
            var rest = anchor - new Vector2(0f, rope.RestLength) + touchOffset * (elapsed / holdMoveTime) * Time.Delta;
            body.Position = Vector2.Lerp(start, rest, Math.Clamp(elapsed / holdMoveTime, 0f, 1f));
            body.Velocity = Vector2.Zero;
            yield return Wait.NextFrame;
        }
        HapticFeedback.ImpactMedium();
        m_Hold = null;
    }

    public void Drag()
    {
        rope.OnDrag();
        m_Hold?.Stop();
        m_Hold = null;
        m_Pull?.Stop();
        m_Pull = StartRoutine(Pull());
    }

    /// <summary>Every release, a tap's too, moves the ring on to its next colour.</summary>
    public void Release()
    {
        // Holding and Pull, which make the body kinematic, also change inputState from Tapped, so
        // a ring still marked Tapped has no body kind to restore.
        if (inputState != RopeInputState.Tapped)
        {
            module.body.Kind = BodyKind.Dynamic;
            inputState = RopeInputState.None;
        }
        Audio.Post("sfx_experience_bricks_rope_disengage", module.SceneObject);
        m_Hold?.Stop();
        m_Hold = null;
        rope.NextColour();
    }

    private IEnumerator<Wait> Pull()
    {
        inputState = RopeInputState.Dragged;
        bool engaged = false;
        bool quiet = false;
        float lastPulse = 0f;
        var start = ToWorld(m_Screen);
        var body = module.body;
        rope.state = BrickRopeStates.Taken;
        body.Kind = BodyKind.Kinematic;
        rope.StartSpawnBrick();
        Audio.Post("sfx_experience_bricks_rope_disengage", module.SceneObject);
        float previousSpeed = 0f;
        var previousDirection = Vector2.Zero;
        while (true)
        {
            // Checked before any movement, so that a released ring is not steered or pinned for
            // one more frame.
            if (m_Released)
            {
                ropeBase.SetOpen(false);
                body.Kind = BodyKind.Dynamic;
                rope.state = BrickRopeStates.Idle;
                m_Pull = null;
                yield break;
            }
            var touch = ToWorld(m_Screen);
            // Distance still to go, less the grab offset: a finger at x 2.3 that gripped 0.3 right
            // of centre, with the ring at 0, leaves 2.0 and so a speed of 30.
            var d = touch - body.Position - m_InitialOffset;
            float length = d.Length();
            float speed = MathF.Min(FollowRate * length, MaxSpeed);
            // A ring already at its target has no direction; dividing by a length of zero would
            // give NaN velocities.
            var direction = length > 0.00001f ? d / length : Vector2.Zero;

            // The swing sound is rearmed once the ring has almost caught up, within 0.02 units, or
            // when its sideways direction changes.
            if (speed <= QuietSpeed || MathF.Sign(direction.X) != MathF.Sign(previousDirection.X))
                quiet = false;
            // Needs a lag above about 2.33 units and a change in speed of more than 8 since the
            // last frame; quiet then keeps one swing from sounding on every frame.
            if (!quiet && speed > SwingSpeed && MathF.Abs(speed - previousSpeed) > SwingChange)
            {
                Audio.Post("sfx_experience_bricks_rope_swing", module.SceneObject);
                quiet = true;
            }

            ropeBase.SetOpen(ropeBase.CheckOpen(start, touch));
            // This call also moves the ring when the finger is out of reach, so it must run once a
            // frame and before the velocity is chosen.
            if (CloseToLimits(touch))
            {
                body.Velocity = direction * speed;
                if (engaged)
                {
                    Audio.Post("sfx_experience_bricks_rope_disengage", module.SceneObject);
                    engaged = false;
                }
            }
            else
            {
                if (!engaged)
                {
                    Audio.Post("sfx_experience_bricks_rope_engage", module.SceneObject);
                    engaged = true;
                    HapticFeedback.ImpactLight();
                    lastPulse = Time.Now;
                }
                // The ring has just been placed on the circle; any velocity left over would carry
                // it off before the next frame.
                body.Velocity = Vector2.Zero;
                if (Time.Now - lastPulse >= EngagedPulseSeconds)
                {
                    HapticFeedback.ImpactLight();
                    lastPulse = Time.Now;
                }
            }
            previousSpeed = speed;
            previousDirection = direction;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Pins the ring on the circle that the rope's length allows around its anchor when the finger is below the anchor
    /// and farther than that; false then, true while the finger is within reach.
    /// </summary>
    public bool CloseToLimits(Vector2 touch)
    {
        var anchor = ropeBase.Transform.Position;
        var v = new Vector2(touch.X - anchor.X, touch.Y - anchor.Y);
        float reach = BrickRope.ROPE_RADIUS_DISTANCE;
        // A finger level with the anchor or above it is not limited, however far away. Below it,
        // the offset is scaled to the reach: with a reach of 2.5, (3, -4) of length 5 becomes
        // (1.5, -2).
        if (touch.Y < anchor.Y && v.Length() > reach)
        {
            module.body.Position = anchor.XY + v * (reach / v.Length());
            return false;
        }
        return true;
    }

    /// <summary>Puts the ring out of reach above the view for the intro's travel.</summary>
    public void HideRope(int viewIndex)
    {
        // Freezes the ring where it stands without changing its position.
        module.body.Kind = BodyKind.Static;
        module.body.Velocity = Vector2.Zero;
    }

    public void ShowRope(int viewIndex) { }

    /// <summary>
    /// With no experience present the pixel comes back unconverted.
    /// </summary>
    private static Vector2 ToWorld(Vector2 pixel) =>
        BricksExperience.GetInstance() is { } experience
            ? experience.Cam.Require<Tillwick.Engine.Rendering.Camera>().ScreenToWorld(pixel.XY0).XY
            : pixel;
}
