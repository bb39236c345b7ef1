namespace Tillwick.FaceCam.Panel;

/// <summary>A white flash over the screen that fades as soon as it shows and then switches itself off.</summary>
public sealed class CameraFlash : Component
{
    [Authored]
    public Image image = null!;

    [Authored]
    public float seconds = 0.45f;

    private float m_Left;

    protected override void OnEnable()
    {
        m_Left = seconds;
        image.Color = image.Color with { A = 1f };
    }

    protected override void OnUpdate()
    {
        m_Left -= Time.UnscaledDelta;
        image.Color = image.Color with { A = Math.Clamp(m_Left / seconds, 0f, 1f) };
        if (m_Left <= 0f)
            SceneObject.SetActive(false);
    }
}
