namespace Tillwick.Toolkit.Animating;

/// <summary>Sets a trigger as the object leaves the view to the left or right.</summary>
public sealed class OffscreenDetector : Component
{
    [Authored]
    private string triggerOnOffscreen = "";

    [Authored]
    private Animator? animator;

    private bool offscreen;

    public bool IsOffscreen() => offscreen;

    protected override void OnUpdate()
    {
        bool was = offscreen;
        offscreen = Camera.Main?.WorldToViewport(Transform.Position).X is < 0f or > 1f;
        if (offscreen && !was && triggerOnOffscreen != "")
            animator?.SetTrigger(triggerOnOffscreen);
    }
}
