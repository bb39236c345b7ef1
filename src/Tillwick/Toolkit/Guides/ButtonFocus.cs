namespace Tillwick.Toolkit.Guides;

/// <summary>
/// Dims and blocks the whole screen but for a window over one object, shaped like its picture and following it every
/// frame, so that a guided step can have the child press exactly that; without an object the whole screen is held.
/// </summary>
public class ButtonFocus : Component
{
    /// <summary>The dimming cover; active only while something is focused or the screen is held.</summary>
    [Authored]
    public SceneObject root = null!;

    /// <summary>The window, shaped by the followed object's picture: the cover shows only around it.</summary>
    [Authored]
    public Image maskImage = null!;

    /// <summary>A rectangle kept over the window, for a frame or a glow round it.</summary>
    [Authored]
    public UIRect? colliderMaskRectT;

    // The canvas whose units the windows are measured in.
    private Canvas? canvasScaler;
    private UIRect maskTransform = null!;
    private bool focusing;
    private bool followInUI;
    private bool canDrag = true;
    private float dragThresholdValue;
    private SceneObject? followTarget;
    private SpriteRenderer? followSpriteRend;
    private Image? followImage;
    private UIRect? followUIRect;

    public bool IsFocusing => focusing;

    public SceneObject? FollowTarget => followTarget.OrNull;

    /// <summary>The window's rectangle, in the cover's space.</summary>
    public UIRect Window => maskTransform;

    public Canvas? Canvas => canvasScaler;

    protected override void OnWake()
    {
        canvasScaler = Canvas.RootOf(Transform);
        maskTransform = maskImage.UIRect;
        ResetStatus();
    }

    /// <summary>Focuses an object of the interface or of the world; none holds the whole screen.</summary>
    public void FocusObject(SceneObject? followTarget, bool canDrag)
    {
        this.canDrag = canDrag;
        if (!canDrag && EventSystem.Current is { } events)
        {
            dragThresholdValue = events.DragThreshold;
            events.DragThreshold = Math.Max(Screen.Width, Screen.Height);
        }
        ResetStatus();
        focusing = true;
        this.followTarget = followTarget;
        if (!followTarget.IsAlive)
            LockAllScreen();
        else if (Canvas.RootOf(followTarget.Transform) is not null)
            FocusUIObject(followTarget);
        else
            FollowWorldObject(followTarget);
    }

    public void DisableFocus()
    {
        if (!canDrag && EventSystem.Current is { } events)
            events.DragThreshold = dragThresholdValue;
        canDrag = true;
        focusing = false;
        followTarget = null;
        ResetStatus();
    }

    public void ResetStatus()
    {
        root.SetActive(false);
        ResetWindow(maskTransform);
        if (colliderMaskRectT is { } window)
            ResetWindow(window);
        followInUI = false;
        followSpriteRend = null;
        followImage = null;
        followUIRect = null;
        followTarget = focusing ? followTarget : null;
        maskImage.Mode = ImageMode.Simple;
    }

    public void FocusUIObject(SceneObject obj)
    {
        followInUI = true;
        followImage = obj.GetInChildren<Image>();
        followUIRect = followImage?.UIRect ?? obj.Transform as UIRect;
    }

    public void FollowWorldObject(SceneObject obj) => followSpriteRend = obj.GetInChildren<SpriteRenderer>();

    /// <summary>Covers everything: the window shrinks to nothing.</summary>
    public void LockAllScreen()
    {
        root.SetActive(true);
        maskTransform.Size = Vector2.Zero;
        if (colliderMaskRectT is { } window)
            window.Size = Vector2.Zero;
    }

    protected override void OnLateUpdate()
    {
        if (!focusing || !followTarget.IsAlive)
            return;

        if (followInUI)
            UpdateFocusedUIObject();
        else
            UpdateFocusedWorldObject();
    }

    public void UpdateFocusedUIObject()
    {
        if (followImage is { } image)
        {
            maskImage.Sprite = image.Sprite;
            maskImage.Mode = image.Mode;
        }
        SetRootActive(followUIRect is not null);
        if (followUIRect is not { } rect)
            return;

        Span<Vector3> corners = stackalloc Vector3[UIRect.CornerCount];
        rect.GetWorldCorners(corners);
        if (rect.ViewCamera is { } camera)
        {
            foreach (ref var corner in corners)
                corner = camera.WorldToScreen(corner);
        }
        // Lower left, upper left, upper right.
        PlaceWindows(corners[1].XY, corners[2].XY, corners[0].XY, rect.Pivot);
    }

    public void UpdateFocusedWorldObject()
    {
        SetRootActive(followSpriteRend is not null);
        if (followSpriteRend is not { Sprite: { } sprite } renderer || Camera.Main is not { } camera)
            return;

        maskImage.Sprite = sprite;
        var node = renderer.Transform;
        var (p, r, u, scale) = (node.Position, node.Right, node.Up, node.WorldScale);
        var box = sprite.Rect;
        var topLeft = p + r * (box.X * scale.X) + u * ((box.Y + box.Height) * scale.Y);
        var topRight = p + r * ((box.X + box.Width) * scale.X) + u * ((box.Y + box.Height) * scale.Y);
        var bottomLeft = p + r * (box.X * scale.X) + u * (box.Y * scale.Y);
        var pivot =
            box.Width > 0f && box.Height > 0f ? new Vector2(-box.X / box.Width, -box.Y / box.Height) : new(0.5f);
        PlaceWindows(
            camera.WorldToScreen(topLeft).XY,
            camera.WorldToScreen(topRight).XY,
            camera.WorldToScreen(bottomLeft).XY,
            pivot
        );
    }

    /// <summary>
    /// Lays both windows over three corners seen on the screen, in the cover's own space: their size is the sides'
    /// lengths, their turn the top side's, and their pivot the followed picture's, so that they turn as it does.
    /// </summary>
    private void PlaceWindows(Vector2 topLeft, Vector2 topRight, Vector2 bottomLeft, Vector2 pivot)
    {
        if (maskTransform.Parent is not UIRect space)
            return;

        if (
            !space.TryScreenToLocal(topLeft, out var tl)
            || !space.TryScreenToLocal(topRight, out var tr)
            || !space.TryScreenToLocal(bottomLeft, out var bl)
        )
            return;

        var across = tr - tl;
        var down = tl - bl;
        var size = new Vector2(across.Length(), down.Length());
        var angle = float.RadiansToDegrees(MathF.Atan2(across.Y, across.X));
        var at = bl + across * pivot.X + down * pivot.Y - space.Rect.Center;
        Place(maskTransform, at, size, pivot, angle);
        if (colliderMaskRectT is { } window)
            Place(window, at, size, pivot, angle);
    }

    private static void Place(UIRect window, Vector2 at, Vector2 size, Vector2 pivot, float angle)
    {
        window.Pivot = pivot;
        window.Size = size;
        window.AnchoredPosition = at;
        window.LocalRotation = Quaternion.Euler(0f, 0f, angle);
    }

    private static void ResetWindow(UIRect window)
    {
        window.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        window.Pivot = new Vector2(0.5f);
        window.LocalScale = Vector3.One;
        window.LocalRotation = Quaternion.Identity;
    }

    private void SetRootActive(bool active)
    {
        if (root.ActiveSelf != active)
            root.SetActive(active);
    }
}
