namespace Tillwick.Experiences.Sheep;

/// <summary>A still piece of the field, such as a stretch of fence or a bush, drawn in turn with the sheep.</summary>
public sealed class MapElementSheepExp : Component, IZOrderElementSheepExp
{
    /// <summary>Lifts the standing line above the object's own y, for art whose foot is not at its origin.</summary>
    [Authored]
    public float offsetY;

    public float GetFloor() => Transform.LocalPosition.Y + offsetY;

    public void SetOrder(int index)
    {
        if (Get<SortingGroup>() is { } group)
        {
            group.SortingOrder = index;
            return;
        }
        foreach (var renderer in SceneObject.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.SortingOrder = index;
    }
}
