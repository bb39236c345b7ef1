using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Animation.Posing;

/// <summary>A number, a switch, or one axis of a vector or colour, in a component.</summary>
internal sealed class MemberChannel(Component component, MemberAccess access, int lane)
    : Channel(component.SceneObject, access.IsDiscrete)
{
    // Enough for a sprite renderer's colour, which lies past its fifth line.
    private const int ComponentLines = 6;

    public override int Axis => lane;

    public override bool Drives(object target, MemberAccess? member) => target == component && member == access;

    /// <summary>Asks for the component, whose member may lie anywhere in it, ahead of a write that may come.</summary>
    public void FetchTarget() => Prefetch.Object(component, ComponentLines);

    public override float Read() => access.GetLanes!(component)[lane];

    public override void Write(float value) =>
        access.SetLanes!(component, access.GetLanes!(component).WithElement(lane, value));
}
