namespace Tillwick.Farming.Crops.Population;

/// <summary>A pot in which a power-up comes up every morning.</summary>
public sealed class FarmingFlowerPot : FarmingWorldEntity, IFarmingCollectable, ICosmeticSlotOverride
{
    [Authored]
    private CollectActionStart m_Weight;

    [Authored]
    private CollectActionEnd m_CollectAction;

    [Authored]
    private SoundId? m_CollectSfx;

    private FlowerPotGraphic? m_Graphic;
    private int m_Index;

    public InventoryItem? RewardItem
    {
        get;
        private set
        {
            field = value;
            UpdateGraphic();
        }
    }

    public bool HasRewardItem => RewardItem is not null;
    public bool IsCollectEnabled => HasRewardItem;
    public bool IsCollectableByCombo => false;
    public bool RequiresHoldToCollect => false;
    public bool IsPowerUp => true;
    public PowerUpType PowerUpType => (RewardItem as PowerUpItem)?.PowerUpType ?? PowerUpType.None;
    public string AssignedItemName => RewardItem?.DisplayName ?? "";

    public CollectActionStart GetCollectActionStartType() => m_Weight;

    public CollectActionEnd GetCollectActionEndType() => m_CollectAction;

    public SoundId? GetStoreSfx() => m_CollectSfx;

    public ComboTriggerSettings? GetComboTriggerSettings() => null;

    public bool IsWithered() => false;

    public string GetCosmeticSlot() => m_Index.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    public void SetFlowerPotIndex(int index) => m_Index = index;

    public void RespawnPowerUp() => RewardItem = FlowerPotManager.GetInstance()?.GetRandomItem();

    public void Collect()
    {
        if (RewardItem is not { } item)
            return;

        Inventory.AddItem(item);
        RewardItem = null;
    }

    public void CollectWithCombo(FarmingCombo? combo)
    {
        if (combo is null)
            Collect();
    }

    public override void OnActionDenied() => m_Graphic.OrNull?.Animator?.SetTrigger("Shake");

    protected override void OnStart()
    {
        base.OnStart();
        FarmingTimeOfDay.OnDayBegin += RespawnPowerUp;
        RespawnPowerUp();
    }

    protected override void OnDestroy()
    {
        FarmingTimeOfDay.OnDayBegin -= RespawnPowerUp;
        base.OnDestroy();
    }

    protected override void OnStreamedArtInstantiated()
    {
        m_Graphic = ContentStreamer?.StreamedInstance?.GetInChildren<FlowerPotGraphic>();
        UpdateGraphic();
    }

    private void UpdateGraphic()
    {
        if (m_Graphic.OrNull?.IconRenderer is not { } icon)
            return;

        RewardItem?.DefaultIcon?.SetSprite(icon);
        icon.Enabled = HasRewardItem;
    }
}
