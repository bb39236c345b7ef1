/*
 * A pot holds at most one item, drawn from FlowerPotManager when the pot starts without saved data
 * and again at each day's beginning. RewardItem is the centre of it: its setter writes the item's
 * name to the entity data and refreshes the icon, so drawing, collecting and loading all go
 * through it. SetData marks the pot as loaded, and OnStart then restores the saved item instead of
 * drawing one. The streamed graphic can arrive separately, so it is brought up to date on arrival
 * too.
 */
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Presentation.Cosmetics;
using Tillwick.Farming.Presentation.Streaming;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Items;
using Tillwick.Farming.World.Records;

namespace Tillwick.Farming.Crops.Population;

/// <summary>
/// A pot in which a power-up comes up every morning. It is saved with what it holds, so that going back to the title
/// neither fills a pot that was emptied today nor draws another power-up for it.
/// </summary>
public sealed class FarmingFlowerPot : FarmingWorldEntity, IFarmingCollectable, ICosmeticSlotOverride
{
    [Authored]
    private CollectActionStart m_Weight;

    [Authored]
    private CollectActionEnd m_CollectAction;

    [Authored]
    private SoundId? m_CollectSfx;

    private FlowerPotGraphic? m_Graphic;
    /// <summary>
    /// Handle given out by RegisterProperty, not the item's own number; the same goes for
    /// m_IndexID.
    /// </summary>
    private int m_ItemID;
    private int m_IndexID;
    /// <summary>
    /// Has to be set before OnStart runs, or the pot would draw a new item over the saved one.
    /// </summary>
    private bool m_IsLoaded;

    public InventoryItem? RewardItem
    {
        get;
        private set
        {
            field = value;
            Data.SetStringProperty(m_ItemID, value?.Name ?? "");
            UpdateGraphic();
        }
    }

    /// <summary>The pot's place in the order in which the pots were set out.</summary>
    public int Index => HasData ? Data.GetIntProperty(m_IndexID) : 0;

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

    /// <summary>
    /// Two digits at least, the same in every culture: index 3 gives "03" and 12 gives "12".
    /// </summary>
    public string GetCosmeticSlot() => Index.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    public void SetFlowerPotIndex(int index) => Data.SetIntProperty(m_IndexID, index);

    /// <summary>
    /// Replaces an item that was not collected. With no manager present the result is null, which
    /// empties the pot.
    /// </summary>
    public void RespawnPowerUp() => RewardItem = FlowerPotManager.GetInstance()?.GetRandomItem();

    public void Collect()
    {
        // A second call on an emptied pot ends here, so one item is never handed out twice.
        if (RewardItem is not { } item)
            return;

        Inventory.AddItem(item);
        RewardItem = null;
    }

    public void CollectWithCombo(FarmingCombo? combo)
    {
        // A combo that reaches the pot leaves its item in place; only a call without a combo
        // collects.
        if (combo is null)
            Collect();
    }

    public override void SetData(FarmingWorldEntityData data)
    {
        base.SetData(data);
        m_IsLoaded = true;
    }

    public override void OnActionDenied() => m_Graphic.OrNull?.Animator?.SetTrigger("Shake");

    protected override void RegisterCustomProperties()
    {
        m_ItemID = Data.RegisterProperty<string>();
        m_IndexID = Data.RegisterProperty<int>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        FarmingTimeOfDay.OnDayBegin += RespawnPowerUp;
        if (m_IsLoaded)
            RewardItem = InventoryItem.Find(Data.GetStringProperty(m_ItemID));
        else
            RespawnPowerUp();
    }

    protected override void OnDestroy()
    {
        // The event would otherwise keep a reference to the destroyed pot and go on calling it
        // each morning.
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
        // Before the art has streamed in there is no renderer; OnStreamedArtInstantiated calls
        // again once there is.
        if (m_Graphic.OrNull?.IconRenderer is not { } icon)
            return;

        RewardItem?.DefaultIcon?.SetSprite(icon);
        // An emptied pot keeps its last sprite, so hiding the renderer is what makes the item
        // disappear.
        icon.Enabled = HasRewardItem;
    }
}
