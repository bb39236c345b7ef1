/*
 * Turns the text of an OBJ file into the arrays that a mesh takes over as it loads. `Read` finds
 * the file that a content node names, and `Parse` feeds its lines in order to one `Parser`, whose
 * `Finish` then fills the `MeshFile`. Order matters: a face can name only positions, texture
 * points and normals from lines before it, and it joins the part that the latest `usemtl` chose. A
 * line that cannot be read throws, so no half-read mesh is returned.
 */
using System.Globalization;

namespace Tillwick.Engine.Rendering.Meshes;

/// <summary>
/// A Wavefront OBJ file of the content, read into corners and parts: one part for each <c>usemtl</c>, in the order that
/// they first come. The file's right-handed space is mirrored along z into ours, so its anticlockwise faces come out
/// clockwise. Corners that share a position, texture point and normal are one corner; files of the same topology, as
/// a mesh and its blend-shape targets are, thus give the same corners in the same order.
/// </summary>
public sealed class MeshFile : IContentValue<MeshFile>
{
    private MeshFile(string path) => Path = path;

    public string Path { get; }

    public Vector3[] Positions { get; private set; } = [];

    /// <summary>Empty when the file gives none.</summary>
    public Vector3[] Normals { get; private set; } = [];

    public Vector2[] Uvs { get; private set; } = [];

    public int[][] Parts { get; private set; } = [];

    /// <summary>The material named for each part; "" for faces before any <c>usemtl</c>.</summary>
    public string[] PartNames { get; private set; } = [];

    public static MeshFile Read(ContentNode node, ContentReader reader)
    {
        var file = Assets.RequireFile(node.Text, node.Location);
        return Parse(file.ReadText(), file);
    }

    /// <summary>Throws a <see cref="ContentException"/> at the file's line for anything that it cannot read.</summary>
    public static MeshFile Parse(string text, ContentFile? file)
    {
        var parser = new Parser(file);
        var lines = text.Split('\n');
        // Lines count from one in errors. A '\r' left by the split is dropped in `Take`.
        for (var i = 0; i < lines.Length; i++)
            parser.Take(lines[i], i + 1);
        return parser.Finish(new MeshFile(file?.Path ?? "(code)"));
    }

    public override string ToString() => Path;

    private sealed class Parser(ContentFile? file)
    {
        private readonly List<Vector3> m_Positions = [];
        private readonly List<Vector2> m_TexturePoints = [];
        private readonly List<Vector3> m_Normals = [];
        /// <summary>
        /// Maps a position, texture point and normal to their index in `m_CornerList`; `Corner`
        /// adds to both together, so they must stay in step. Indices count from zero, with -1 for a
        /// field left out.
        /// </summary>
        private readonly Dictionary<(int, int, int), int> m_Corners = [];
        private readonly List<(int Position, int Uv, int Normal)> m_CornerList = [];
        private readonly List<List<int>> m_Parts = [];
        private readonly List<string> m_PartNames = [];
        private readonly List<int> m_Face = [];
        /// <summary>
        /// The part that faces now join; null until the first `usemtl` or face.
        /// </summary>
        private List<int>? m_Part;
        private int m_Line;

        public void Take(string line, int number)
        {
            m_Line = number;
            // A '#' ends the line wherever it stands, so `usemtl red#2` names "red".
            var comment = line.IndexOf('#');
            var words = (comment < 0 ? line : line[..comment]).Split(
                (char[])[' ', '\t', '\r'],
                StringSplitOptions.RemoveEmptyEntries
            );
            if (words.Length == 0)
                return;

            switch (words[0])
            {
                case "v":
                    var position = Vector(words, 3);
                    // Mirroring reverses the winding of every face, which `Face` makes good by
                    // swapping two corners. Positions and normals must be mirrored alike.
                    m_Positions.Add(position with { Z = -position.Z });
                    break;
                case "vt":
                    var uv = Vector(words, 2);
                    m_TexturePoints.Add(new Vector2(uv.X, uv.Y));
                    break;
                case "vn":
                    var normal = Vector(words, 3);
                    m_Normals.Add(normal with { Z = -normal.Z });
                    break;
                case "f":
                    Face(words);
                    break;
                case "usemtl":
                    // Just the first word counts: `usemtl dark red` names "dark".
                    UsePart(words.Length > 1 ? words[1] : throw Error("usemtl names no material"));
                    break;
                case "o" or "g" or "s" or "mtllib":
                    break;
                default:
                    throw Error($"unknown statement '{words[0]}'; a mesh file takes v, vt, vn, f and usemtl");
            }
        }

        public MeshFile Finish(MeshFile mesh)
        {
            if (m_CornerList.Count == 0)
                throw new ContentException(new ContentLocation(file, 1), "the file has no faces");

            // All or nothing, since these arrays run parallel to the positions: one corner without
            // a normal leaves the whole file without, and `Mesh` then works normals out from the
            // faces.
            var hasNormals = m_CornerList.TrueForAll(corner => corner.Normal >= 0);
            var hasUvs = m_CornerList.TrueForAll(corner => corner.Uv >= 0);
            // Built from corners, not from `v` lines: a position that no face uses is left out,
            // and one used with two texture points comes twice.
            mesh.Positions = [.. m_CornerList.Select(corner => m_Positions[corner.Position])];
            mesh.Normals = hasNormals ? [.. m_CornerList.Select(corner => m_Normals[corner.Normal])] : [];
            mesh.Uvs = hasUvs ? [.. m_CornerList.Select(corner => m_TexturePoints[corner.Uv])] : [];
            // A `usemtl` with no faces leaves an empty part, at the same index as its name in
            // `PartNames`.
            mesh.Parts = [.. m_Parts.Select(part => part.ToArray())];
            mesh.PartNames = [.. m_PartNames];
            return mesh;
        }

        private ContentException Error(string problem) => new(new ContentLocation(file, m_Line), problem);

        private Vector3 Vector(string[] words, int size)
        {
            // Numbers beyond `size` are ignored, so `v 1 2 3 1` reads as 1, 2, 3.
            if (words.Length < size + 1)
                throw Error($"'{words[0]}' needs {size} numbers");

            Span<float> numbers = stackalloc float[3];
            for (var i = 0; i < size; i++)
            {
                // The invariant culture reads "0.5" alike whatever the machine's language.
                if (!float.TryParse(words[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]))
                    throw Error($"'{words[i + 1]}' is not a number");
            }
            return new Vector3(numbers[0], numbers[1], numbers[2]);
        }

        private void UsePart(string name)
        {
            // A name that comes back resumes its part: a, b, a gives two parts, with both runs of
            // a in the first.
            var index = m_PartNames.IndexOf(name);
            if (index < 0)
            {
                (index, m_Part) = (m_Parts.Count, []);
                m_Parts.Add(m_Part);
                m_PartNames.Add(name);
            }
            m_Part = m_Parts[index];
        }

        /// <summary>
        /// Adds a polygon of n corners as n - 2 triangles. Four new corners 0, 1, 2, 3 become 0, 2,
        /// 1 and 0, 3, 2; the swapped order undoes the turn that mirroring z gives.
        /// </summary>
        private void Face(string[] words)
        {
            if (words.Length < 4)
                throw Error("a face needs at least three corners");
            if (m_Part is null)
                UsePart("");

            m_Face.Clear();
            for (var i = 1; i < words.Length; i++)
                m_Face.Add(Corner(words[i]));

            // A polygon is a fan around its first corner, each triangle turned round.
            for (var i = 1; i + 1 < m_Face.Count; i++)
                m_Part!.AddRange([m_Face[0], m_Face[i + 1], m_Face[i]]);
        }

        /// <summary>
        /// Gives the index of a corner, adding it when its three references have not come together
        /// before. `1/1` and `1/2` are thus two corners at one position, while a second `1/1`
        /// returns the first one's index.
        /// </summary>
        private int Corner(string word)
        {
            var fields = word.Split('/');
            if (fields.Length > 3 || fields[0].Length == 0)
                throw Error($"'{word}' is not a corner; write v, v/vt, v//vn or v/vt/vn");

            var key = (
                Reference(fields[0], m_Positions.Count, "position"),
                fields.Length > 1 && fields[1].Length > 0
                    ? Reference(fields[1], m_TexturePoints.Count, "texture point")
                    : -1,
                fields.Length > 2 && fields[2].Length > 0 ? Reference(fields[2], m_Normals.Count, "normal") : -1
            );
            if (!m_Corners.TryGetValue(key, out var corner))
            {
                // The count before the add is the index that the new corner gets.
                m_Corners[key] = corner = m_CornerList.Count;
                m_CornerList.Add(key);
            }
            return corner;
        }

        /// <summary>Counts from one, or from the end for a negative number, as the format does.</summary>
        private int Reference(string field, int count, string what)
        {
            if (!int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
                throw Error($"'{field}' is not a number of a {what}");

            // With 8 read so far, 1 gives 0, while 8 and -1 both give 7; 0, 9 and -9 throw.
            var index = number < 0 ? count + number : number - 1;
            if (number == 0 || index < 0 || index >= count)
                throw Error($"there is no {what} {number}; {count} come before this line");
            return index;
        }
    }
}
