using Tillwick.Toolkit.Buttons;
using Tillwick.Toolkit.Core;

namespace Tillwick.Toolkit.Dragging;

/// <summary>
/// Scrolls an object up and down with drags on a collider of the world, lets it glide on after the release, and
/// passes a tap through to the world button under it on the layer "Expbtn".
/// </summary>
public sealed class DragOnYAxis : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>World units the pointer may travel and still make a tap.</summary>
    public const float MAX_CLICK_DRAG_DISTANCE = 0.1f;

    private const string ButtonLayer = "Expbtn";

    // How far behind the pointer's point the tap's ray starts, so that buttons in front of the scroller are found.
    private const float TapRayBackOff = 30f;

    /// <summary>Seconds the glide lasts after a release.</summary>
    [Authored]
    public float SmoothTime = 0.5f;

    /// <summary>What the drags move; its own up and down.</summary>
    [Authored]
    public SceneObject dragOutput = null!;

    [Authored]
    public bool ignoreUserInput;

    private Vector3 _screenPoint;
    private Vector3 _curScreenPoint;
    private Vector3 _curPosition;
    private Vector3 _velocity;
    private bool _underInertia;
    private float _time;
    private float traversedDistance;

    /// <summary>Has it glide as if flung at this speed, in units a frame.</summary>
    public void ForceVelocityX(float vel) => _velocity = new Vector3(0f, vel, 0f);

    public void IgnoreUserInput(bool ignore) => ignoreUserInput = ignore;

    public void OnPointerDown(PointerEvent e)
    {
        if (ignoreUserInput || Camera.Main is not { } camera)
            return;

        _screenPoint = camera.WorldToScreen(Transform.Position);
        _underInertia = false;
        _curPosition = PointerWorldPoint(camera, e.Position);
        traversedDistance = 0f;
    }

    public void OnDrag(PointerEvent e)
    {
        if (ignoreUserInput || Camera.Main is not { } camera)
            return;

        var point = PointerWorldPoint(camera, e.Position);
        _velocity = point - _curPosition;
        _curPosition = point;
        traversedDistance += _velocity.Length();
        MoveOutput(_velocity.Y);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (ignoreUserInput)
            return;

        _underInertia = true;
        if (traversedDistance < MAX_CLICK_DRAG_DISTANCE)
            ClickButtonUnder(_curPosition);
        traversedDistance = 0f;
    }

    protected override void OnUpdate()
    {
        if (_underInertia && _time <= SmoothTime)
        {
            MoveOutput(_velocity.Y);
            _velocity = Vector3.Lerp(_velocity, Vector3.Zero, Math.Clamp(_time, 0f, 1f));
            _time += Time.SmoothDelta;
        }
        else
        {
            _underInertia = false;
            _time = 0f;
        }
    }

    private Vector3 PointerWorldPoint(Camera camera, Vector2 pixel)
    {
        _curScreenPoint = new Vector3(pixel.X, pixel.Y, _screenPoint.Z);
        return camera.ScreenToWorld(_curScreenPoint);
    }

    private void MoveOutput(float y)
    {
        if (dragOutput.IsAlive)
            dragOutput.Transform.Position += dragOutput.Transform.Up * y;
    }

    private static void ClickButtonUnder(Vector3 point)
    {
        var ray = new Ray(point - Vector3.UnitZ * TapRayBackOff, Vector3.UnitZ);
        var mask = PhysicsLayerOverride.NameToMask(ButtonLayer);
        if (Physics3D.Raycast(ray, out var hit, mask: mask, hitTriggers: true))
            hit.Collider.Get<WorldSpaceButton>()?.OnClick();
    }
}
