using MardoviUtils;
using Tillwick.Bricks.Pieces;
using Tillwick.Toolkit.Core;

namespace Tillwick.Bricks.Input;

/// <summary>
/// Every finger on the toy passes through here: it becomes a <see cref="BrickTouch"/>, goes to the best receiver within
/// reach of the finger, and is told when it is tapped, held, dragged, moved onto another receiver and let go.
/// </summary>
public sealed partial class BrickInputHandler : Singleton<BrickInputHandler>
{
    /// <summary>The reach of a finger, in world units, at the widest view.</summary>
    [Authored]
    [GameDesignParam("BrickInputHandler")]
    public float TouchRadius = 2f;

    /// <summary>The standard screen density, at which the drag threshold stands as set.</summary>
    private const float BaseDpi = 160f;

    private static Tillwick.Engine.Rendering.Camera? s_Camera;

    private readonly Collider2D[] HitResults = new Collider2D[HitBufferSize];

    public readonly List<BrickTouch> Touches = [];

    private int receiverOverlapCount;
    private bool m_SetUp;
    private bool m_HadTouches;

    /// <summary>The reach of a finger now: smaller as the camera zooms in.</summary>
    public float ScaledTouchRadius =>
        BricksExperience.GetInstance() is { } toy ? toy.Cam.NormalizedSize * TouchRadius : TouchRadius;

    protected override void OnWake()
    {
        base.OnWake();
        if (IsInstance)
            RemoteGameDesign.ProcessInstanceParams(this);
    }

    /// <summary>The point of the flat world under a point of the window; the origin while there is no camera.</summary>
    public static Vector2 GetPointerWorldLocation(Vector2 screen) =>
        Camera is { } camera ? camera.ScreenToWorld(screen.XY0).XY : Vector2.Zero;

    /// <summary>The toy's camera, through which pointers are projected into the worlds; none before the toy is up.</summary>
    public static Tillwick.Engine.Rendering.Camera? Camera
    {
        get
        {
            if (!s_Camera.IsAlive)
                s_Camera = BricksExperience.GetInstance()?.Cam.Get<Tillwick.Engine.Rendering.Camera>();
            return s_Camera.IsAlive ? s_Camera : null;
        }
    }

    public BrickTouch? GetTouch(int pointerId)
    {
        foreach (var touch in Touches)
            if (touch.PointerId == pointerId)
                return touch;
        return null;
    }

    public void OnPointerDown(PointerEvent e, BrickInputReceiver receiver)
    {
        float radius = ScaledTouchRadius;
        var touch = AddTouch(GetReceiverInRadius(receiver, e, radius), e.PointerId);
        touch.Process(e);
        touch.State = BrickTouch.eState.Pressed;
        touch.ScreenPrev = e.Position;
        touch.InitialOffset = touch.Offset;
        touch.InitialWorldPos = touch.WorldPos;
        touch.Receiver?.OnPress.SafeInvoke(touch);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (GetTouch(e.PointerId) is not { } touch)
            return;
        touch.Process(e);
        var receiver = touch.Receiver;
        if (touch.State == BrickTouch.eState.Pressed && touch.Timer < BrickTouch.HoldDelay)
            receiver?.OnTap.SafeInvoke(touch);
        receiver?.OnRelease.SafeInvoke(touch);
        RemoveTouch(touch);
        touch.State = BrickTouch.eState.Released;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (GetTouch(e.PointerId) is not { } touch)
            return;
        touch.Process(e);
        if (touch.State is not (BrickTouch.eState.Pressed or BrickTouch.eState.Held))
            return;
        touch.State = BrickTouch.eState.Dragged;
        touch.Receiver?.OnDrag.SafeInvoke(touch);
    }

    public void OnDrag(PointerEvent e) => GetTouch(e.PointerId)?.Process(e);

    /// <summary>A held finger reaches another receiver: it hears of it, and the finger's later events go to it.</summary>
    public void OnEnter(PointerEvent e, BrickInputReceiver receiver)
    {
        if (!e.IsDown || GetTouch(e.PointerId) is not { } touch)
            return;
        touch.Process(e);
        // The scenery keeps the events of a finger that swings the camera, whatever it passes over: the swing ends
        // with the drag the scenery began.
        if (touch.Receiver is not BrickBackgroundReceiver)
        {
            e.Pressed = receiver.SceneObject;
            if (e.DragReceiver is not null)
                e.DragReceiver = receiver.SceneObject;
        }
        receiver.OnEnter.SafeInvoke(touch);
    }

    /// <summary>
    /// Gives a finger's later events to the background when the receiver that has them goes out of sight, as an erased
    /// brick does under the finger: else the release would be lost with it.
    /// </summary>
    public void HandOver(BrickTouch touch, SceneObject leaving)
    {
        if (touch.data is not { } e || Stage.Find<BrickBackgroundReceiver>() is not { } background)
            return;
        if (e.Pressed == leaving)
            e.Pressed = background.SceneObject;
        if (e.DragReceiver == leaving)
            e.DragReceiver = background.SceneObject;
    }

    public BrickTouch AddTouch(BrickInputReceiver receiver, int pointerId)
    {
        var touch = new BrickTouch { PointerId = pointerId, Receiver = receiver };
        receiver.ReceivedTouches.Add(touch);
        Touches.Add(touch);
        return touch;
    }

    public void RemoveTouch(BrickTouch touch)
    {
        touch.Receiver?.ReceivedTouches.Remove(touch);
        touch.Receiver = null;
        for (int i = Touches.Count - 1; i >= 0; i--)
            if (Touches[i].PointerId == touch.PointerId)
            {
                Touches[i].State = BrickTouch.eState.Released;
                Touches.RemoveAt(i);
            }
    }

    /// <summary>
    /// The receiver that takes a press: the one under the finger, unless one of higher priority lies within the
    /// finger's reach; among equals the nearest, the one under the finger counting as nearest of all.
    /// </summary>
    public BrickInputReceiver GetReceiverInRadius(BrickInputReceiver defaultReceiver, PointerEvent e, float radius)
    {
        var point = GetPointerWorldLocation(e.Position);
        receiverOverlapCount = Physics2D.OverlapCircle(point, radius, HitResults);
        var candidate = defaultReceiver;
        float candidateDistance = 0f;
        for (int i = 0; i < receiverOverlapCount; i++)
        {
            var hit = HitResults[i];
            if (hit.GetInParents<BrickInputReceiver>() is not { } other || !other.SceneObject.IsActive)
                continue;
            float distance = Vector2.DistanceSquared(point, hit.ClosestPoint(point));
            if (
                other.Priority > candidate.Priority
                || (other.Priority == candidate.Priority && distance < candidateDistance)
            )
                (candidate, candidateDistance) = (other, distance);
        }
        Array.Clear(HitResults);
        return candidate;
    }

    protected override void OnUpdate()
    {
        if (!m_SetUp)
            SetUp();
        for (int i = 0; i < Touches.Count; i++)
            Touches[i].Update();
        // The keeper's mode draws a guide for every finger on the toy.
        if (BricksExperience.Mode == eBricksMode.Development && Touches.Count > 0)
        {
            for (int i = 0; i < Touches.Count; i++)
                Touches[i].DrawGuides();
            BrickUtil.DrawLine(true);
        }
        // The debug lines go with the last finger; looked for once, when it lifts, not every frame.
        if (Touches.Count == 0 && m_HadTouches)
            BrickUtil.DrawLine(false);
        m_HadTouches = Touches.Count > 0;
    }

    private void SetUp()
    {
        m_SetUp = true;
        // A dense screen needs a longer way before a press counts as a drag, so that a still finger still taps.
        if (EventSystem.Current is { } events)
            events.DragThreshold = MathF.Max(
                events.DragThreshold,
                MathF.Floor(events.DragThreshold * Screen.Dpi / BaseDpi)
            );
    }
}
