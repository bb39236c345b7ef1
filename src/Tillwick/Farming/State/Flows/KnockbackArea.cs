/*
 * Pushes the hero directly away from this object's position plus an offset, on the message or at
 * start if so set; the direction has unit length, and a hero at the radius or beyond it is left
 * alone.
 */
using Tillwick.Farming.Hero.Character;

namespace Tillwick.Farming.State.Flows;

/// <summary>Pushes the hero away from a point.</summary>
public sealed class KnockbackArea : Component
{
    [Authored]
    private bool applyKnockbackOnAwake;

    [Authored]
    private Vector2 knockbackCenterOffset;

    [Authored]
    private float knockbackRadius;

    [Message]
    public void ApplyKnockbackEffect()
    {
        var hero = TillwickCharacterController.Instance;
        var away = hero.WorldPosition2D - (Transform.Position2D + knockbackCenterOffset);
        if (away.Length() < knockbackRadius)
            hero.ApplyKnockback(away.Normalized);
    }

    protected override void OnStart()
    {
        if (applyKnockbackOnAwake)
            ApplyKnockbackEffect();
    }
}
