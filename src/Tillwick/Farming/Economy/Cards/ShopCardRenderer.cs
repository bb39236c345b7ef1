using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Economy.Cards;

/// <summary>Lays the sides of cards out in a grid before a camera of its own, and pictures them into one texture.</summary>
public sealed class ShopCardRenderer : FarmingSingleton<ShopCardRenderer>
{
    private const int LeastSlots = 4;
    private const float HighPriorityHeadStart = 5000f;

    // An actor on a card takes its first pose in the frame after it is made, so its pieces are asked for only then.
    private const int ReadyingFrames = 2;

    // A side put off for its pictures is drawn in the second frame after, by when workers have painted them.
    private const int PutOffFrames = 1;

    private readonly Dictionary<string, CardSprite> m_Cards = [];
    private readonly HashSet<CardSprite> m_Stale = [];
    private readonly List<(CardSprite Card, int FramesLeft)> m_Readied = [];
    private readonly List<(CardSprite Card, int FramesLeft)> m_StillReadying = [];

    // Sides whose place still shows their last picture while the pictures they now show are painted.
    private readonly HashSet<CardSprite> m_PutOff = [];

    // Sides readied only for their pictures and letters, which another card of the same item finds made; they are
    // never drawn.
    private readonly HashSet<CardSprite> m_ReadyOnly = [];

    [Authored]
    private GridLayout m_GridLayout;

    [Authored]
    private Camera m_CardCamera;

    [Authored]
    private Canvas m_RenderCanvas;

    [Authored]
    private ObjectTemplate m_SlotTemplate;

    /// <summary>The layer that only the card camera sees; without one, cards keep their layers.</summary>
    [Authored]
    private Layer? m_RenderingLayer;

    [Authored]
    private int m_MaxCardCount;

    /// <summary>
    /// A side drawn once while the farm loads: the device makes what drawing its pictures and texts needs then, which
    /// it would otherwise make while drawing the first card of the night.
    /// </summary>
    [Authored]
    private ObjectTemplate? m_SampleSide;

    private RenderTexture? m_Texture;

    public GridLayout GridLayout => m_GridLayout;

    /// <summary>Takes a side over and pictures it. An id that is in use keeps its card.</summary>
    public static CardSprite? AddCard(string id, SceneObject? cardInstance) =>
        cardInstance.IsAlive ? GetInstance()?.Add(id, cardInstance) : null;

    public static CardSprite? GetCardSprite(string id) => GetInstance()?.m_Cards.GetValueOrDefault(id);

    public static void RemoveCard(string id)
    {
        if (GetInstance() is not { } renderer || !renderer.m_Cards.Remove(id, out var card))
            return;

        renderer.m_Stale.Remove(card);
        renderer.m_PutOff.Remove(card);
        renderer.m_ReadyOnly.Remove(card);
        renderer.m_Readied.RemoveAll(readied => readied.Card == card);
        card.CardInstance.OrNull?.DestroyNow();
    }

    public static void RemoveAllCards() => Clear(static (_, _) => true);

    public static void Clear(Func<string, CardSprite, bool> predicate)
    {
        foreach (var (id, card) in GetInstance()?.m_Cards.ToArray() ?? [])
        {
            if (predicate(id, card))
                RemoveCard(id);
        }
    }

    /// <summary>
    /// Has a side that is not on show yet pictured over a few frames in place of one: the first frames make what it
    /// shows, its pictures painted by workers meanwhile, and the last draws it as it is then.
    /// </summary>
    public static void PictureLater(CardSprite? card)
    {
        if (card is { CardInstance.IsAlive: true } && GetInstance() is { } renderer && renderer.m_Stale.Remove(card))
            renderer.m_Readied.Add((card, ReadyingFrames));
    }

    /// <summary>
    /// Has a side that may be shown soon readied as <see cref="PictureLater"/> does, but never drawn: what it shows is
    /// made over the next frames, so that a card of the same item dealt later is drawn without waiting for any of it.
    /// </summary>
    public static void ReadyAhead(CardSprite? card)
    {
        if (card is not null && GetInstance() is { } renderer && renderer.m_Stale.Contains(card))
        {
            renderer.m_ReadyOnly.Add(card);
            PictureLater(card);
        }
    }

    /// <summary>Has a side that is about to be shown drawn before this frame is, if it is still being readied.</summary>
    public static void Hurry(CardSprite? card)
    {
        if (card is not null && GetInstance() is { } renderer && renderer.IndexInReadied(card) is var index and >= 0)
        {
            renderer.m_Readied.RemoveAt(index);
            renderer.m_Stale.Add(card);
        }
    }

    /// <summary>Pictures a side afresh before the frame is drawn, or once it is ready.</summary>
    public static void Redraw(CardSprite? card)
    {
        if (
            card is { CardInstance.IsAlive: true }
            && GetInstance() is { } renderer
            && renderer.IndexInReadied(card) < 0
            && !renderer.m_ReadyOnly.Contains(card)
        )
            renderer.m_Stale.Add(card);
    }

    protected override void OnStart()
    {
        m_MaxCardCount = Math.Max(LeastSlots, m_MaxCardCount);
        var grid = m_GridLayout.UIRect;
        for (var i = grid.ChildCount; i < m_MaxCardCount; i++)
            m_SlotTemplate.Spawn(grid).Name = $"slot{i}";
        var sample = m_SampleSide?.Spawn(grid.GetChild(grid.ChildCount - 1));
        LayoutSystem.Flush();

        m_CardCamera.Target = m_Texture = new RenderTexture((int)grid.Width, (int)grid.Height);
        if (m_RenderingLayer is { } layer)
        {
            m_CardCamera.CullingMask = layer;
            m_RenderCanvas.SceneObject.SetLayerWithChildren(layer);
        }

        // The grid, drawn while the farm loads, has the device make the texture then rather than at the first card,
        // which comes on the way to bed. The sample's slot is left empty again for the cards.
        m_CardCamera.Render();
        sample?.DestroyNow();
        Graphics.Capturing += DrawPutOff;
    }

    protected override void OnLateUpdate()
    {
        if (m_Stale.Count == 0 && m_Readied.Count == 0)
            return;

        LayoutSystem.Flush();
        foreach (var card in m_Stale)
        {
            // A side that has been pictured, and whose pictures are no longer all made, as after the atlas let them
            // go, goes on showing its last picture for a frame or two while workers paint them; then it is drawn.
            // One drawn in the frame before, as an actor's is, keeps its pictures in use.
            var mayHaveLostPictures = card.PicturedIn >= 0 && card.PicturedIn < Time.Frame - 1;
            if (mayHaveLostPictures && m_PutOff.Add(card) && !m_CardCamera.Prepare(RegionOf(card)))
            {
                m_StillReadying.Add((card, PutOffFrames));
                continue;
            }

            m_PutOff.Remove(card);
            Render(card);
        }

        // The others are drawn once their pictures are painted.
        foreach (var (card, framesLeft) in m_Readied)
        {
            m_CardCamera.Prepare(RegionOf(card));
            m_StillReadying.Add((card, framesLeft - 1));
        }
        m_Stale.Clear();
        m_Readied.Clear();
        foreach (var (card, framesLeft) in m_StillReadying)
        {
            if (framesLeft > 0)
                m_Readied.Add((card, framesLeft));
            else if (!m_ReadyOnly.Contains(card))
                m_Stale.Add(card);
        }
        m_StillReadying.Clear();
    }

    private void Render(CardSprite card)
    {
        m_CardCamera.Render(RegionOf(card));
        card.PicturedIn = Time.Frame;
    }

    /// <summary>Draws the sides put off for their pictures at once, since a screenshot shows each as it is now.</summary>
    private void DrawPutOff()
    {
        if (m_PutOff.Count == 0)
            return;

        LayoutSystem.Flush();
        foreach (var card in m_PutOff)
        {
            m_Stale.Remove(card);
            if (IndexInReadied(card) is var index and >= 0)
                m_Readied.RemoveAt(index);
            Render(card);
        }
        m_PutOff.Clear();
    }

    private int IndexInReadied(CardSprite card)
    {
        for (var i = 0; i < m_Readied.Count; i++)
        {
            if (m_Readied[i].Card == card)
                return i;
        }
        return -1;
    }

    private static RectInt RegionOf(CardSprite card) =>
        new((int)card.Rect.X, (int)card.Rect.Y, (int)card.Rect.Width, (int)card.Rect.Height);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Graphics.Capturing -= DrawPutOff;
        m_Texture?.Dispose();
    }

    private CardSprite? Add(string id, SceneObject side)
    {
        if (m_Cards.TryGetValue(id, out var known))
            return known;

        if (m_Cards.Count >= m_MaxCardCount)
            RemoveNewestCard();
        if (m_Texture is null || FindFreeSlot() is not { } slot)
        {
            EngineLog.Warning($"There is no room for the card '{id}'.", this);
            side.Destroy();
            return null;
        }

        side.Transform.SetParent(slot, keepWorldPose: false);
        if (m_RenderingLayer is { } layer)
            side.SetLayerWithChildren(layer);

        var area = slot.RectIn(m_GridLayout.Transform);
        var card = m_Cards[id] = new CardSprite(
            m_Texture,
            new Rect(area.Min - m_GridLayout.UIRect.Rect.Min, area.Size),
            side
        );
        m_Stale.Add(card);
        return card;
    }

    private UIRect? FindFreeSlot() =>
        m_GridLayout.Transform.Children.ToArray().OfType<UIRect>().FirstOrDefault(static slot => slot.ChildCount == 0);

    private void RemoveNewestCard()
    {
        var newest = m_Cards
            .Where(static entry => entry.Value.NotCreatedThisFrame)
            .OrderBy(static entry =>
                entry.Value.TimeCreated + (entry.Value.IsHighPriority ? HighPriorityHeadStart : 0f)
            )
            .LastOrDefault();
        if (newest.Key is { } id)
            RemoveCard(id);
    }
}
