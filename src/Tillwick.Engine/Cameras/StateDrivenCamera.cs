/*
 * Picks a child on each call of View and lets its own blender carry the picture from one child to
 * the next.
 */
namespace Tillwick.Engine.Cameras;

/// <summary>Shows the child camera that is named like the current state of the animator beside it.</summary>
public sealed class StateDrivenCamera : CameraMixer
{
    private readonly CameraBlender m_Blender = new();
    private long m_ShownAt;

    [Authored]
    public float ChildBlendTime { get; set; } = 0.5f;

    internal override CameraView View(float aspect)
    {
        // A gap of a frame or more means this camera was not being shown, so a blend left from
        // then is dropped.
        if (m_ShownAt < Time.Frame - 1)
            m_Blender.Reset();

        m_ShownAt = Time.Frame;
        return ChooseChild() is { } child ? m_Blender.Show(child, ChildBlendTime, aspect) : base.View(aspect);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_Blender.Reset();
    }

    private VirtualCamera? ChooseChild()
    {
        string? state = Get<Animator>()?.CurrentState().Name;
        foreach (VirtualCamera camera in Cameras)
        {
            if (camera.SceneObject.Name == state)
                return camera;
        }

        // Without an animator or a matching name, the first child stands in.
        return Cameras.Length > 0 ? Cameras[0] : null;
    }
}
