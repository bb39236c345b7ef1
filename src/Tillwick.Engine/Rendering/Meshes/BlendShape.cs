namespace Tillwick.Engine.Rendering.Meshes;

/// <summary>
/// A named way for a mesh to change shape, through frames of rising weight. Below the first frame the deltas grow from
/// none in proportion to the weight; between two frames they blend from one to the next; past the last they stay.
/// </summary>
public sealed class BlendShape
{
    public string Name { get; set; } = "";

    /// <summary>In order of rising weight, as the mesh sorts them when it loads.</summary>
    public List<BlendShapeFrame> Frames { get; set; } = [];

    /// <summary>Adds this shape's deltas at a weight to corners that start as the mesh's own.</summary>
    internal void Apply(float weight, Span<Vector3> positions, Span<Vector3> normals)
    {
        if (weight <= 0f || Frames.Count == 0)
            return;

        var next = 0;
        while (next < Frames.Count && Frames[next].Weight <= weight)
            next++;

        if (next == Frames.Count)
        {
            Add(Frames[^1], 1f, positions, normals);
            return;
        }

        var upper = Frames[next];
        var lowerWeight = next == 0 ? 0f : Frames[next - 1].Weight;
        var share = (weight - lowerWeight) / (upper.Weight - lowerWeight);
        Add(upper, share, positions, normals);
        if (next > 0)
            Add(Frames[next - 1], 1f - share, positions, normals);
    }

    private static void Add(BlendShapeFrame frame, float share, Span<Vector3> positions, Span<Vector3> normals)
    {
        var moves = frame.PositionDeltas.AsSpan(0, Math.Min(frame.PositionDeltas.Length, positions.Length));
        for (var i = 0; i < moves.Length; i++)
            positions[i] += moves[i] * share;

        var turns = frame.NormalDeltas.AsSpan(0, Math.Min(frame.NormalDeltas.Length, normals.Length));
        for (var i = 0; i < turns.Length; i++)
            normals[i] += turns[i] * share;
    }
}
