using MardoviUtils;
using Tillwick.Experiences.Painting;
using Tillwick.Toolkit.Core;

namespace Tillwick.Experiences.Whiteboard;

/// <summary>
/// The board's eraser, two bodies on a joint: the finger pulls the driver, the model hangs from it and swings. Held
/// still on the board for a moment it lies flat and rubs out; let go it falls, hops up on its tray and stands there,
/// and comes back to its start if it is thrown off the board.
/// </summary>
public sealed class WhiteboardEraser : Component
{
    /// <summary>Where the eraser is: falling, standing on its tray, or in the hand on the board.</summary>
    public enum eState
    {
        FREE = 0,
        RESTING = 1,
        BOARD = 2,
    }

    public static readonly int StateHash = Animator.Hash("State");

    /// <summary>All drives push as hard as they need to.</summary>
    private const float DriveMaxForce = 100_000_000f;

    /// <summary>The rest before the next rubbing sound is at least this, and up to <see cref="SoundJitter"/> more.</summary>
    private const float SoundGap = 0.25f;

    private const float SoundJitter = 0.3f;

    /// <summary>The drag that a thrown or resting model has in the air; it has none while it rubs.</summary>
    private const float AirDrag = 4f;

    private static readonly Quaternion QuarterTurnX = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    private static readonly Quaternion QuarterTurnZ = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
    private static readonly Quaternion BackQuarterTurnX = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

    /// <summary>The board; the eraser comes back when it falls this far below it.</summary>
    [Authored]
    private Transform canvas = null!;

    /// <summary>Paints the board's paper along the eraser's tip while it rubs.</summary>
    [Authored]
    private PaintTrails trail = null!;

    [Authored]
    private Animator? animator;

    /// <summary>The body the finger moves.</summary>
    [Authored]
    private Body3D Driver = null!;

    /// <summary>Ties the model to the driver, and turns it flat to rub or upright to stand.</summary>
    [Authored]
    private ConfigurableJoint3D DriverJoint = null!;

    [Authored]
    private Body3D Model = null!;

    /// <summary>The tray the eraser stands on; a held eraser passes through it.</summary>
    [Authored]
    private Collider3D restCollider = null!;

    /// <summary>A point that the model, while it rubs, leans away from.</summary>
    [Authored]
    private Transform? rotationTarget;

    /// <summary>The eraser's rubbing tip, where the trail paints.</summary>
    [Authored]
    private Transform brush = null!;

    /// <summary>The eraser's drawing, kept facing the camera, with only its roll, as the model tips over.</summary>
    [Authored]
    private Transform? art;

    [Authored]
    private float maxSpeed = 1000f;

    [Authored]
    private float speedRatio = 30f;

    [Authored]
    private float gravityScale = 1f;

    [Authored]
    private Vector3 angularThrowVel;

    [Authored]
    private float stillMaxRadius = 2f;

    [Authored]
    private float stillMinTime = 0.5f;

    [Authored]
    private float restingSlerpDrive = 3000f;

    [Authored]
    private float restingJumpScale = 300f;

    [Authored]
    private float lowHeightLimit = -10f;

    [Authored]
    private float speedToMakeSound = 100f;

    [Authored]
    public WiredEvent onReset = new();

    private eState state;
    private bool dragged;
    private Vector3 dragPoint;
    private Camera? mainCamera;
    private Vector2 defaultDriverPos;
    private Vector2 defaultModelPos;
    private float defaultDepth;
    private CapsuleCollider3D? ModelCollider;
    private float capsuleHeight;
    private Vector3 lastStillPos;
    private float lastStillTime;
    private bool forceStartErasing;
    private bool firstTimeBouncing = true;
    private float lastSoundTime = float.NegativeInfinity;

    public eState State => state;

    /// <summary>Whether the eraser rubs the board out now.</summary>
    public bool IsErasing => trail.Stroke;

    /// <summary>How often the eraser has come back to its start, for the board's playthroughs.</summary>
    public int Resets { get; private set; }

    protected override void OnWake()
    {
        mainCamera = Camera.Main;
        defaultDriverPos = Driver.Position.XY;
        defaultModelPos = Model.Position.XY;
        defaultDepth = Driver.Position.Z;
        ModelCollider = Model.Get<CapsuleCollider3D>();
        capsuleHeight = ModelCollider?.Height ?? 0f;
        trail.Stroke = false;
    }

    /// <summary>The finger takes the eraser: it follows the finger over the board, and waits for it to hold still.</summary>
    public void OnPointerDown(PointerEvent e)
    {
        dragPoint = DragPointOf(e.Position);
        Analytics("EraserPicked ");
        (state, dragged) = (eState.BOARD, true);
        animator?.SetInt(StateHash, (int)eState.BOARD);
        RestartStillTimer();
        restCollider.Enabled = false;
        trail.OnPointerDown(e);
        Audio.Post("sfx_whiteboard_eraser_land", SceneObject);
        Audio.Post("sfx_whiteboard_eraser_pickup", SceneObject);
    }

    public void OnDrag(PointerEvent e)
    {
        dragPoint = DragPointOf(e.Position);
        trail.OnDrag(e);
    }

    /// <summary>Let go, the eraser tumbles as it is thrown, and falls.</summary>
    public void OnPointerUp(PointerEvent e)
    {
        (state, dragged) = (eState.FREE, false);
        animator?.SetInt(StateHash, (int)eState.FREE);
        Model.LinearDamping = AirDrag;
        Model.AngularVelocity = angularThrowVel;
        DriverJoint.RotationDrive = new JointDrive3D(0f, 10f, DriveMaxForce);
        RestoreCapsule();
        trail.Stroke = false;
        trail.OnPointerUp(e);
        restCollider.Enabled = true;
        if (rotationTarget is not null)
            brush.LocalRotation = Quaternion.Identity;
        DriverJoint.TargetAngularVelocity = angularThrowVel;
    }

    /// <summary>Starts rubbing at the next physics step, without the wait for a still hand.</summary>
    public void StartErasing() => forceStartErasing = true;

    /// <summary>Starts rubbing at once, pressed flat as hard as can be.</summary>
    public void SuperForceStartErasing()
    {
        BeginErasing();
        DriverJoint.RotationDrive = new JointDrive3D(DriveMaxForce, 0f, DriveMaxForce);
    }

    protected override void OnPhysicsStep()
    {
        if (state == eState.BOARD && !trail.Stroke)
            WaitForStillHand();

        if (dragged)
            FollowFinger();
        else
            Driver.AddForce(Physics3D.Gravity * gravityScale);

        if (Driver.Position.Y < canvas.Position.Y + lowHeightLimit)
            ResetEraser();
    }

    protected override void OnLateUpdate()
    {
        if (art is null)
            return;

        // The drawing shows the eraser from its side whichever way the model has tipped, turned as it rolls.
        var along = Model.Transform.Right;
        var roll = along.XY.LengthSquared() > 1e-6f ? MathF.Atan2(along.Y, along.X) : 0f;
        art.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll);
    }

    /// <summary>The eraser's body touched something; its tray makes it stand up.</summary>
    internal void OnBodyTouched(Collider3D other)
    {
        if (other == restCollider && state != eState.RESTING)
            Rest();
    }

    private void WaitForStillHand()
    {
        var driver = Driver.Position;
        if (!forceStartErasing && Vector3.Distance(driver, lastStillPos) > stillMaxRadius)
            RestartStillTimer();
        if (forceStartErasing || Time.Now - lastStillTime > stillMinTime)
            BeginErasing();
    }

    private void BeginErasing()
    {
        forceStartErasing = false;
        Model.LinearDamping = 0f;
        DriverJoint.TargetRotation = Quaternion.Identity;
        DriverJoint.RotationDrive = new JointDrive3D(500f, 10f, DriveMaxForce);
        RestoreCapsule();
        if (!trail.Stroke)
            Analytics("EraserUsed ");
        trail.Stroke = true;
    }

    private void FollowFinger()
    {
        var toPoint = dragPoint - Driver.Position;
        var flat = new Vector3(toPoint.X, toPoint.Y, 0f);
        var distance = flat.Length();
        var speed = MathF.Min(distance * speedRatio, maxSpeed);
        Driver.Velocity = distance > 1e-5f ? flat / distance * speed : Vector3.Zero;
        if (!trail.Stroke)
            return;

        if (rotationTarget is { } target)
        {
            var lean =
                QuarterTurnZ
                * Quaternion.Looking(DriverJoint.Transform.Position - target.Position, Vector3.UnitZ)
                * BackQuarterTurnX;
            DriverJoint.TargetRotation = lean;
            brush.Rotation = lean;
        }

        if (speed > speedToMakeSound && Time.Now - lastSoundTime > SoundGap + Rng.Range(0f, SoundJitter))
        {
            Audio.Post("sfx_whiteboard_eraser_erase", SceneObject);
            lastSoundTime = Time.Now;
        }
    }

    /// <summary>On its tray: a hop, and the joint stands it upright; the very first landing is silent.</summary>
    private void Rest()
    {
        state = eState.RESTING;
        Model.LinearDamping = AirDrag;
        DriverJoint.TargetAngularVelocity = Vector3.Zero;
        DriverJoint.TargetRotation = QuarterTurnX;
        animator?.SetInt(StateHash, (int)eState.RESTING);
        DriverJoint.RotationDrive = new JointDrive3D(restingSlerpDrive, 10f, DriveMaxForce);
        Driver.AddForce(Physics3D.Gravity * -restingJumpScale);
        if (!firstTimeBouncing)
            Audio.Post("sfx_whiteboard_eraser_bounce", SceneObject);
        firstTimeBouncing = false;
    }

    private void ResetEraser()
    {
        (Driver.Velocity, Model.Velocity, Model.AngularVelocity) = (Vector3.Zero, Vector3.Zero, Vector3.Zero);
        Driver.Position = new Vector3(defaultDriverPos, defaultDepth);
        Model.Position = new Vector3(defaultModelPos, defaultDepth);
        Model.Rotation = Quaternion.Identity;
        Resets++;
        onReset.Invoke();
        Audio.Post("sfx_whiteboard_eraser_spawn", SceneObject);
    }

    private void RestartStillTimer()
    {
        (lastStillPos, lastStillTime) = (Driver.Position, Time.Now);
        forceStartErasing = false;
    }

    private void RestoreCapsule()
    {
        if (ModelCollider is not null)
            ModelCollider.Height = capsuleHeight;
    }

    /// <summary>The finger's point on the plane through the driver that faces along the driver's forward direction.</summary>
    private Vector3 DragPointOf(Vector2 screen)
    {
        var camera = mainCamera ??= Camera.Main;
        if (camera is null)
            return Driver.Position;

        var ray = camera.ScreenRay(screen);
        var normal = Driver.Transform.Forward;
        var facing = Vector3.Dot(normal, ray.Direction);
        if (MathF.Abs(facing) < 1e-6f)
            return ray.Origin;
        var along = Vector3.Dot(Driver.Position - ray.Origin, normal) / facing;
        return ray.Origin + ray.Direction * along;
    }

    private static void Analytics(string action) => Services.GetInstance().GetAnalytics().SendEvent(action, "", "", 0);
}
