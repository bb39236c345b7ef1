namespace Tillwick.App.TestScenes;

/// <summary>Draws its camera only a few times a second, to see how a view looks on a slow device.</summary>
public sealed class TestCamFramerate : Component
{
    [Authored]
    public int fps = 20;

    public float elapsed;
    public int renders;
    private Camera? m_Cam;

    protected override void OnStart()
    {
        m_Cam = Get<Camera>();
        if (m_Cam is not null)
            m_Cam.Enabled = false;
    }

    protected override void OnLateUpdate()
    {
        elapsed += Time.Delta;
        if (elapsed <= 1f / fps || m_Cam is null)
            return;
        elapsed = 0f;
        renders++;
        m_Cam.Render();
    }
}
