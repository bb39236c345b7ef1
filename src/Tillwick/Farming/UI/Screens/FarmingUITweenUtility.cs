namespace Tillwick.Farming.UI.Screens;

/// <summary>The spins, slides and fades with which screens come and go, in real time.</summary>
public static class FarmingUITweenUtility
{
    private const float HintScale = 0.8f;
    private const float HintAngle = 10f;
    private const float HintDuration = 0.16f;

    public static void SpinFadeIn(Transform target) =>
        SpinFadeIn(target.SceneObject, target, HintScale, HintAngle, HintDuration);

    public static void SpinFadeOut(Transform target) =>
        SpinFadeOut(target.SceneObject, target, HintScale, HintAngle, HintDuration);

    public static void SpinFadeIn(SceneObject owner, Transform target, float scale, float angle, float duration)
    {
        target.LocalAngles = new(0f, 0f, angle);
        target.LocalScale = new(scale);
        Spin(owner, target, 1f, 0f, 1f, duration);
    }

    public static void SpinFadeOut(SceneObject owner, Transform target, float scale, float angle, float duration) =>
        Spin(owner, target, scale, angle, 0f, duration);

    public static void SlideIn(SceneObject owner, UIRect target, float x, float y, float scale, float duration)
    {
        target.AnchoredPosition = new(x, y);
        target.LocalScale = new(scale);
        Slide(owner, target, Vector2.Zero, 1f, 1f, duration);
    }

    public static void SlideOut(SceneObject owner, UIRect target, float x, float y, float scale, float duration)
    {
        Slide(owner, target, new(x, y), scale, 0f, duration);
        GetBackdropGraphic(owner)?.CrossFadeAlpha(0f, 0f);
    }

    public static Graphic? GetBackdropGraphic(SceneObject screen) =>
        screen.Get<FarmingScreenBase>()?.PopupBackdrop?.AttachedGraphic;

    private static void Spin(
        SceneObject owner,
        Transform target,
        float scale,
        float angle,
        float alpha,
        float duration
    ) =>
        BeginFade(owner, target, alpha, duration)
            .Join(target.TweenRotation(new(0f, 0f, angle), duration).WithEase(Ease.OutBack))
            .Join(target.TweenScale(scale, duration).WithEase(Ease.OutBack));

    private static void Slide(
        SceneObject owner,
        UIRect target,
        Vector2 position,
        float scale,
        float alpha,
        float duration
    ) =>
        BeginFade(owner, target, alpha, duration)
            .Join(target.TweenAnchoredPosition(position, duration))
            .Join(target.TweenScale(scale, duration))
            .WithEase(Ease.OutCubic);

    private static TweenSequence BeginFade(SceneObject owner, Transform target, float alpha, float duration)
    {
        Tween.KillAll(owner);
        var sequence = Tween.Sequence(owner);
        sequence.InRealTime();
        return target.Get<CanvasGroup>() is { } group ? sequence.Join(group.TweenAlpha(alpha, duration)) : sequence;
    }
}
