using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Presentation.Guidance;
using Tillwick.Farming.Presentation.SpriteLooks;

namespace Tillwick.Farming.Presentation.Streaming;

/// <summary>The root of a crop's art: the pieces that the crop shows in its states.</summary>
public class CropStreamableArt : Component
{
    [Authored]
    private SpriteRenderer? m_SproutWitheredRenderer;

    [Authored]
    private SpriteRenderer? m_CollectableWitheredArtRenderer;

    [Authored]
    private SpriteRenderer? m_CollectableWitheredPickupArtRenderer;

    [Authored]
    private SpriteRenderer? m_BitPlantArtRenderer;

    [Authored]
    private SpriteRenderer? m_CollectableArtRenderer;

    [Authored]
    private SpriteRenderer? m_BitPickUpArtRenderer;

    [Authored]
    private SpriteRenderer? m_BitArtRenderer;

    [Authored]
    private Animator? m_Animator;

    [Authored]
    private Transform? m_CodePositionTransform;

    public SpriteRenderer? SproutWitheredRenderer => m_SproutWitheredRenderer;
    public SpriteRenderer? CollectableWitheredArtRenderer => m_CollectableWitheredArtRenderer;
    public SpriteRenderer? CollectableWitheredPickupArtRenderer => m_CollectableWitheredPickupArtRenderer;
    public SpriteRenderer? BitPlantArtRenderer => m_BitPlantArtRenderer;
    public SpriteRenderer? CollectableArtRenderer => m_CollectableArtRenderer;
    public SpriteRenderer? BitPickUpArtRenderer => m_BitPickUpArtRenderer;
    public SpriteRenderer? BitArtRenderer => m_BitArtRenderer;
    public Animator? Animator => m_Animator ??= Get<Animator>();
    public Transform? CodePositionTransform => m_CodePositionTransform;
    public FarmingWorldCrop? OwnerCrop { get; private set; }

    /// <summary>The share of its own opacity that it shows; less while the hero stands behind it.</summary>
    public float Veil { get; private set; } = 1f;

    /// <summary>The frame in which it was last found in front of the hero.</summary>
    public int VeilWantedFrame { get; set; } = -1;

    /// <summary>Whether it fades by itself, as a giant does, and so is left alone by whoever fades crops.</summary>
    public bool HasOwnSeethrough { get; private set; }

    private SpriteRenderer[]? m_VeiledRenderers;
    private float[] m_VeiledAlphas = [];

    /// <summary>
    /// Shows this share of the art's opacity. The thirsty bubble stays whole, as it is a button the player may want.
    /// </summary>
    public void SetVeil(float share)
    {
        if (share == Veil)
            return;

        if (m_VeiledRenderers is null)
            TakeVeiledRenderers();
        Veil = share;
        for (var i = 0; i < m_VeiledRenderers!.Length; i++)
        {
            if (m_VeiledRenderers[i].IsAlive)
                m_VeiledRenderers[i].Alpha = m_VeiledAlphas[i] * share;
        }
    }

    [Message]
    public void OnCollectEnded() => OwnerCrop?.OnCollectEnded();

    protected override void OnStart()
    {
        OwnerCrop = GetInParents<FarmingWorldCrop>();
        HasOwnSeethrough = Get<Seethrough>() is not null;
    }

    // Its pieces for every state are taken at once, shown or not, so that a crop that grows while faded stays faded.
    private void TakeVeiledRenderers()
    {
        var all = GetAllInChildren<SpriteRenderer>(includeInactive: true);
        var kept = 0;
        foreach (var renderer in all)
        {
            if (renderer.Get<CropWateringPromptButton>() is null)
                all[kept++] = renderer;
        }

        m_VeiledRenderers = all[..kept];
        m_VeiledAlphas = new float[kept];
        for (var i = 0; i < kept; i++)
            m_VeiledAlphas[i] = m_VeiledRenderers[i].Alpha;
    }
}
