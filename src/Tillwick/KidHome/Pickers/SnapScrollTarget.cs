namespace Tillwick.KidHome.Pickers;

/// <summary>Marks an item of a snap-scroll view that the view may come to rest on.</summary>
public sealed class SnapScrollTarget : Component
{
    [Authored]
    public bool centereable = true;

    public bool Centereable => centereable;
}
