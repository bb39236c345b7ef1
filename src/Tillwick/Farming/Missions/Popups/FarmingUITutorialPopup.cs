/*
 * Carries a pop-up from its hidden start to its end. OnStart takes away dragging and world pointer
 * input, sets up the pages and starts Appear, which waits, freezes the game, waits again and then
 * shows the pages. After that, buttons and move input turn pages through SelectLayout, swipes
 * report to ShowCurrent, and going past the last page dismisses. Dismiss tells the manager that
 * the pop-up was seen, whereas a cutscene leads straight to Close. OnDestroy gives back what
 * OnStart took.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hud.Widgets;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.UI.Focus;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.UI.Screens;

namespace Tillwick.Farming.Missions.Popups;

/// <summary>Freezes the game a moment after something new has happened, and explains it in a few pages.</summary>
public sealed class FarmingUITutorialPopup
    : FarmingBasePauseScreen,
        IPointerDownHandler,
        IRestoreSelectionHandler,
        INextPageHandler,
        IPrevPageHandler,
        IMoveHandler,
        ICancelHandler
{
    /// <summary>
    /// Real seconds between the freeze and the showing of the pages.
    /// </summary>
    private const float AppearDelay = 1f;
    /// <summary>
    /// Real seconds for which the shown pages cannot yet be swiped.
    /// </summary>
    private const float SwipeDelay = 0.5f;

    [Authored]
    private TutoPopupType m_tutoPopupType;

    [Authored]
    private PageView m_PageScroller;

    /// <summary>The first page's dot; the others are copies beside it.</summary>
    [Authored]
    private Toggle paginationToggle;

    [Authored]
    private FarmingAdvancedScreenTransitionTweener transition;

    private readonly List<Toggle> m_Dots = [];
    private bool m_HeroAllowedDragging;
    private bool m_IsFrozen;
    private bool m_IsShown;

    public TutoPopupType TutoPopupType => m_tutoPopupType;

    public int CurrentIndex { get; private set; }

    /// <summary>Whether the pop-up has come out of its hush and shows its pages.</summary>
    public bool IsShown => m_IsShown;

    /// <summary>
    /// A pop-up that gave way before its pages were shown asks for no freeze afterwards.
    /// </summary>
    public override float FreezeTimeAfterClose => m_IsShown ? 1f : 0f;

    private static TillwickCharacterController? Hero => TillwickCharacterController.Instance.OrNull;

    private Transform Pages => m_PageScroller.Content;

    /// <summary>Real seconds in which the player still sees what the pop-up is about.</summary>
    private float FreezeDelay =>
        m_tutoPopupType switch
        {
            TutoPopupType.FEVER_TIME => 1f,
            TutoPopupType.COMBO_HIT_DAMAGEABLE => 0.5f,
            _ => 0.2f,
        };

    public override void Dismiss()
    {
        // Cancelling before the pages are shown does nothing, so an unseen pop-up is not recorded;
        // a second call while closing does not notify again.
        if (!m_IsShown || IsClosing)
            return;

        base.Dismiss();
        FarmingTutorialPopupManager.NotifyClosed(m_tutoPopupType);
    }

    /// <summary>The screen's pause waits for the freeze.</summary>
    public override void Pause()
    {
        if (m_IsFrozen)
            base.Pause();
    }

    public void MoveRight() => SelectLayout(CurrentIndex + 1);

    public void MoveLeft() => SelectLayout(CurrentIndex - 1);

    /// <summary>
    /// With three pages, index 2 shows the last, 3 dismisses the pop-up, and -1 is ignored, so
    /// moving left from the first page has no effect.
    /// </summary>
    public void SelectLayout(int index)
    {
        if (index < 0 || !m_IsShown || IsClosing)
            return;

        if (index >= Pages.ChildCount)
        {
            Dismiss();
            return;
        }

        Audio.Post("sfx_qvm_ui_navigate", SceneObject);
        m_PageScroller.GoToPage(index);
        // Called directly rather than left to PageChanged, so that dots and selection are also
        // restored when the index is already the current one, as in RestoreSelection.
        ShowCurrent(index);
    }

    public void OnNextPage(UIEvent e) => MoveRight();

    public void OnPrevPage(UIEvent e) => MoveLeft();

    public void OnCancel(UIEvent e) => Dismiss();

    public void OnPointerDown(PointerEvent e) => RestoreSelection();

    public void RestoreSelection() => SelectLayout(CurrentIndex);

    public void OnMove(MoveEvent e)
    {
        if (e.Direction == MoveDirection.Left)
            MoveLeft();
        else if (e.Direction == MoveDirection.Right)
            MoveRight();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Saved before it is overwritten, for OnDestroy to put back.
        m_HeroAllowedDragging = Hero!.AllowDragging;
        Hero.AllowDragging = false;
        Audio.Post("sfx_qvm_ui_popup_pause", SceneObject);
        FarmingUIManager.OnMenuInputOverride += IgnoreMenuInput;
        CutsceneManager.OnCutscenePlayed += GiveWayTo;
        FarmingInputManager.SetWorldPointerInputEnabled(this, false);
        SetUpPages();
        StartRoutine(Appear());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Hero?.AllowDragging = m_HeroAllowedDragging;
        FarmingUIManager.OnMenuInputOverride -= IgnoreMenuInput;
        CutsceneManager.OnCutscenePlayed -= GiveWayTo;
        FarmingInputManager.SetWorldPointerInputEnabled(this, true);
        // Covers a pop-up destroyed while frozen; after GiveWayTo it has nothing left to do.
        SetFrozen(false);
    }

    private void IgnoreMenuInput(InputAction action) { }

    // The pause is lifted at once: a cutscene that met it would stay paused.
    private void GiveWayTo(FarmingCutsceneID cutscene)
    {
        SetFrozen(false);
        Unpause();
        Close();
    }

    private void SetUpPages()
    {
        // Comes before the dots are made, because a page may drop out here. The loop after it
        // walks a copy, since destroying a page changes the list of children.
        foreach (var page in GetAllInChildren<ITutoPopupPage>(includeInactive: true))
            page.InitPage();

        // A page that is no longer needed has asked to be destroyed, which would only happen at the end of the frame.
        foreach (var page in Pages.Children.ToArray().Where(static page => page.SceneObject.IsDoomed))
            page.SceneObject.DestroyNow();

        foreach (var page in Pages.Children)
        {
            // The button on the last page thereby dismisses the pop-up, as MoveRight then runs
            // past the end.
            page.GetInChildren<FarmingButton>(includeInactive: true)?.Clicked.Add(MoveRight);
            m_Dots.Add(
                m_Dots.Count == 0 ? paginationToggle : paginationToggle.Spawn(paginationToggle.Transform.Parent)
            );
        }

        // A single page needs no dots.
        paginationToggle.Transform.Parent!.SceneObject.SetActive(m_Dots.Count > 1);
        m_PageScroller.PageChanged.Add(ShowCurrent);
        // Swiping stays off until the end of Appear.
        m_PageScroller.Horizontal = false;
    }

    private void ShowCurrent(int index)
    {
        CurrentIndex = index;
        for (int i = 0; i < m_Dots.Count; i++)
            m_Dots[i].IsOn = i == index;
        EventSystem.Current?.Select(Pages.GetChild(index).SceneObject);
    }

    private IEnumerator<Wait> Appear()
    {
        yield return Wait.RealSeconds(FreezeDelay);
        // A cutscene may have closed the pop-up during the wait; going on would freeze the game
        // again behind it.
        if (IsClosing)
            yield break;

        // Has to come before Pause, which does nothing until m_IsFrozen is set.
        SetFrozen(true);
        Pause();
        yield return Wait.RealSeconds(AppearDelay);
        if (IsClosing)
            yield break;

        // Has to be set before RestoreSelection, because SelectLayout returns early while it is
        // false.
        m_IsShown = true;
        foreach (var child in Transform.Children)
            child.SceneObject.SetActive(true);
        transition.AnimateTransitionIn();
        RestoreSelection();
        yield return Wait.RealSeconds(SwipeDelay);
        m_PageScroller.Horizontal = true;
    }

    private void SetFrozen(bool isFrozen)
    {
        // Repeated calls change nothing, which keeps each pause of the dialogue clock matched by a
        // single resume.
        if (m_IsFrozen == isFrozen)
            return;

        m_IsFrozen = isFrozen;
        Hero?.AnimationPlayer.SetAnimatorSpeed(isFrozen ? 0f : 1f);
        if (isFrozen)
            TimeManager.DialogueClock.Pause();
        else
            TimeManager.DialogueClock.Resume();
    }
}
