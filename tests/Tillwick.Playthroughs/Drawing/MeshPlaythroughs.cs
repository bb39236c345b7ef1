using System.Globalization;
using Tillwick.Engine.Rendering.Meshes;

namespace Tillwick.Playthroughs.Drawing;

/// <summary>Shows meshes drawn with depth and light: a book's leaf turning through its blend shape, and solid shapes.</summary>
public static class MeshPlaythroughs
{
    // Where the middle of each page lies in the world, a little towards the far edge.
    private static readonly Vector3 s_RightPage = new(0.7f, 0f, 0.3f);
    private static readonly Vector3 s_LeftPage = new(-0.7f, 0f, 0.3f);

    [Playthrough("engine-book-leaf", Scene = "BookDemo")]
    public static async Task ALeafTurnsOverTheNextPageWithoutFlicker(Player play)
    {
        await play.UntilFound("Leaf");
        var leaf = play.Find("Leaf")!.Require<MeshRenderer>();
        var turn = leaf.Mesh.BlendShapeIndex("turn");
        play.Expect(turn >= 0, "the leaf has its blend shape");

        play.Step("the pages under the leaf");
        leaf.Enabled = false;
        await play.Frames(1);
        var bare = Graphics.Capture();
        var (nextPage, leftPage) = (ColorAt(bare, s_RightPage), ColorAt(bare, s_LeftPage));
        leaf.Enabled = true;

        // The leaf is drawn before the pages, so that only depth keeps it in front of them.
        foreach (var weight in (float[])[0f, 0.5f, 1f, 1.5f, 2f, 2.5f, 3f, 3.5f, 4f])
        {
            var name = weight.ToString("0.0", CultureInfo.InvariantCulture);
            play.Step($"weight {name}");
            leaf.SetBlendShapeWeight(turn, weight);
            await play.Frames(1);
            var first = Graphics.Capture();
            await play.Frames(1);
            var second = Graphics.Capture();
            play.Expect(first.ReadPixels().SequenceEqual(second.ReadPixels()), "two frames at one weight are alike");
            play.Shot($"weight-{name}");
            if (weight == 0f)
            {
                play.Expect(ColorAt(first, s_RightPage) != nextPage, "the leaf hides the next page");
                play.ExpectEqual(leftPage, ColorAt(first, s_LeftPage));
            }
            else if (weight == 4f)
            {
                play.ExpectEqual(nextPage, ColorAt(first, s_RightPage));
                play.Expect(ColorAt(first, s_LeftPage) != leftPage, "the leaf lies over the left page");
            }
        }
    }

    [Playthrough("engine-mesh-shapes", Scene = "MeshDemo")]
    public static async Task SolidShapesStandLitOnAFloorThroughEitherCamera(Player play)
    {
        await play.UntilFound("Floor");
        var camera = Camera.Main!;
        var ball = play.Find("Ball")!.Require<MeshRenderer>();
        foreach (var orthographic in (bool[])[false, true])
        {
            var name = orthographic ? "orthographic" : "perspective";
            play.Step(name);
            camera.Orthographic = orthographic;
            await play.Frames(1);
            play.Shot(name);
            var picture = Graphics.Capture();

            // The ball's middle is where the camera says it is, and a ray through it meets the ball.
            var middle = ball.Transform.Position;
            var seen = ColorAt(picture, middle);
            play.Expect(seen.R > 0.8f && seen.G > 0.8f && seen.B > 0.7f, $"the ball is seen at its middle, not {seen}");
            var ray = camera.ScreenRay(camera.WorldToScreen(middle).XY);
            var toMiddle = middle - ray.Origin;
            var miss = (toMiddle - ray.Direction * Vector3.Dot(toMiddle, ray.Direction)).Length();
            play.Expect(miss < 0.01f, $"the ray through the ball passes {miss} from its middle");

            // A sprite standing behind the crate, facing the camera, is hidden by it and shows beside it.
            var crate = play.Find("Crate")!.Transform.Position;
            var behind = camera.ScreenRay(camera.WorldToScreen(crate).XY).Direction;
            var sign = new SceneObject("Sign").Add(new SpriteRenderer { Sprite = Sprite.Get("demo-pages.svg#stars") });
            sign.Transform.Position = crate + behind * 1.2f + camera.Transform.Up;
            (sign.Transform.Rotation, sign.Transform.LocalScale) = (camera.Transform.Rotation, new Vector3(0.5f));
            await play.Frames(1);
            var signed = Graphics.Capture();
            var beside = crate + camera.Transform.Right * 0.85f + camera.Transform.Up * 0.5f;
            play.ExpectEqual(ColorAt(picture, crate), ColorAt(signed, crate));
            play.Expect(ColorAt(picture, beside) != ColorAt(signed, beside), "the sign shows beside the crate");
            if (!orthographic)
                play.Shot("sign");
            sign.SceneObject.DestroyNow();
        }
    }

    [Playthrough("engine-mesh-mirrored", Scene = "MeshDemo")]
    public static async Task AMirroredCrateShowsItsOutside(Player play)
    {
        // A cube mirrored across x is the same cube, face for face, if its faces still face outwards.
        var crate = (await play.UntilFound("Crate")).Transform;
        var plain = Graphics.Capture();
        crate.LocalScale = new Vector3(-1f, 1f, 1f);
        await play.Frames(1);
        play.Shot("mirrored");
        var mirrored = Graphics.Capture();

        var (right, up) = (Camera.Main!.Transform.Right, Camera.Main.Transform.Up);
        foreach (var offset in (Vector3[])[up * 0.25f, right * 0.3f, -right * 0.3f, up * 0.25f - right * 0.3f])
        {
            var point = crate.Position + offset;
            play.ExpectEqual(ColorAt(plain, point), ColorAt(mirrored, point));
        }
    }

    private static Color ColorAt(Texture picture, Vector3 world)
    {
        var pixel = Camera.Main!.WorldToScreen(world);
        return picture.GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
