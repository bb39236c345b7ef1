/*
 * Lists the player's letters as full pages with a matching strip of envelopes, and keeps one of
 * them current. OnWake takes the letters and builds both rows, OnStart connects buttons and
 * events, and a routine shows the last letter once the layout has settled. Arrows, page keys and
 * the wheel go through Turn, while envelope clicks and restored selections go through
 * SelectLayout; all of them end in Show, which alone moves the selection and the scrolling.
 */
using Tillwick.Farming.Economy.Mail;
using Tillwick.Farming.UI.Focus;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.UI.Scrolling;

namespace Tillwick.Farming.UI.Mailbox;

/// <summary>The player's letters: one page at a time, over a strip of envelopes.</summary>
public sealed class FarmingMailboxScreen
    : FarmingScreenBase,
        IPointerDownHandler,
        IRestoreSelectionHandler,
        IPrevPageHandler,
        INextPageHandler,
        ICancelHandler,
        IMoveHandler
{
    [Authored]
    private UIFlags m_UIFlags;

    [Authored]
    private ScrollRectTweener m_LayoutScrollTweener;

    [Authored]
    private UIRect m_LayoutContentRect;

    [Authored]
    private FarmingMailboxLayoutContainer m_LayoutContainerPrefab;

    [Authored]
    private ScrollRectTweener m_OverviewScrollTweener;

    [Authored]
    private UIRect m_OverviewContentRect;

    [Authored]
    private FarmingMailboxOverviewListItem m_OverviewListItemPrefab;

    [Authored]
    private FarmingButton m_LeftButton;

    [Authored]
    private FarmingButton m_RightButton;

    [Authored]
    private SceneObject? m_EmptyNotice;

    /// <summary>
    /// Pages and entries run parallel to MailData: the same index means the same letter in all
    /// three.
    /// </summary>
    private FarmingMailboxLayoutContainer[] m_Pages = [];
    private FarmingMailboxOverviewListItem[] m_Entries = [];

    private readonly WheelNotches m_Wheel = new();

    public int CurrentIndex { get; private set; }
    public FarmingMailData[] MailData { get; private set; } = [];

    public static FarmingMailboxScreen? Create() => UIManagerBase.CreateScreen<FarmingMailboxScreen>();

    /// <summary>
    /// Gives -1 for a letter not in the list, on which Show returns before turning the page.
    /// </summary>
    public int IndexOf(FarmingMailData mail) => Array.IndexOf(MailData, mail);

    public void SelectLayout(FarmingMailData mail) => SelectLayout(IndexOf(mail));

    public void SelectLayout(int index) => Show(index, instant: false);

    public void SelectLayoutInstant(int index) => Show(index, instant: true);

    public void MoveLeft() => Turn(-1);

    public void MoveRight() => Turn(1);

    /// <summary>
    /// The wheel over the letters or their envelopes turns a letter a notch, either way of the wheel, and the letters
    /// come to rest on it rather than where the wheel's glide would leave them.
    /// </summary>
    public void TurnByWheel(Vector2 notches)
    {
        if (MailData.Length == 0)
            return;

        // Both axes fold into one count: an X of 1 and a Y of -1 each add one towards later
        // letters.
        var letters = m_Wheel.Take(notches.X - notches.Y);
        // Too little movement for a whole letter still selects the current one again, which
        // scrolls the page back to rest.
        if (letters == 0)
            SelectLayout(CurrentIndex);
        else
            Turn(letters);
    }

    // With no letter to select, the screen itself must hear the cancel key.
    public void RestoreSelection()
    {
        if (MailData.Length == 0)
            EventSystem.Current?.Select(SceneObject);
        else
            SelectLayout(CurrentIndex);
    }

    /// <summary>
    /// A press on the screen would otherwise leave the current page without the selection that its
    /// submit key needs.
    /// </summary>
    public void OnPointerDown(PointerEvent e) => RestoreSelection();

    public void OnPrevPage(UIEvent e) => MoveLeft();

    public void OnNextPage(UIEvent e) => MoveRight();

    public void OnCancel(UIEvent e) => Dismiss();

    public void OnMove(MoveEvent e)
    {
        if (e.Direction == MoveDirection.Left)
            MoveLeft();
        else if (e.Direction == MoveDirection.Right)
            MoveRight();
    }

    protected override void OnWake()
    {
        base.OnWake();
        // Cleaning comes before the copy, because the pages are built from this one array and it
        // is not read again while the screen lives.
        FarmingMailManager.SanitizeMailData();
        MailData = [.. FarmingMailManager.GetMailData()];
        m_Pages = Array.ConvertAll(MailData, mail => m_LayoutContainerPrefab.Spawn(m_LayoutContentRect).BindData(mail));
        m_Entries = Array.ConvertAll(
            MailData,
            mail => m_OverviewListItemPrefab.Spawn(m_OverviewContentRect).BindData(mail)
        );
        m_EmptyNotice?.SetActive(MailData.Length == 0);

        // The layer restores the selection at once, which must not mark the oldest letter as read.
        CurrentIndex = Math.Max(0, MailData.Length - 1);
        UIManager.SetTemporaryUIFlags(m_UIFlags);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_LeftButton.Clicked.Add(MoveLeft);
        m_RightButton.Clicked.Add(MoveRight);
        // These events outlive the screen, so OnDestroy has to remove the same handlers.
        FarmingMailManager.OnMailUpdated += OnMailUpdated;
        FarmingUIManager.OnMenuInputOverride += OnMenuInput;
        UIManager.SetCloseButtonAction(Close);
        StartRoutine(ShowNewestOnceLaidOut());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        PostSound("sfx_qvm_mailbox_close");
        // The manager may already be gone when the screen is destroyed, as at shutdown, hence
        // OrNull.
        UIManager.OrNull?.ClearTemporaryUIFlags();
        UIManager.OrNull?.RemoveCloseButtonAction();
        FarmingMailManager.OnMailUpdated -= OnMailUpdated;
        FarmingUIManager.OnMenuInputOverride -= OnMenuInput;
    }

    private IEnumerator<Wait> ShowNewestOnceLaidOut()
    {
        // Freshly spawned pages and envelopes have no final sizes until layout has run, and both
        // the width sum and the scrolling depend on them.
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        CentreAFewEntries();
        // With no letters this passes -1, and Show then greys out both arrows and stops.
        SelectLayoutInstant(MailData.Length - 1);
    }

    // The strip's padding lets any envelope of a long row scroll to the middle. A row short enough to be seen whole
    // needs none: it stands still in the middle of the strip, which the content's centred pivot gives it.
    private void CentreAFewEntries()
    {
        if (m_OverviewContentRect.Get<RowLayout>() is not { } row)
            return;

        var strip = m_OverviewScrollTweener.ScrollRect;
        // Gaps number one fewer than envelopes: three of width 100 with a spacing of 10 need 20 +
        // 300 = 320. Padding goes only if that fits the viewport.
        var width = row.Spacing * Math.Max(0, m_Entries.Length - 1);
        foreach (var entry in m_Entries)
            width += entry.UIRect.Size.X;
        if (width <= strip.Viewport.Size.X)
            row.Padding = row.Padding with { Left = 0f, Right = 0f };
        // The snap that follows reads positions, so the changed padding must be laid out first.
        LayoutSystem.Flush();
    }

    private void Turn(int step)
    {
        PostSound(UISounds.Navigate);
        // Steps past either end stay on the first or last letter. With no letters the index is 0,
        // which Show rejects.
        SelectLayout(Scalar.Clamp(CurrentIndex + step, 0, Math.Max(0, MailData.Length - 1)));
    }

    private void Show(int index, bool instant)
    {
        // The arrows are set before the range check so that an empty mailbox greys both: for index
        // -1 and length 0, both conditions hold.
        m_LeftButton.IsGreyedOut = index <= 0;
        m_RightButton.IsGreyedOut = index >= MailData.Length - 1;
        if (index < 0 || index >= MailData.Length)
            return;

        // Set before selecting, so a handler that reacts to the selection already reads the new
        // index.
        CurrentIndex = index;
        EventSystem.Current?.Select(m_Pages[index].SceneObject);
        m_Pages[index].ChildLayout?.OnFocused();
        // A duration of zero jumps straight there, used on opening; otherwise each scroller keeps
        // its own pace.
        m_LayoutScrollTweener.SnapTo(m_Pages[index].UIRect, instant ? 0f : m_LayoutScrollTweener.Duration);
        m_OverviewScrollTweener.SnapTo(m_Entries[index].UIRect, instant ? 0f : m_OverviewScrollTweener.Duration);
        for (var i = 0; i < m_Entries.Length; i++)
            m_Entries[i].SetCurrent(i == index);
    }

    /// <summary>
    /// Refreshes the pages and envelopes already built; a letter that arrives meanwhile gets none
    /// until the screen is created again.
    /// </summary>
    private void OnMailUpdated()
    {
        foreach (var page in m_Pages)
            page.UpdateContent();
        foreach (var entry in m_Entries)
            entry.UpdateContent();
    }

    private void OnMenuInput(InputAction action)
    {
        // The menu action closes the mailbox from a keyboard, but on any other device it opens the
        // pause screen.
        if (action.Device is Keyboard)
            Close();
        else
            FarmingUIManager.ShowPauseScreen();
    }
}
