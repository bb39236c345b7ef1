/*
 * Holds the state of something that can be picked up and answers what others ask about it: its
 * reward, how it is pulled and whether a combo may take it. Most answers come from
 * CollectableOverride when one is set, and otherwise from the authored fields and data. OnWake
 * caches the optional components beside it, which decide about tilling, scaling and hit sounds.
 * The days it has lain and its custom data live in the entity's record, under ids that
 * RegisterCustomProperties obtains. A change to a season that it can't survive destroys it.
 */
using Tillwick.Farming.Creatures.Leavings;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Presentation.Reactions;
using Tillwick.Farming.Presentation.Streaming;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Items;
using Tillwick.Farming.World.Records;
using Tillwick.Farming.World.Spawnables;

namespace Tillwick.Farming.Crops.Collectables;

/// <summary>A thing to pick up, on a cell or lying free: a wild find, a fallen fruit, a big crop, a power-up.</summary>
public sealed partial class FarmingWorldCollectable : FarmingWorldEntity, IFarmingCollectable, IFarmingTilledHandler
{
    [Authored]
    private float m_DestroyDelay = 0.5f;

    [Authored]
    private bool m_RequiresHoldToCollect;

    [Authored]
    private ComboTriggerSettings? m_ComboTriggerSettings;

    [Authored]
    private CollectableData m_CollectableData;

    [Authored]
    private Animator? m_Animator;

    [Authored]
    private SoundId? m_CollectSfx;

    [Authored]
    private Transform? m_damageIndicatorPosition;

    [Authored]
    private CollectActionStart m_CollectActionStart;

    [Authored]
    private CollectActionEnd m_CollectActionEnd = CollectActionEnd.PUT_IN_POCKET;

    private int m_CustomDataID;
    private int m_DaysLyingID;
    private BrokenCrop? m_BrokenCrop;
    private BigCrop? m_BigCrop;
    private ClutterHitEventEmitter? m_HitSounds;
    private CellEventScaleAnimator? m_ScaleAnimator;

    public CollectableData CollectableData => m_CollectableData;
    public Animator? Animator => m_Animator.OrNull;
    public FarmingCollectableStreamableArt? StreamableArt { get; private set; }
    public ICollectableOverride? CollectableOverride { get; set; }

    /// <summary>The colour of its combo; opaque black leaves the choice to the combo's settings.</summary>
    public Color CropColour { get; set; } = Color.Black;

    /// <summary>The cell was tilled when this was placed on it.</summary>
    public bool PrevTillSoil { get; set; }

    /// <summary>
    /// A broken crop is asked before a big crop, and with neither the soil is left untilled.
    /// </summary>
    public bool TillOnPlace => m_BrokenCrop?.TillOnPlace ?? m_BigCrop?.TillOnPlace ?? false;
    /// <summary>
    /// Only a missing component passes the question on, not a false: a broken crop that answers
    /// false gives false even when PrevTillSoil is true.
    /// </summary>
    public bool TillOnClear => m_BrokenCrop?.TillOnClear ?? m_BigCrop?.TillOnClear ?? PrevTillSoil;
    public bool HasBigCrop => m_BigCrop is not null;

    /// <summary>The day changes that it has lain through, kept for those that wilt.</summary>
    public int DaysLying
    {
        // FarmingWorldWither adds one at each day change and compares the sum with its limit, so
        // writing 0 here makes a withered thing count as fresh again.
        get => Data.GetIntProperty(m_DaysLyingID);
        set => Data.SetIntProperty(m_DaysLyingID, value);
    }

    /// <summary>
    /// Here and in the flags below, an override's false stands; the collectable's own value counts
    /// only when no override is set.
    /// </summary>
    public bool RequiresHoldToCollect => CollectableOverride?.RequiresHoldToCollect ?? m_RequiresHoldToCollect;
    public bool IsCollectEnabled => CollectableOverride?.IsCollectEnabled ?? true;
    public bool IsCollectableByCombo => CollectableOverride?.IsCollectableByCombo ?? true;
    public bool IsPowerUp => CollectableOverride?.IsPowerUp ?? m_CollectableData.IsPowerUp;
    public bool HasRewardItem => CollectableOverride?.HasRewardItem ?? m_CollectableData.RewardItem is not null;
    /// <summary>
    /// Unlike the flags, a null from the override falls through to the collectable's own reward.
    /// </summary>
    public InventoryItem? RewardItem => CollectableOverride?.RewardItem ?? m_CollectableData.RewardItem;
    /// <summary>
    /// Read from the collectable's own reward without asking the override; a reward that is no
    /// power-up, or none, gives None.
    /// </summary>
    public PowerUpType PowerUpType => (m_CollectableData.RewardItem as PowerUpItem)?.PowerUpType ?? PowerUpType.None;

    /// <summary>
    /// Only a broken crop without a collect receiver brings its own chance; everything else returns
    /// -1.
    /// </summary>
    public override float DueChance =>
        m_BrokenCrop is { HasCollectReceiver: false } ? BrokenCrop.BROKEN_CROP_DUE_CHANCE : -1f;

    /// <summary>
    /// With a scale animator present, scaling goes to the transform it names, and otherwise to the
    /// object's own.
    /// </summary>
    protected override Transform ScaledTransform => m_ScaleAnimator?.GetScaleTransformAnimator() ?? Transform;

    public CollectActionStart GetCollectActionStartType() =>
        CollectableOverride?.GetCollectActionStartType() ?? m_CollectActionStart;

    public CollectActionEnd GetCollectActionEndType() =>
        CollectableOverride?.GetCollectActionEndType() ?? m_CollectActionEnd;

    public SoundId? GetStoreSfx() => m_CollectSfx;

    public ComboTriggerSettings? GetComboTriggerSettings() => m_ComboTriggerSettings;

    public BigCrop? GetBigCrop() => m_BigCrop;

    /// <summary>
    /// Without a wither handler beside it, a thing does not wither. With one set to 3 days, it
    /// counts as withered from the third day change on.
    /// </summary>
    public bool IsWithered() => Get<IFarmingWitherHandler>()?.IsWithered() ?? false;

    /// <summary>
    /// The record is read as the base type and then cast, so data of another kind gives null
    /// instead of throwing.
    /// </summary>
    public T? GetCustomCropData<T>()
        where T : CustomEntityData => Data.GetCustomProperty<CustomEntityData>(m_CustomDataID) as T;

    public void SetCustomData(CustomEntityData? data) => Data.SetCustomProperty(m_CustomDataID, data);

    public void ForceAnimatorUpdate() => Animator?.Step(0f);

    /// <summary>
    /// Goes through the delayed overload, which leaves the authored time, half a second by default,
    /// before removal. It does nothing when the entity is not registered.
    /// </summary>
    public override void Destroy()
    {
        if (IsRegistered)
            Destroy(m_DestroyDelay);
    }

    protected override void RegisterCustomProperties()
    {
        // The property accessors above depend on these ids, so they have to be registered before
        // either value is read or written.
        m_CustomDataID = Data.RegisterProperty<CustomEntityData>();
        m_DaysLyingID = Data.RegisterProperty<int>();
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_BrokenCrop = Get<BrokenCrop>();
        m_BigCrop = Get<BigCrop>();
        m_HitSounds = Get<ClutterHitEventEmitter>();
        m_ScaleAnimator = Get<CellEventScaleAnimator>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        FarmingSeasonManager.OnSeasonChanged += OnSeasonChanged;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The event belongs to the manager's type and outlives this object; without this line it
        // would go on calling a destroyed collectable.
        FarmingSeasonManager.OnSeasonChanged -= OnSeasonChanged;
    }

    protected override void OnStreamedArtInstantiated()
    {
        var art = ContentStreamer?.StreamedInstance;
        StreamableArt = art?.GetInChildren<FarmingCollectableStreamableArt>();
        // The streamed art's animator takes over from the authored one, which stays if the art has
        // none. The zero-length step then applies the pose without moving time on.
        m_Animator = art?.GetInChildren<Animator>() ?? m_Animator;
        ForceAnimatorUpdate();
    }

    private void OnSeasonChanged(FarmingSeason season)
    {
        if (!m_CollectableData.GetSeasonSurvival(season.SeasonType))
            Destroy();
    }
}
