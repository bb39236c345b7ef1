/*
 * Runs the night shop's screen: it lays tonight's items out as rows, moves between dealing,
 * browsing and inspecting, and carries out purchases. OnWake makes the list and inspect states and
 * wires the page buttons; OnStart fills m_Rows and then creates the state machine, which OnUpdate
 * drives. Browsing and fast buying both reach a card through Inspect, whose state opens the card's
 * own screen, and that screen calls back into BuyFromFrontCardState. The handlers added in OnStart
 * are removed in OnDestroy, and a visit to the dream land hides the shop without closing it.
 */
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Economy.Shops.Rows;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.World.Dialogues;
using Tillwick.Farming.World.Items;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Farming.Economy.Nights;

/// <summary>The night shop: a strip of cards from which Dudid sells back what he took.</summary>
public sealed partial class FarmingDudidShopScreen : FarmingScreenBase, IFarmingShopScreen, ICancelHandler
{
    private const string LogPrefix = "[FarmingShopScreenDudidList]";

    private readonly List<FarmingShopDudidListItem> m_Rows = [];

    [Authored]
    private FarmingShopDudidListItem m_ListItemTemplate;

    [Authored]
    private FarmingShopDudidListItem m_HelperCardTemplate;

    /// <summary>
    /// Stands outside m_Rows, so it has to be refreshed separately, and selecting it gives a
    /// SelectedIndex of -1.
    /// </summary>
    [Authored]
    private FarmingShopDudidListItem? m_SpecialItem;

    [Authored]
    private Transform m_ItemsContainer;

    [Authored]
    private SceneObject m_InputBlocker;

    [Authored]
    private EnteringStateSettings m_EnteringStateSettings = new();

    [Authored]
    private DialogueData? m_WelcomeDialogueData;

    [Authored]
    private float m_WelcomeDialogueLifeTime = 3f;

    /// <summary>The look of the welcome's box, when the plain one would stand over the cards.</summary>
    [Authored]
    private string? m_WelcomeDialogueScreen;

    /// <summary>
    /// Null until the rows exist in OnStart. Before that IsBrowsing is false and IsBusy therefore
    /// true, which holds off paging, inspecting and closing through TryClose.
    /// </summary>
    private StateMachine? m_StateMachine;
    private DudidStoreListState m_ListState = null!;
    private DudidStoreInspectItemState m_InspectState = null!;
    private FarmingDialoguePrompt? m_Welcome;
    private CanvasGroup? m_DreamVeil;

    public static event Action? OnDudidShopScreenOpened;
    public static event Action? OnDudidShopScreenClosed;

    public static FarmingDudidShopScreen? Instance { get; private set; }
    public static bool FirstRun => FarmingGameState.GetShopMemento().ShownCounter < 1;

    public Action? OnBuy { get; set; }
    public IReadOnlyList<FarmingShopDudidListItem> ListItems => m_Rows;
    /// <summary>
    /// Browsing is the one state that counts as free, so the shop is also busy while cards are
    /// dealt or one is held up.
    /// </summary>
    public bool IsBusy => IsClosing || DreamLand.OrNull is { IsOnDreamLand: true } || !IsBrowsing;

    private bool IsBrowsing => m_StateMachine?.CurrentState is DudidStoreListState;

    /// <summary>Whether Dudid's welcome is still up, over the place where the chosen card's words are shown.</summary>
    public bool IsWelcoming => m_Welcome.OrNull is { IsClosing: false };

    public static FarmingDudidShopScreen? Create() => UIManagerBase.CreateScreen<FarmingDudidShopScreen>();

    public override string GetLogPrefix() => LogPrefix;

    public IFarmingShopListItem? FindItem(Predicate<IFarmingShopListItem> predicate) => m_Rows.Find(predicate);

    /// <summary>A purchase can change any card: its price may be out of reach now, or its requirements met.</summary>
    public void UpdateAllDisplayedValues()
    {
        m_SpecialItem?.SetDirty();
        foreach (var row in m_Rows)
            row.SetDirty();
    }

    public DudidShopItemCardScreen? GetInspectScreen() => m_InspectState.FrontItemScreen.OrNull;

    public void SetInputBlocked(bool blocked) => m_InputBlocker.SetActive(blocked);

    public void ChangeToListState()
    {
        // The state changes first, so that leaving the inspect state has unhidden the row before
        // the selection returns to it.
        m_StateMachine?.ChangeState(m_ListState);
        RestoreSelection();
    }

    public void ChangeToInspectItemState() => Inspect(isFastBuy: false);

    /// <summary>What a row's buy button does: lifts the card and buys it in one go.</summary>
    public void TryToBuy(FarmingShopDudidListItem row)
    {
        if (!row.IsVisible || row.IsSoldOut)
            return;

        // The price is checked before the card is lifted, so an item out of reach gives just the
        // error sound and the state stays as it was.
        if (FarmingShopUtility.IsItemAffordable(this, row.AssignedItem))
            Inspect(isFastBuy: true);
        else
            Audio.Post(FarmingShopUtility.ErrorSound, SceneObject);
    }

    /// <summary>Answers whether the item was sold.</summary>
    public bool BuyFromFrontCardState(InventoryItem item)
    {
        // Payment comes first and a refusal ends the method, leaving stock and listeners
        // untouched. After it, the stock is consumed before OnBuy is raised and the rows are
        // marked dirty, so both work from the reduced stock.
        if (!FarmingShopUtility.TryPayFor(this, item))
            return false;

        if (item is HelperCharacterItem)
            Audio.Post("sfx_qvm_buy_helper", SceneObject);
        Audio.Post(FarmingShopUtility.BuySound, SceneObject);
        FarmingGameState.GetShopMemento().ConsumeStock(item.Name);
        OnBuy.RaiseSafely();
        FarmingAnalytics.SendShopBoughtEvent(DudidShop.GetVendorData().AnalyticsShopName, item.Name);
        UpdateAllDisplayedValues();
        return true;
    }

    /// <summary>Answers whether Dudid was still talking.</summary>
    public bool CloseWelcomeDialogue()
    {
        // False covers a welcome that was never opened, has been destroyed or is already closing,
        // so repeated calls do no harm.
        if (m_Welcome.OrNull is not { IsClosing: false } welcome)
            return false;

        welcome.Close();
        return true;
    }

    public void TryClose()
    {
        // While Dudid is talking, the first attempt to close just ends the welcome; it takes a
        // second one to leave the shop.
        if (!IsBusy && !CloseWelcomeDialogue())
            Dismiss();
    }

    public void OnCancel(UIEvent e) => TryClose();

    public override void Dismiss()
    {
        base.Dismiss();
        // The base call can leave the screen open, and then the HUD flags and the close button's
        // action must stay in place.
        if (!IsClosing)
            return;

        // At night the sleep cutscene plays on behind the shop, and gives the HUD back when it ends; a shop that opened
        // by itself has nobody after it to do that.
        if (CutsceneManager.IsPlayingCutscene)
            UIManager.SetTemporaryUIFlags(UIFlags.None);
        else
            UIManager.ClearTemporaryUIFlags();
        UIManager.RemoveCloseButtonAction();
    }

    /// <summary>
    /// Closing is allowed when the screen has no such controller, because the pattern fails on null
    /// as well as on IsInFTUE being false.
    /// </summary>
    public override bool IsClosingAllowed() => Get<ShopScreenFTUEController>() is not { IsInFTUE: true };

    public override void Pause() => FarmingPauseManager.Pause(this, PauseProfile.CAMERA_TRANSITION_PAUSE);

    protected override void OnWake()
    {
        base.OnWake();
        Instance = this;
        (m_ListState, m_InspectState) = (new(this), new(this));
        Get<AnimatedBackClose>()?.OnCloseAnimationFinished.Add(SceneObject.Destroy);
        UIManager.SetCloseButtonAction(TryClose);
        WirePages();
        if (InventoryItem.Find(DudidShop.SpecialItemName) is { } special)
            m_SpecialItem?.Setup(special, this);
        else
            m_SpecialItem?.SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        OnDudidShopScreenOpened.RaiseSafely();
        base.OnStart();
        FarmingUIManager.OnMenuInputOverride += OnMenuInput;
        FarmingInputManager.OnInputDeviceChanged += OnInputDeviceChanged;
        Get<ShopScreenFTUEController>()?.Initialize();
        FarmingShopUtility.BeginVisit();
        // The items must have been listed by DudidShop.InitShopItems beforehand; otherwise
        // GetShopItems logs an error and returns null, and the strip stays empty.
        foreach (var item in DudidShop.GetShopItems() ?? [])
            AddRow(item);

        UIManager.SetTemporaryUIFlags(DudidShop.GetVendorData().UIFlags);
        FarmingAnalytics.EnterScreen(DudidShop.GetVendorData().AnalyticsShopName);
        Log("Initialize State Machine");
        // Created after the rows, because the entering state scrolls to a row and selects one.
        m_StateMachine = new StateMachine(new DudidStoreEnteringState(this, m_EnteringStateSettings));
        Log("Initialization Complete");
        if (m_WelcomeDialogueData is not null)
            StartRoutine(Welcome());
        DreamLand.OrNull?.OnEnteredDreamLand.Add(StepAsideForTheDream);
        DreamLand.OrNull?.OnExitDreamLand.Add(ComeBackFromTheDream);
    }

    protected override void OnUpdate() => m_StateMachine?.UpdateState();

    protected override void OnDestroy()
    {
        DreamLand.OrNull?.OnEnteredDreamLand.Remove(StepAsideForTheDream);
        DreamLand.OrNull?.OnExitDreamLand.Remove(ComeBackFromTheDream);
        FarmingInputManager.OnInputDeviceChanged -= OnInputDeviceChanged;
        FarmingUIManager.OnMenuInputOverride -= OnMenuInput;
        Instance = null;
        // When the whole stage is unloading, the sound, the closed event and the welcome's closing
        // are skipped, as their receivers may be going away too.
        if (!Stage.IsUnloading)
        {
            Audio.Post("sfx_qvm_shop_transition_out");
            OnDudidShopScreenClosed.RaiseSafely();
            CloseWelcomeDialogue();
        }

        base.OnDestroy();
    }

    private void AddRow(InventoryItem item)
    {
        var row = (item is HelperCharacterItem ? m_HelperCardTemplate : m_ListItemTemplate).Spawn(m_ItemsContainer);
        // Named before the row is added, so the number equals its index in m_Rows: the first row
        // is Slot_0.
        row.SceneObject.Name = $"Slot_{m_Rows.Count}";
        row.Setup(item, this);
        m_Rows.Add(row);
    }

    private void Inspect(bool isFastBuy)
    {
        if (IsBusy)
            return;

        // Set before the change of state, because the inspect state passes the flag on to the
        // card's screen as it is entered.
        m_InspectState.IsFastBuy = isFastBuy;
        m_StateMachine?.ChangeState(m_InspectState);
    }

    // The hero dreams in the world behind the shop, so the shop hides, lets the game run and lets the hero walk until
    // he is back in bed.
    private void StepAsideForTheDream()
    {
        CloseWelcomeDialogue();
        ShowShop(false);
        Unpause();
    }

    private void ComeBackFromTheDream()
    {
        // A shop that began closing during the dream must not reappear or pause the game again.
        if (IsClosing)
            return;

        ShowShop(true);
        Pause();
        RestoreSelection();
    }

    private void ShowShop(bool shown)
    {
        // The veil is added on first use and kept for later dreams. Hiding by transparency leaves
        // the screen object active, with its rows and state intact.
        var veil = m_DreamVeil ??= Add<CanvasGroup>();
        (veil.Alpha, veil.Interactable, veil.CatchesPointer) = (shown ? 1f : 0f, shown, shown);
        Get<FarmingScreenData>()?.BlocksCharacterInput = shown;
    }

    private IEnumerator<Wait> Welcome()
    {
        m_Welcome = FarmingDialoguePrompt.Create(m_WelcomeDialogueData, screenName: m_WelcomeDialogueScreen);
        m_Welcome?.GetDialogueScreenController().SpokenOver = this;
        yield return Wait.RealSeconds(m_WelcomeDialogueLifeTime);
        // The player may have ended the welcome earlier, in which case this call finds nothing to
        // close.
        CloseWelcomeDialogue();
    }

    private void OnInputDeviceChanged(FarmingInputDeviceType device) => UpdateAllDisplayedValues();

    private void OnMenuInput(InputAction action)
    {
        // On any device but the keyboard this input opens the pause screen. On the keyboard it
        // steps back one level: a held-up card is dismissed first, and otherwise the shop itself.
        if (FarmingInputManager.InputDevice != FarmingInputDeviceType.Keyboard)
            FarmingUIManager.ShowPauseScreen();
        else if (m_StateMachine?.CurrentState == m_InspectState)
            m_InspectState.DismissScreen();
        else
            Dismiss();
    }
}
