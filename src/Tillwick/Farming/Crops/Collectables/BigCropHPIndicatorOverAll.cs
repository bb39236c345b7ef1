/*
 * Fades the inherited count in and out. Each frame the base class refreshes the number, then the
 * alpha moves towards 1 while the hero inspects, drags or stands near enough, and towards 0
 * otherwise or during a cutscene.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.State.Playback;

namespace Tillwick.Farming.Crops.Collectables;

/// <summary>A big crop's count, drawn over everything, that shows only while the player may care about it.</summary>
public sealed class BigCropHPIndicatorOverAll : BigCropHPIndicator
{
    [Authored]
    private float alphaSpeed = 4f;

    [Authored]
    private float distanceToVisible = 5f;

    private float m_Alpha;

    private bool IsWanted =>
        TillwickCharacterController.Instance is { } hero
        && !CutsceneManager.IsPlayingCutscene
        && (
            hero.IsInspecting
            || hero.IsDragging
            || Vector3.Distance(hero.Transform.Position, Transform.Position) <= distanceToVisible
        );

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // At the default speed of 4 a full fade takes a quarter of a second; one turned back
        // midway goes on from the alpha it has reached.
        m_Alpha = Scalar.MoveTowards(m_Alpha, IsWanted ? 1f : 0f, alphaSpeed * Time.Delta);
        HealthCounter.Color = Color.White.WithAlpha(m_Alpha);
    }
}
