namespace Tillwick.Engine.Cameras;

/// <summary>Shows one camera at a time and eases from each to the next, in real time.</summary>
internal sealed class CameraBlender
{
    private VirtualCamera? m_From;
    private CameraView m_FromView;
    private CameraView m_Shown;
    private float m_Start;
    private float m_Duration;

    public VirtualCamera? Live { get; private set; }

    public bool IsBlending => Time.UnscaledNow < m_Start + m_Duration;

    /// <summary>Forgets what was shown, so that the next camera is cut to.</summary>
    public void Reset() => (Live, m_From, m_Duration) = (null, null, 0f);

    public CameraView Show(VirtualCamera camera, float usualBlendTime, float aspect)
    {
        if (camera != Live)
            SwitchTo(camera, usualBlendTime);

        m_Shown = camera.View(aspect);
        if (!IsBlending)
            return m_Shown;

        if (m_From.OrNull is { } from)
            m_FromView = from.View(aspect);

        float progress = Ease.InOutSine.Apply((Time.UnscaledNow - m_Start) / m_Duration);
        return m_Shown = CameraView.Lerp(m_FromView, m_Shown, progress);
    }

    private void SwitchTo(VirtualCamera camera, float usualBlendTime)
    {
        // An interrupted blend goes on from the picture it had reached.
        m_From = IsBlending ? null : Live;
        m_FromView = m_Shown;
        m_Start = Time.UnscaledNow;
        m_Duration = Live is null ? 0f : camera.BlendTime ?? Live.BlendTime ?? usualBlendTime;
        Live = camera;
    }
}
