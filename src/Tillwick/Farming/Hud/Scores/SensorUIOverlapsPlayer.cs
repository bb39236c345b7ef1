/*
 * Checks each frame whether a rectangle around the hero, projected onto the UI, overlaps this one,
 * and raises its event only when the answer changes. Without a hero or a camera the last answer
 * stands.
 */
using Tillwick.Farming.Hero.Character;

namespace Tillwick.Farming.Hud.Scores;

/// <summary>Reports when the hero walks under its rectangle, and out again.</summary>
[ExecutionOrder(1000)]
public sealed class SensorUIOverlapsPlayer : UIComponent
{
    private static readonly Vector3 HeroExtent = new(1f, 1f, 0f);

    private bool isOverlappingTarget;

    public event Action<bool>? OnOverlapChanged;

    protected override void OnUpdate()
    {
        if (TillwickCharacterController.Instance.OrNull is not { } hero || Camera.Main is not { } camera)
            return;

        var position = hero.Transform.Position;
        // One unit to each side makes a square of 2 by 2 world units around the hero's position.
        var heroRect = Rect.FromCorners(
            UIRect.ProjectWorldPoint(position - HeroExtent, camera),
            UIRect.ProjectWorldPoint(position + HeroExtent, camera)
        );
        if (heroRect.Overlaps(UIRect.Rect) == isOverlappingTarget)
            return;

        isOverlappingTarget = !isOverlappingTarget;
        OnOverlapChanged?.Invoke(isOverlappingTarget);
    }
}
