/*
 * Runs a pickup from drop to disappearance. It wakes with its sensors off, then on start hops to a
 * landing spot, plays its bounces, and begins its life timer and the wait for the sensors. Collect
 * pays out and sends a picture to the counter, while expiry pays nothing; both set IsCollected and
 * end in Vanish. A change of season destroys the pickup directly. Subclasses can alter the payout,
 * life span, destroy delay and animation trigger.
 */
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hud.Counters;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.Presentation.Reactions;
using Tillwick.Farming.Presentation.Streaming;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Items;
using Tillwick.Toolkit.Motion;
using RUMBLE_TYPE = Tillwick.Farming.Hero.Controls.FarmingInputManager.RUMBLE_TYPE;

namespace Tillwick.Farming.Economy.Pickups;

/// <summary>A coin, gem or other pickup: it lands, waits a while to be collected, and then pays into the purse.</summary>
public partial class FarmingCurrencyCollectable : FarmingWorldEntity, IFarmingCollectable
{
    /// <summary>A pickup lands at least this far to one side, so that it is not hidden by what dropped it.</summary>
    private const float LeastSidestep = 0.15f;

    /// <summary>
    /// Waits between bounces, not times from the start: the sounds come at about 0.33, 0.515 and
    /// 0.7 seconds.
    /// </summary>
    private static readonly float[] s_BounceDelays = [0.33f, 0.185f, 0.185f];

    private readonly FarmingWorldTimer m_LifeTimer = new();

    [Authored]
    private FarmingCurrencyCollectableType m_CollectableType = FarmingCurrencyCollectableType.Coin;

    [Authored]
    private CollectActionStart m_Weight;

    [Authored]
    private CollectActionEnd m_CollectAction;

    [Authored]
    private CurrencyCollectableSFX? m_SFXScript;

    [Authored]
    private SpriteRenderer? m_SpriteRenderer;

    [Authored]
    private Animator? m_Animator;

    [Authored]
    private Transform? m_ShadowTransform;

    [Authored]
    private CircleCollider2D? m_PlayerSensorCollider;

    [Authored]
    private CircleCollider2D? m_PointerSensorCollider;

    [Authored]
    private SoundId? m_CollectSfx;

    [Authored]
    private bool m_RandomizeEndPosition;

    [Authored]
    private WiredEvent<string> m_CurrencyCollected = new();

    [Authored]
    private bool m_CanBeTargetedByHelpers = true;

    [Authored]
    private bool m_DestroyOverTime = true;

    /// <summary>
    /// Null until overridden, in which case the shared DROP_RANDOM sizes apply. Land reads it
    /// during OnStart, so it has to be set before then.
    /// </summary>
    private Vector2? m_LandingSpread;
    private Dropper? m_Dropper;

    public FarmingCurrencyCollectableType CollectableType => m_CollectableType;
    public bool DestroyOverTime => m_DestroyOverTime;

    /// <summary>Also true once it has expired.</summary>
    public bool IsCollected { get; protected set; }

    public SoundId? CollectSfx
    {
        get => m_CollectSfx;
        set => m_CollectSfx = value;
    }
    public Animator? Animator
    {
        get => m_Animator;
        set => m_Animator = value;
    }
    public bool CanBeTargetedByHelpers
    {
        get => m_CanBeTargetedByHelpers;
        set => m_CanBeTargetedByHelpers = value;
    }

    public bool IsAutocollectEnabled => true;
    public bool IsCollectableByCombo => false;
    public bool RequiresHoldToCollect => false;
    public bool IsCollectEnabled => true;
    public bool HasRewardItem => false;
    public InventoryItem? RewardItem => null;
    public bool IsPowerUp => false;
    public PowerUpType PowerUpType => PowerUpType.None;

    /// <summary>
    /// Time between the pick-up trigger and the destruction. A subclass with an animation to finish
    /// needs more than 0.
    /// </summary>
    protected virtual float DestroyDelay => 0f;
    protected virtual float LifeSpan => LIFESPAN;
    protected virtual string PickUpTrigger => "PickUp";

    public CollectActionStart GetCollectActionStartType() => m_Weight;

    public CollectActionEnd GetCollectActionEndType() => m_CollectAction;

    public SoundId? GetStoreSfx() => m_CollectSfx;

    public ComboTriggerSettings? GetComboTriggerSettings() => null;

    public bool IsWithered() => false;

    /// <summary>
    /// Kind and sound change even when no sprite is found; in that case the old picture stays. It
    /// runs on waking and again when streamed art arrives, because the new renderer has not been
    /// given the sprite yet.
    /// </summary>
    public void SetCurrencyType(FarmingCurrencyCollectableType type)
    {
        m_CollectableType = type;
        m_SFXScript?.SetCurrencyFx(type);
        if (FarmingCurrencySpawner.GetCurrencySprite(type) is not { } sprite)
            return;

        m_SpriteRenderer?.Sprite = sprite;
        // The picture that flies to the counter has to match the one on the ground.
        m_Dropper?.ReplacementSprite = sprite;
    }

    /// <summary>Sets the size of the area in which the pickup may land.</summary>
    public void OverrideRandomizedEndPosition(Vector2 randomPosValues) => m_LandingSpread = randomPosValues;

    [Message]
    public void CoinSpawnBounceFx() => m_SFXScript?.PlayBounceSound();

    public void Collect()
    {
        // Pointer, sweep and other callers can reach the same pickup, and it remains for a while
        // if DestroyDelay is above 0. This guard makes it pay only once.
        if (IsCollected)
            return;

        if (m_CollectSfx is { } sound)
            Audio.Post(sound, SceneObject);
        // Set before OnCollect, so that a listener that calls Collect again is turned away.
        IsCollected = true;
        FarmingCurrencyFxSpawner.SpawnCollectFXOnPosition(Transform.Position);
        OnCollect();
        FlyToCounter();
        Vanish();
    }

    public void CollectWithCombo(FarmingCombo? combo)
    {
        if (combo is null)
            EngineLog.Warning($"This should not be collectable through a combo: {DisplayName}", this);
    }

    /// <summary>
    /// Does the paying. An override that leaves out the base call also drops the tracking, the
    /// event and the rumble.
    /// </summary>
    protected virtual void OnCollect()
    {
        DoruzovOzadezaravGameplayDataTracker.RaiseCurrencyCollected(m_CollectableType, Name);
        var currency = FarmingCurrencyUtility.GetCurrencyType(m_CollectableType);
        // A time shard gives time and is tested first, so it never reaches the purse. A kind
        // without a currency type pays nothing, yet still raises the event and rumbles.
        if (m_CollectableType == FarmingCurrencyCollectableType.TimeShard)
            GameState.AddTimeBonus(TIMESHARD_TIMEBONUS);
        else if (currency != FarmingCurrencyType.None)
            FarmingCurrencyManager.AddCurrency(currency.ToCurrencyName(), GetCurrencyValue(m_CollectableType));

        m_CurrencyCollected.Invoke(Name);
        FarmingInputManager.Rumble(RUMBLE_TYPE.SMALL);
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_Dropper = Get<Dropper>();
        m_PlayerSensorCollider?.Radius = COIN_PLAYER_SENSOR_RADIUS;
        m_PointerSensorCollider?.Radius = COIN_POINTER_SENSOR_RADIUS;
        // EnableSensors turns them on again after the delay.
        SetSensorsEnabled(false);
        SetCurrencyType(m_CollectableType);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The event outlives the pickup, so OnDestroy must unsubscribe, or the handler would be
        // called on a destroyed object.
        FarmingSeasonManager.OnSeasonChanged += OnSeasonChanged;
        StartRoutine(EnableSensors());
        StartRoutine(Bounce());
        Land();
        m_LifeTimer.SetTime(LifeSpan);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Comes before the early return, so that collected or paused pickups also help to clear
        // the shared pointer.
        ForgetLiftedPointer();
        // The order matters: the timer advances only while the pickup is uncollected and may
        // update. It does run when m_DestroyOverTime is off, but its end is then ignored.
        if (IsCollected || !AllowUpdate || !m_LifeTimer.UpdateTimer(Time.Delta) || !m_DestroyOverTime)
            return;

        // Marks the expired pickup as taken without calling OnCollect, so nothing is paid and a
        // late touch can't collect it while it vanishes.
        IsCollected = true;
        Vanish();
    }

    protected override void OnStreamedArtInstantiated()
    {
        m_Animator = ContentStreamer?.StreamedInstance?.GetInChildren<Animator>();
        // Keeps the authored renderer if the streamed art brings none. The animator has no such
        // fallback.
        m_SpriteRenderer = GetInChildren<FarmingCurrencyStreamableArt>()?.SpriteRenderer ?? m_SpriteRenderer;
        m_Animator?.Step(0f);
        SetCurrencyType(m_CollectableType);
    }

    protected override void OnDisable()
    {
        // Leaves the spawner's count as soon as the pickup is disabled, without waiting for its
        // destruction.
        if (!Stage.IsUnloading)
            FarmingCollectableCurrencyManager.Unregister(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Land moves the shadow out from under the pickup, so it would not be destroyed along with
        // it.
        m_ShadowTransform.OrNull?.SceneObject.Destroy();
        FarmingSeasonManager.OnSeasonChanged -= OnSeasonChanged;
    }

    private void OnSeasonChanged(FarmingSeason season) => Destroy();

    private void SetSensorsEnabled(bool enabled)
    {
        m_PlayerSensorCollider?.Enabled = enabled;
        m_PointerSensorCollider?.Enabled = enabled;
    }

    private IEnumerator<Wait> EnableSensors()
    {
        // Counted in real time, whereas the bounces wait in game time.
        yield return Wait.RealSeconds(SENSOR_ACTIVATION_DELAY);
        SetSensorsEnabled(true);
    }

    private IEnumerator<Wait> Bounce()
    {
        foreach (var delay in s_BounceDelays)
        {
            yield return Wait.Seconds(delay);
            CoinSpawnBounceFx();
        }
    }

    private void Land()
    {
        // Without a tween the pickup stays where it was spawned, and its shadow stays attached.
        if (Get<MoveWithTween>() is not { } tween)
            return;

        var shadowTween = m_ShadowTransform?.Get<MoveWithTween>();
        if (m_RandomizeEndPosition)
        {
            tween.TargetPosition = PickLandingSpot(tween.TargetPosition);
            // The shadow gets the same target, so that both arrive at one spot.
            shadowTween?.TargetPosition = tween.TargetPosition;
        }

        // The shadow slides along the ground while the pickup hops above it.
        shadowTween?.Transform.SetParent(Transform.Parent, keepWorldPose: true);
        shadowTween?.Enabled = true;
        // Once the hop ends, the entity's own position is set to where the tween left the
        // transform.
        tween.OnComplete.Add(() => SetPosition(Transform.Position2D));
        tween.Enabled = true;
    }

    /// <summary>
    /// Replaces X and shifts Y. With the default spread of 1.5 by 0, X lands between 0.15 and 0.75
    /// on a randomly chosen side and Y is unchanged. The spread needs a width of at least 0.3, or
    /// half of it falls below LeastSidestep.
    /// </summary>
    private Vector3 PickLandingSpot(Vector3 target)
    {
        var reach = (m_LandingSpread ?? new(DROP_RANDOM_X_POSITION, DROP_RANDOM_Y_POSITION)) / 2f;
        var side = Rng.Value < 0.5f ? -1f : 1f;
        return new(side * Rng.Range(LeastSidestep, reach.X), target.Y + Rng.Range(-reach.Y, reach.Y), target.Z);
    }

    /// <summary>
    /// Only for show: OnCollect has already paid, so a missing dropper or counter loses no coins.
    /// Whatever the kind, the picture flies to the coin counter.
    /// </summary>
    private void FlyToCounter()
    {
        if (
            m_Dropper is not null
            && FarmingCurrencyCounterManager.GetCurrencyDropperTarget(FarmingCurrencyType.Coin) is { } target
        )
            m_Dropper.DropInUI(Transform.Position2D, target, 0f, UIManager.Canvas, null);
    }

    /// <summary>
    /// Both callers set IsCollected first, which keeps the pickup from being collected or expiring
    /// again during the delay.
    /// </summary>
    private void Vanish()
    {
        m_Animator?.SetTrigger(PickUpTrigger);
        Destroy(DestroyDelay);
    }
}
