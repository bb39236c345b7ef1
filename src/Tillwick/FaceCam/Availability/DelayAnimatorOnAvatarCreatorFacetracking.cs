using Tillwick.App.Navigation;

namespace Tillwick.FaceCam.Availability;

/// <summary>
/// Holds back an animator of the creator's face-tracked preview until the face has had a moment to settle; where
/// faces cannot be tracked the animator is left as it is.
/// </summary>
public sealed class DelayAnimatorOnAvatarCreatorFacetracking : Component
{
    [Authored]
    public Animator? animator;

    [Authored]
    public float delay = 1.2f;

    protected override void OnWake()
    {
        var inCreator = ScenesManager.GetInstance()?.GetCurrentScene() == ScenesManager.Scenes.AVATAR_CREATOR_EDITOR;
        if (!inCreator || !FaceTracking.IsFaceTrackingSupported() || animator is null)
            return;
        animator.Enabled = false;
        StartRoutine(RestoreAfterDelay());
    }

    public IEnumerator<Wait> RestoreAfterDelay()
    {
        yield return Wait.Seconds(delay);
        if (animator.IsAlive)
            animator!.Enabled = true;
    }
}
