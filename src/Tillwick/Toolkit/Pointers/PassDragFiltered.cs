namespace Tillwick.Toolkit.Pointers;

/// <summary>Passes on the drags that code hands it, even while it is disabled.</summary>
public sealed class PassDragFiltered : PassDrag
{
    protected override bool IsPassing => true;
}
