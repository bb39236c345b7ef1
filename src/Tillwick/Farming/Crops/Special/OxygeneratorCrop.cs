/*
 * Grows a bubble after each cooldown while planted, and holds it until the player enters the
 * trigger. Touching one bubble takes the whole connected group, and the oxygen is given once for
 * their number. SetBubbleAvailable is the one place that changes the flag, so the sprites stay in
 * step with it.
 */
using MardoviUtils;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.World.Tuning;
using Tillwick.Toolkit.Events;

namespace Tillwick.Farming.Crops.Special;

/// <summary>An underwater crop that holds out bubbles of air. Neighbours give theirs together.</summary>
public sealed class OxygeneratorCrop : CropBehaviour
{
    private static readonly SoundId BreathSound = new("sfx_qvm_oxygen_breathe");

    /// <summary>
    /// Only cells sharing a side count as touching; diagonal ones do not.
    /// </summary>
    private static readonly Vector2Int[] s_Neighbours =
    [
        Vector2Int.Left,
        Vector2Int.Up,
        Vector2Int.Right,
        Vector2Int.Down,
    ];

    [GameDesignParam]
    public static float BUBBLE_COLLECT_RADIUS = 0.5f;

    [GameDesignParam]
    public static float BUBBLE_SPAWN_COOLDOWN = 4f;

    [GameDesignParam]
    public static int BUBBLE_OXYGEN_AMOUNT = 25;

    private readonly FarmingWorldTimer m_BubbleTimer = new();

    [Authored]
    private Sprite m_ClosedSprite;

    [Authored]
    private Sprite m_OpenSprite;

    [Authored]
    private EventOnPhysics m_PlayerTrigger;

    private SpriteRenderer? m_PlantSpriteRenderer;
    private SpriteRenderer? m_BubbleSpriteRenderer;

    static OxygeneratorCrop() => RemoteGameDesign.ProcessStaticParams(typeof(OxygeneratorCrop));

    public bool IsBubbleAvailable { get; private set; }

    public void SetRenderers(SpriteRenderer plant, SpriteRenderer bubble)
    {
        (m_PlantSpriteRenderer, m_BubbleSpriteRenderer) = (plant, bubble);
        // Brings newly given renderers into line with the present state, since the bubble may have
        // changed before they came.
        SetBubbleAvailable(IsBubbleAvailable);
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_PlayerTrigger.OnEnter.Add(OnPlayerEnter);
        m_PlayerTrigger.Require<CircleCollider2D>().Radius = BUBBLE_COLLECT_RADIUS;
        // The flag starts out false, so the first bubble also takes a full cooldown.
        m_BubbleTimer.SetTime(BUBBLE_SPAWN_COOLDOWN);
    }

    protected override void OnLateUpdate()
    {
        // The timer is asked last, so it only advances while the crop is planted and has no
        // bubble. A waiting bubble doesn't use up the next cooldown.
        if (Crop.State != CropState.Plant || IsBubbleAvailable || !m_BubbleTimer.UpdateTimer(Time.Delta))
            return;

        SetBubbleAvailable(true);
        m_BubbleTimer.SetTime(BUBBLE_SPAWN_COOLDOWN);
    }

    private void OnPlayerEnter()
    {
        if (!IsBubbleAvailable)
            return;

        // Three joined bubbles at 25 each give 75 oxygen, with a single breath sound.
        GameState.AddOxygen(BUBBLE_OXYGEN_AMOUNT * CombineBubbles());
        Audio.Post(BreathSound, SceneObject);
    }

    /// <summary>Takes this bubble and all that touch it, and counts them.</summary>
    private int CombineBubbles()
    {
        // Must come before the neighbours are visited, or two adjoining crops would call each
        // other without end. In a row A, B, C entered at A, C returns 1, B returns 2 and A returns
        // 3.
        SetBubbleAvailable(false);
        var count = 1;
        foreach (var offset in s_Neighbours)
        {
            // A neighbour without a bubble is not followed, so it cuts off any that are joined
            // only through it.
            if (CellAt(offset)?.GetComponent<OxygeneratorCrop>() is { IsBubbleAvailable: true } neighbour)
                count += neighbour.CombineBubbles();
        }
        return count;
    }

    private void SetBubbleAvailable(bool isAvailable)
    {
        IsBubbleAvailable = isAvailable;
        m_PlantSpriteRenderer.OrNull?.Sprite = isAvailable ? m_OpenSprite : m_ClosedSprite;
        m_BubbleSpriteRenderer.OrNull?.Enabled = isAvailable;
    }
}
