/*
 * Brings the player's state to life and keeps it running. OnWake applies the remote tuning, loads
 * the save record and gives a new one its starter values; OnStart fills the oxygen and subscribes
 * to the day and the season; OnUpdate drains both gauges and counts play time. Lasting values are
 * read from and written to GameStateMemento, while the state machine, the oxygen and the timers
 * belong to this object. The rules of play are changed through WriteFlags, which tells the
 * listeners.
 */
using MardoviUtils;
using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.State.Player;

/// <summary>The player's lasting state: stamina, oxygen, inventory and the rules in force.</summary>
[ExecutionOrder(-900)]
public sealed partial class FarmingGameState : FarmingSingleton<FarmingGameState>
{
    [GameDesignParam]
    public static int starterCurrency = 1000;

    [Authored]
    private CropDataCollection cropDataCollection;

    [Authored]
    private InventoryItemCollection inventoryItemCollection;

    [Authored]
    private BossDataCollection bossDataCollection;

    [Authored]
    private DropDataCollection dropDataCollection;

    [Authored]
    private InventoryItemCollection tutorialPermanentItems;

    [Authored]
    private InventoryItemCollection defaultPermanentItems;

    /// <summary>
    /// Property initialisers run before the constructor's body, so DailyGameState already exists
    /// here, and the machine starts in the same object that GetFirstGameplayState returns.
    /// </summary>
    public FarmingGameState() => GameplayStateMachine = new GameplayStateMachine(DailyGameState);

    public event Action<GameplayFlags>? OnGameplayFlagsChanged;

    public CropDataCollection CropDataCollection => cropDataCollection;
    public InventoryItemCollection InventoryItemCollection => inventoryItemCollection;
    public BossDataCollection BossDataCollection => bossDataCollection;
    public DropDataCollection DropDataCollection => dropDataCollection;

    /// <summary>What a new player owns when the tutorial is played.</summary>
    public InventoryItemCollection TutorialPermanentItems
    {
        get => tutorialPermanentItems;
        set => tutorialPermanentItems = value;
    }

    /// <summary>What a new player owns when the tutorial is skipped.</summary>
    public InventoryItemCollection DefaultPermanentItems
    {
        get => defaultPermanentItems;
        set => defaultPermanentItems = value;
    }

    public GameplayDailyGameState DailyGameState { get; } = new();
    public GameplayCutsceneState CutsceneState { get; } = new();
    public GameplayStateMachine GameplayStateMachine { get; }
    public GameplayFlags GameplayFlags => Memento.GameplayFlags;

    /// <summary>
    /// Asked for at each use and not kept in a field, so that it follows the loader's cached
    /// record, and loads one if none is cached.
    /// </summary>
    private static GameStateMemento Memento => GameStateMemento.GetMemento();

    public override string GetLogPrefix() => "[Game State]";

    public GameplayState GetFirstGameplayState() => DailyGameState;

    public void ChangeState(GameplayState state) => GameplayStateMachine.ChangeState(state);

    /// <summary>Whether every bit of <paramref name="flag"/> is set.</summary>
    public bool GetGameplayFlagValue(GameplayFlags flag) => (GameplayFlags & flag) == flag;

    /// <summary>
    /// The flag serves as its own mask, so the other rules stay as they are.
    /// </summary>
    public void SetGameplayFlagValue(GameplayFlags flag, bool value) =>
        WriteFlags(value ? flag : GameplayFlags.None, flag);

    /// <summary>Takes the bits of <paramref name="mask"/> from <paramref name="flags"/> and leaves the others.</summary>
    public void SetGameplayFlags(GameplayFlags flags, GameplayFlags mask)
    {
        WriteFlags(flags, mask);
        Log($"GameplayFlags Set: {GameplayFlags}");
    }

    protected override void OnWake()
    {
        base.OnWake();
        FarmingKidsModeManager.InitializeMemento();
        // Must come before the starter values, which read starterCurrency and maxStamina.
        ApplyRemoteValues();
        // Only a record made just now gets the starter values; one that was loaded or upgraded
        // from an older version keeps its own.
        if (GameStateMemento.LoadFromStorage().WasCreated)
            SetStarterValues();
        Memento.Inventory.DropUnknownItems();

        FarmingShopMemento.LoadFromStorage();
        FarmingFeverMode.InitializeExternally();
        FarmingBossFightManager.InitializeExternally();
    }

    protected override void OnStart()
    {
        Services.GetInstance().SetBackKeyAction(null);
        Log($"GameplayFlags Loaded: {GameplayFlags}");
        // The gauge was first filled when the object was built, before the remote values arrived,
        // so it is filled again to the maximum now in force.
        ResetOxygen();
        FarmingTimeOfDay.OnDayEnded += SellEverythingOnSkippedDay;
        FarmingSeasonManager.OnSeasonChanged += OnSeasonChanged;
    }

    protected override void OnUpdate()
    {
        DrainStamina();
        DrainOrRefillOxygen();
        // Play time is the time played, nights, shops and all, and not the game's clock, which a nap or a skipped day
        // runs through at once; a minimised window plays nothing.
        if (!Stage.IsPaused)
            GameStateMemento.AddElapsedPlayTime(Time.UnscaledDelta);
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        // UIManager.IsAlive is tested first, so that the pause screen is neither asked about nor
        // opened without a manager. A pause screen already open is left alone.
        if (!hasFocus && UIManager.IsAlive && !UIManager.IsPauseScreenOpen)
            FarmingUIManager.ShowPauseScreen();
    }

    protected override void OnDestroy()
    {
        // These events belong to their classes and outlive this object; a handler left on them
        // would still be called after its end.
        FarmingTimeOfDay.OnDayEnded -= SellEverythingOnSkippedDay;
        FarmingSeasonManager.OnSeasonChanged -= OnSeasonChanged;
        // Drops the listeners that have not unsubscribed themselves.
        OnItemUsed = OnItemConsumeBegin = OnItemConsumed = OnItemBought = null;
        base.OnDestroy();
    }

    private void ApplyRemoteValues()
    {
        // The stamina, oxygen and seed settings are static fields of this same class, so this one
        // call covers them too.
        RemoteGameDesign.ProcessStaticParams(typeof(FarmingGameState));
        inventoryItemCollection.ApplyGDParams();
        cropDataCollection.ApplyGDParams();
        dropDataCollection.ApplyGDParams();
        bossDataCollection.ApplyGDParams();
    }

    private void SetStarterValues()
    {
        foreach (var item in TutorialManager.SkipTutorial ? defaultPermanentItems : tutorialPermanentItems)
            Memento.Inventory.AddItem(item);
        Memento.Currency = starterCurrency;
        // Comes after the items, because GetMaxStamina looks for a stamina upgrade among what the
        // player owns. It writes to the record directly, so OnStaminaChanged is not raised.
        Memento.Stamina = GetMaxStamina();
    }

    private void WriteFlags(GameplayFlags flags, GameplayFlags mask)
    {
        // Inside the mask the new bits win, outside it the old ones stay. Clearing
        // EnableOxygenDrain (4) while 2 and 4 are set: (0 & 4) | (6 & ~4) = 2.
        Memento.GameplayFlags = (flags & mask) | (GameplayFlags & ~mask);
        // Raised after the write, so that listeners find the new rules in GameplayFlags, and also
        // when no bit has changed.
        OnGameplayFlagsChanged.RaiseSafely(GameplayFlags);
    }
}
