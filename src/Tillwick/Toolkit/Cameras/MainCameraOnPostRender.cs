using Tillwick.Toolkit.Core;

namespace Tillwick.Toolkit.Cameras;

/// <summary>
/// The scene's one hook on its main camera: work that must follow the frame's drawing registers here, some for every
/// frame and some for the next one only.
/// </summary>
public sealed class MainCameraOnPostRender : Singleton<MainCameraOnPostRender>
{
    private readonly PostRenderActions m_Actions = new();
    private readonly Action<Camera> m_OnRendered;
    private Camera? m_Camera;
    private bool active;

    public MainCameraOnPostRender() => m_OnRendered = _ => OnRendered();

    public Action? MainCameraOnPostRenderAction => m_Actions.Next;

    public Action? MainCameraOnPostRenderActionPersistent => m_Actions.Every;

    public bool IsActive => active;

    /// <summary>The scene's hook, put on its main camera when the scene has none; null without a main camera.</summary>
    public static MainCameraOnPostRender? OnMainCamera()
    {
        if (GetInstance() is { } hook)
            return hook;
        return Camera.Main is { } camera ? camera.SceneObject.Add<MainCameraOnPostRender>() : null;
    }

    public void RegisterAction(Action action, bool persistent) => m_Actions.Register(action, persistent);

    public void UnregisterAction(Action action) => m_Actions.Unregister(action);

    protected override void OnEnable()
    {
        m_Camera = Get<Camera>();
        if (m_Camera is null)
        {
            EngineLog.Warning("/// MainCameraOnPostRender belongs beside the main camera", SceneObject);
            return;
        }
        m_Camera.AfterRender += m_OnRendered;
        active = true;
    }

    protected override void OnDisable()
    {
        if (m_Camera.IsAlive)
            m_Camera!.AfterRender -= m_OnRendered;
        m_Camera = null;
        active = false;
    }

    private void OnRendered()
    {
        if (IsInstance)
            m_Actions.Run();
    }
}
