namespace Tillwick.Playthroughs.Drawing;

/// <summary>A small farm built from content files, under a tilted perspective camera.</summary>
public static class MeadowPlaythroughs
{
    private const string Scene = "MeadowDemo";

    [Playthrough("engine-meadow", Scene = Scene)]
    public static async Task FiguresPassEachOtherAndStaySharp(Player play)
    {
        var hero = (await play.UntilFound("Hero")).Transform;
        play.Shot("start");
        await play.Seconds(3f);
        play.Shot("strolling");
        play.Expect(Graphics.DrawCalls <= 8);

        play.Step("whoever stands lower is in front");
        hero.Require<Stroller>().Enabled = false;
        var trunk = new Vector2(6.3f, 2.2f);
        foreach (var (offset, isSeen) in new[] { (-0.2f, true), (0.2f, false) })
        {
            hero.Position2D = trunk + new Vector2(0f, offset);
            await play.Frames(1);
            var dungarees = Camera.Main!.WorldToScreen(hero.PointToWorld(new Vector3(0f, 0.47f, 0f)));
            var seen = Graphics.Capture().GetPixel((int)dungarees.X, (int)dungarees.Y);
            play.ExpectEqual(isSeen, seen.B > seen.G);
        }

        play.Step("frames drawn without their pixels make the same calls, and a picture taken after them is whole");
        var drawsFrames = Graphics.DrawsFrames;
        try
        {
            Graphics.DrawsFrames = true;
            await play.Frames(1);
            var calls = Graphics.DrawCalls;
            Graphics.RasterisesFrames = false;
            hero.Position2D += new Vector2(-1.5f, -0.5f);
            await play.Frames(2);
            play.ExpectEqual(calls, Graphics.DrawCalls);
        }
        finally
        {
            (Graphics.DrawsFrames, Graphics.RasterisesFrames) = (drawsFrames, true);
        }
        var moved = Camera.Main!.WorldToScreen(hero.PointToWorld(new Vector3(0f, 0.47f, 0f)));
        var there = Graphics.Capture().GetPixel((int)moved.X, (int)moved.Y);
        play.Expect(there.B > there.G);
        hero.Position2D -= new Vector2(-1.5f, -0.5f);

        play.Step("a larger window gets sharper pictures, not stretched ones");
        var steepest = SteepestEdge(hero);
        await play.Resize(2560, 1440);
        play.Shot("large");
        play.Expect(SteepestEdge(hero) >= steepest * 0.9f);
    }

    [Playthrough("engine-missing-sprite", Scene = Scene)]
    public static async Task AMissingSpriteShowsAMarker(Player play)
    {
        await play.UntilFound("Hero");
        var lost = new SceneObject("Lost").Add<SpriteRenderer>();
        lost.SortingLayer = SortingLayer.Overlay;
        lost.Sprite = Sprite.Get("demo-meadow.svg#turnip");
        await play.ExpectLog("demo-meadow.svg#turnip");

        var inMarker = Camera.Main!.WorldToScreen(new Vector3(0.22f, 0f, 0f));
        play.ExpectEqual(Color.Magenta, Graphics.Capture().GetPixel((int)inMarker.X, (int)inMarker.Y));
        play.Shot("marker");
    }

    /// <summary>The largest step in brightness between neighbouring pixels around a figure.</summary>
    private static float SteepestEdge(Transform figure)
    {
        var picture = Graphics.Capture();
        var corner = Camera.Main!.WorldToScreen(figure.PointToWorld(new Vector3(-0.6f, 0f, 0f)));
        var side = picture.Height / 10;
        return Enumerable
            .Range(0, side * side)
            .Select(i => (X: (int)corner.X + i % side, Y: (int)corner.Y + i / side))
            .Max(at => MathF.Abs(picture.GetPixel(at.X, at.Y).G - picture.GetPixel(at.X + 1, at.Y).G));
    }
}
