namespace Tillwick.Toolkit.Fitting;

/// <summary>The smallest box round several boxes, as the drawings of an avatar's parts are measured together.</summary>
public static class BoundsEx
{
    public static Bounds Combine(Bounds a, Bounds b) => a.Including(b);

    public static Bounds CombineBounds(Bounds a, Bounds b) => Combine(a, b);

    /// <summary>The box round them all; no box at all gives the empty box at the origin.</summary>
    public static Bounds CombineBounds(ReadOnlySpan<Bounds> boxes)
    {
        if (boxes.IsEmpty)
            return default;
        var combined = boxes[0];
        for (var i = 1; i < boxes.Length; i++)
            combined = Combine(combined, boxes[i]);
        return combined;
    }
}
