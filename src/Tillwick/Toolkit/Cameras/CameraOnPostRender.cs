namespace Tillwick.Toolkit.Cameras;

/// <summary>Runs work right after the camera beside it has drawn a frame: some after every frame, some after the next.</summary>
public sealed class CameraOnPostRender : Component
{
    private readonly PostRenderActions m_Actions = new();
    private readonly Action<Camera> m_OnRendered;
    private Camera? m_Camera;

    public CameraOnPostRender() => m_OnRendered = _ => m_Actions.Run();

    public Action? onNextRender => m_Actions.Next;

    public Action? onEveryRender => m_Actions.Every;

    /// <summary>A persistent action runs after every frame the camera draws; another only after the next one.</summary>
    public void RegisterAction(Action action, bool persistent) => m_Actions.Register(action, persistent);

    public void UnregisterAction(Action action) => m_Actions.Unregister(action);

    protected override void OnEnable()
    {
        m_Camera = Get<Camera>();
        if (m_Camera is null)
            EngineLog.Warning("/// CameraOnPostRender needs a camera beside it", SceneObject);
        else
            m_Camera.AfterRender += m_OnRendered;
    }

    protected override void OnDisable()
    {
        if (m_Camera.IsAlive)
            m_Camera!.AfterRender -= m_OnRendered;
        m_Camera = null;
    }
}
