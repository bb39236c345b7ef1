namespace Tillwick.Toolkit.Pointers;

/// <summary>Swallows drags that start on the object.</summary>
public sealed class BlockDrag : Component, IDragHandler
{
    public void OnDrag(PointerEvent e) { }
}
