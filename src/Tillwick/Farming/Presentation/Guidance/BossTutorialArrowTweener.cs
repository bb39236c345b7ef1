/*
 * Each enabling restarts an endless bob of the pivot and a single fade-in of the sprites below it.
 * Both belong to this component, so disabling stops them together.
 */
namespace Tillwick.Farming.Presentation.Guidance;

/// <summary>Fades an arrow in and bobs it.</summary>
public sealed class BossTutorialArrowTweener : Component
{
    [Authored]
    private Transform pivot;

    [Authored]
    private float offsetDuration = 0.35f;

    [Authored]
    private Vector3 positionOffset = new(0f, 0.3f, 0f);

    [Authored]
    private float offsetDelay;

    [Authored]
    private float fadeDuration = 0.3f;

    /// <summary>
    /// Taken once on waking, before any tween moves the pivot, so that repeated enabling cannot
    /// make the arrow drift.
    /// </summary>
    private Vector3 defaultPivotLocation;

    protected override void OnWake() => defaultPivotLocation = pivot.LocalPosition;

    protected override void OnEnable()
    {
        // Disabling may have stopped the bob halfway, so the pivot goes back to its rest position
        // first.
        pivot.LocalPosition = defaultPivotLocation;
        // One loop is pause, out, pause, back: with the defaults 0 + 0.35 + 0 + 0.35 = 0.7
        // seconds.
        Tween
            .Sequence(this)
            .AppendPause(offsetDelay)
            .Append(
                pivot
                    .TweenLocalPosition(defaultPivotLocation + positionOffset, offsetDuration)
                    .WithEase(Ease.InOutCubic)
            )
            .AppendPause(offsetDelay)
            .Append(pivot.TweenLocalPosition(defaultPivotLocation, offsetDuration).WithEase(Ease.InOutCubic))
            .WithLoops(Tween.Forever);

        foreach (var sprite in pivot.GetAllInChildren<SpriteRenderer>())
        {
            sprite.Alpha = 0f;
            sprite.TweenColor(sprite.Color.WithAlpha(1f), fadeDuration).OwnedBy(this);
        }
    }

    protected override void OnDisable() => Tween.KillAll(this);
}
