using MardoviUtils;
using Tillwick.App.Navigation;

namespace Tillwick.Toolkit.Animating;

/// <summary>
/// Holds an animator still for a moment when its object wakes in the video player, so that what it brings in waits for
/// the clip to be under way; in any other scene it plays at once.
/// </summary>
public sealed class DelayAnimatorOnVideoPlayer : Component
{
    [Authored]
    private Animator animator;

    [Authored]
    private float delay = 1.2f;

    protected override void OnWake()
    {
        if (ScenesManager.GetInstance()?.GetCurrentScene() != ScenesManager.Scenes.VIDEO_PLAYER)
            return;

        animator.Enabled = false;
        StartRoutine(EnableAfterDelay());
    }

    private IEnumerator<Wait> EnableAfterDelay()
    {
        yield return Wait.Seconds(delay);
        animator.Enabled = true;
    }
}
