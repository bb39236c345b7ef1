namespace Tillwick.Farming.State.Support;

/// <summary>A seed creature's body, and the larger shape by which it is dragged.</summary>
public sealed class SeedCreatureColliders : Component
{
    [Authored]
    private Collider2D m_PhysicalCollider;

    [Authored]
    private Collider2D m_DragCollider;

    public Collider2D PhysicalCollider => m_PhysicalCollider;
    public Collider2D DragCollider => m_DragCollider;
}
