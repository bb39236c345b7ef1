namespace Tillwick.Engine.UI;

/// <summary>Where a rectangle lies in its parent, as content writes it under <c>rect</c>.</summary>
public record struct RectPlacement()
{
    /// <summary>When unset: centred along an axis that has a size, and filling the parent along one that has none.</summary>
    public Anchor? Anchor { get; set; }

    /// <summary>Anchors as fractions of the parent, for places that have no name.</summary>
    public Vector2? AnchorMin { get; set; }

    public Vector2? AnchorMax { get; set; }

    /// <summary>When unset, the pivot is on the side that the anchors are on.</summary>
    public Vector2? Pivot { get; set; }

    /// <summary>Counts along the axes that are not stretched.</summary>
    public Vector2? Size { get; set; }

    public float? Width { get; set; }
    public float? Height { get; set; }

    /// <summary>The distances kept from the sides that the rectangle is anchored to.</summary>
    public Edges Margin { get; set; }

    /// <summary>A further shift, y up.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The exact difference to the size of the anchors, in place of sizes and margins.</summary>
    public Vector2? SizeDelta { get; set; }

    internal readonly Vector2 OwnSize =>
        new(Width ?? Size?.X ?? LayoutSize.Unset, Height ?? Size?.Y ?? LayoutSize.Unset);

    internal readonly (Vector2 Min, Vector2 Max) Anchors
    {
        get
        {
            var reach = new Vector2(OwnSize.X < 0f ? 0.5f : 0f, OwnSize.Y < 0f ? 0.5f : 0f);
            var (min, max) = Anchor?.Span() ?? (new Vector2(0.5f) - reach, new Vector2(0.5f) + reach);
            return (AnchorMin ?? min, AnchorMax ?? AnchorMin ?? max);
        }
    }
}
