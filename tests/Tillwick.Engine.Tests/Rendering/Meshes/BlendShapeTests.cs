/*
 * Sets blend shape weights on a MeshRenderer and reads the shaped corner back, to check how frames
 * are blended, how shapes add up and when the work is redone. The constructor builds a mesh with a
 * single corner at the origin, so a shaped position is simply the sum of the weighted deltas.
 * xUnit makes a new instance for each test, which is why one test can overwrite a frame's deltas
 * without upsetting the others.
 */
using Tillwick.Engine.Rendering.Meshes;

namespace Tillwick.Engine.Tests.Rendering.Meshes;

public sealed class BlendShapeTests
{
    private readonly MeshRenderer m_Renderer;

    public BlendShapeTests()
    {
        GameLoop.Reset(seed: 1);

        // One corner; "lift" runs through two frames, written out of order, and "push" has one frame at 100.
        var mesh = new Mesh
        {
            Positions = [Vector3.Zero],
            Normals = [-Vector3.UnitZ],
            Parts =
            [
                [0, 0, 0],
            ],
        };
        // The weight 3 frame is written before the weight 1 frame. By the time the tests run,
        // Frames[0] is the weight 1 frame, and the reshaping test relies on that.
        mesh.BlendShapes.Add(
            new BlendShape
            {
                Name = "lift",
                Frames =
                [
                    new() { Weight = 3f, PositionDeltas = [new(2f, 4f, 0f)] },
                    new()
                    {
                        Weight = 1f,
                        PositionDeltas = [new(2f, 0f, 0f)],
                        NormalDeltas = [new(0f, 1f, 1f)],
                    },
                ],
            }
        );
        // No weight is given, so the frame sits at its default of 100: a push of 50 moves the
        // corner by 5 of the 10.
        mesh.BlendShapes.Add(
            new BlendShape { Name = "push", Frames = [new() { PositionDeltas = [new(0f, 0f, 10f)] }] }
        );
        mesh.FinishLoading();
        m_Renderer = new SceneObject("shaped").Add(new MeshRenderer { Mesh = mesh });
    }

    /// <summary>
    /// Below the first frame the move grows from nothing, so a lift of 0.5 gives half of (2, 0, 0).
    /// Between frames it is blended: 2 lies midway from weight 1 to weight 3, hence (2, 2, 0).
    /// Weights under 0 or past the last frame are held at the end, as -1, 5 and a push of 150 show,
    /// and the last row adds both shapes.
    /// </summary>
    public static TheoryData<float, float, Vector3> Weights =>
        new()
        {
            { 0f, 0f, Vector3.Zero },
            { -1f, 0f, Vector3.Zero },
            { 0.5f, 0f, new(1f, 0f, 0f) },
            { 1f, 0f, new(2f, 0f, 0f) },
            { 2f, 0f, new(2f, 2f, 0f) },
            { 3f, 0f, new(2f, 4f, 0f) },
            { 5f, 0f, new(2f, 4f, 0f) },
            { 0f, 50f, new(0f, 0f, 5f) },
            { 1f, 150f, new(2f, 0f, 10f) },
        };

    [Theory]
    [MemberData(nameof(Weights))]
    public void WeightsMoveTheCornersThroughTheFrames(float lift, float push, Vector3 expected)
    {
        m_Renderer.SetBlendShapeWeight(m_Renderer.Mesh.BlendShapeIndex("lift"), lift);
        m_Renderer.SetBlendShapeWeight(m_Renderer.Mesh.BlendShapeIndex("push"), push);

        Assert.Equal(expected, m_Renderer.ShapedPositions[0]);
    }

    [Fact]
    public void NormalsTurnWithTheirFramesAndTheBoundsHoldEveryWeight()
    {
        // Half of the delta (0, 1, 1) is added to (0, 0, -1), and the sum is not brought back to
        // unit length.
        m_Renderer.SetBlendShapeWeight(0, 0.5f);
        Assert.Equal(new Vector3(0f, 0.5f, -0.5f), m_Renderer.ShapedNormals[0]);
        Assert.Equal(-1, m_Renderer.Mesh.BlendShapeIndex("jaw_DOWN"));

        // The bounds take 4 from lift's last frame and 10 from push, though only lift is set, and
        // just to 0.5: they depend on the frames, not on the current weights.
        var bounds = m_Renderer.Mesh.Measure();
        Assert.Equal(Vector3.Zero, bounds.Min);
        Assert.Equal(new Vector3(2f, 4f, 10f), bounds.Max);
    }

    [Fact]
    public void TheMeshIsReshapedOnlyWhenAWeightChangesAndWithoutAllocating()
    {
        m_Renderer.SetBlendShapeWeight(0, 1f);
        Assert.Equal(new Vector3(2f, 0f, 0f), m_Renderer.ShapedPositions[0]);

        // Frames changed behind its back show only once a weight changes.
        m_Renderer.Mesh.BlendShapes[0].Frames[0].PositionDeltas[0] = new Vector3(7f, 0f, 0f);
        m_Renderer.SetBlendShapeWeight(0, 1f);
        Assert.Equal(new Vector3(2f, 0f, 0f), m_Renderer.ShapedPositions[0]);
        // A new weight makes the changed frame count: half of 7 is 3.5.
        m_Renderer.SetBlendShapeWeight(0, 0.5f);
        Assert.Equal(new Vector3(3.5f, 0f, 0f), m_Renderer.ShapedPositions[0]);

        // The calls above have already shaped the mesh, so first-use allocations are not counted.
        // The loop's weights run from 0 to 2.97, through both stretches of lift, and the positions
        // are read each time so that shaping put off until the read is measured too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            m_Renderer.SetBlendShapeWeight(0, frame * 0.03f);
            _ = m_Renderer.ShapedPositions[0];
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The mesh has two shapes, so 2 is the first index out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => m_Renderer.SetBlendShapeWeight(2, 1f));
    }
}
