namespace Tillwick.Engine.Physics;

/// <summary>A rectangle centred on its offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [Authored]
    public Vector2 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    /// <summary>Sets offset and size at once, from the lower left corner.</summary>
    [Authored]
    public Rect Area
    {
        set => (Offset, Size) = (value.Center, value.Size);
    }

    private protected override void BuildParts(PartSink parts) =>
        parts.Add(Convex.Rectangle(Rect.Around(Offset, Size), Transform.LocalToWorld));
}
