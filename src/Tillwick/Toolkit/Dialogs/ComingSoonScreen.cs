namespace Tillwick.Toolkit.Dialogs;

/// <summary>A screen that stands in for something not ready yet; all it can do is close, playing its way out.</summary>
public sealed class ComingSoonScreen : Component
{
    private static readonly int closeHash = Animator.Hash("Close");

    private bool closing;

    public bool IsClosing => closing;

    public void Close()
    {
        if (closing)
            return;

        closing = true;
        StartRoutine(CloseRoutine());
    }

    private IEnumerator<Wait> CloseRoutine()
    {
        if (Get<Animator>() is not { } animator)
        {
            SceneObject.Destroy();
            yield break;
        }

        animator.SetTrigger(closeHash);
        yield return Wait.NextFrame;
        while (animator.CurrentState().NormalizedTime < 1f)
            yield return Wait.NextFrame;
        SceneObject.Destroy();
    }
}
