/*
 * Moves an object to a fixed point along an arc and reports the landing through OnHit. Launch
 * works on a template: it spawns a copy, adds the listener and calls SetTarget, which resets the
 * clock and starts the flight. OnUpdate then places, turns and scales the object until the travel
 * time is up and Hit runs. After that the object goes by the delay or by the end of its trail, and
 * stays if neither is set.
 */
using Tillwick.Farming.Presentation.Effects;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Creatures.Projectiles;

/// <summary>Flies on an arc to a target in a fixed time, and says when it lands.</summary>
public class FarmingProjectileBase : Component
{
    /// <summary>When set, the projectile goes once this trail has died away after the hit.</summary>
    [Authored]
    private EventOnParticleSystemStop? m_EventOnParticleSystemStop;

    [Authored]
    private Animator? m_Animator;

    /// <summary>Seconds from the hit until the object goes; 0 keeps it.</summary>
    [Authored]
    private float m_AutoDestroyDelay;

    /// <summary>
    /// Must be above zero, since NormalizedTime divides by it.
    /// </summary>
    [Authored]
    private float m_TravelTime = 1f;

    [Authored]
    private bool m_RotateWithTrajectory = true;

    [Authored]
    private float m_SineArc = 5f;

    [Authored]
    private MinMaxCurve m_YArcOverLife = MinMaxCurve.Constant(0f);

    [Authored]
    private MinMaxCurve m_SizeOverLife = MinMaxCurve.Constant(1f);

    [Authored]
    private WiredEvent<Vector2> m_OnHit = new();

    /// <summary>
    /// Drawn once for a flight, so the curves keep one blend; a new draw each frame would make the
    /// arc and size jitter.
    /// </summary>
    private float m_ArcBlend;
    private float m_SizeBlend;

    public WiredEvent<Vector2> OnHit => m_OnHit;

    public bool IsSimulating { get; private set; }

    public bool HasHit { get; private set; }

    public float CurrentTime { get; private set; }

    public float NormalizedTime => CurrentTime / m_TravelTime;

    public Vector2 PositionFrom { get; private set; }

    public Vector2 PositionTo { get; private set; }

    public void SetTarget(Vector2 position)
    {
        (PositionFrom, PositionTo) = (Transform.Position2D, position);
        (CurrentTime, IsSimulating, HasHit) = (0f, true, false);
        (m_ArcBlend, m_SizeBlend) = (Rng.Value, Rng.Value);
    }

    /// <summary>Sends a copy of this template from an object to the middle of a cell.</summary>
    public void Launch(Transform from, Vector2Int cell, Action<Vector2> onHit)
    {
        var shot = this.Spawn(from.Position, from);
        shot.OnHit.Add(onHit);
        shot.SetTarget(FarmingBehaviour.World.CellWorldCenter(cell));
    }

    protected override void OnStart() => m_EventOnParticleSystemStop?.OnStopped.Add(OnTrailGone);

    protected override void OnUpdate()
    {
        if (!IsSimulating || HasHit)
            return;

        // The clamp brings the last frame to t = 1 exactly, where the sine arc is 0 and the easing
        // is complete, whatever the frame length.
        CurrentTime = MathF.Min(CurrentTime + Time.Delta, m_TravelTime);
        var t = NormalizedTime;
        var height = m_SineArc * float.SinPi(t) + m_YArcOverLife.Evaluate(t, m_ArcBlend);
        // The cosine eases both ends: a quarter of the time covers about 15% of the way, and half
        // the time covers 50%.
        var position = PositionFrom.LerpTo(PositionTo, (1f - float.CosPi(t)) / 2f) + new Vector2(0f, height);
        // The angle comes from the step about to be made, so it is taken before the position is
        // written; without a step there is no direction.
        if (m_RotateWithTrajectory && position != Transform.Position2D)
            Transform.Angles = new Vector3(0f, 0f, Vector2.UnitX.SignedAngleTo(position - Transform.Position2D));

        Transform.Position = position.XY0;
        Transform.LocalScale = new Vector3(m_SizeOverLife.Evaluate(t, m_SizeBlend));
        if (CurrentTime >= m_TravelTime)
            Hit();
    }

    private void Hit()
    {
        m_Animator?.SetTrigger("Hit");
        HasHit = true;
        m_OnHit.Invoke(PositionTo);
        if (m_AutoDestroyDelay > 0f)
            SceneObject.Destroy(m_AutoDestroyDelay);
    }

    private void OnTrailGone()
    {
        // A trail that stops before the landing must not take the object out of its flight.
        if (HasHit)
            SceneObject.Destroy();
    }
}
