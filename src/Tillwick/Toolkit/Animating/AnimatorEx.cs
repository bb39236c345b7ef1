namespace Tillwick.Toolkit.Animating;

/// <summary>Reaches the animator beside a component.</summary>
public static class AnimatorEx
{
    public static void SetAnimatorTrigger(this Component component, AnimatorKey trigger) =>
        component.Require<Animator>().SetTrigger(trigger);
}
