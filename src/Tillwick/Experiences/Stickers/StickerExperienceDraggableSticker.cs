/*
 * Carries one sticker from press to release. The factory calls Setup once the sticker is spawned;
 * a press then records the finger and moves the sticker under the controller's stickersParent,
 * drags shift it by the finger's movement, and letting go hands the outcome to OnRelease in the
 * subclass. The fields pointerId and dragging together decide which events count. A subclass ends
 * a release through Stick or Exit, and DisableDrag forces a release from code.
 */
using MardoviUtils;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Stickers;

/// <summary>
/// A sticker the child drags out of a factory: it follows the finger that grabbed it and ignores every other, and
/// decides what happens on release in its subclass.
/// </summary>
public abstract class StickerExperienceDraggableSticker
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IDragHandler
{
    public const int OFFSET_SORTINGORDER_AVATAR_STUCK = 1;
    public const int OFFSET_SORTINGORDER_AVATAR_EXITING = 2;
    public const int OFFSET_SORTINGORDER_AVATAR_DRAGGING = 3;
    /// <summary>
    /// Regular stickers assign OFFSET_Z_STICKER_DRAGGING as the world z itself when grabbed; it is
    /// not added to the z they had.
    /// </summary>
    public const float OFFSET_Z_AVATAR_FALLING = 1.0f;
    public const float OFFSET_Z_AVATAR_DRAGGING = -2.0f;
    public const float OFFSET_Z_STICKER_DRAGGING = 2.0f;
    public const float OFFSET_Z_STICKER_STUCK = 3.0f;

    protected static readonly int s_Setup = Animator.Hash("Setup");
    protected static readonly int s_Grab = Animator.Hash("Grab");
    protected static readonly int s_Stick = Animator.Hash("Stick");
    protected static readonly int s_Exit = Animator.Hash("Exit");

    [Authored]
    protected Collider2D ownCollider = null!;

    [Authored]
    public bool draggable { get; protected set; } = true;

    /// <summary>
    /// Means something only while dragging is true. The 0 written on release is no marker for "no
    /// finger", which is why the handlers test dragging as well.
    /// </summary>
    private int pointerId;
    private Vector3 lastPoint;

    protected Animator? animator;
    protected AdGate? factoryAdGate;

    public bool dragging { get; protected set; }

    public bool dragDisabled { get; private set; }

    public StickerFactory? factory { get; private set; }

    /// <summary>Where the sticker was made: its factory, to which its replacement goes.</summary>
    public Transform? root { get; private set; }

    public bool IsAdGated => factoryAdGate is { Enabled: true };

    protected static StickerExperienceController? Controller => StickerExperienceController.GetInstance();

    public void Setup(StickerFactory owner)
    {
        factory = owner;
        // Must run while the sticker still sits under its factory: OnGrab changes the parent, and
        // root is where the replacement is spawned later.
        root = Transform.Parent;
        animator = Get<Animator>() ?? SceneObject.GetInChildren<Animator>();
        animator?.SetTrigger(s_Setup);
        factoryAdGate = owner.Get<AdGate>();
    }

    public void Reset() => animator?.SetTrigger(s_Setup);

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (dragging || dragDisabled)
            return;
        dragging = draggable;
        pointerId = e.PointerId;
        lastPoint = TouchPoint(e.Position);
        factory?.OnStickerPressed();
        Controller?.GrabSticker(this);
        OnGrab();
    }

    public void OnDrag(PointerEvent e)
    {
        if (e.PointerId != pointerId || !draggable || !dragging || dragDisabled)
            return;
        var point = TouchPoint(e.Position);
        var moved = point - lastPoint;
        // Moving by the difference keeps the sticker at the same distance from the finger instead
        // of jumping its centre there. From (1, 2) to (1.5, 1) it shifts by (0.5, -1); z stays as
        // the subclass set it.
        lastPoint = point;
        Transform.Position += new Vector3(moved.X, moved.Y, 0f);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (e.PointerId != pointerId || !dragging || dragDisabled)
            return;
        pointerId = 0;
        // Cleared before OnRelease, so the subclass and whatever it calls already see a sticker
        // that is not in the hand.
        dragging = false;
        Controller?.RelaseSticker(this);
        OnRelease();
    }

    /// <summary>The point under a pixel on the plane z = 0.</summary>
    protected static Vector3 TouchPoint(Vector2 pixel)
    {
        if (Camera.Main is not { } camera)
            return Vector3.Zero;
        // The depth is the camera's distance from z = 0: a camera at z = -10 gives 10. Without a
        // main camera every touch maps to zero, so drags move nothing.
        return camera.ScreenToWorld(new Vector3(pixel, -camera.Transform.Position.Z));
    }

    protected virtual void OnGrab()
    {
        if (Controller?.stickersParent is { } parent)
            Transform.SetParent(parent);
        SFXManager.Play("sfx_experience_stickers_grab");
        animator?.SetTrigger(s_Grab);
    }

    /// <summary>
    /// Reached from OnPointerUp and DisableDrag. It can run more than once for one sticker, so work
    /// meant for the first release needs its own flag, as in the regular sticker.
    /// </summary>
    protected abstract void OnRelease();

    public void Stick()
    {
        Controller?.RelaseSticker(this);
        SFXManager.Play("sfx_experience_stickers_paste");
        animator?.SetTrigger(s_Stick);
        Controller?.Sparkle(Transform.Position);
    }

    public void Exit()
    {
        // Off first, so no new press can grab the sticker while its exit animation plays.
        ownCollider.Enabled = false;
        animator?.SetTrigger(s_Exit);
        SceneObject.Destroy(2f);
    }

    public void DisableDrag()
    {
        // A sticker in the hand is released first, so that it gets pasted or thrown away rather
        // than left hanging. Nothing in this class sets dragDisabled back to false.
        if (dragging)
        {
            pointerId = 0;
            dragging = false;
            OnRelease();
        }
        ownCollider.Enabled = false;
        dragDisabled = true;
    }
}
