namespace Tillwick.Engine.Cameras;

/// <summary>Moves the camera beside it to the live virtual camera, with blends, a timeline's shots and impulses.</summary>
[ExecutionOrder(300)]
public sealed class CameraRigDriver : Component
{
    private readonly CameraBlender m_Blender = new();

    /// <summary>The seconds of a blend between two cameras that name none of their own.</summary>
    [Authored]
    public float BlendTime { get; set; } = 1f;

    public Camera OutputCamera => field ??= Require<Camera>();

    /// <summary>The camera that is shown, or being blended to.</summary>
    public VirtualCamera? LiveCamera => Shot?.To.OrNull ?? m_Blender.Live.OrNull;

    public bool IsBlending => Shot is { } shot ? shot.Progress < 1f : m_Blender.IsBlending;

    internal CameraShotBlend? Shot { get; set; }

    /// <summary>Ends a running blend; the next change of camera in this frame is a cut.</summary>
    public void Cut() => m_Blender.Reset();

    /// <summary>Moves the camera now, for code that cannot wait for the rig's late update.</summary>
    public void Refresh()
    {
        float aspect = OutputCamera.Aspect;
        CameraView? view = VirtualCamera.Best is { } best ? m_Blender.Show(best, BlendTime, aspect) : null;
        if (Shot is { } shot)
            view = ViewOf(shot, view, aspect);
        if (view is not { } shown)
            return;

        Transform.Position = shown.Position + Vector3.Transform(CameraImpulseSource.TotalOffset(), shown.Rotation);
        Transform.Rotation = shown.Rotation;
        OutputCamera.FieldOfView = shown.FieldOfView;
    }

    protected override void OnLateUpdate() => Refresh();

    protected override void OnDisable() => Cut();

    private static CameraView? ViewOf(CameraShotBlend shot, CameraView? live, float aspect)
    {
        CameraView? from = shot.From.OrNull?.View(aspect) ?? live;
        CameraView? to = shot.To.OrNull?.View(aspect) ?? live;
        return from is null || to is null ? to ?? from : CameraView.Lerp(from.Value, to.Value, shot.Progress);
    }
}
