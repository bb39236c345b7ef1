using Tillwick.Farming.Creatures.Eaters;
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Presentation.Effects;
using Tillwick.Farming.Presentation.Streaming;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Grid;
using Tillwick.Farming.World.Records;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.Crops.Growing;

/// <summary>A planted crop: it grows, bears, is harvested, falls ill and withers on its cell.</summary>
public partial class FarmingWorldCrop
    : FarmingWorldEntity,
        IFarmingCollectable,
        IFarmingNudgeable,
        IFarmingToolDamageHandler
{
    private const float CrowdedSeconds = 2f;
    private static readonly Vector2 Surroundings = new(2.2f, 2.2f);

    [Authored]
    private FarmingCropData? m_CropData;

    /// <summary>Enabled only while there is something to harvest.</summary>
    [Authored]
    private Collider2D? m_Collider;

    [Authored]
    private Transform? m_CropEaterAttachmentPoint;

    [Authored]
    private Transform? m_DropCurrencyPoint;

    [Authored]
    private Transform? m_damageIndicatorPosition;

    /// <summary>Where a pointer hits the crop, relative to its position.</summary>
    [Authored]
    private Rect m_TouchRect;

    private int m_GrowthTimerID;
    private FarmingWorldTimer m_GrowthTimer = null!;
    private int m_WitherTimerID;
    private int m_StateID;
    private int m_CollectEnabledID;
    private int m_CollectedID;
    private int m_StockID;
    private int m_CustomDataID;
    private int m_AilmentID;

    // The values of the record that every update asks for, as they stand in it.
    private CropState m_State;
    private CropAilment m_Ailment;
    private bool m_IsCollectEnabled;
    private bool m_IsCollected;
    private int m_Stock;

    public static event Action<FarmingWorldCrop>? OnRecoverSeed;

    /// <summary>Raised on every write, also of the same value: big crops form on it.</summary>
    public event Action<int>? OnStockChanged;

    public FarmingCropData CropData =>
        m_CropData ?? throw new InvalidOperationException($"'{EntityID}' has no crop data.");
    public CropType Type => CropData.CropType;
    public CropState InitialState => CropData.InitialCropState;
    public bool IsComboReactive => CropData.IsComboReactive;
    public bool IsSafeCollect => CropData.IsSafeCollect;
    public bool IsSpecialCrop => CropData.IsSpecialCrop;
    public bool IsCollectableCrop => CropData.IsCollectableCrop;

    public bool IsWet => Cell is { IsWet: true };
    public bool IsGrowthBlocked => Cell is { IsGrowthBlocked: true };
    public bool ByPassGrowthBlocked => Cell is { ByPassGrowthBlocked: true };
    public bool CanBeNudged => Type == CropType.Tree && IsCollectEnabled;
    public override bool UseOverrideMarkerPivot => IsCollectEnabled;

    /// <summary>The way the hero faced when the seed was put down.</summary>
    public Vector2Int PlantDirection { get; set; }
    public FarmingCropEater? AttachedCropEater { get; set; }
    public Transform CropEaterAttachmentPoint => m_CropEaterAttachmentPoint.OrNull ?? Transform;

    /// <summary>The time to the next step of growth, or to the next fruit. A dozing crop wakes to count it up first.</summary>
    public FarmingWorldTimer GrowthTimer
    {
        get
        {
            if (m_DozeIndex >= 0)
                Wake();
            return m_GrowthTimer;
        }
        private set => m_GrowthTimer = value;
    }

    /// <summary>The dry days that the crop can still stand.</summary>
    public FarmingWorldTimer WitherTimer { get; private set; } = null!;

    public CropState State
    {
        get => m_State;
        private set
        {
            Data.SetIntProperty(m_StateID, (int)(m_State = value));
            Wake();
        }
    }

    public CropAilment Ailment
    {
        get => m_Ailment;
        private set
        {
            Data.SetIntProperty(m_AilmentID, (int)(m_Ailment = value));
            Wake();
        }
    }

    public bool IsCollectEnabled
    {
        get => m_IsCollectEnabled;
        protected set
        {
            Data.SetBoolProperty(m_CollectEnabledID, m_IsCollectEnabled = value);
            Wake();
        }
    }

    /// <summary>A vegetable has been pulled for good.</summary>
    public bool IsCollected
    {
        get => m_IsCollected;
        private set
        {
            Data.SetBoolProperty(m_CollectedID, m_IsCollected = value);
            Wake();
        }
    }

    /// <summary>The ripe units. A write can merge the crop into a big one, and so unregister it.</summary>
    public int CurrentStock
    {
        get => m_Stock;
        protected set
        {
            Data.SetIntProperty(m_StockID, m_Stock = value);
            Wake();
            OnStockChanged?.Invoke(value);
        }
    }

    private bool IsVegetable => Type == CropType.Vegetable;
    private bool BearsFruit => Type is CropType.Fruit or CropType.Tree;

    public static void RaiseRecoverSeed(FarmingWorldCrop crop) => OnRecoverSeed?.Invoke(crop);

    public T? GetCustomCropData<T>()
        where T : CustomEntityData => Data.GetCustomProperty<CustomEntityData>(m_CustomDataID) as T;

    public void SetCustomCropData(CustomEntityData? data) => Data.SetCustomProperty(m_CustomDataID, data);

    public override bool IsValid()
    {
        if (m_CropData is null)
            EngineLog.Error($"Crop Data reference is not set for '{Name}'.");
        return m_CropData is not null;
    }

    public override FarmingWorldEntityData CreateData()
    {
        var data = base.CreateData();
        ReadRecord();
        SetNextState(InitialState);
        ForceChangeState();
        return data;
    }

    public override void SetData(FarmingWorldEntityData data)
    {
        base.SetData(data);
        ReadRecord();

        // A crop that was saved before its first update has no state yet, and starts like a fresh one.
        SetNextState(State == CropState.None ? InitialState : State);
        m_ForceChangeState = State == CropState.None;
    }

    /// <summary>Gives a crop of the authored farm its head start.</summary>
    public void OverrideData(OverrideCropData growth)
    {
        if (!growth.overrideCropData)
            return;

        if (growth.overrideState)
        {
            IsInitializedStateOverride = true;
            SetNextState(growth.cropState);

            // The cell is still busy placing this crop, so no big crop may form yet.
            Data.SetIntProperty(m_StockID, m_Stock = growth.cropCollectable ? 1 : 0);
            Wake();
            IsCollectEnabled = growth.cropCollectable;
        }
        if (growth.overrideTime)
            RestartGrowthTimer(growth.growthDays, growth.growthSeconds);
    }

    public virtual void Nudge(FarmingCombo? combo, Vector2Int direction) { }

    /// <summary>Lets the crop's seed creature climb out of the ground again.</summary>
    public void RecoverSeed()
    {
        if (World.SpawnDetachedEntity(CropData.SeedCreaturePrefab, null, Position) is FarmingWorldSeedCreature seed)
            seed.SetRecover();
    }

    public override void Unregister()
    {
        Wake();
        FarmingCropManager.GetInstance()?.UnregisterCrop(this);
        base.Unregister();
    }

    public override void Destroy(float delay)
    {
        AttachedCropEater.OrNull?.ReleaseTargetCrop();
        m_WaterPrompt?.Stop();
        base.Destroy(delay);
    }

    protected override void RegisterCustomProperties()
    {
        m_GrowthTimerID = Data.RegisterProperty<FarmingWorldTimer>();
        m_WitherTimerID = Data.RegisterProperty<FarmingWorldTimer>();
        m_StateID = Data.RegisterProperty<int>();
        m_CollectEnabledID = Data.RegisterProperty<bool>();
        m_CollectedID = Data.RegisterProperty<bool>();
        m_StockID = Data.RegisterProperty<int>();
        m_CustomDataID = Data.RegisterProperty<CustomEntityData>();
        m_AilmentID = Data.RegisterProperty<int>();
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_FXEmitter = Get<CropFXEmitter>();
        m_ComboOverride = Get<IComboTriggerSettingsOverride>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (ContentStreamer is null)
            TakeArt(m_StreamableArt ?? GetInChildren<CropStreamableArt>());

        FarmingFeverMode.OnFeverModeBegin += BeginFeverLook;
        FarmingFeverMode.OnFeverModeEnd += EndFeverLook;
        if (IsCrowded())
            StartRoutine(LeaveCrowdedCell());
    }

    protected override void OnDestroy()
    {
        FarmingFeverMode.OnFeverModeBegin -= BeginFeverLook;
        FarmingFeverMode.OnFeverModeEnd -= EndFeverLook;
        FarmingComboManager.OnComboEnded -= OnComboEnded;
        base.OnDestroy();
    }

    /// <summary>Takes up a new record: its timers, and the values that are kept beside it.</summary>
    private void ReadRecord()
    {
        Wake();
        GrowthTimer = Data.GetTimerProperty(m_GrowthTimerID)!;
        WitherTimer = Data.GetTimerProperty(m_WitherTimerID)!;
        m_State = (CropState)Data.GetIntProperty(m_StateID);
        m_Ailment = (CropAilment)Data.GetIntProperty(m_AilmentID);
        m_IsCollectEnabled = Data.GetBoolProperty(m_CollectEnabledID);
        m_IsCollected = Data.GetBoolProperty(m_CollectedID);
        m_Stock = Data.GetIntProperty(m_StockID);
    }

    private bool IsCrowded()
    {
        if (Cell is null || CropData.NoPlantCloseTo.Length == 0)
            return false;

        var isCrowded = false;
        World.ForEachCellInRect(
            Rect.Around(Cell.WorldPosition, Surroundings),
            cell => isCrowded |= cell != Cell && CropData.NoPlantCloseTo.Contains(cell.AttachedCrop?.Name)
        );
        return isCrowded;
    }

    private IEnumerator<Wait> LeaveCrowdedCell()
    {
        yield return Wait.RealSeconds(CrowdedSeconds);
        if (!IsRegistered)
            yield break;

        RecoverSeed();
        Destroy();
    }
}
