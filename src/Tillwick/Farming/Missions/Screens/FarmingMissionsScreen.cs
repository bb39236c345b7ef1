/*
 * Runs the to-do screen around BuildList, the coroutine in this class that fills the list and
 * plays what has changed. OnStart hooks the static input events and starts the build; SkipMission
 * marks the selected mission skipped and builds again. While a build runs, m_IsClosable is false,
 * which blocks closing and skipping. Rows report their selection to OnListItemSelected, which
 * swaps the description panel. OnDestroy unhooks the events and, if a build was cut short, gives
 * the menu its actions back.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Economy.Shops.Rows;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hud.Counters;
using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.UI.Focus;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;

namespace Tillwick.Farming.Missions.Screens;

/// <summary>The to-do list: three open missions and all that are done, ticked off as the player watches.</summary>
public sealed partial class FarmingMissionsScreen
    : FarmingScreenBase,
        IFarmingShopScreen,
        ICancelHandler,
        IMenuHandler,
        IRestoreSelectionHandler,
        IPointerDownHandler,
        IChildSelectionHandler
{
    private static readonly int VisibleParameter = Animator.Hash("Visible");

    [Authored]
    private LayoutGroup m_ItemsContainer;

    [Authored]
    private FarmingMissionItem m_ListItemTemplate;

    [Authored]
    private SceneObject m_SkipMissionButton;

    [Authored]
    private Animator m_Description;

    [Authored]
    private Button m_ExitButton;

    [Authored]
    private Label m_MissionDescriptionText;

    /// <summary>Shown while the list has no rows.</summary>
    [Authored]
    private SceneObject? m_EmptyNote;

    [Authored]
    private Dropper m_CurrencyDropper;

    /// <summary>
    /// Decides the name, the amount and the sprite of the reward that SpawnRewardCurrency pays.
    /// </summary>
    [Authored]
    private FarmingCurrencyCollectableType m_CurrencyCollectableType;

    [Authored]
    private float t_openDesc = 0.1f;

    /// <summary>
    /// In order of creation, not of display: BuildList moves a newly opened mission to the top on
    /// screen, but AddRow appends it here.
    /// </summary>
    private readonly List<FarmingMissionItem> m_ListItems = [];
    /// <summary>
    /// ClearRows destroys the rows without resetting this, so it may point to a destroyed row; go
    /// through OrNull before calling into it.
    /// </summary>
    private FarmingMissionItem? m_SelectedItem;
    private Routine? m_DescriptionRoutine;
    /// <summary>
    /// False until BuildList reaches its end, and false again during each rebuild.
    /// </summary>
    private bool m_IsClosable;

    public Action? OnBuy { get; set; }

    public static FarmingMissionsScreen? Create(string name) => FarmingUIManager.ShowToDoMissionsScreen(name, false);

    /// <summary>
    /// A screen without a ShopScreenFTUEController is not held back by it, since the pattern fails
    /// on null.
    /// </summary>
    public override bool IsClosingAllowed() =>
        m_IsClosable && Get<ShopScreenFTUEController>() is not { IsInFTUE: true };

    public override void Pause() => FarmingPauseManager.Pause(this, PauseProfile.INTERACTION_PAUSE);

    public void OnCancel(UIEvent e) => Dismiss();

    public void OnMenu(UIEvent e) => Dismiss();

    public void OnPointerDown(PointerEvent e) => RestoreSelection();

    public void OnChildSelected(SceneObject child) => Audio.Post("sfx_qvm_ui_navigate", SceneObject);

    public void RestoreSelection() => m_SelectedItem.OrNull?.Select();

    public IFarmingShopListItem? GetSelectedItem() => m_SelectedItem.OrNull;

    public IFarmingShopListItem? FindItem(Predicate<IFarmingShopListItem> predicate) => m_ListItems.Find(predicate);

    public void UpdateAllDisplayedValues() => m_ListItems.ForEach(static row => row.UpdateDisplay());

    public void SkipMission()
    {
        // A second BuildList started during the first would destroy rows that the first is still
        // animating.
        if (!m_IsClosable || m_SelectedItem.OrNull is not { } row)
            return;

        // Skip before building: BuildList ticks off a mission remembered as not done whose IsDone
        // is now true, and TickOff pays nothing when WasSkipped is set.
        row.Mission.Skip();
        StartRoutine(BuildList());
    }

    protected override void OnStart()
    {
        base.OnStart();
        FarmingUIManager.OnMenuInputOverride += OnMenuInput;
        TillwickCharacterController.Instance.ClearActionQueue(true);
        FarmingAnalytics.EnterScreen("LaundryMissions");
        m_ExitButton.Clicked.Add(Close);
        FarmingInputManager.OnInputDeviceChanged += ShowExitButton;
        // The event reports only later changes, so the present device is applied by hand.
        ShowExitButton(FarmingInputManager.InputDevice);
        // Must be read before BuildList starts, because ClearRows sets the container's duration to
        // 0 and BuildList later restores it from this copy.
        m_MoveDuration = m_ItemsContainer.MoveDuration;
        FarmingCurrencyCounterManager.GetInstance()?.SetSortingOrder(Require<Canvas>().SortingOrder);
        StartRoutine(BuildList());
    }

    protected override void OnDestroy()
    {
        // BuildList disables the menu's actions and enables them in its last steps; a screen
        // destroyed before that would leave them disabled.
        if (!m_IsClosable)
            MenuActions?.Enable();

        FarmingUIManager.NotifyMissionsScreenClosed();
        base.OnDestroy();
        FarmingCurrencyCounterManager.GetInstance()?.ResetSortingOrder();
        // These events are static and would go on calling the destroyed screen.
        FarmingUIManager.OnMenuInputOverride -= OnMenuInput;
        FarmingInputManager.OnInputDeviceChanged -= ShowExitButton;
    }

    private void ShowExitButton(FarmingInputDeviceType device) =>
        m_ExitButton.SceneObject.SetActive(device == FarmingInputDeviceType.Pointer);

    private void OnMenuInput(InputAction action)
    {
        if (FarmingInputManager.InputDevice == FarmingInputDeviceType.Keyboard)
            Close();
        else
            FarmingUIManager.ShowPauseScreen();
    }

    private void OnListItemSelected(FarmingMissionItem row)
    {
        // RestoreSelection selects the same row again; returning here keeps the description from
        // closing and reopening.
        if (row == m_SelectedItem)
            return;

        m_SelectedItem.OrNull?.SetSelected(false);
        m_SelectedItem = row;
        RestartRoutine(ref m_DescriptionRoutine, ShowDescription(row));
    }

    /// <summary>
    /// Hides the panel, waits, and changes the text and the skip button before showing it again, so
    /// the old text is not seen changing.
    /// </summary>
    private IEnumerator<Wait> ShowDescription(FarmingMissionItem row)
    {
        m_Description.SetBool(VisibleParameter, false);
        yield return Wait.RealSeconds(t_openDesc);
        m_MissionDescriptionText.Text = row.Description;
        m_SkipMissionButton.SetActive(!row.IsCompleted);
        m_Description.SetBool(VisibleParameter, true);
    }

    /// <summary>The list's own reward, which comes on top of the mission's.</summary>
    private void SpawnRewardCurrency(Vector2 startPosition)
    {
        string currency = FarmingCurrencyUtility.GetCurrencyName(
            FarmingCurrencyUtility.GetCurrencyType(m_CurrencyCollectableType)
        );
        // The currency is credited before the animation, so the return below, when there is no
        // counter to fly to, loses only the effect.
        FarmingCurrencyManager.AddCurrency(
            currency,
            FarmingCurrencyCollectable.GetCurrencyValue(m_CurrencyCollectableType)
        );
        Audio.Post("sfx_qvm_gem_get", SceneObject);
        if (FarmingCurrencyCounterManager.GetCurrencyDropperTarget(FarmingCurrencyType.Coin) is not { } counter)
            return;

        var canvas = Require<Canvas>();
        m_CurrencyDropper.ReplacementSprite = FarmingCurrencySpawner.GetCurrencySprite(m_CurrencyCollectableType);
        m_CurrencyDropper.DropInUI(
            startPosition,
            ItemToUIMovement.WorldToCanvasPoint(counter.Position, canvas),
            0f,
            canvas,
            null
        );
    }
}
