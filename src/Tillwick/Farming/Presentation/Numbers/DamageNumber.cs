using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.UI.Helpers;

namespace Tillwick.Farming.Presentation.Numbers;

/// <summary>A number that floats up from a hit, and adds up the further hits on the same thing.</summary>
public sealed class DamageNumber : Component
{
    private static readonly int AnimRetrigger = Animator.Hash("Retrigger");
    private static readonly int AnimDirection = Animator.Hash("Direction");

    // How far above the spot of a hit the hero's feet may be for his face to be where the number rises.
    private const float NearestBehind = 0f;
    private const float FarthestBehind = 1.5f;

    /// <summary>The seconds of the gameplay clock that it stays after its last hit.</summary>
    [Authored]
    private float duration = 1f;

    [Authored]
    private WorldText numberText;

    [Authored]
    private Animator animator;

    /// <summary>What carries the number up, placed from the spot of the hit.</summary>
    [Authored]
    private Transform m_Rise;

    [Authored]
    private Vector2 m_RiseOffset = new(0.15f, 0.85f);

    /// <summary>How far from the middle of the hero a number keeps that would otherwise rise over his face.</summary>
    [Authored]
    private float m_HeroClearance = 0.8f;

    private float m_TimeLeft;

    public SceneObject? Emitter { get; set; }

    public float DamageValue
    {
        get;
        set
        {
            field = value;
            numberText.Enabled = value > 0f;
            if (value > 0f)
                numberText.Text = TextToSpriteUtility.ConvertToNumber(value, TextToSpriteUtility.Category.DAMAGE);
        }
    }

    /// <summary>
    /// Rises over the spot of the hit, or beside the hero when he stands just behind it: a number on top of
    /// everything reads best, but not on his face.
    /// </summary>
    public void RiseFrom(Vector2 spot, Vector2? hero)
    {
        var offset = m_RiseOffset;
        if (hero is { } standing)
        {
            var fromSpot = standing - spot;
            if (
                fromSpot.Y is > NearestBehind and < FarthestBehind
                && MathF.Abs(fromSpot.X - offset.X) < m_HeroClearance
            )
                offset.X = fromSpot.X >= 0f ? fromSpot.X - m_HeroClearance : fromSpot.X + m_HeroClearance;
        }
        m_Rise.LocalPosition = offset.XY0;
    }

    public void Retrigger()
    {
        animator.SetTrigger(AnimRetrigger);
        animator.SetFloat(AnimDirection, Rng.Range(-1f, 1f));
        ResetDisableTimer();
    }

    public void ResetDisableTimer() => m_TimeLeft = duration;

    protected override void OnEnable() => ResetDisableTimer();

    protected override void OnUpdate()
    {
        if ((m_TimeLeft -= TimeManager.GameplayClock.DeltaTime) <= 0f)
            SceneObject.SetActive(false);
    }

    protected override void OnDisable() => (Emitter, DamageValue) = (null, 0f);
}
