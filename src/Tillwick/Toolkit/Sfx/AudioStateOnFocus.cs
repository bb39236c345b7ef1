/*
 * Checks each frame how far from the centre of the viewport the object appears and adds up the
 * time it stays within range. SetState turns that into a single request on SFXAudioMixer,
 * withdrawn when the object drifts out or is destroyed.
 */
namespace Tillwick.Toolkit.Sfx;

/// <summary>Requests a mixer state while the object lingers near the middle of the screen.</summary>
public sealed class AudioStateOnFocus : Component
{
    [Authored]
    private Vector2 range = Vector2.One;

    [Authored]
    private float inRangeTimeToActive = 1.5f;

    [Authored]
    private SFXAudioMixer.SFXAudioMixerState mixerState = new();

    private float m_TimeInRange;
    private bool stateActive;

    protected override void OnUpdate()
    {
        if (Camera.Main is not { } mainCamera)
            return;

        var fromCentre = Vector2.Abs(mainCamera.WorldToViewport(Transform.Position).XY - new Vector2(0.5f));
        // The range is a full width and height, so 0.4 accepts 0.3 to 0.7.
        bool inRange = Vector2.LessThanOrEqualAll(fromCentre, range / 2f);
        m_TimeInRange = inRange ? m_TimeInRange + Time.Delta : 0f;
        SetState(inRange && m_TimeInRange >= inRangeTimeToActive);
    }

    protected override void OnDestroy() => SetState(false);

    private void SetState(bool active)
    {
        // The mixer's list accepts duplicates, so adding on every frame would pile up entries that
        // one removal could not clear.
        if (active == stateActive)
            return;

        stateActive = active;
        if (active)
            SFXAudioMixer.GetInstance()?.AddState(mixerState);
        else
            SFXAudioMixer.GetInstance()?.RemoveState(mixerState);
    }
}
