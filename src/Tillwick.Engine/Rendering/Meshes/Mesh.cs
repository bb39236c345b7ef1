namespace Tillwick.Engine.Rendering.Meshes;

/// <summary>Unlit triangles, in one part for each material. Front faces run clockwise.</summary>
public sealed class Mesh : DataAsset
{
    /// <summary>A unit square around the origin that faces the camera.</summary>
    public static Mesh Quad { get; } =
        new()
        {
            Positions = [new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f)],
            Uvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
            Parts =
            [
                [0, 1, 2, 0, 2, 3],
            ],
        };

    [Authored]
    public Vector3[] Positions { get; set; } = [];

    [Authored]
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>White where there are fewer than positions.</summary>
    [Authored]
    public Color[] Colors { get; set; } = [];

    /// <summary>For each part, three indices a triangle.</summary>
    [Authored]
    public int[][] Parts { get; set; } = [];

    public Bounds Measure()
    {
        var min = Positions.Length > 0 ? Positions[0] : Vector3.Zero;
        var max = min;
        foreach (var position in Positions)
            (min, max) = (Vector3.Min(min, position), Vector3.Max(max, position));
        return Bounds.FromCorners(min, max);
    }

    internal void Emit(Batch batch, int part)
    {
        var indices = Parts[part];
        for (var i = 0; i + 2 < indices.Length; i += 3)
            batch.Triangle(VertexAt(indices[i]), VertexAt(indices[i + 1]), VertexAt(indices[i + 2]));
    }

    private Vertex VertexAt(int index) =>
        new(
            Positions[index],
            index < Uvs.Length ? Uvs[index] : Vector2.Zero,
            index < Colors.Length ? Colors[index] : Color32.White
        );
}
