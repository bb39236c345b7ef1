namespace Tillwick.Toolkit.Dragging;

/// <summary>Slides its object sideways with a drag, by a share of a unit for each pixel the pointer travels.</summary>
public sealed class MoveOnDrag() : SidewaysDragDriver(-0.03f)
{
    protected override float Driven
    {
        get => Transform.LocalPosition.X;
        set => Transform.LocalPosition = Transform.LocalPosition with { X = value };
    }
}
