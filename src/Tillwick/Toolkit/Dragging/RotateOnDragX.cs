namespace Tillwick.Toolkit.Dragging;

/// <summary>Turns its object about its upright axis with a sideways drag, by degrees for each pixel travelled.</summary>
public sealed class RotateOnDragX() : SidewaysDragDriver(-1f)
{
    protected override float Driven
    {
        get => Transform.LocalAngles.Y;
        set => Transform.LocalAngles = Transform.LocalAngles with { Y = value };
    }
}
