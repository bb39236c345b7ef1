/*
 * Parses OBJ text directly with MeshFile.Parse, without reading from disk, and checks its error
 * messages and the geometry that it builds. The fault table pairs a broken text with the line and
 * message expected. The other test follows one square through corner sharing, parts, negative
 * indices and the change of handedness.
 */
using Tillwick.Engine.Rendering.Meshes;

namespace Tillwick.Engine.Tests.Rendering.Meshes;

public sealed class MeshFileTests
{
    /// <summary>
    /// The first argument is the name that fault messages begin with; the text itself is handed to
    /// Parse.
    /// </summary>
    private static readonly ContentFile s_File = new("books/leaf.obj", "/nowhere/books/leaf.obj");

    public static TheoryData<string, string> Faults =>
        new()
        {
            { "v 0 0 zero", "1: 'zero' is not a number" },
            { "v 0 0", "1: 'v' needs 3 numbers" },
            { "v 0 0 0\nv 1 0 0\n\nf 1 2 3", "4: there is no position 3; 2 come before this line" },
            { "v 0 0 0\nv 1 0 0\nv 0 1 0\nf 0 1 2", "4: there is no position 0; 3 come before this line" },
            { "v 0 0 0\nv 1 0 0\nv 0 1 0\nf 1/1 2 3", "4: there is no texture point 1; 0 come before this line" },
            { "v 0 0 0\nv 1 0 0\nf 1 2", "3: a face needs at least three corners" },
            { "v 0 0 0\nf 1/1/1/1 1 1", "2: '1/1/1/1' is not a corner; write v, v/vt, v//vn or v/vt/vn" },
            { "# a comment\nusemtl", "2: usemtl names no material" },
            { "vp 0.5 0.5", "1: unknown statement 'vp'; a mesh file takes v, vt, vn, f and usemtl" },
            { "v 0 0 0\n", "1: the file has no faces" },
        };

    [Theory]
    [MemberData(nameof(Faults))]
    public void FaultsAreReportedAtTheirFileAndLine(string text, string expected)
    {
        var fault = Assert.Throws<ContentException>(() => MeshFile.Parse(text, s_File));
        Assert.Equal($"books/leaf.obj:{expected}", fault.Message);
    }

    [Fact]
    public void CornersAreSharedPartsFollowMaterialsAndFacesTurnIntoOurSpace()
    {
        const string Text = """
            # A square facing the file's viewer, in two parts.
            v -1 -1 1
            v 1 -1 1
            v 1 1 1
            v -1 1 1
            vt 0 0
            vn 0 0 1
            usemtl paper
            f 1/1/1 2/1/1 3/1/1 4/1/1
            usemtl ink
            f -4/1/1 -2/1/1 -1/1/1
            """;
        // Negative indices count back from the latest entry: with four positions, -4, -2 and -1
        // are the first, third and fourth.
        var file = MeshFile.Parse(Text, s_File);

        Assert.Equal(["paper", "ink"], file.PartNames);
        // The ink face uses the same position, texture point and normal combinations as the paper
        // face, so its three corners add nothing to the four.
        Assert.Equal(4, file.Positions.Length);
        Assert.Equal(new Vector3(-1f, -1f, -1f), file.Positions[0]);
        Assert.All(file.Normals, normal => Assert.Equal(-Vector3.UnitZ, normal));
        // The square is cut into two triangles of three indices.
        Assert.Equal(6, file.Parts[0].Length);
        // The file's order 0, 2, 3 is turned round, because mirroring z would otherwise flip the
        // winding.
        Assert.Equal([0, 3, 2], file.Parts[1]);

        // It faces our camera, which looks along +z, and its corners run clockwise as that camera sees them.
        foreach (var part in file.Parts)
        {
            for (var i = 0; i < part.Length; i += 3)
            {
                // For the ink triangle, b - a is (0, 2, 0) and c - a is (2, 2, 0). Their cross
                // product is (0, 0, -4), which points towards the camera and gives a dot product
                // of 4.
                var (a, b, c) = (file.Positions[part[i]], file.Positions[part[i + 1]], file.Positions[part[i + 2]]);
                Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), -Vector3.UnitZ) > 0f);
            }
        }
    }
}
