using Tillwick.Farming.Hero.Character;
using Tillwick.Toolkit.Events;

namespace Tillwick.Farming.Cutscenes.Props;

/// <summary>Rocks a prop when something that its filters let by passes through it, and bumps a dragged hero.</summary>
public sealed class ShakeOnTriggerEnter : EventOnPhysics
{
    [Authored]
    private Transform? m_AnimatedTransform;

    /// <summary>Degrees about z over the shake's normalised time.</summary>
    [Authored]
    private Curve m_ShakeCurve = new(new(0f, 0f), new(0.25f, 10f), new(0.6f, -6f), new(1f, 0f));

    [Authored]
    private float m_ShakeDuration = 0.3f;

    [Authored]
    private SoundId? m_SfxTriggerId;

    private Routine? m_Shake;

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!Accepts(other.SceneObject))
            return;

        OnObjectEnter(other.SceneObject);
        if (m_AnimatedTransform is not null && m_Shake is not { IsRunning: true })
            m_Shake = StartRoutine(Shake(m_AnimatedTransform));
        TillwickCharacterController.Instance.OrNull?.DragHit();
        if (m_SfxTriggerId is { } sound)
            Audio.Post(sound, SceneObject);
    }

    // On top of the rest pose, since standing art leans towards the camera.
    private IEnumerator<Wait> Shake(Transform shaken)
    {
        var rest = shaken.LocalRotation;
        for (float time = 0f; time <= m_ShakeDuration; time += Time.Delta)
        {
            shaken.LocalRotation = rest * Quaternion.Euler(0f, 0f, m_ShakeCurve.Evaluate(time / m_ShakeDuration));
            yield return Wait.NextFrame;
        }

        shaken.LocalRotation = rest;
    }
}
