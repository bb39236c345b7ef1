using Tillwick.Toolkit.Buttons;

namespace Tillwick.KidHome.Toys.Chest;

/// <summary>
/// The chest's lid: dragged down past the middle it shuts the chest, let go higher it springs open again, and a tap
/// on the open lid shuts it too. While a finger holds it the chest's own animation stands still at the lid's height.
/// </summary>
public sealed class ToyBoxLid : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public const float OPEN_THRESHOLD = 0.6f;
    public const float EPSILON = 0.001f;

    /// <summary>Slow enough to hold the pose, yet not 0, which would stop the chest's animation for good.</summary>
    private const float HeldSpeed = 1e-19f;

    [Authored]
    public Animator toyBoxAnimator = null!;

    [Authored]
    public StoreToysMinigame minigame = null!;

    /// <summary>Local heights of the lid, closed to open.</summary>
    [Authored]
    public Vector2 yRange = new(2.77f, 5.98f);

    [Authored]
    public float lidPos = 1f;

    [Authored]
    public string grabSfx = "";

    public bool wasClosed;
    private bool held;

    protected override void OnUpdate()
    {
        var state = toyBoxAnimator.CurrentState();
        if (state.Is(StoreToysMinigame.CLOSED) && !wasClosed)
        {
            wasClosed = true;
            lidPos = 0f;
            Settle();
        }
        else if (state.Is(StoreToysMinigame.OPEN) && wasClosed)
        {
            wasClosed = false;
            lidPos = 1f;
            Settle();
        }
    }

    private void Settle()
    {
        MoveToHeight();
        HapticFeedback.ImpactHeavy();
    }

    private void MoveToHeight() => Transform.LocalPosition = Transform.LocalPosition with { Y = HeightAt(lidPos) };

    private float HeightAt(float openness) => yRange.X + (yRange.Y - yRange.X) * openness;

    public void OnBeginDrag(PointerEvent e)
    {
        if (minigame.IsBoxClosed())
            return;
        held = true;
        toyBoxAnimator.Speed = HeldSpeed;
        if (!string.IsNullOrEmpty(grabSfx))
            Audio.Post(grabSfx, SceneObject);
    }

    public void OnDrag(PointerEvent e)
    {
        if (!held || minigame.IsBoxClosed())
            return;
        var camera = e.PressHit.Camera ?? Camera.Main;
        if (camera is null)
            return;
        var world = camera.ScreenToWorld(new Vector3(e.Position, Transform.Position.Z - camera.Transform.Position.Z));
        var local = Transform.Parent is { } parent ? parent.PointToLocal(world) : world;
        float y = Math.Clamp(local.Y, yRange.X, yRange.Y);
        Transform.LocalPosition = Transform.LocalPosition with { Y = y };
        lidPos = Openness(y, yRange);
        toyBoxAnimator.Play(StoreToysMinigame.CLOSING, 0, 1f - lidPos);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!held)
            return;
        held = false;
        if (!minigame.IsBoxClosed())
        {
            if (lidPos > OPEN_THRESHOLD)
            {
                toyBoxAnimator.Play(StoreToysMinigame.OPENING, 0, lidPos);
                lidPos = 1f;
            }
            else
            {
                wasClosed = true;
                toyBoxAnimator.Play(StoreToysMinigame.CLOSING, 0, 1f - lidPos);
                lidPos = 0f;
                minigame.FinishGame(false);
            }
        }
        toyBoxAnimator.Speed = 1f;
        MoveToHeight();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (MathF.Abs(lidPos - 1f) < EPSILON)
            minigame.FinishGame(true);
    }

    /// <summary>How far open a lid at <paramref name="y"/> stands: 0 shut, 1 wide open.</summary>
    public static float Openness(float y, Vector2 range) =>
        range.Y <= range.X ? 1f : Math.Clamp((y - range.X) / (range.Y - range.X), 0f, 1f);
}
