using MardoviUtils;
using Tillwick.Toolkit.Core;

namespace Tillwick.Experiences.Whiteboard;

/// <summary>
/// The board's eraser, two bodies on a hinge: the finger pulls the driver, the model swings from it. Held still for a
/// moment it starts rubbing out; let go it falls, hops back up off its shelf, and comes back if thrown off the board.
/// </summary>
public sealed class WhiteboardEraser
    : Component,
        IPotentialDragHandler,
        IPointerDownHandler,
        IDragHandler,
        IPointerUpHandler
{
    /// <summary>Where the eraser is: falling, on its shelf, or in the hand on the board.</summary>
    public enum eState
    {
        FREE = 0,
        RESTING = 1,
        BOARD = 2,
    }

    private const int NoPointer = int.MinValue;

    [Authored]
    private Body2D Driver = null!;

    [Authored]
    private Body2D Model = null!;

    /// <summary>The shelf under the board; close above it the eraser rests.</summary>
    [Authored]
    private Transform restCollider = null!;

    /// <summary>The tip that rubs the board.</summary>
    [Authored]
    private Transform brush = null!;

    [Authored]
    private Transform canvas = null!;

    [Authored]
    private float maxSpeed = 40f;

    [Authored]
    private float speedRatio = 12f;

    [Authored]
    private float gravityScale = 1f;

    [Authored]
    private float stillMaxRadius = 0.25f;

    [Authored]
    private float stillMinTime = 0.5f;

    [Authored]
    private float restingHop = 4f;

    [Authored]
    private float lowHeightLimit = -10f;

    [Authored]
    private float speedToMakeSound = 3f;

    [Authored]
    public WiredEvent onReset = new();

    private eState state;
    private bool dragged;
    private int pointer = NoPointer;
    private Vector2 dragPoint;
    private Vector2 defaultDriverPos;
    private Vector2 defaultModelPos;
    private Vector2 lastStillPos;
    private float lastStillTime;
    private bool painting;
    private bool firstTimeBouncing = true;
    private float lastSoundTime;

    public eState State => state;

    public bool IsErasing => painting;

    public int Resets { get; private set; }

    protected override void OnWake()
    {
        defaultDriverPos = Driver.Position;
        defaultModelPos = Model.Position;
    }

    public void OnPotentialDrag(PointerEvent e) => e.UseDragThreshold = false;

    public void OnPointerDown(PointerEvent e)
    {
        if (pointer != NoPointer || !TryBoardPoint(e.Position, out dragPoint))
            return;

        pointer = e.PointerId;
        Analytics("EraserPicked ");
        (state, dragged) = (eState.BOARD, true);
        (lastStillPos, lastStillTime) = (Driver.Position, Time.Now);
        Audio.Post("sfx_whiteboard_eraser_land", SceneObject);
        Audio.Post("sfx_whiteboard_eraser_pickup", SceneObject);
    }

    public void OnDrag(PointerEvent e)
    {
        if (e.PointerId == pointer && TryBoardPoint(e.Position, out var point))
            dragPoint = point;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (e.PointerId != pointer)
            return;

        pointer = NoPointer;
        (state, dragged, painting) = (eState.FREE, false, false);
        Model.GravityScale = gravityScale;
    }

    /// <summary>Starts rubbing at once, without the wait for a still hand.</summary>
    public void SuperForceStartErasing() => StartErasing();

    public void StartErasing()
    {
        if (!painting)
            Analytics("EraserUsed ");
        painting = true;
    }

    protected override void OnPhysicsStep()
    {
        var driverPos = Driver.Position;
        if (state == eState.BOARD && !painting)
        {
            if (Vector2.Distance(driverPos, lastStillPos) > stillMaxRadius)
                (lastStillPos, lastStillTime) = (driverPos, Time.Now);
            else if (Time.Now - lastStillTime > stillMinTime)
                StartErasing();
        }

        if (dragged)
        {
            var toPoint = dragPoint - driverPos;
            var distance = toPoint.Length();
            var speed = MathF.Min(distance * speedRatio, maxSpeed);
            Driver.Velocity = distance > 1e-4f ? toPoint / distance * speed : Vector2.Zero;
            if (painting && speed > speedToMakeSound && Time.Now - lastSoundTime > 0.25f + Rng.Range(0f, 0.3f))
            {
                Audio.Post("sfx_whiteboard_eraser_erase", SceneObject);
                lastSoundTime = Time.Now;
            }
        }
        else
        {
            // Let go, the driver only rides along with the model, which falls and lands by itself.
            (Driver.Position, Driver.Velocity) = (Model.Position, Model.Velocity);
            if (state == eState.FREE && IsOnShelf)
                Rest();
        }

        if (Model.Position.Y < canvas.Position.Y + lowHeightLimit)
            ResetEraser();
    }

    protected override void OnLateUpdate()
    {
        if (painting)
            Whiteboard.GetInstance()?.EraseAt(brush.Position);
    }

    private bool IsOnShelf =>
        Model.Position.Y < restCollider.Position.Y + 1.2f
        && Model.Position.Y > restCollider.Position.Y
        && MathF.Abs(Model.Velocity.Y) < 0.5f
        && MathF.Abs(Model.Position.X - restCollider.Position.X) < 6.5f;

    /// <summary>On the shelf: a small hop, then it settles; the first landing is silent.</summary>
    private void Rest()
    {
        state = eState.RESTING;
        Model.Velocity = new Vector2(0f, restingHop);
        Model.Transform.Rotation = Quaternion.Identity;
        if (!firstTimeBouncing)
            Audio.Post("sfx_whiteboard_eraser_bounce", SceneObject);
        firstTimeBouncing = false;
    }

    private void ResetEraser()
    {
        (Driver.Velocity, Model.Velocity) = (Vector2.Zero, Vector2.Zero);
        (Driver.Position, Model.Position) = (defaultDriverPos, defaultModelPos);
        Model.Transform.Rotation = Quaternion.Identity;
        state = eState.FREE;
        Resets++;
        onReset.Invoke();
        Audio.Post("sfx_whiteboard_eraser_spawn", SceneObject);
    }

    private bool TryBoardPoint(Vector2 screen, out Vector2 point)
    {
        point = default;
        var ray = MainCamera.GetInstance()!.Camera.ScreenRay(screen);
        if (MathF.Abs(ray.Direction.Z) < 1e-6f)
        {
            point = new Vector2(ray.Origin.X, ray.Origin.Y);
            return true;
        }
        var distance = (Driver.Transform.Position.Z - ray.Origin.Z) / ray.Direction.Z;
        var hit = ray.Origin + ray.Direction * distance;
        point = new Vector2(hit.X, hit.Y);
        return true;
    }

    private static void Analytics(string action) => Services.GetInstance().GetAnalytics().SendEvent(action, "", "", 0);
}
