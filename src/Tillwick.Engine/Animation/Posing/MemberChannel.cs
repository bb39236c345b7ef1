namespace Tillwick.Engine.Animation.Posing;

/// <summary>A number, a switch, or one axis of a vector or colour, in a component.</summary>
internal sealed class MemberChannel(Component component, MemberAccess access, int lane)
    : Channel(component.SceneObject, access.IsDiscrete)
{
    public override int Axis => lane;

    public override bool Drives(object target, MemberAccess? member) => target == component && member == access;

    public override float Read() => access.GetLanes(component)[lane];

    public override void Write(float value) =>
        access.SetLanes(component, access.GetLanes(component).WithElement(lane, value));
}
