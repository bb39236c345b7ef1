/*
 * Loads meshes through the asset system from YAML content and the OBJ files that it names, and
 * checks both the good results and the reported problems. The OBJ files are written to the test's
 * folder before the content that refers to them is given. Faults are read back with TakeProblems
 * rather than caught as exceptions.
 */
using Tillwick.Engine.Rendering.Meshes;

namespace Tillwick.Engine.Tests.Rendering.Meshes;

public sealed class MeshContentTests : StageTest
{
    /// <summary>
    /// Its corners run counter-clockwise seen from +z, so its face normal is +z in the file and -z
    /// once z is mirrored.
    /// </summary>
    private const string Triangle = """
        v 0 0 0
        v 1 0 0
        v 0 1 0
        f 1 2 3
        """;

    [Fact]
    public void MeshesComeFromYamlFilesAndTheEnginesOwnShapes()
    {
        File.WriteAllText(Path.Combine(Folder, "tri.obj"), Triangle);
        // Only the third corner differs, moving from z 0 to z -2, so its delta of -2 must arrive
        // as +2 after mirroring.
        File.WriteAllText(Path.Combine(Folder, "tri-up.obj"), Triangle.Replace("v 0 1 0", "v 0 1 -2"));
        Content(
            """
            - Mesh: written
              Positions: [[0, 0, 0], [1, 0, 0], [0, 1, 0]]
              Parts: [[0, 1, 2]]
              BlendShapes: [{ Name: jaw_DOWN, Frames: [{ PositionDeltas: [[0, -1, 0], [0, 0, 0], [0, 0, 0]] }] }]
            - Mesh: filed
              Source: tri.obj
              BlendShapes: [{ Name: lift, Frames: [{ Weight: 1, Target: tri-up.obj }] }]
            - template: boxed
              components:
                MeshRenderer: { Mesh: Box }
            """
        );

        var written = Assets.Require<Mesh>("written");
        Assert.Equal(0, written.BlendShapeIndex("jaw_DOWN"));
        // The YAML leaves the weight out, so this is the default.
        Assert.Equal(100f, written.BlendShapes[0].Frames[0].Weight);

        // The file's z is mirrored into ours, and normals are worked out from its faces.
        var filed = Assets.Require<Mesh>("filed");
        Assert.Equal(new Vector3(0f, 0f, 2f), filed.BlendShapes[0].Frames[0].PositionDeltas[2]);
        Assert.All(filed.Normals, normal => Assert.Equal(-Vector3.UnitZ, normal));
        Assert.Same(Mesh.Box, Assets.Require<SceneObject>("boxed").Require<MeshRenderer>().Mesh);
    }

    [Fact]
    public void AFaultyFileIsReportedAtItsLineAndATargetOfAnotherShapeIsLeftOut()
    {
        File.WriteAllText(Path.Combine(Folder, "tri.obj"), Triangle);
        File.WriteAllText(Path.Combine(Folder, "torn.obj"), "v 0 0 0\nf 1 2 3\n");
        File.WriteAllText(Path.Combine(Folder, "square.obj"), "v 0 0 0\nv 1 0 0\nv 1 1 0\nv 0 1 0\nf 1 2 3 4\n");
        Content(
            """
            - Mesh: torn
              Source: torn.obj
            - Mesh: mismatched
              Source: tri.obj
              BlendShapes: [{ Name: lift, Frames: [{ Target: square.obj }] }]
            """
        );

        // The result is ignored, as this mesh matters only for the problem that it reports.
        Assets.Find<Mesh>("torn");
        var mismatched = Assets.Require<Mesh>("mismatched");
        // The mesh still loads, and its shape and frame stay in place; only the deltas are empty,
        // because four corners cannot be matched to three.
        Assert.Empty(mismatched.BlendShapes[0].Frames[0].PositionDeltas);
        var problems = TakeProblems();
        Assert.Contains(problems, problem => problem.Contains("torn.obj:2: there is no position 2"));
        Assert.Contains(
            problems,
            problem => problem.Contains("'square.obj', which has 4 corners where the mesh has 3")
        );
    }
}
