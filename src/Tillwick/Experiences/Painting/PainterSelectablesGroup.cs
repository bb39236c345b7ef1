using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Painting;

/// <summary>
/// A group of tool-bar elements that slides in and out; showing it selects the element that another group's choice
/// asked for, else re-selects the one that is on, or switches the first one on, so that an opened group always has
/// a choice made.
/// </summary>
public sealed class PainterSelectablesGroup : UIComponent
{
    private const float SlideSeconds = 0.22f;

    /// <summary>Where the group rests while hidden, from where it rests while shown.</summary>
    [Authored]
    private Vector2 hiddenOffset = new(0f, -160f);

    [Authored]
    private bool state;

    /// <summary>A panel that only slides, with no choice to make and no sound of its own.</summary>
    [Authored]
    private bool selectsOnShow = true;

    /// <summary>The element to select at the next showing, by its place among the group's elements; -1 for none.</summary>
    public int forceSelectIndex = -1;

    private bool m_NewState;
    private bool m_Applied;
    private float m_Shown;
    private Vector2 m_RestPosition;
    private CanvasGroup? m_Fade;

    public bool IsShown => m_Applied;

    public void Show() => m_NewState = true;

    public void Hide() => m_NewState = false;

    public void ForceSelectElementOnShow(int index) => forceSelectIndex = index;

    /// <summary>Shows or hides at once, with no slide.</summary>
    public void Snap(bool shown)
    {
        m_NewState = m_Applied = shown;
        m_Shown = shown ? 1f : 0f;
        Place();
    }

    protected override void OnWake()
    {
        m_RestPosition = UIRect.AnchoredPosition;
        m_Fade = Get<CanvasGroup>() ?? Add<CanvasGroup>();
        m_NewState = m_Applied = state;
        m_Shown = state ? 1f : 0f;
        Place();
    }

    // The wanted state is applied after every element of the frame has had its say.
    protected override void OnLateUpdate()
    {
        if (m_NewState != m_Applied)
        {
            m_Applied = m_NewState;
            if (m_Applied && selectsOnShow)
                SelectOnShow();
        }

        var target = m_Applied ? 1f : 0f;
        if (m_Shown == target)
            return;
        m_Shown = Scalar.MoveTowards(m_Shown, target, Time.UnscaledDelta / SlideSeconds);
        Place();
    }

    private void SelectOnShow()
    {
        var elements = GetAllInChildren<PainterSelectableElement>();
        if (forceSelectIndex >= elements.Length)
            forceSelectIndex = -1;
        if (forceSelectIndex >= 0)
            Select(elements[forceSelectIndex]);
        else
            ReselectOn(elements);
        forceSelectIndex = -1;
        SFXManager.Play("sfx_experience_paint_palette");
    }

    private static void Select(PainterSelectableElement element)
    {
        if (element.IsSelected())
            element.ForceReselect();
        else if (element.GetToggle() is { } toggle)
            toggle.IsOn = true;
    }

    private static void ReselectOn(PainterSelectableElement[] elements)
    {
        PainterSelectableElement? on = null;
        foreach (var element in elements)
        {
            if (element.IsSelected())
                on ??= element;
        }

        if (on is not null)
            on.ForceReselect();
        else if (elements.Length > 0 && elements[0].GetToggle() is { } first)
            first.IsOn = true;
    }

    private void Place()
    {
        var eased = 1f - (1f - m_Shown) * (1f - m_Shown);
        UIRect.AnchoredPosition = m_RestPosition + (1f - eased) * hiddenOffset;
        if (m_Fade is not null)
        {
            m_Fade.Alpha = eased;
            m_Fade.Interactable = m_Applied;
            m_Fade.CatchesPointer = m_Applied;
        }
    }
}
