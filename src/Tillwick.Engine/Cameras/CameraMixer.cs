namespace Tillwick.Engine.Cameras;

/// <summary>A virtual camera whose view is made from those of its children.</summary>
public abstract class CameraMixer : VirtualCamera
{
    private VirtualCamera[]? m_Cameras;

    protected VirtualCamera[] Cameras =>
        m_Cameras ??= [
            .. Transform.Children.ToArray().Select(child => child.Get<VirtualCamera>()).OfType<VirtualCamera>(),
        ];

    protected override void OnChildrenChanged() => m_Cameras = null;
}
