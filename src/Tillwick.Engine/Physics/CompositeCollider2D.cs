namespace Tillwick.Engine.Physics;

/// <summary>Measures the enabled boxes on its object and its active children as one shape. They do the colliding.</summary>
public sealed class CompositeCollider2D : Collider2D
{
    private protected override bool FollowsOthers => true;

    private protected override void BuildParts(PartSink parts)
    {
        using var lease = ListPool<BoxCollider2D>.Rent(out var boxes);
        CollectInChildren(boxes);
        foreach (var box in boxes)
        {
            if (box.Enabled)
                parts.AddRange(box.Parts);
        }
    }
}
