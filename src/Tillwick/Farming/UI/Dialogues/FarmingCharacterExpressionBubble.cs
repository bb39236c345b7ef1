/*
 * Shows a bubble shape and an icon together, and swaps them through a short hidden phase. ShowIcon
 * starts the Replace routine, which hides a visible bubble, waits, switches the graphics and shows
 * it again; Hide or an elapsed duration ends in Close. The animator's flag holds whether the
 * bubble is visible, while the two current properties hold what was last asked for.
 */
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.UI.Dialogues;

/// <summary>The little speech or thought bubble over a character's head.</summary>
public sealed class FarmingCharacterExpressionBubble : FarmingBehaviour
{
    private const float SwapSeconds = 0.1f;

    private static readonly int IsVisibleHash = Animator.Hash("IsVisible");

    [Authored]
    private Animator animator;

    [Authored]
    private Dictionary<BubbleType, SceneObject> bubbleConfigs = [];

    [Authored]
    private Dictionary<BubbleIconType, SceneObject> iconConfigs = [];

    [Authored]
    private SoundId? showSFXEvent;

    [Authored]
    private SoundId? hideSFXEvent;

    private Routine? m_Showing;

    /// <summary>The bubble's shape.</summary>
    public enum BubbleType
    {
        None,
        Speech,
        Thought,
    }

    /// <summary>What is in the bubble.</summary>
    public enum BubbleIconType
    {
        None = 0,
        Talk = 1,
        QuestionMark = 2,
        ExclamationMark = 3,
        Frustration = 4,
        Coin = 10,
        PortalCoin = 11,
        RandomFood = 20,
        Sleep = 21,
    }

    public BubbleType CurrentBubbleType { get; private set; }
    public BubbleIconType CurrentIconType { get; private set; }

    /// <summary>With a duration above 0, the bubble hides again after that much game time.</summary>
    public void ShowIcon(BubbleType bubble, BubbleIconType icon, float duration = 0f)
    {
        // Asking again for the current pair does nothing, so a repeated call neither restarts the
        // swap nor changes the duration already running.
        if (IsRunning && (bubble, icon) != (CurrentBubbleType, CurrentIconType))
            RestartRoutine(ref m_Showing, Replace(bubble, icon, duration));
    }

    public void Hide()
    {
        m_Showing?.Stop();
        Close();
    }

    public void SetBubble(BubbleType bubble)
    {
        CurrentBubbleType = bubble;
        foreach (var (type, graphic) in bubbleConfigs)
            graphic.SetActive(type == bubble);
    }

    public void SetIcon(BubbleIconType icon)
    {
        CurrentIconType = icon;
        foreach (var (type, graphic) in iconConfigs)
            graphic.SetActive(type == icon);
    }

    public void SetVisible(bool visible)
    {
        // Returning on an unchanged flag keeps the show and hide sounds to real changes.
        if (animator.GetBool(IsVisibleHash) == visible)
            return;

        animator.SetBool(IsVisibleHash, visible);
        if ((visible ? showSFXEvent : hideSFXEvent) is { } sound)
            Audio.Post(sound, SceneObject);
    }

    private void Close()
    {
        // The graphics stay active so that the bubble does not empty while it hides; resetting the
        // pair lets the same icon be shown again.
        SetVisible(false);
        (CurrentBubbleType, CurrentIconType) = (BubbleType.None, BubbleIconType.None);
    }

    private IEnumerator<Wait> Replace(BubbleType bubble, BubbleIconType icon, float duration)
    {
        if (animator.GetBool(IsVisibleHash))
        {
            // The new pair is recorded before the wait, so the same request during the swap counts
            // as current and does not start it over.
            SetVisible(false);
            (CurrentBubbleType, CurrentIconType) = (bubble, icon);
            yield return Wait.Seconds(SwapSeconds);
        }

        SetBubble(bubble);
        SetIcon(icon);
        SetVisible(true);
        if (duration <= 0f)
            yield break;

        yield return Wait.Seconds(duration);
        Close();
    }
}
