namespace Tillwick.Toolkit.Guides;

/// <summary>
/// A speech bubble with a text and an arrow that points at an element of the interface: every frame it stands beside
/// its target, on the side that keeps it on the screen, and shows the one arrow of eight that points back.
/// </summary>
public sealed class PopupLogic : Component
{
    /// <summary>Where the arrow sits on the bubble, which says on which side of the target the bubble stands.</summary>
    public enum ArrowPos
    {
        POS_LEFTDOWN = 0,
        POS_RIGHTDOWN = 1,
        POS_RIGHTUP = 2,
        POS_LEFTUP = 3,
        POS_MIDDLEUP = 4,
        POS_MIDDLEDOWN = 5,
        POS_MIDDLELEFT = 6,
        POS_MIDDLERIGHT = 7,
    }

    private const float Low = 0.2f;
    private const float High = 0.8f;

    // How far along the bubble's width a corner arrow sits from its middle.
    private const float globeArrowFactor = 0.38f;
    private const float ExitSeconds = 1f;

    private static readonly int ENTER_ANIM_HASH = Animator.Hash("Intro");
    private static readonly int EXIT_ANIM_HASH = Animator.Hash("Exit");

    [Authored]
    public Image? arrowLeftDown;

    [Authored]
    public Image? arrowLeftUp;

    [Authored]
    public Image? arrowRightDown;

    [Authored]
    public Image? arrowRightUp;

    [Authored]
    public Image? arrowMiddleDown;

    [Authored]
    public Image? arrowMiddleUp;

    [Authored]
    public Image? arrowMiddleLeft;

    [Authored]
    public Image? arrowMiddleRight;

    [Authored]
    public IText? information;

    /// <summary>Shown as it stands: whoever opens the bubble translates it.</summary>
    [Authored]
    public string text = "";

    /// <summary>A share of the canvas's width at either side in which a bubble that hides at the edges goes.</summary>
    [Authored]
    public float hidePopUpDistance = 0.2f;

    private SceneObject? pointTo;
    private bool forcePosDown;
    private bool hideWhenOffscreen;
    private UIRect? uiRectPointTo;
    private UIRect? uiRectPopup;
    private Canvas? canvas;
    private UIRect? currentCanvasTransform;
    private Vector3 pointToPos;
    private Vector3 pointToAnchoredPos;
    private Vector2 popupSize;
    private Vector2 pointToSize;
    private Vector3 normalizedScrenPos;
    private ArrowPos arrowPos;
    private bool hidden;

    public ArrowPos Arrow => arrowPos;

    public bool IsHidden => hidden;

    public Vector3 NormalizedScreenPosition => normalizedScrenPos;

    public void Spawn(SceneObject pointTo, string text, bool forcePointDown = false)
    {
        this.text = text;
        this.pointTo = pointTo;
        uiRectPointTo = pointTo.Transform as UIRect;
        uiRectPopup = Transform as UIRect;
        canvas = Canvas.RootOf(Transform);
        currentCanvasTransform = canvas?.UIRect;
        forcePosDown = forcePointDown;
    }

    public void EnableHideWhenOffscreen() => hideWhenOffscreen = true;

    public void DestroyBubble()
    {
        Get<Animator>()?.SetTrigger(EXIT_ANIM_HASH);
        SceneObject.Destroy(ExitSeconds);
    }

    public void DisplayArrow(ArrowPos position)
    {
        for (var i = 0; i <= (int)ArrowPos.POS_MIDDLERIGHT; i++)
            SetShown(ArrowImage((ArrowPos)i), i == (int)position);
    }

    protected override void OnLateUpdate()
    {
        if (
            !pointTo.IsAlive
            || uiRectPointTo is not { } target
            || uiRectPopup is not { } bubble
            || currentCanvasTransform is not { } space
        )
            return;

        pointToPos = target.Position;
        pointToAnchoredPos = space.PointToLocal(pointToPos);
        var canvasSize = space.Rect.Size;
        popupSize = bubble.Rect.Size;
        pointToSize = target.Rect.Size;
        var fromCorner = pointToAnchoredPos.XY - space.Rect.Min;
        normalizedScrenPos = new Vector3(fromCorner.X / canvasSize.X, fromCorner.Y / canvasSize.Y, 0f);

        arrowPos = Choose(normalizedScrenPos.XY, forcePosDown);
        var (x, y) = Offsets(arrowPos, pointToSize, target.Pivot, popupSize);
        var scale = space.LocalScale;
        bubble.Position = new Vector3(pointToPos.X + x * scale.X, pointToPos.Y + y * scale.Y, pointToPos.Z);
        DisplayArrow(arrowPos);
        if (information is not null && information.Text != text)
            information.Text = text;
        if (hideWhenOffscreen)
            HideAtTheEdges(normalizedScrenPos.X);
    }

    /// <summary>The side of its target a bubble takes at this place of the canvas, counted from 0 to 1.</summary>
    public static ArrowPos Choose(Vector2 normalized, bool forceDown)
    {
        if (forceDown)
            return ArrowPos.POS_MIDDLEDOWN;

        var (nx, ny) = (Band(normalized.X), Band(normalized.Y));
        return (nx, ny) switch
        {
            (0, 1) => ArrowPos.POS_MIDDLEUP,
            (0, -1) => ArrowPos.POS_MIDDLEDOWN,
            (1, 0) => ArrowPos.POS_MIDDLERIGHT,
            (-1, 0) => ArrowPos.POS_MIDDLELEFT,
            (1, 1) => ArrowPos.POS_RIGHTUP,
            (-1, 1) => ArrowPos.POS_LEFTUP,
            (-1, -1) => ArrowPos.POS_LEFTDOWN,
            (1, -1) => ArrowPos.POS_RIGHTDOWN,
            _ => ArrowPos.POS_MIDDLEDOWN,
        };
    }

    /// <summary>How far, in canvas units, the bubble stands from its target's pivot for an arrow's place.</summary>
    public static (float X, float Y) Offsets(ArrowPos position, Vector2 target, Vector2 pivot, Vector2 bubble)
    {
        var (w, h, bw, bh) = (target.X, target.Y, bubble.X, bubble.Y);
        var middleX = -(w * pivot.X - 0.5f * w);
        var middleY = 0.5f * h - h * pivot.Y;
        var down = bh - h * pivot.Y;
        var up = -0.5f * bh - h * pivot.Y;
        var left = 0.5f * w - w * pivot.X + globeArrowFactor * bw;
        var right = 0.5f * w - w * pivot.X - globeArrowFactor * bw;
        return position switch
        {
            ArrowPos.POS_MIDDLEUP => (middleX, up),
            ArrowPos.POS_MIDDLERIGHT => (-0.5f * bw - w * pivot.X, middleY),
            ArrowPos.POS_MIDDLELEFT => (w + 0.5f * bw - w * pivot.X, middleY),
            ArrowPos.POS_RIGHTUP => (right, up),
            ArrowPos.POS_LEFTUP => (left, up),
            ArrowPos.POS_LEFTDOWN => (left, down),
            ArrowPos.POS_RIGHTDOWN => (right, down),
            _ => (middleX, down),
        };
    }

    private static int Band(float value) =>
        value < Low ? -1
        : value > High ? 1
        : 0;

    private void HideAtTheEdges(float nx)
    {
        var d = hidePopUpDistance;
        if ((nx < d || nx > 1f - d) && !hidden)
        {
            Get<Animator>()?.SetTrigger(EXIT_ANIM_HASH);
            hidden = true;
        }
        else if (nx > d && nx < 1f - d && hidden)
        {
            Get<Animator>()?.SetTrigger(ENTER_ANIM_HASH);
            hidden = false;
        }
    }

    private Image? ArrowImage(ArrowPos position) =>
        position switch
        {
            ArrowPos.POS_LEFTDOWN => arrowLeftDown,
            ArrowPos.POS_RIGHTDOWN => arrowRightDown,
            ArrowPos.POS_RIGHTUP => arrowRightUp,
            ArrowPos.POS_LEFTUP => arrowLeftUp,
            ArrowPos.POS_MIDDLEUP => arrowMiddleUp,
            ArrowPos.POS_MIDDLELEFT => arrowMiddleLeft,
            ArrowPos.POS_MIDDLERIGHT => arrowMiddleRight,
            _ => arrowMiddleDown,
        };

    private static void SetShown(Image? arrow, bool shown)
    {
        if (arrow is not null && arrow.SceneObject.ActiveSelf != shown)
            arrow.SceneObject.SetActive(shown);
    }
}
