using Tillwick.Farming.Economy.Shops.Rows;
using Tillwick.Farming.UI.Focus;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.UI.Scrolling;

namespace Tillwick.Farming.Economy.Nights;

// Which card is selected, and which three are in view.
public sealed partial class FarmingDudidShopScreen
    : IChildSelectionHandler,
        IRestoreSelectionHandler,
        IPointerDownHandler,
        IPrevPageHandler,
        INextPageHandler
{
    [Authored]
    private ScrollView m_ScrollRect;

    [Authored]
    private Button? m_LeftPageButton;

    [Authored]
    private Button? m_RightPageButton;

    [Authored]
    private Button? m_CloseButton;

    [Authored]
    private int m_PageSize = 3;

    private SceneObject? m_SelectedChild;

    public FarmingShopDudidListItem? SelectedRow { get; private set; }

    public float ScrollPosition
    {
        get => m_ScrollRect.HorizontalPosition;
        set => m_ScrollRect.HorizontalPosition = value;
    }

    /// <summary>-1 unless a card of the strip is selected.</summary>
    private int SelectedIndex => SelectedRow is null ? -1 : m_Rows.IndexOf(SelectedRow);

    // The cards are dealt on real time, so that they may come to be chosen while the game is paused in front of them.
    private static bool IsUnderThePauseScreen => FarmingUIManager.GetInstance() is { IsPauseScreenOpen: true };

    public IFarmingShopListItem? GetSelectedItem() => SelectedRow;

    public void RestoreSelection()
    {
        if (!IsUnderThePauseScreen)
            EventSystem.Current?.Select(m_SelectedChild.OrNull ?? SceneObject);
    }

    public void OnPointerDown(PointerEvent e) => RestoreSelection();

    public void OnChildSelected(SceneObject child)
    {
        if (child != m_SelectedChild)
            PostSound(UISounds.Navigate);
        m_SelectedChild = child;
        SelectedRow = child.Get<FarmingShopDudidListItem>();
        AutoChangePage(SelectedIndex);
    }

    /// <summary>Behind the pause screen the card is only remembered, and chosen once the pause screen has closed.</summary>
    public void SelectElement(int index)
    {
        if ((m_Rows.ElementAtOrDefault(index) ?? m_SpecialItem) is not { } card)
            return;

        if (IsUnderThePauseScreen)
            m_SelectedChild = card.SceneObject;
        else
            card.Select();
    }

    /// <summary>Moves the selection from a card that has scrolled away to the nearest one in view.</summary>
    public void SelectNextVisibleItem()
    {
        var first = m_Rows.FindIndex(static row => row.IsInsideViewport);
        if (IsBrowsing && first >= 0)
            SelectElement(Math.Clamp(SelectedIndex, first, m_Rows.FindLastIndex(static row => row.IsInsideViewport)));
    }

    /// <summary>Centres a card, but never the first or the last, which would leave a gap beside it.</summary>
    public void SnapToIndex(int index, float? duration = null, Curve? curve = null)
    {
        var centred = m_Rows.Count < 3 ? index : Math.Clamp(index, 1, m_Rows.Count - 2);
        var tweener = m_ScrollRect.Require<ScrollRectTweener>();
        tweener.SnapTo(m_Rows.ElementAtOrDefault(centred)?.UIRect, duration ?? tweener.Duration, curve);
    }

    public void OnPrevPage(UIEvent e) => PrevPage();

    public void OnNextPage(UIEvent e) => NextPage();

    public void PrevPage() => TurnPage(-1);

    public void NextPage() => TurnPage(1);

    private void WirePages()
    {
        m_ScrollRect.Scrolled.Add(_ => UpdatePageButtons());
        m_LeftPageButton.AddOnClickListener(PrevPage);
        m_RightPageButton.AddOnClickListener(NextPage);
        m_CloseButton.AddOnClickListener(TryClose);
    }

    private void TurnPage(int direction)
    {
        if (IsBusy || m_Rows.Count == 0 || CloseWelcomeDialogue())
            return;

        var from = SelectedIndex < 0 ? FindCentreIndex() : SelectedIndex;
        SelectElement(Math.Clamp(from + direction * m_PageSize, 0, m_Rows.Count - 1));
    }

    private void AutoChangePage(int index)
    {
        if (index < 0 || m_Rows[index].IsInsideViewport)
            return;

        var centre = FindCentreIndex();
        SnapToIndex(index < centre ? centre - m_PageSize : centre + m_PageSize);
    }

    private void UpdatePageButtons()
    {
        var centre = FindCentreIndex();
        m_LeftPageButton?.SceneObject.SetActive(centre > 1);
        m_RightPageButton?.SceneObject.SetActive(centre < m_Rows.Count - 2);
    }

    private int FindCentreIndex()
    {
        var (nearest, leastDistance) = (-1, float.MaxValue);
        for (var i = 0; i < m_Rows.Count; i++)
        {
            var distance = Vector3.DistanceSquared(m_Rows[i].UIRect.WorldCenter, m_ScrollRect.Viewport.WorldCenter);
            if (distance < leastDistance)
                (nearest, leastDistance) = (i, distance);
        }

        return nearest;
    }
}
