/*
 * Checks the meadow scene by moving its objects and reading pixels back from captured pictures.
 * World points go through the main camera to find the pixel to read, so the checks hold under the
 * tilted view. The runs cover which figure stands in front, drawing without pixels, sharpness in a
 * larger window, the marker for a missing sprite, and edits to a tilemap.
 */
using Tillwick.Engine.Rendering.Tiles;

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
        // Stroller sets the position on each update and would overwrite the places given below.
        hero.Require<Stroller>().Enabled = false;
        var trunk = new Vector2(6.3f, 2.2f);
        // HeightOrder gives about -40 at height 2.0 and -48 at 2.4, either side of the -44 for the
        // trunk's 2.2. So the hero is seen when lower and hidden when higher.
        foreach (var (offset, isSeen) in new[] { (-0.2f, true), (0.2f, false) })
        {
            hero.Position2D = trunk + new Vector2(0f, offset);
            await play.Frames(1);
            var dungarees = Camera.Main!.WorldToScreen(hero.PointToWorld(new Vector3(0f, 0.47f, 0f)));
            var seen = Graphics.Capture().GetPixel((int)dungarees.X, (int)dungarees.Y);
            // More blue than green at this point counts as the hero's dungarees being seen.
            play.ExpectEqual(isSeen, seen.B > seen.G);
        }

        play.Step("frames drawn without their pixels make the same calls, and a picture taken after them is whole");
        // These switches are static and outlive this step, so the finally block puts them back
        // even when a check fails.
        var drawsFrames = Graphics.DrawsFrames;
        try
        {
            Graphics.DrawsFrames = true;
            await play.Frames(1);
            var calls = Graphics.DrawCalls;
            Graphics.RasterisesFrames = false;
            // Moved while no pixels are made, so a stale picture would fail the check at the new
            // place.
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
        // A stretched picture would spread each edge over more pixels and lower its steepest step;
        // a tenth is allowed for sampling.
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

    [Playthrough("engine-tile-changes", Scene = Scene)]
    public static async Task AChangedTileShowsAtOnceAndTheRestStay(Player play)
    {
        await play.UntilFound("Hero");
        var dry = new Tile { Sprite = Sprite.Get("demo-meadow.svg#dry-soil"), Fill = true };
        var wet = new Tile { Sprite = Sprite.Get("demo-meadow.svg#wet-soil"), Fill = true };
        var map = new SceneObject("Soil").Add<Tilemap>();
        map.SortingLayer = SortingLayer.Overlay;

        // More quads than the device's first room for them, so that it makes more while the map is drawn.
        for (var y = -40; y < 40; y++)
        {
            for (var x = -40; x < 40; x++)
                map.SetTile(new Vector2Int(x, y), dry);
        }
        // Both cells share a row, so the tilted camera sees them at a similar size and their
        // colours can be compared.
        var (changed, beside) = (new Vector2Int(2, 1), new Vector2Int(-3, 1));
        await play.Frames(2);
        play.Shot("soil");
        var dryColor = PixelAt(map, changed);
        play.Expect(Near(dryColor, PixelAt(map, beside)));

        play.Step("a tile painted over shows the new one, and its neighbours stay");
        map.SetTile(changed, wet);
        await play.Frames(1);
        var wetColor = PixelAt(map, changed);
        play.Expect(wetColor.R + wetColor.G + wetColor.B < dryColor.R + dryColor.G + dryColor.B);
        play.Expect(Near(dryColor, PixelAt(map, beside)));

        play.Step("a tile taken away leaves its cell, and one put back shows again");
        map.SetTile(changed, null);
        await play.Frames(1);
        play.Expect(!Near(PixelAt(map, changed), dryColor) && !Near(PixelAt(map, changed), wetColor));
        map.SetTile(changed, dry);
        // Clear also removes the tile just put back, and all three edits land before the next
        // frame. Only the wet tile set afterwards may show.
        map.Clear();
        map.SetTile(beside, wet);
        await play.Frames(1);
        play.Expect(Near(wetColor, PixelAt(map, beside)));
        play.Expect(!Near(PixelAt(map, changed), dryColor));
    }

    // The same place in two cells may fall a little differently between the texels under the tilted camera.
    private static bool Near(Color a, Color b) =>
        MathF.Max(MathF.Max(MathF.Abs(a.R - b.R), MathF.Abs(a.G - b.G)), MathF.Abs(a.B - b.B)) < 0.04f;

    private static Color PixelAt(Tilemap map, Vector2Int cell)
    {
        var center = map.CenterOf(cell);
        var point = Camera.Main!.WorldToScreen(map.Transform.PointToWorld(new Vector3(center.X, center.Y, 0f)));
        return Graphics.Capture().GetPixel((int)point.X, (int)point.Y);
    }

    /// <summary>The largest step in brightness between neighbouring pixels around a figure.</summary>
    private static float SteepestEdge(Transform figure)
    {
        // The square's side is a tenth of the picture's height, 144 pixels at 1440, so it covers
        // the same part of the view at any window size. With that side, index 150 is column 6 of
        // row 1. Only green is compared, each pixel with the one to its right.
        var picture = Graphics.Capture();
        var corner = Camera.Main!.WorldToScreen(figure.PointToWorld(new Vector3(-0.6f, 0f, 0f)));
        var side = picture.Height / 10;
        return Enumerable
            .Range(0, side * side)
            .Select(i => (X: (int)corner.X + i % side, Y: (int)corner.Y + i / side))
            .Max(at => MathF.Abs(picture.GetPixel(at.X, at.Y).G - picture.GetPixel(at.X + 1, at.Y).G));
    }
}
