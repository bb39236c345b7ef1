using Tillwick.KidHome.Controller;

namespace Tillwick.FaceCam.Panel;

/// <summary>
/// The iris that closes over the camera screen as it is left and opens on the home again. Its "Transition" clip
/// brings the home back to where the camera was opened from while the iris is shut, so the change of view is never
/// seen.
/// </summary>
public sealed class ApertureTransition : Component
{
    private static readonly int TransitionHash = Animator.Hash("Transition");

    [Authored]
    public Animator animator = null!;

    [Authored]
    public KidSideController controller = null!;

    [Authored]
    public SoundId? shutterSound;

    /// <summary>Raised while the iris is shut, once the home has gone back.</summary>
    [Authored]
    public WiredEvent onClosed { get; private set; } = new();

    /// <summary>How many times the iris has shut since the scene began.</summary>
    public int TimesClosed { get; private set; }

    /// <summary>From the trigger until the blades meet: what it closes over stays in view meanwhile.</summary>
    public bool IsShutting { get; private set; }

    public void Trigger()
    {
        IsShutting = true;
        animator.SetTrigger(TransitionHash);
        if (shutterSound is { } sound)
            Audio.Post(sound, SceneObject);
    }

    /// <summary>The clip's event, at the moment the blades meet.</summary>
    [Message]
    public void GoToStateBeforeCamera()
    {
        TimesClosed++;
        IsShutting = false;
        controller.GoToStateBeforeCamera();
        onClosed.Invoke();
    }
}
