using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hud.Encyclopedia;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Screens;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.Presentation.Passes;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.UI.Menus;
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.UI.Managers;

/// <summary>The farm's UI manager: decides which parts of the HUD show, and opens the menus.</summary>
[ExecutionOrder(-200)]
public sealed partial class FarmingUIManager : UIManagerBase
{
    private const string LaundryListProvider = "LaundryListMissions";

    // Long enough for the farm's arrival, whose frames have pictures of their own to make.
    private const float PauseMenuPreparationDelay = 2f;

    [Authored]
    private Canvas m_CoinDropCanvas;

    [Authored]
    private UIRect m_PopupLayer;

    [Authored]
    private InputAction m_PauseButton;

    [Authored]
    private InputAction m_MissionsButton;

    private UIFlags? temporaryUIFlags;
    private UIManagerMemento memento = null!;
    private FarmingScreenLayer? pauseLayer;

    /// <summary>Raised when the HUD flags are about to be applied for the first time.</summary>
    public static event Action? OnInitialized;

    public static bool IsInitialized { get; private set; }

    [Authored]
    public WiredEvent<UIFlags> OnUIFlagsChanged { get; private set; } = new();

    public Canvas CoinDropCanvas => m_CoinDropCanvas;

    /// <summary>Null in the start scene, whose manager is of another class.</summary>
    public static new FarmingUIManager? GetInstance() => UIManagerBase.GetInstance() as FarmingUIManager;

    public UIFlags GetUIFlags() => temporaryUIFlags ?? GetPersistentUIFlags();

    public UIFlags GetPersistentUIFlags() => (UIFlags)(int)memento.HUDFlags;

    public bool GetUIFlagValue(UIFlags flag) => (GetUIFlags() & flag) == flag;

    /// <summary>There is one temporary set, not a stack: the last caller wins, and any clear ends it.</summary>
    public void SetTemporaryUIFlags(UIFlags flags)
    {
        temporaryUIFlags = flags;
        UpdateUIFlags();
    }

    public void ClearTemporaryUIFlags()
    {
        temporaryUIFlags = null;
        UpdateUIFlags();
    }

    public void SetPersistentUIFlags(UIFlags flags, UIFlags mask)
    {
        memento.HUDFlags = (long)((flags & mask) | (GetPersistentUIFlags() & ~mask));
        UpdateUIFlags();
    }

    public void UpdateUIFlags()
    {
        if (Stage.IsUnloading)
            return;

        UpdateHUDElements();
        OnUIFlagsChanged.Invoke(GetUIFlags());
    }

    public void SetVisibilityMissionsButton(bool visible) => m_MissionsGOButton?.SetActive(visible);

    public void SetMissionsButtonMode(bool notif, bool highlight)
    {
        var animator = m_MissionsGOButton?.Get<Animator>();
        animator?.SetBool("Notification", notif);
        animator?.SetBool("Highlight", highlight);
    }

    protected override void OnWake()
    {
        base.OnWake();
        memento = UIManagerMemento.LoadFromStorage();
        pauseLayer = GetLayer(FarmingScreenLayerType.Pause);
    }

    protected override void OnEnable()
    {
        m_PauseButton.Performed += OnMenuInput;
        m_PauseButton.Enable();
        m_MissionsButton.Performed += OnMissionsInput;
        m_MissionsButton.Enable();
    }

    protected override void OnDisable()
    {
        m_PauseButton.Disable();
        m_PauseButton.Performed -= OnMenuInput;
        m_MissionsButton.Disable();
        m_MissionsButton.Performed -= OnMissionsInput;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Canvas.Camera = FarmingOverlayCamera.GetInstance()?.Camera;
        pauseLayer?.OnChildrenChangedEvent += OnPauseLayerChanged;
        MissionManager.OnMissionCompleted += OnMissionCompleted;
        StartRoutine(Initialize());
        KeepMenusReady();
        CompilePauseAhead();
        StartRoutine(PreparePauseMenu());
    }

    /// <summary>
    /// The first pause looks up its profile, stills the farm's pace, asks the encyclopedia whether anything is newly
    /// found and scrolls its lists, each through a library class made for one of the game's types, whose code a worker
    /// compiles ahead.
    /// </summary>
    private static void CompilePauseAhead() =>
        CodeAhead.Compile(
            typeof(Dictionary<PauseProfile, ClocksPauseProfile>),
            typeof(Dictionary<string, DiscoveryStages>),
            typeof(Dictionary<object, float>),
            typeof(WiredEvent<Vector2>)
        );

    /// <summary>
    /// The pause menu, which the player may open at any moment of the day, has its pictures made once the farm has
    /// settled after loading: its first opening would otherwise paint each of them between the draws of its frame.
    /// </summary>
    private static IEnumerator<Wait> PreparePauseMenu()
    {
        yield return Wait.RealSeconds(PauseMenuPreparationDelay);
        PrepareReady<FarmingPauseScreen>();
    }

    /// <summary>
    /// The menus that the player opens from the farm at any moment are made while the farm loads, each a sleeping copy
    /// that its first opening takes up: made then, a screen of many rows and texts costs no frame of play.
    /// </summary>
    private static void KeepMenusReady()
    {
        KeepReady<FarmingPauseScreen>(isMenu: true);
        KeepReady<FarmingMissionsScreen>(isMenu: true);
        KeepAllReady<FarmingShopListScreen>(isMenu: true);
        KeepReady<FarmingWikiScreen>(isMenu: true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        IsInitialized = false;
        pauseLayer?.OnChildrenChangedEvent -= OnPauseLayerChanged;
        MissionManager.OnMissionCompleted -= OnMissionCompleted;
    }

    protected override void ClearResources()
    {
        base.ClearResources();
        OnUIFlagsChanged.Clear();
        OnPauseScreenOpened = null;
        OnPauseScreenClosed = null;
        OnMissionsScreenClosed = null;
    }

    // Any device may drive the pause menu, whatever the control scheme.
    private static void OnPauseLayerChanged(int screenCount)
    {
        if (screenCount > 0)
            InputManager.OrNull?.RestoreControls();
        else
            FarmingInputManager.RestrictEnabledInputDevices();
    }

    private IEnumerator<Wait> Initialize()
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        IsInitialized = true;
        OnInitialized?.Invoke();
        UpdateUIFlags();
    }

    private void UpdateHUDElements()
    {
        m_BackButton?.SetActive(GetUIFlagValue(UIFlags.BackButton));
        m_CloseButton?.SceneObject.SetActive(GetUIFlagValue(UIFlags.CloseButton));
        m_UIPauseButton?.SetActive(GetUIFlagValue(UIFlags.PauseButton | UIFlags.TopButtonBar));

        var hasBar = GetUIFlagValue(UIFlags.TopButtonBar) || GetUIFlagValue(UIFlags.TopButtonBarDudidShop);
        SetVisibilityMissionsButton(
            hasBar && TutorialManager.IsTutorialComplete() && GetUIFlagValue(UIFlags.ToDoListButton)
        );
    }

    private void OnMissionCompleted(DoruzovOzadezaravMissionBase mission)
    {
        if (
            mission.WasSkipped
            || MissionManager.GetMissionProvider(LaundryListProvider)?.Missions.Contains(mission) != true
        )
            return;

        m_MissionsGOButton?.Get<Animator>()?.SetBool("Notification", true);
        Audio.Post("sfx_qvm_laundry_list_notify", m_MissionsGOButton);
    }

    /// <summary>The HUD flags as a slot stores them.</summary>
    public sealed class UIManagerMemento : FarmingMementoLoader<UIManagerMemento>
    {
        public const string SAVE_KEY = "QVM_UIMAN";
        public const int SAVE_VERSION = 2;

        public long HUDFlags = (long)(UIFlags.All & ~UIFlags.CloseButton);
    }
}
