namespace Tillwick.Toolkit.Core;

/// <summary>The scene's handle on its main camera.</summary>
public sealed class MainCamera : Singleton<MainCamera>
{
    [Authored]
    private Camera? m_Camera;

    public Camera Camera => m_Camera ??= Require<Camera>();
}
