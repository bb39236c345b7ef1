/*
 * Keeps two positions: ScrollItem, the current entry, and ScrollValue, a fraction that the
 * animator follows. A drag moves ScrollValue and rounds it to choose the entry, while a call from
 * outside sets the entry first and lets ScrollTween bring the value after it. Both go through the
 * two-argument SetPosition, which tells the animator and has UpdateContent refresh the entries.
 * Subclasses alter the looks through VisualClickItem, HighlightItem and ResetItem. OnWake must run
 * first, since it gathers the entries that the rest index into.
 */
using Tillwick.Toolkit.Badges;

namespace Tillwick.Toolkit.Navigation;

/// <summary>
/// An upright bar of entries that can be tapped or dragged through: a drag moves a scroll value that the bar's
/// animator follows, each entry it passes becomes current and runs its action, and on release the bar eases to rest on
/// the current one.
/// </summary>
public class NavbarController : Component, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const int NoPointer = -2;

    [Authored]
    public Animator? animator;

    /// <summary>The animator's whole-number parameter that takes the current entry.</summary>
    [Authored]
    public string positionParameter = "";

    /// <summary>The animator's parameter that takes the scroll value.</summary>
    [Authored]
    public string scrollParameter = "";

    /// <summary>
    /// When off, or when content is missing, UpdateContent leaves the entries' looks alone;
    /// positions and actions still work.
    /// </summary>
    [Authored]
    public bool useContentHighlight = true;

    [Authored]
    public float releaseDuration = 0.3f;

    [Authored]
    public Curve releaseEasing = Curve.EaseInOut(0f, 0f, 1f, 1f);

    [Authored]
    public float catchupDuration = 0.3f;

    [Authored]
    public Curve catchupEasing = Curve.EaseInOut(0f, 0f, 1f, 1f);

    [Authored]
    public int defaultItem = 1;

    /// <summary>Holds the entries; its number of children bounds the scroll value.</summary>
    [Authored]
    public UIRect? content;

    /// <summary>Entries scrolled for a drag of the screen's height.</summary>
    [Authored]
    public float scrollSensitivity = 4f;

    /// <summary>The scroll value may go one entry past either end, to show there is no more.</summary>
    [Authored]
    public bool overscroll;

    [Authored]
    public WiredEvent onNavbarShow = new();

    [Authored]
    public WiredEvent onNavbarHide = new();

    private Routine? scrollTween;
    private UISidebarButton[] cachedSidebarButtons = [];
    private bool isDragged;
    /// <summary>
    /// The pointer that owns the drag, or NoPointer between drags; moves and releases of other
    /// pointers do not affect the drag.
    /// </summary>
    private int dragPointerID = NoPointer;

    public int ScrollItem { get; private set; }

    public float ScrollValue { get; private set; }

    /// <summary>
    /// Checked only when a drag begins, so clearing it does not break off one in progress.
    /// </summary>
    public bool IsDragAllowed { get; protected set; } = true;

    public int ItemCount => cachedSidebarButtons.Length;

    public Animator? Animator => animator;

    public bool IsDragged => isDragged;

    public UISidebarButton GetItem(int index) => cachedSidebarButtons[index];

    protected override void OnWake()
    {
        // Inactive entries are included so that hiding one does not shift the index of the others.
        cachedSidebarButtons = [.. SceneObject.GetAllInChildren<UISidebarButton>(includeInactive: true)];
        ScrollItem = defaultItem;
        ScrollValue = defaultItem;
    }

    protected override void OnStart() => UpdateContent(ContentUpdateMode.Initialization);

    /// <summary>
    /// Stops the easing as soon as the bar is pressed, so it does not pull against the finger.
    /// </summary>
    public virtual void OnPotentialDrag(PointerEvent e) => scrollTween?.Stop();

    public virtual void OnBeginDrag(PointerEvent e)
    {
        if (isDragged || !IsDragAllowed)
            return;

        isDragged = true;
        dragPointerID = e.PointerId;
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (!isDragged || e.PointerId != dragPointerID)
            return;

        var children = content is null ? 0 : content.Transform.ChildCount;
        // With a sensitivity of 4 and a screen 1000 high, a move of 250 scrolls one entry. The
        // floor of 1 avoids dividing by zero.
        ScrollValue += scrollSensitivity * (e.Delta.Y / MathF.Max(1f, Screen.Height));
        // Five children allow 0 to 4, or -1 to 5 with overscroll.
        ScrollValue = overscroll
            ? Math.Clamp(ScrollValue, -1f, children)
            : Math.Clamp(ScrollValue, 0f, Math.Max(0, children - 1));
        // A half goes to the even entry, so 1.5 and 2.5 both give 2. An overscrolled value is
        // brought back to a real entry by SetPosition, while ScrollValue keeps its excess.
        SetPosition((int)MathF.Round(ScrollValue, MidpointRounding.ToEven), ContentUpdateMode.Drag);
        SetScrollParameter();
    }

    public virtual void OnEndDrag(PointerEvent e)
    {
        if (isDragged && e.PointerId == dragPointerID)
        {
            isDragged = false;
            dragPointerID = NoPointer;
            RestartRoutine(ref scrollTween, ScrollTween(releaseDuration, releaseEasing));
        }
        // During the drag only the selection changed; this pass plays the press look on the
        // current entry and returns the others to normal.
        UpdateContent(ContentUpdateMode.DragEnd);
    }

    /// <summary>Moves to an entry chosen from outside and eases there; a drag in progress keeps the bar.</summary>
    public void SetPosition(int position)
    {
        if (isDragged)
            return;

        SetPosition(position, ContentUpdateMode.External);
        // Eases even when the entry was already current, because ScrollValue may still lie between
        // entries.
        RestartRoutine(ref scrollTween, ScrollTween(catchupDuration, catchupEasing));
    }

    public void SetPosition(int position, ContentUpdateMode updateMode)
    {
        position = Math.Clamp(position, 0, Math.Max(0, ItemCount - 1));
        // Keeps a drag that stays within one entry from running its action again on every move.
        if (position == ScrollItem)
            return;

        ScrollItem = position;
        if (animator is not null && positionParameter != "")
            animator.SetInt(positionParameter, position);
        UpdateContent(updateMode);
        // Only a drag runs the entry's action; a move from outside changes the looks alone. One
        // move that jumps from entry 1 to 3 runs only that of 3. The count check covers an empty
        // bar, where position is 0 and there is no entry.
        if (updateMode == ContentUpdateMode.Drag && position < ItemCount)
            cachedSidebarButtons[position].TriggerOnClick(animation: false, callback: true, ignoreCooldown: true);
    }

    public void RefreshPosition() => UpdateContent(ContentUpdateMode.DragEnd);

    public void Show() => onNavbarShow.Invoke();

    public void Hide() => onNavbarHide.Invoke();

    public virtual void UpdateContent(ContentUpdateMode updateMode)
    {
        if (!useContentHighlight || content is null)
            return;

        for (var i = 0; i < cachedSidebarButtons.Length; i++)
        {
            var entry = cachedSidebarButtons[i];
            entry.SetSelected(HighlightItem(i));
            switch (updateMode)
            {
                case ContentUpdateMode.Initialization or ContentUpdateMode.DragEnd:
                    // The callback is off, so this plays the click's look without running the
                    // action again.
                    if (VisualClickItem(i))
                        entry.TriggerOnClick(animation: true, callback: false, ignoreCooldown: false);
                    else if (ResetItem(i))
                        entry.ForceNormalState();
                    break;
                case ContentUpdateMode.External:
                    if (ResetItem(i))
                        entry.ForceNormalState();
                    break;
            }
        }
    }

    public virtual bool VisualClickItem(int index) => index == ScrollItem;

    /// <summary>
    /// An item of -1 lights every entry. SetPosition clamps to 0 or more, so that state can come
    /// only from defaultItem and ends with the first move.
    /// </summary>
    public virtual bool HighlightItem(int index) => index == ScrollItem || ScrollItem == -1;

    public virtual bool ResetItem(int index) => index != ScrollItem || ScrollItem == -1;

    private IEnumerator<Wait> ScrollTween(float duration, Curve easing)
    {
        // Start and target are fixed for the whole run; a new position needs a new routine, which
        // is why callers restart it.
        var start = ScrollValue;
        var target = (float)ScrollItem;
        var time = 0f;
        while (time < duration)
        {
            time += Time.Delta;
            // The last step can carry time past duration, and the clamp keeps the share from
            // passing the target. From 2.4 to 2, a share of 0.5 gives 2.2.
            var share = Math.Clamp(easing.Evaluate(time / duration), 0f, 1f);
            ScrollValue = start + (target - start) * share;
            SetScrollParameter();
            yield return Wait.EndOfFrame;
        }
    }

    private void SetScrollParameter()
    {
        if (animator is not null && scrollParameter != "")
            animator.SetFloat(scrollParameter, ScrollValue);
    }
}
