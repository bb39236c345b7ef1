using Tillwick.Farming.Crops.Growing;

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

    [Message]
    public void OnCollectEnded() => OwnerCrop?.OnCollectEnded();

    protected override void OnStart() => OwnerCrop = GetInParents<FarmingWorldCrop>();
}
