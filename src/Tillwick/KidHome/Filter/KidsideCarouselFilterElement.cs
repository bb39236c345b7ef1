/*
 * Keeps one filter tab's label, icon and badge in step with its activity count. Setup gives the
 * tab its index, and the routine begun in OnStart waits for that index before it shows a stored
 * amount. Later changes go through the list of activity ids, whose new length is handed to
 * SetNotificationAmount, the one place that stores the amount and refreshes animator, badge and
 * text.
 */
using System.Globalization;
using Tillwick.FaceCam.Panel;
using Tillwick.Toolkit.Buttons;

namespace Tillwick.KidHome.Filter;

/// <summary>One tab of the filter bar, with a counter of the content on it that was downloaded and not opened.</summary>
public sealed class KidsideCarouselFilterElement : Component
{
    private static readonly int NotificationHash = Animator.Hash("Notification");
    private static readonly int ChangeNumHash = Animator.Hash("ChangeNum");
    private static readonly int PressedHash = Animator.Hash("Pressed");
    private static readonly int IsSelectedHash = Animator.Hash("IsSelected");
    /// <summary>
    /// Last amount by tab index, static so that a tab created later under the same index can start
    /// from it; the ids behind the number are not kept.
    /// </summary>
    private static readonly Dictionary<int, int> notificationAmountValue = [];

    [Authored]
    private IText? filterName;

    [Authored]
    private IText? notificationAmount;

    [Authored]
    private SceneObject? notificationBadge;

    [Authored]
    private Image? icon;

    [Authored]
    private Animator? animator;

    [Authored]
    public Toggle toggle = null!;

    /// <summary>
    /// Repeats count: an id added twice gives 2, and one removal takes out a single entry and
    /// leaves 1.
    /// </summary>
    private readonly List<string> activitiesOnCounter = [];

    /// <summary>
    /// Stays -1 until Setup runs, which ShowStoredCounter reads as not ready.
    /// </summary>
    public int FilterIndex { get; private set; } = -1;

    public string FilterName { get; private set; } = "";

    public string AnalyticsFilterName { get; private set; } = "";

    public int Counter => activitiesOnCounter.Count;

    /// <summary>
    /// The tab's drag relay: a steep drag begun on a tab slides the home as one on the room would, and leaves the tab
    /// unpressed; a sideways one stays the tab's own, with no button sound.
    /// </summary>
    public FilterToggleInputEvents? passDrag { get; private set; }

    public void Setup(string analyticsName, string name, int index, Sprite? picture, Component? passTo = null)
    {
        if (Get<FilterToggleInputEvents>() is { } relay && passTo is not null)
        {
            passDrag = relay;
            relay.PassToComponent = passTo;
            if (Get<UIButtonSfx>() is { } sound && !relay.TurnOffWhenHorizontal.Contains(sound))
                relay.TurnOffWhenHorizontal.Add(sound);
            // These two handlers belong together: the toggle goes dead on a vertical drag, and
            // only the end of the drag revives it.
            relay.OnVerticalDrag.Add(DisableInteraction);
            relay.OnEndDrag.Add(EnableInteraction);
        }
        AnalyticsFilterName = analyticsName;
        FilterName = name;
        FilterIndex = index;
        if (filterName is not null)
            filterName.Text = name;
        if (icon is not null && picture is not null)
            icon.Sprite = picture;
        SceneObject.Name = "Tab" + index.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnStart() => StartRoutine(ShowStoredCounter());

    private IEnumerator<Wait> ShowStoredCounter()
    {
        // OnStart may come before Setup, and without this wait the amount would be looked up under
        // -1.
        while (FilterIndex == -1)
            yield return Wait.NextFrame;
        // TryAdd leaves an existing entry alone, so a stored 3 is shown again and 0 serves only an
        // index not seen before.
        notificationAmountValue.TryAdd(FilterIndex, 0);
        SetNotificationAmount(notificationAmountValue[FilterIndex]);
    }

    public void AddActivityToCounter(string activityID)
    {
        activitiesOnCounter.Add(activityID);
        SetNotificationAmount(activitiesOnCounter.Count);
    }

    public void RemoveActivityFromCounter(string activityID)
    {
        activitiesOnCounter.Remove(activityID);
        SetNotificationAmount(activitiesOnCounter.Count);
    }

    public void SetNotificationAmount(int amount)
    {
        notificationAmountValue[FilterIndex] = amount;
        bool shown = amount > 0;
        animator?.SetBool(NotificationHash, shown);
        // The trigger fires for amounts above 0 only; at 0 the badge is hidden, though the text is
        // still set to "0".
        if (shown)
            animator?.SetTrigger(ChangeNumHash);
        notificationBadge?.SetActive(shown);
        if (FilterIndex == KidsideCarouselFilter.SelectedFilter)
            ResetPressAnimation();
        if (notificationAmount is not null)
            notificationAmount.Text = amount.ToString(CultureInfo.InvariantCulture);
    }

    public void ResetPressAnimation()
    {
        if (IsRunning)
            StartRoutine(ResetPressed());
    }

    private IEnumerator<Wait> ResetPressed()
    {
        if (animator is null || animator.GetBool(IsSelectedHash) is false)
            yield break;

        // Pressed is held just until the end of this frame, a short pulse for a tab that is
        // already selected.
        animator.SetBool(PressedHash, true);
        yield return Wait.EndOfFrame;
        animator.SetBool(PressedHash, false);
    }

    public void DisableInteraction() => toggle.Interactable = false;

    public void EnableInteraction() => toggle.Interactable = true;
}
