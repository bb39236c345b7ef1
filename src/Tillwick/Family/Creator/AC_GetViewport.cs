namespace Tillwick.Family.Creator;

/// <summary>Marks the window of a scrolled list, so that its buttons know which rectangle they scroll within.</summary>
public sealed class AC_GetViewport : Component
{
    public UIRect GetViewport() => (UIRect)Transform;
}
