using System.Globalization;
using Tillwick.Engine.Rendering.Meshes;

namespace Tillwick.Playthroughs.Drawing;

/// <summary>Shows meshes drawn with depth and light: a book's leaf turning through its blend shape, and solid shapes.</summary>
public static class MeshPlaythroughs
{
    [Playthrough("engine-book-leaf", Scene = "BookDemo")]
    public static async Task ALeafTurnsOverTheNextPageWithoutFlicker(Player play)
    {
        await play.UntilFound("Leaf");
        var leaf = play.Find("Leaf")!.Require<MeshRenderer>();
        var turn = leaf.Mesh.BlendShapeIndex("turn");
        play.Expect(turn >= 0, "the leaf has its blend shape");
        foreach (var weight in (float[])[0f, 0.5f, 1f, 1.5f, 2f, 2.5f, 3f, 3.5f, 4f])
        {
            leaf.SetBlendShapeWeight(turn, weight);
            await play.Frames(1);
            play.Shot($"weight-{weight.ToString("0.0", CultureInfo.InvariantCulture)}");
        }
    }

    [Playthrough("engine-mesh-shapes", Scene = "MeshDemo")]
    public static async Task SolidShapesStandLitOnAFloorThroughEitherCamera(Player play)
    {
        await play.UntilFound("Floor");
        play.Shot("perspective");
        Camera.Main!.Orthographic = true;
        await play.Frames(1);
        play.Shot("orthographic");
    }
}
