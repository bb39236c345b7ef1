/*
 * Moves a bubble up the canvas, and lets a short tap wobble it or pop it into paint. The tool's
 * own bubble and its friends share this class, told apart by isMainBubble. On its first update
 * after being enabled, the main bubble clears the friends of its last rise and spawns new ones
 * beside it. Popping and leaving at the top both end in PutAway, which hands the main bubble back
 * to its tool for another rise but destroys a friend by disabling it.
 */
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Painting;

/// <summary>
/// Soap bubbles that rise over the canvas: the one dropped brings friends up from below. A finger holds a bubble
/// still, a tap makes it wobble, and the last of its taps pops it into a splash of paint where it burst.
/// </summary>
public sealed class MagicBubble : UIComponent, IPointerDownHandler, IPointerUpHandler
{
    private static readonly Color[] s_Splashes =
    [
        new(0.91f, 0.376f, 0.298f),
        new(1f, 0.784f, 0.271f),
        new(0.239f, 0.643f, 0.812f),
        new(0.361f, 0.714f, 0.341f),
        new(0.725f, 0.639f, 0.91f),
        new(0.894f, 0.322f, 0.478f),
    ];

    [Authored]
    private int additionalBubblesCount = 4;

    [Authored]
    private int tapsToExplode = 2;

    [Authored]
    private float tapTime = 0.2f;

    private const float WobbleSeconds = 0.35f;

    public const string SFX_BUBBLE_EXPLODE = "sfx_experience_paint_bubble_explode";

    [Authored]
    private Vector2 moveSpeedRndRange = new(60f, 160f);

    /// <summary>How far below the canvas the friends start, in its units.</summary>
    [Authored]
    private float underCanvasDist = 60f;

    [Authored]
    private List<Sprite> splashTextures = [];

    [Authored]
    private float splashSize = 90f;

    /// <summary>
    /// Friends of the latest rise; those that popped or rose out stay listed, already destroyed,
    /// until DestroyCopies.
    /// </summary>
    private readonly List<MagicBubble> bubbleList = [];
    private MagicToolCommon? m_Tool;
    private bool isMainBubble = true;
    private bool m_FirstFrame;
    private bool m_Exploded;
    private float m_MoveSpeed;
    private bool m_Held;
    private float m_PointerDownTime;
    /// <summary>
    /// Runs from 0 to 1 while a wobble plays, and rests at 1.
    /// </summary>
    private float m_Wobble = 1f;
    /// <summary>
    /// The size a wobble swings around: 1 for the main bubble, 0.6 to 1 for a friend.
    /// </summary>
    private Vector3 m_Scale = Vector3.One;

    public int TapCount { get; private set; }

    public void OnPointerDown(PointerEvent e)
    {
        if (m_Exploded)
            return;
        m_Held = true;
        m_PointerDownTime = Time.UnscaledNow;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!m_Held || m_Exploded)
            return;

        // A long hold only lets the bubble go on rising.
        m_Held = false;
        if (Time.UnscaledNow - m_PointerDownTime >= tapTime)
            return;

        // A bubble used again keeps the taps it had, so it may pop at the first tap of its new rise.
        TapCount++;
        // With tapsToExplode at 2, a fresh bubble wobbles at the first short tap and pops at the
        // second.
        if (TapCount >= tapsToExplode)
            Explode();
        else
        {
            m_Wobble = 0f;
            SFXManager.Play("sfx_experience_paint_bubble_tap");
        }
    }

    private void Explode()
    {
        if (Canvas is not { } canvas)
            return;

        m_Exploded = true;
        // A bubble whose centre is off the picture still pops with its sound, but leaves no paint
        // and no undo step.
        if (splashTextures.Count > 0 && canvas.TryPixelAt(UIRect.ScreenRect.Center, out var pixel))
        {
            canvas.RecordUndo(false);
            // Turns canvas units into picture pixels: a splash of 90 on a canvas 900 units high
            // with a target of 1800 pixels is stamped 180 pixels high.
            var height = splashSize / canvas.UIRect.Rect.Height * canvas.TargetSize.Y;
            canvas.StampSprite(Rng.Pick(splashTextures), pixel, height, Rng.Pick(s_Splashes), Rng.Range(0f, 360f));
        }
        SFXManager.Play(SFX_BUBBLE_EXPLODE);
        PutAway();
    }

    /// <summary>Takes every friend off the canvas.</summary>
    public void DestroyCopies()
    {
        foreach (var bubble in bubbleList)
            bubble.OrNull?.SceneObject.Destroy();
        bubbleList.Clear();
    }

    private PainterNeue? Canvas => GetInParents<PainterNeue>();

    protected override void OnWake() => m_Tool = Get<MagicToolCommon>();

    protected override void OnEnable()
    {
        m_MoveSpeed = Rng.Range(moveSpeedRndRange.X, moveSpeedRndRange.Y);
        // Spawning waits for the first update, and a friend must never reach it, or friends would
        // make friends without end.
        m_FirstFrame = isMainBubble;
        m_Exploded = m_Held = false;
        m_Wobble = 1f;
    }

    protected override void OnDisable()
    {
        // Whatever disables a friend ends it, while the main bubble stays for its next rise and
        // leaves its friends rising.
        if (!isMainBubble)
            SceneObject.Destroy();
    }

    protected override void OnUpdate()
    {
        if (m_FirstFrame)
        {
            m_FirstFrame = false;
            DestroyCopies();
            for (var i = 0; i < additionalBubblesCount; i++)
                bubbleList.Add(MakeFriend(i));
        }

        if (m_Wobble < 1f)
        {
            m_Wobble = MathF.Min(1f, m_Wobble + Time.UnscaledDelta / WobbleSeconds);
            // One and a half swings that fade to nothing as m_Wobble nears 1. At 1/6 the sine is
            // 1, so wobble is 0.18 * 5/6 = 0.15: 1.15 times as wide and 0.85 times as high.
            var wobble = 0.18f * MathF.Sin(m_Wobble * MathF.Tau * 1.5f) * (1f - m_Wobble);
            Transform.LocalScale = m_Scale * new Vector3(1f + wobble, 1f - wobble, 1f);
        }
        // Holding stops only the rise; a wobble already begun plays on above.
        if (m_Held)
            return;

        UIRect.AnchoredPosition += new Vector2(0f, m_MoveSpeed * Time.UnscaledDelta);
        // Heights count from the layer's middle, so in a layer 900 high a bubble 100 high is put
        // away above 550.
        if (UIRect.Parent is UIRect layer && UIRect.AnchoredPosition.Y > layer.Rect.Height / 2f + UIRect.Rect.Height)
            PutAway();
    }

    private MagicBubble MakeFriend(int index)
    {
        var friend = this.Spawn(UIRect.Parent);
        friend.SceneObject.Name = $"{SceneObject.Name} - sub copy {index}";
        // A friend is no tool of its own: it loses the tool component and ends through its own
        // scene object.
        friend.Get<MagicToolCommon>()?.RemoveNow();
        friend.isMainBubble = false;
        friend.TapCount = 0;
        friend.m_FirstFrame = false;
        friend.m_Tool = null;
        var room = UIRect.Parent is UIRect layer ? layer.Rect.Size : Vector2.Zero;
        // Friends start at a random place across the layer, in two rows: 60 units below the edge
        // for even indexes and 120 for odd ones, at the default distance.
        friend.UIRect.AnchoredPosition = new Vector2(
            Rng.Range(-room.X / 2f, room.X / 2f),
            -room.Y / 2f - underCanvasDist * (1 + index % 2)
        );
        friend.m_Scale = new Vector3(Rng.Range(0.6f, 1f));
        friend.Transform.LocalScale = friend.m_Scale;
        friend.SceneObject.SetActive(true);
        return friend;
    }

    private void PutAway()
    {
        if (isMainBubble)
            m_Tool?.Deactivate();
        else
            SceneObject.SetActive(false);
    }
}
