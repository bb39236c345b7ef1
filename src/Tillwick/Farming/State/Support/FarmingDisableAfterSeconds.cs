/*
 * Counts frame time from each switching on and switches the object off when activeSeconds is
 * reached. Being switched off, by the timer or otherwise, also puts the target back where it stood
 * at OnStart.
 */
namespace Tillwick.Farming.State.Support;

/// <summary>Switches its object off a while after each time it is switched on.</summary>
public sealed class FarmingDisableAfterSeconds : Component
{
    [Authored]
    private float activeSeconds;

    [Authored]
    private bool returnTargetToOriginalPosition;

    [Authored]
    private Transform? target;

    /// <summary>
    /// Null when no return is wanted or there is no target, and then OnDisable moves nothing.
    /// </summary>
    private Vector3? m_OriginalPosition;
    private float m_Timer;

    protected override void OnStart() =>
        m_OriginalPosition = returnTargetToOriginalPosition ? target?.LocalPosition : null;

    protected override void OnEnable() => m_Timer = 0f;

    protected override void OnUpdate()
    {
        m_Timer += Time.Delta;
        if (m_Timer >= activeSeconds)
            SceneObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (m_OriginalPosition is { } position)
            target.OrNull?.LocalPosition = position;
    }
}
