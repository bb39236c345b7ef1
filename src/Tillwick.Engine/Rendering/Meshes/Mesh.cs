namespace Tillwick.Engine.Rendering.Meshes;

/// <summary>
/// Triangles, in one part for each material, with their corners' normals and blend shapes. Front faces run clockwise.
/// A mesh with normals is solid: it is drawn as indexed triangles that a lit shader shades. One without is flat, drawn
/// among the quads, and a lit shader sees it facing the camera.
/// </summary>
public sealed partial class Mesh : DataAsset
{
    /// <summary>A unit square around the origin that faces the camera.</summary>
    public static Mesh Quad { get; } =
        new()
        {
            Name = "Quad",
            Positions = [new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f)],
            Uvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
            Parts =
            [
                [0, 1, 2, 0, 2, 3],
            ],
        };

    [Authored]
    public Vector3[] Positions { get; set; } = [];

    /// <summary>One for each corner, of length one, or none for a flat mesh.</summary>
    [Authored]
    public Vector3[] Normals { get; set; } = [];

    [Authored]
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>White where there are fewer than positions.</summary>
    [Authored]
    public Color[] Colors { get; set; } = [];

    /// <summary>For each part, three indices a triangle.</summary>
    [Authored]
    public int[][] Parts { get; set; } = [];

    [Authored]
    public List<BlendShape> BlendShapes { get; private set; } = [];

    /// <summary>
    /// A mesh file whose corners and parts the mesh takes as it loads, in place of those written beside it; normals
    /// are worked out from the faces where the file gives none.
    /// </summary>
    [Authored]
    public MeshFile? Source { get; set; }

    /// <summary>The index of the blend shape of that name, or -1.</summary>
    public int BlendShapeIndex(string name)
    {
        for (var i = 0; i < BlendShapes.Count; i++)
        {
            if (BlendShapes[i].Name == name)
                return i;
        }
        return -1;
    }

    /// <summary>The box that the mesh fills at any weights of its shapes.</summary>
    public Bounds Measure()
    {
        var min = Positions.Length > 0 ? Positions[0] : Vector3.Zero;
        var max = min;
        foreach (var position in Positions)
            (min, max) = (Vector3.Min(min, position), Vector3.Max(max, position));

        // Shapes add up, so each widens the box by the furthest that any of its frames moves any corner.
        foreach (var shape in BlendShapes)
        {
            var (least, most) = (Vector3.Zero, Vector3.Zero);
            foreach (var frame in shape.Frames)
            {
                foreach (var delta in frame.PositionDeltas)
                    (least, most) = (Vector3.Min(least, delta), Vector3.Max(most, delta));
            }
            (min, max) = (min + least, max + most);
        }
        return Bounds.FromCorners(min, max);
    }

    /// <summary>Sets each corner's normal to the mean of the faces around it, weighed by their areas.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Positions.Length];
        foreach (var part in Parts)
        {
            for (var i = 0; i + 2 < part.Length; i += 3)
            {
                var (a, b, c) = (part[i], part[i + 1], part[i + 2]);
                var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
                normals[a] += face;
                normals[b] += face;
                normals[c] += face;
            }
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0f ? Vector3.Normalize(normals[i]) : -Vector3.UnitZ;
        Normals = normals;
    }

    /// <summary>Whether every part is whole triangles whose indices name corners, so that drawing reads nothing beyond.</summary>
    internal bool HasSoundParts()
    {
        foreach (var part in Parts)
        {
            if (part.Length % 3 != 0)
                return false;
            foreach (var index in part)
            {
                if ((uint)index >= (uint)Positions.Length)
                    return false;
            }
        }
        return true;
    }

    /// <summary>Draws a part among the quads, from corners placed as given.</summary>
    internal void Emit(Batch batch, int part, ReadOnlySpan<Vector3> positions)
    {
        var indices = Parts[part];
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            batch.Triangle(VertexAt(a, positions[a]), VertexAt(b, positions[b]), VertexAt(c, positions[c]));
        }
    }

    protected override void OnLoad()
    {
        if (Source is { } file)
        {
            (Positions, Uvs, Parts, Colors) = (file.Positions, file.Uvs, file.Parts, []);
            if (file.Normals.Length > 0)
                Normals = file.Normals;
            else
                RecalculateNormals();
        }

        foreach (var shape in BlendShapes)
        {
            shape.Frames.Sort(static (a, b) => a.Weight.CompareTo(b.Weight));
            foreach (var frame in shape.Frames)
                TakeTarget(shape, frame);
        }
    }

    protected override void OnCheck(ContentCheck check)
    {
        if (!HasSoundParts())
            check.Error(
                $"a part is not whole triangles, or names a corner beyond the {Positions.Length} that there are"
            );
        if (Normals.Length is not 0 && Normals.Length != Positions.Length)
            check.Error($"there are {Normals.Length} normals for {Positions.Length} corners");
        foreach (var shape in BlendShapes)
        {
            foreach (var frame in shape.Frames)
            {
                if (frame.Weight <= 0f)
                    check.Error($"the blend shape '{shape.Name}' has a frame at weight {frame.Weight}, not above 0");
                if (frame.PositionDeltas.Length is not 0 && frame.PositionDeltas.Length != Positions.Length)
                    check.Error(
                        $"the blend shape '{shape.Name}' moves {frame.PositionDeltas.Length} corners of {Positions.Length}"
                    );
            }
        }
    }

    /// <summary>Works a frame's deltas out from its target, a file of the same topology.</summary>
    private void TakeTarget(BlendShape shape, BlendShapeFrame frame)
    {
        if (frame.Target is not { } target)
            return;

        if (target.Positions.Length != Positions.Length)
        {
            EngineLog.Error(
                $"The blend shape '{shape.Name}' of the mesh '{Name}' comes from '{target}', which has "
                    + $"{target.Positions.Length} corners where the mesh has {Positions.Length}."
            );
            return;
        }

        frame.PositionDeltas = new Vector3[Positions.Length];
        for (var i = 0; i < Positions.Length; i++)
            frame.PositionDeltas[i] = target.Positions[i] - Positions[i];
        if (Normals.Length != Positions.Length)
            return;

        var turned = target.Normals;
        if (turned.Length != Normals.Length)
        {
            var shaped = new Mesh { Positions = target.Positions, Parts = Parts };
            shaped.RecalculateNormals();
            turned = shaped.Normals;
        }
        frame.NormalDeltas = new Vector3[Normals.Length];
        for (var i = 0; i < Normals.Length; i++)
            frame.NormalDeltas[i] = turned[i] - Normals[i];
    }

    private Vertex VertexAt(int index, Vector3 position) =>
        new(
            position,
            index < Uvs.Length ? Uvs[index] : Vector2.Zero,
            index < Colors.Length ? Colors[index] : Color32.White
        );
}
