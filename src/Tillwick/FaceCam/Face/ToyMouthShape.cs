using Tillwick.Engine.Rendering.Meshes;

namespace Tillwick.FaceCam.Face;

/// <summary>
/// Builds the toy mouth from two lip curves between its corners. Corners, lips, teeth and outline are rings of corners
/// that each shape moves together, so the outline and the teeth always follow the lips.
/// </summary>
public static class ToyMouthShape
{
    private const int Steps = 10;
    private const float HalfWidth = 0.15f;
    private const float CornerHeight = 0.022f;
    private const float Opening = 0.05f;
    private const float Outline = 0.03f;
    private const float TeethDepth = 0.02f;
    private const float TeethShare = 0.4f;

    private static readonly Color Inside = Color.FromBytes(0x7a, 0x2e, 0x2e);
    private static readonly Color Throat = Color.FromBytes(0x5e, 0x23, 0x26);
    private static readonly Color Lower = Color.FromBytes(0xb8, 0x44, 0x3a);
    private static readonly Color Teeth = Color.FromBytes(0xff, 0xf8, 0xe6);
    private static readonly Color Ink = Color.FromBytes(0x43, 0x30, 0x2e);

    public static Mesh Build()
    {
        // The lips' ring runs along the upper lip from the left corner to the right one, then back along the lower.
        var lips = new List<Vector2>();
        for (var i = 0; i <= Steps; i++)
            lips.Add(new Vector2(X(i), Upper(X(i))));
        for (var i = Steps - 1; i >= 1; i--)
            lips.Add(new Vector2(X(i), LowerLip(X(i))));
        var count = lips.Count;
        var centre = new Vector2(0f, (Upper(0f) + LowerLip(0f)) / 2f);

        var positions = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        var isLower = new List<bool>();

        // Inside: a fan from the middle, darker at the back, with the lip of the tongue showing low down.
        positions.Add(new Vector3(centre, 0f));
        colors.Add(Throat);
        isLower.Add(false);
        for (var i = 0; i < count; i++)
        {
            positions.Add(new Vector3(lips[i], 0f));
            colors.Add(i > Steps ? Lower : Inside);
            isLower.Add(i > Steps);
        }
        for (var i = 0; i < count; i++)
            triangles.AddRange([0, 1 + i, 1 + (i + 1) % count]);

        // Upper teeth: a band hanging from the upper lip, shallower towards the corners where the mouth is narrow.
        var teethStart = positions.Count;
        for (var i = 1; i < Steps; i++)
        {
            var x = X(i);
            var depth = MathF.Min(TeethDepth, TeethShare * (Upper(x) - LowerLip(x)));
            positions.Add(new Vector3(x, Upper(x) - 0.004f, 0f));
            positions.Add(new Vector3(x, Upper(x) - depth, 0f));
            colors.Add(Teeth);
            colors.Add(Teeth);
            isLower.Add(false);
            isLower.Add(false);
        }
        for (var i = 0; i < Steps - 2; i++)
        {
            var a = teethStart + i * 2;
            triangles.AddRange([a, a + 2, a + 3, a, a + 3, a + 1]);
        }

        // The outline: the lips' ring and a ring pushed outwards from it.
        var outlineStart = positions.Count;
        for (var i = 0; i < count; i++)
        {
            positions.Add(new Vector3(lips[i], 0f));
            positions.Add(new Vector3(lips[i] + Outwards(lips, i, centre) * Outline, 0f));
            colors.Add(Ink);
            colors.Add(Ink);
            isLower.Add(i > Steps);
            isLower.Add(i > Steps);
        }
        for (var i = 0; i < count; i++)
        {
            var a = outlineStart + i * 2;
            var b = outlineStart + (i + 1) % count * 2;
            triangles.AddRange([a, b, b + 1, a, b + 1, a + 1]);
        }

        var rest = positions.ToArray();
        var lowers = isLower.ToArray();
        var mesh = new Mesh
        {
            Name = "toy_mouth",
            Positions = rest,
            Colors = [.. colors],
            Uvs = new Vector2[rest.Length],
            Parts =
            [
                [.. triangles],
            ],
        };
        Add(mesh, "jaw_DOWN", rest, lowers, (p, lower) => lower ? new Vector3(0f, -0.1f * Middle(p.X), 0f) : default);
        // The middle of the fan drops half as far, so the inside stays between the lips.
        mesh.BlendShapes[^1].Frames[0].PositionDeltas[0] = new Vector3(0f, -0.05f, 0f);
        Add(mesh, "lips_L_UPSMILE", rest, lowers, (p, _) => Corner(p.X, -1f, 0.04f, -0.012f));
        Add(mesh, "lips_R_UPSMILE", rest, lowers, (p, _) => Corner(p.X, 1f, 0.04f, 0.012f));
        Add(mesh, "lips_L_DOWNSMILE", rest, lowers, (p, _) => Corner(p.X, -1f, -0.045f, 0.008f));
        Add(mesh, "lips_R_DOWNSMILE", rest, lowers, (p, _) => Corner(p.X, 1f, -0.045f, -0.008f));
        Add(mesh, "lips_C_PUSH", rest, lowers, (p, _) => new Vector3(-0.32f * p.X, -0.3f * (p.Y - centre.Y), 0f));
        Add(
            mesh,
            "lips_C_moduleO",
            rest,
            lowers,
            (p, lower) => new Vector3(-0.22f * p.X, (lower ? -0.045f : 0.015f) * Middle(p.X), 0f)
        );
        Add(
            mesh,
            "lips_SEAL",
            rest,
            lowers,
            (p, lower) => lower ? new Vector3(0f, Upper(p.X) - LowerLip(p.X), 0f) : default
        );
        Add(mesh, "lips_L_SLIDE", rest, lowers, (_, _) => new Vector3(-0.04f, 0f, 0f));
        Add(mesh, "lips_R_SLIDE", rest, lowers, (_, _) => new Vector3(0.04f, 0f, 0f));
        Add(mesh, "lips_UP", rest, lowers, (_, _) => new Vector3(0f, 0.025f, 0f));
        Add(mesh, "lips_DOWN", rest, lowers, (_, _) => new Vector3(0f, -0.025f, 0f));
        return mesh;
    }

    private static float X(int step) => -HalfWidth + 2f * HalfWidth * step / Steps;

    /// <summary>1 in the middle of the mouth, 0 at its corners.</summary>
    private static float Middle(float x) => 1f - x * x / (HalfWidth * HalfWidth);

    private static float Upper(float x) => CornerHeight * (1f - Middle(x));

    private static float LowerLip(float x) => Upper(x) - Opening * MathF.Sqrt(Middle(x));

    /// <summary>Moves one side's corner, fading to nothing across the middle.</summary>
    private static Vector3 Corner(float x, float side, float up, float across)
    {
        var share = MathF.Max(0f, x * side / HalfWidth);
        share *= share;
        return new Vector3(across * share, up * share, 0f);
    }

    private static Vector2 Outwards(List<Vector2> ring, int i, Vector2 centre)
    {
        var along = ring[(i + 1) % ring.Count] - ring[(i - 1 + ring.Count) % ring.Count];
        var normal = Vector2.Normalize(new Vector2(along.Y, -along.X));
        return Vector2.Dot(normal, ring[i] - centre) < 0f ? -normal : normal;
    }

    private static void Add(Mesh mesh, string name, Vector3[] rest, bool[] lowers, Func<Vector3, bool, Vector3> move)
    {
        var deltas = new Vector3[rest.Length];
        for (var i = 0; i < rest.Length; i++)
            deltas[i] = move(rest[i], lowers[i]);
        mesh.BlendShapes.Add(
            new BlendShape { Name = name, Frames = [new BlendShapeFrame { Weight = 100f, PositionDeltas = deltas }] }
        );
    }
}
