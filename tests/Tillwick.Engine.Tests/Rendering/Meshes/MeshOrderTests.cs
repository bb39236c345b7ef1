/*
 * Checks the order in which DrawList hands over mesh renderers for a camera. The constructor
 * resets the game and puts the camera at z -10, Place adds boxes at chosen depths, and Drawn
 * collects them into a new list and joins their names. The expected strings therefore read from
 * first drawn to last.
 */
using Tillwick.Engine.Rendering.Device;
using Tillwick.Engine.Rendering.Meshes;

namespace Tillwick.Engine.Tests.Rendering.Meshes;

public sealed class MeshOrderTests
{
    private static readonly Material s_Glass = new() { Shader = Shader.Get("Lit"), Blend = BlendMode.Alpha };
    private static readonly Material s_Solid = new()
    {
        Shader = Shader.Get("Lit"),
        Blend = BlendMode.Opaque,
        WritesDepth = true,
    };

    private readonly Camera m_Camera;

    public MeshOrderTests()
    {
        GameLoop.Reset(seed: 1);
        m_Camera = new SceneObject("Camera").Add<Camera>();
        m_Camera.Transform.Position = new Vector3(0f, 2f, -10f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SolidsComeFirstThenTransparentMeshesFromFarToNearOldestFirstAtOneDepth(bool orthographic)
    {
        m_Camera.Orthographic = orthographic;
        Place("near", s_Glass, new Vector3(0f, 0f, 0f));
        Place("far", s_Glass, new Vector3(1f, 0f, 4f));
        // This one gets its material through the Materials list instead of the Material property,
        // and must still be placed among the solids.
        Place("solid", null, new Vector3(0f, 0f, -2f)).Materials.Add(s_Solid);
        Place("solid far", s_Solid, new Vector3(0f, 0f, 8f));
        Place("middle", s_Glass, new Vector3(-1f, 0f, 2f));
        // Same depth as "middle" but on the other side, so only the order of creation can decide
        // between the two.
        Place("beside middle", s_Glass, new Vector3(1f, 0f, 2f));
        // At z 6 it is the farthest transparent box and depth alone would put it first among them;
        // the sorting order outranks depth and sends it last.
        Place("ordered in front", s_Glass, new Vector3(0f, 0f, 6f)).SortingOrder = 1;

        const string Expected = "solid far, solid, far, middle, beside middle, near, ordered in front";
        Assert.Equal(Expected, Drawn());
        // Collecting again with nothing changed must give the same order.
        Assert.Equal(Expected, Drawn());
    }

    [Fact]
    public void ATransparentMeshThatMovesNearerIsDrawnLater()
    {
        // From the camera at z -10 the depths are 15 and 12. After the move they are 11 and 12, so
        // the order swaps.
        var moving = Place("moving", s_Glass, new Vector3(0f, 0f, 5f));
        Place("still", s_Glass, new Vector3(0f, 0f, 2f));
        Assert.Equal("moving, still", Drawn());

        moving.Transform.Position = new Vector3(0f, 0f, 1f);
        Assert.Equal("still, moving", Drawn());
    }

    private static MeshRenderer Place(string name, Material? material, Vector3 position)
    {
        var renderer = new SceneObject(name).Add(new MeshRenderer { Mesh = Mesh.Box, Material = material });
        renderer.Transform.Position = position;
        return renderer;
    }

    private string Drawn()
    {
        var list = new DrawList();
        // The view is built anew on each call, so a test may change the camera or move objects
        // between calls.
        list.Collect(m_Camera, new View(m_Camera, Graphics.Size));
        return string.Join(", ", list.Renderers.Select(renderer => renderer.Name));
    }
}
