namespace Tillwick.Playthroughs.Drawing;

/// <summary>Reads back the pixels that masks, materials, cameras and effects leave on the screen.</summary>
public static class SwatchPlaythroughs
{
    private const string Scene = "SwatchDemo";

    private static readonly Color s_Cyan = new(0f, 1f, 1f);

    [Playthrough("engine-swatches", Scene = Scene)]
    public static async Task EachWayOfDrawingLeavesItsColours(Player play)
    {
        await play.UntilFound("Plain");
        play.Shot("all");
        Expect(play, "sprite masks", (-6f, 3f, Color.Red), (-6.45f, 3.45f, Color.Blue));
        Expect(play, "stencil", (-3f, 3f, Color.Green), (-3.45f, 3.45f, Color.Black));
        Expect(play, "nine-slice", (-0.8f, 3f, Color.Red), (-0.7f, 3f, Color.Blue), (1f, 3.8f, Color.Red));
        Expect(play, "tiles", (5.25f, 3f, Color.Red), (6.7f, 3f, Color.Blue), (6.8f, 3f, Color.Black));
        Expect(play, "depth", (-5.8f, 0f, Color.Green), (-5.2f, 0f, Color.Red));
        Expect(play, "a renderer's values", (-3f, 0f, Color.Green), (0f, 0f, Color.White));

        // The pages keep the old sprites' pixels when they are filled again, which must never show.
        Graphics.ForgetSprites();
        Expect(play, "sprites on pages used before", (-6f, 3f, Color.Red), (-6.45f, 3.45f, Color.Blue));
        Expect(play, "tiles on pages used before", (5.25f, 3f, Color.Red), (6.7f, 3f, Color.Blue));

        Camera.Main!.SpriteMaterial = Assets.Require<Material>("demo_paint");
        Shader.SetKeyword("DEMO_BLUE", true);
        Expect(play, "the camera's material and a keyword", (-3f, 0f, s_Cyan), (0f, 0f, Color.Magenta));

        Camera.Main.SpriteMaterial = null;
        Camera.Main.SetReplacementShader(Shader.Get("flat"), "Painted");
        Expect(play, "replacement by tag", (-3f, 0f, Color.White), (0f, 0f, Color.Black));
    }

    [Playthrough("engine-repacking", Scene = Scene)]
    public static async Task SpritesPackedAfreshOrWantedSharperShowOnEveryFrameMeanwhile(Player play)
    {
        await play.UntilFound("Plain");
        // Each frame is drawn, as in a window, where the pictures on their way arrive over the frames to come; a
        // screenshot would finish them first.
        Graphics.DrawsFrames = true;
        var still = StillCopyOf(Camera.Main!);
        still.Target = new RenderTexture(Screen.Width, Screen.Height);
        await play.Frames(2);
        still.Render();
        var settled = still.Target.ReadPixels().ToArray();

        // The second time, the fresh packing starts on a page that held the first packing's sprites.
        foreach (var round in (string[])["packed afresh", "packed afresh onto a page used before"])
        {
            play.Step(round);
            Graphics.RepackSprites();
            var made = 0;
            for (var frame = 0; frame < FramesToSettle; frame++)
            {
                await play.Frames(1);
                made += Graphics.SpritesRasterised;
                still.Render();
                var unlike = CountUnlike(settled, still.Target.ReadPixels());
                play.ExpectEqual(0, unlike, $"pixels unlike the settled picture, frame {frame}");
            }
            play.Expect(made > 0, "the pictures are made again");
        }

        // With nothing to stand in, a drawing that fills no pixel leaves the pictures to the workers, and one that is
        // seen before they are done writes each that it shows at once.
        play.Step("readied unseen, then seen at once");
        Graphics.ForgetSprites();
        var whole = new RectInt(0, 0, still.Target.Width, still.Target.Height);
        play.Expect(!still.Prepare(whole), "drawing it now would wait for pictures on their way");
        play.Expect(!still.Prepare(whole), "the pictures are still on their way when asked for again");
        still.Render();
        play.ExpectEqual(0, CountUnlike(settled, still.Target.ReadPixels()), "pixels unlike the settled picture");
        play.Expect(still.Prepare(whole), "the pictures that were seen are made");

        // Twice as many pixels to a unit: each sprite is wanted sharper, and its old picture serves until then.
        still.Target = new RenderTexture(2 * Screen.Width, 2 * Screen.Height);
        foreach (var step in (string[])["sharper, at first", "sharper, at last"])
        {
            play.Step(step);
            still.Render();
            foreach (var (x, y, color) in (ReadOnlySpan<(float, float, Color)>)s_Sharpened)
            {
                var pixel = still.WorldToScreen(new Vector3(x, y, 0f));
                var seen = still.Target.GetPixel((int)pixel.X, (int)pixel.Y);
                play.ExpectEqual($"{x}, {y}: {color}", $"{x}, {y}: {seen}");
            }
            await play.Frames(FramesToSettle);
        }
    }

    private static readonly (float X, float Y, Color Color)[] s_Sharpened =
    [
        (-6f, 3f, Color.Red),
        (-6.45f, 3.45f, Color.Blue),
        (5.25f, 3f, Color.Red),
        (6.7f, 3f, Color.Blue),
    ];

    // Enough frames for the swatches' pictures to be made, at the pace that spreads a screenful over a few.
    private const int FramesToSettle = 6;

    /// <summary>Pixels that differ by more than the last bits that a picture's place on its page can change.</summary>
    private static int CountUnlike(byte[] expected, byte[] actual)
    {
        const int Closeness = 3;
        var unlike = 0;
        for (var i = 0; i < expected.Length; i += 4)
        {
            for (var channel = i; channel < i + 4; channel++)
            {
                if (Math.Abs(expected[channel] - actual[channel]) > Closeness)
                {
                    unlike++;
                    break;
                }
            }
        }
        return unlike;
    }

    [Playthrough("engine-passes", Scene = Scene)]
    public static async Task CamerasEffectsAndTheOverlayStackInOrder(Player play)
    {
        await play.UntilFound("Plain");
        var main = Camera.Main!;
        var still = StillCopyOf(main);
        (still.Target, still.Background) = (new RenderTexture(160, 90), Color.Clear);
        still.Render();
        play.ExpectEqual(Color.Red, still.Target.GetPixel(20, 75));
        play.ExpectEqual(Color.Clear, still.Target.GetPixel(20, 15));

        main.SceneObject.Add(new Tinting(Color.Yellow));
        var second = main.SceneObject.Add(new Tinting(s_Cyan));
        Expect(play, "two effects", (0f, 0f, Color.Green), (-6.45f, 3.45f, Color.Black));

        second.Enabled = false;
        var glow = new Material { Blend = BlendMode.Additive, Color = Color.Blue };
        main.AfterRender += _ => Graphics.Cover(glow);
        Expect(play, "a cover follows the effects", (-6f, 3f, Color.Magenta), (0f, -3f, Color.Blue));

        Graphics.DrawingOverlay += DrawThroughNestedMasks;
        Expect(play, "nested masks", (-7f, -4f, Color.Green), (-5.5f, -4f, Color.Red), (-4.5f, -4f, Color.Blue));

        Expect(play, "a clip", (-7f, -3.2f, Color.Blue));

        // More quads in a frame than the vertex stream holds: each run still lands where it was put, in its colour.
        play.Step("quads past the vertex stream's room");
        Graphics.DrawingOverlay += DrawManyQuads;
        var picture = Graphics.Capture();
        Graphics.DrawingOverlay -= DrawManyQuads;
        foreach (var quad in (int[])[0, ManyQuads / 2, ManyQuads - 1])
        {
            var (place, color) = ManyQuadsAt(quad);
            play.ExpectEqual($"{quad}: {color}", $"{quad}: {picture.GetPixel((int)place.X, (int)place.Y)}");
        }

        play.Step("values changed where they are, between two runs of one pass");
        Graphics.DrawingOverlay += DrawWithValuesChanged;
        picture = Graphics.Capture();
        Graphics.DrawingOverlay -= DrawWithValuesChanged;
        play.ExpectEqual(Color.Red, picture.GetPixel(605, 205));
        play.ExpectEqual(Color.Green, picture.GetPixel(625, 205));
    }

    private static void DrawWithValuesChanged(Batch batch)
    {
        var values = new ShaderValues();
        values.SetColor("_Color", Color.Red);
        batch.Values = values;
        batch.Fill(new Rect(600f, 200f, 10f, 10f), Color.White);
        values.SetColor("_Color", Color.Green);
        batch.Fill(new Rect(620f, 200f, 10f, 10f), Color.White);
        batch.Values = null;
    }

    // Six full draws and some: more than fill the stream that vertices go through, however full it was before.
    private const int ManyQuads = 6 * 4096 + 100;

    private static void DrawManyQuads(Batch batch)
    {
        for (var quad = 0; quad < ManyQuads; quad++)
        {
            var (place, color) = ManyQuadsAt(quad);
            batch.Fill(new Rect(place.X, place.Y, 1f, 1f), color);
        }
    }

    /// <summary>A pixel for each quad, in rows upwards from the middle of the screen, coloured in bands as long as a draw.</summary>
    private static (Vector2 Place, Color Color) ManyQuadsAt(int quad)
    {
        Color[] colors = [Color.Red, Color.Green, Color.Blue];
        return (new Vector2(quad % 500, 300 + quad / 500), colors[quad / 4096 % colors.Length]);
    }

    [Playthrough("engine-regions", Scene = Scene)]
    public static async Task ARegionRedrawnIsAsTheWholePictureDrawnThere(Player play)
    {
        await play.UntilFound("Plain");
        var main = Camera.Main!;
        var still = StillCopyOf(main);
        var whole = still.Target = new RenderTexture(320, 180);
        var region = new RectInt(70, 25, 130, 95);
        PlaceDotsAlongEdges(still, region);
        still.Render();
        var expected = whole.ReadPixels();

        play.Step("a region drawn over a black picture, with swatches across each of its edges");
        var part = still.Target = new RenderTexture(320, 180);
        (var background, still.Background) = (still.Background, Color.Black);
        var home = still.Transform.Position;
        still.Transform.Position = home + new Vector3(1000f, 0f, 0f);
        still.Render();
        (still.Transform.Position, still.Background) = (home, background);

        // Readied ahead, as a card is over the frames before it is drawn, the region is not filled yet.
        still.Prepare(region);
        var readied = part.ReadPixels();
        var filled = 0;
        for (var at = 0; at < readied.Length; at += 4)
        {
            if (!readied.AsSpan(at, 4).SequenceEqual((byte[])[0, 0, 0, 255]))
                filled++;
        }
        play.ExpectEqual(0, filled, "pixels filled by readying");
        still.Render(region);

        var drawn = part.ReadPixels();
        var wrong = 0;
        for (var y = 0; y < part.Height; y++)
        for (var x = 0; x < part.Width; x++)
        {
            var at = (y * part.Width + x) * 4;
            var inside = x >= region.X && x < region.X + region.Width && y >= region.Y && y < region.Y + region.Height;
            var want = inside ? expected.AsSpan(at, 4) : [0, 0, 0, 255];
            if (!drawn.AsSpan(at, 4).SequenceEqual(want))
                wrong++;
        }
        play.ExpectEqual(0, wrong);
    }

    [Playthrough("engine-prepared-sprites", Scene = Scene)]
    public static async Task PicturesMadeAheadAreThoseThatTheFirstFrameWouldMake(Player play)
    {
        await play.UntilFound("Plain");
        var canvas = new SceneObject("Screen", transform: new UIRect()).Add<Canvas>();
        var holder = UIRect.Create("Holder", canvas.Transform);
        holder.Fill();
        holder.SceneObject.SetActive(false);
        // The band is too wide for a shared page and has a texture of its own; the disc goes on a shared page.
        Image[] images =
        [
            ImageOf("demo-swatches.svg#band", holder, new Vector2(1200f, 600f), Vector2.Zero),
            ImageOf("demo-swatches.svg#disc", holder, new Vector2(300f, 300f), new Vector2(0f, 280f)),
        ];

        play.Step("made over the frames before they are shown, at any scale down to 0.7");
        foreach (var image in images)
            image.PrepareSprite(leastScale: 0.7f);
        for (var frame = 0; frame < 30; frame++)
        {
            await play.Frames(1);
            Graphics.Capture();
        }

        play.Step("shown at 0.7, as a screen that grows in starts");
        holder.LocalScale = new Vector3(0.7f);
        holder.SceneObject.SetActive(true);
        await play.Frames(1);
        var ahead = Graphics.Capture();
        play.ExpectEqual(0, Graphics.SpritesRasterised);
        play.ExpectEqual(Color.Blue, ahead.GetPixel(640, 360));
        play.ExpectEqual(Color.White, ahead.GetPixel(640, 556));
        var pixels = ahead.ReadPixels().ToArray();

        play.Step("made on the spot instead");
        Graphics.ForgetSprites();
        var made = Graphics.Capture();
        play.Expect(Graphics.SpritesRasterised >= images.Length, "the pictures are made again");
        play.Expect(pixels.AsSpan().SequenceEqual(made.ReadPixels()), "the pictures are the same");
    }

    /// <summary>Dots of a few pixels just inside and just outside each edge of a region of the camera's picture.</summary>
    /// <summary>A camera that sees what the main one sees, and draws only when asked.</summary>
    private static Camera StillCopyOf(Camera main)
    {
        var still = new SceneObject("Still").Add<Camera>();
        still.Enabled = false;
        still.CopyFrom(main);
        return still;
    }

    private static void PlaceDotsAlongEdges(Camera camera, RectInt region)
    {
        const float Inset = 4f,
            Width = 5f;
        var sprite = Sprite.Get("demo-swatches.svg#disc");
        var size = camera.Target!.Size;
        var depth = -camera.Transform.Position.Z;
        var scale = Width * camera.ViewHeightAt(depth) / size.Y / sprite.Size.X;
        var (middleX, middleY) = (region.X + region.Width / 2f, region.Y + region.Height / 2f);
        foreach (var side in (float[])[-Inset, Inset])
        {
            Vector2[] dots =
            [
                new(region.X + side, middleY),
                new(region.X + region.Width - side, middleY),
                new(middleX, region.Y + side),
                new(middleX, region.Y + region.Height - side),
            ];
            foreach (var pixel in dots)
            {
                var dot = new SceneObject("Dot").Add<SpriteRenderer>();
                (dot.Sprite, dot.SortingOrder) = (sprite, short.MaxValue);
                dot.Transform.Position = camera.ViewportToWorld(new Vector3(pixel / size, depth));
                dot.Transform.LocalScale = new Vector3(scale);
            }
        }
    }

    private static Image ImageOf(string sprite, UIRect parent, Vector2 size, Vector2 offset)
    {
        var rect = UIRect.Create(sprite, parent);
        (rect.Size, rect.AnchoredPosition) = (size, offset);
        var image = rect.SceneObject.Add(new Image { Sprite = Sprite.Get(sprite), Mode = ImageMode.Simple });
        return image;
    }

    private static void DrawThroughNestedMasks(Batch batch)
    {
        var everywhere = new Rect(0f, 0f, 1280f, 720f);
        batch.PushClip(new Rect(0f, 0f, 1280f, 80f));
        batch.BeginMask();
        batch.Fill(new Rect(0f, 0f, 240f, 200f), Color.White);
        batch.Fill(new Rect(0f, 0f, 120f, 200f), Color.White);
        batch.EndMask();

        batch.BeginMask();
        batch.Fill(new Rect(160f, 0f, 400f, 200f), Color.White);
        batch.EndMask();
        batch.Fill(everywhere, Color.Red);
        batch.PopMask();

        batch.Fill(everywhere with { Width = 160f }, Color.Green);
        batch.PopMask();
        batch.PopClip();
    }

    private static void Expect(Player play, string step, params (float X, float Y, Color Color)[] points)
    {
        play.Step(step);
        var picture = Graphics.Capture();
        foreach (var (x, y, color) in points)
        {
            var pixel = Camera.Main!.WorldToScreen(new Vector3(x, y, 0f));
            play.ExpectEqual($"{x}, {y}: {color}", $"{x}, {y}: {picture.GetPixel((int)pixel.X, (int)pixel.Y)}");
        }
    }

    private sealed class Tinting(Color tint) : Component, IImageEffect
    {
        private readonly Material m_Material = new() { Color = tint };

        public void Apply(RenderTexture source, RenderTexture? destination) =>
            Graphics.Blit(source, destination, m_Material);
    }
}
