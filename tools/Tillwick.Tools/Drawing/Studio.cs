/*
 * Hosts the engine and turns exhibits into bitmaps. Frame puts an exhibit on the stage and
 * measures what it covers; Shoot sets it up again where needed, aims a camera at that area and
 * captures each moment. Both go through SetUp, which resets the game loop unless m_Kept says that
 * the exhibit is still standing there. Stage, screen and cameras are static and shared, so
 * exhibits have to be handled one after another.
 */
using SkiaSharp;
using Tillwick.Playthroughs.Harness;

namespace Tillwick.Tools.Drawing;

/// <summary>Runs the engine unseen, and pictures one exhibit at a time on an otherwise empty stage.</summary>
internal sealed class Studio : IDisposable
{
    /// <summary>
    /// In world units on each side; Shoot takes it off again before it notes the size.
    /// </summary>
    private const float WorldMargin = 0.12f;
    private const float InterfaceMargin = 16f;
    private const float CameraDistance = 100f;
    /// <summary>
    /// The two longest sides are in pixels. A picture alone may be larger than one that shares a
    /// sheet.
    /// </summary>
    private const float LongestSideAlone = 2000f;
    private const float LongestSideAmongOthers = 760f;

    private static readonly Color s_GridColor = Color.Black.WithAlpha(0.2f);

    private readonly DrawOrder m_Order;
    private readonly GameHost m_Host;
    /// <summary>
    /// Null is a result too, for exhibits seen on a screen, so look-ups must test for the key and
    /// not for null.
    /// </summary>
    private readonly Dictionary<Exhibit, Rect?> m_Frames = [];
    private readonly HashSet<string> m_Reported = [];

    // The exhibit on the stage, and how many of its moments have been reached, while nothing else has run.
    private (Exhibit Exhibit, int Reached)? m_Kept;
    private bool m_WakesAll;

    public Studio(DrawOrder order)
    {
        m_Order = order;
        // Listens before the host is made, so that warnings logged while it starts are printed
        // too.
        EngineLog.Logged += Report;
        m_Host = new GameHost(
            Demonstrations.Options with
            {
                Scene = null,
                Size = order.Size,
                ExtraContent = [.. Demonstrations.Options.ExtraContent, .. order.ExtraContent],
            }
        );
        // A scene is built and run by the game's own components; a lone template is only looked at.
        Stage.MayWake = component =>
            m_WakesAll || component is Renderer or Graphic || component.GetType().Assembly == typeof(Stage).Assembly;
    }

    public void Dispose() => m_Host.Dispose();

    /// <summary>The part of the world that an exhibit covers at all its moments; null for one that is seen on a screen.</summary>
    public Rect? Frame(Exhibit exhibit)
    {
        if (m_Frames.TryGetValue(exhibit, out var frame))
            return frame;

        SetUp(exhibit);
        // Can be asked only after SetUp, as the cameras and canvases come with the exhibit.
        var hasOwnView = exhibit.IsScene && Camera.All.Count > 0;
        var isInterface = Stage.FindAll<Canvas>().Any(canvas => canvas.Root.Mode != CanvasMode.World);
        if (!m_Order.IgnoresCameras && (hasOwnView || isInterface))
            return m_Frames[exhibit] = null;

        // A game may not start twice in one run: a scene is measured at its first moment and pictured from there.
        var measured = exhibit.IsScene ? exhibit.Moments.Take(1) : exhibit.Moments;
        // A template's moments are used up by measuring, so it is forgotten here and Shoot sets it
        // up afresh.
        m_Kept = exhibit.IsScene ? (exhibit, 1) : null;
        foreach (var moment in measured)
        {
            // The areas of all measured moments are joined, so that something that moves stays
            // inside one fixed frame.
            moment.Reach();
            frame = Union(WorldRects(), frame);
        }
        // An area given in the order wins over the measured one. If nothing was visible, a unit
        // square around the origin is used.
        return m_Frames[exhibit] = m_Order.Area ?? (frame ?? Rect.Around(Vector2.Zero, Vector2.One)).Grown(WorldMargin);
    }

    public List<Picture> Shoot(Exhibit exhibit, float zoom, bool isAlone)
    {
        // Has to come before SetUp, because measuring may run the exhibit's moments and leave the
        // stage changed.
        var frame = Frame(exhibit);
        var longestSide = isAlone ? LongestSideAlone : LongestSideAmongOthers;
        SetUp(exhibit);
        // The zoom gives way to the longest side: among others, an area 10 units wide gets at most
        // 76 pixels per unit.
        if (frame is { } area)
            LookDownOn(area, MathF.Min(zoom * Sprite.PixelsPerUnit, longestSide / MathF.Max(area.Width, area.Height)));
        else if (!exhibit.IsScene || Camera.All.Count == 0)
            AddCamera();

        var pictures = new List<Picture>();
        // A scene that was just measured has one moment behind it, which must not be reached
        // again.
        var reached = m_Kept is ({ } kept, var count) && kept == exhibit ? count : 0;
        // The moments below change the stage, so it no longer counts as freshly set up.
        m_Kept = null;
        foreach (var moment in exhibit.Moments)
        {
            // The number of pictures so far is also the index of this moment: with one reached,
            // the first is captured as it stands and the second is run.
            if (pictures.Count >= reached)
                moment.Reach();
            var bitmap = Capture();
            // Measured at zoom 1 and without the margin, so the note tells the drawn size however
            // large the picture is.
            var size = frame?.Grown(-WorldMargin).Size * Sprite.PixelsPerUnit ?? Screen.Size;
            // A single screen picture that stands alone is kept whole; others are cut to what the
            // interface covers.
            if (frame is null && !(isAlone && exhibit.Moments.Count == 1))
                (bitmap, size) = CropToInterface(bitmap, exhibit);
            var note = moment.Caption == "" ? $"{size.X:0} x {size.Y:0}" : moment.Caption;
            pictures.Add(new Picture(bitmap, pictures.Count == 0 ? exhibit.Name : "", note));
        }
        return pictures;
    }

    /// <summary>Does nothing for the exhibit that is set up already and has only been looked at since.</summary>
    private void SetUp(Exhibit exhibit)
    {
        if (m_Kept?.Exhibit == exhibit)
            return;

        // The same seed each time, so that particles fill the frame that was measured for them.
        m_WakesAll = m_Order.WakesGame || exhibit.IsScene;
        GameLoop.Reset(seed: 1);
        // LookDownOn fits the screen to the exhibit before, so the ordered size has to be put
        // back.
        Screen.Resize(m_Order.Size.X, m_Order.Size.Y);
        exhibit.SetUp();
        // A scene gets a step of no time before its objects are searched by name. The second one,
        // below, follows the switching, again without moving the clock.
        if (exhibit.IsScene)
            GameLoop.Step(0f);
        foreach (var root in Stage.Open.Roots)
            Switch(root);
        GameLoop.Step(0f);
        m_Kept = (exhibit, 0);
    }

    /// <summary>
    /// Hiding comes second, so a name that matches both lists ends up hidden. Children are visited
    /// whatever became of their parent.
    /// </summary>
    private void Switch(SceneObject sceneObject)
    {
        if (m_Order.Shown.Any(pattern => ExhibitFinder.Matches(pattern, sceneObject.Name)))
            sceneObject.SetActive(true);
        if (m_Order.Hidden.Any(pattern => ExhibitFinder.Matches(pattern, sceneObject.Name)))
            sceneObject.SetActive(false);
        // Walks a copy, because switching an object can run code that changes the list.
        foreach (var child in sceneObject.Transform.Children.ToArray())
            Switch(child.SceneObject);
    }

    private void Report(LogEntry entry)
    {
        // Add answers false for a text seen before, so a warning repeated in each frame is printed
        // once.
        if (entry.Severity != LogSeverity.Info && m_Reported.Add(entry.Text))
            Console.Error.WriteLine($"{entry.Severity}: {entry.Text}");
    }

    private Camera AddCamera()
    {
        // Standing 100 units back with a far plane at 200, it covers 100 units on either side of
        // the plane z = 0.
        var camera = new SceneObject("Studio camera").Add<Camera>();
        (camera.Orthographic, camera.Background, camera.Far) = (true, m_Order.Ground, CameraDistance * 2f);
        camera.Transform.Position = new Vector3(0f, 0f, -CameraDistance);
        return camera;
    }

    private void LookDownOn(Rect area, float pixelsPerUnit)
    {
        // What the scene's own camera leaves out, such as what other cameras draw into textures, stays out.
        var main = Camera.Main;
        // Read before the scene's cameras are turned off and the new one is added.
        var (layers, lighting) = (main?.CullingMask ?? LayerMask.All, main?.SpriteMaterial);
        foreach (var own in Camera.All.ToArray())
            own.Enabled = false;
        foreach (var canvas in Stage.FindAll<Canvas>().Where(canvas => canvas.Root.Mode != CanvasMode.World))
            canvas.Enabled = false;

        // Rounded up, so that no edge of the area is lost to a fraction of a pixel.
        Screen.Resize((int)MathF.Ceiling(area.Width * pixelsPerUnit), (int)MathF.Ceiling(area.Height * pixelsPerUnit));
        var camera = AddCamera();
        (camera.CullingMask, camera.SpriteMaterial) = (layers, lighting);
        // Half the visible height, taken from the rounded screen to keep the scale exact: 3.01
        // units at 50 pixels need 151 rows, so 1.51.
        camera.OrthographicSize = Screen.Height / pixelsPerUnit / 2f;
        // Added, not assigned, to keep the camera's distance in z.
        camera.Transform.Position += area.Center.XY0;
        // The lines run one unit past the picture's edges and are one pixel wide at this scale.
        if (m_Order.HasGuides)
            AddGuides(area.Grown(1f), 1f / pixelsPerUnit);
    }

    private static void AddGuides(Rect area, float width)
    {
        // Lines lie on whole units: an area from -1.3 to 1.2 gets them at -1, 0 and 1, with 0 as
        // the axis.
        for (var x = MathF.Ceiling(area.X); x < area.XMax; x++)
            AddGuide(new Vector3(x, area.Y, 0f), new Vector3(x, area.YMax, 0f), x == 0f);
        for (var y = MathF.Ceiling(area.Y); y < area.YMax; y++)
            AddGuide(new Vector3(area.X, y, 0f), new Vector3(area.XMax, y, 0f), y == 0f);

        void AddGuide(Vector3 from, Vector3 to, bool isAxis) =>
            new SceneObject("Guide").Add(
                new LineRenderer
                {
                    Points = [from, to],
                    Width = width,
                    Color = isAxis ? Color.Magenta : s_GridColor,
                    SortingLayer = SortingLayer.UI,
                }
            );
    }

    private static IEnumerable<Rect> WorldRects()
    {
        var renderers = Renderer.All.Where(renderer => renderer is not Canvas).Select(renderer => renderer.Bounds.Rect);
        var lines = Stage
            .FindAll<LineRenderer>()
            .SelectMany(line =>
                line.Points.Select(point =>
                    Rect.Around(
                        (line.WorldSpace ? point : line.Transform.PointToWorld(point)).XY,
                        new Vector2(line.Width)
                    )
                )
            );
        var graphics = Stage
            .FindAll<Graphic>()
            .Where(graphic => graphic.Canvas?.Root.Mode == CanvasMode.World)
            .Select(RectOf);
        // Empty or endless rectangles are dropped, since one of them would spoil the union.
        return renderers.Concat(lines).Concat(graphics).Where(rect => rect.Width > 0f && float.IsFinite(rect.Width));
    }

    private static Rect RectOf(Graphic graphic)
    {
        var (a, b) = (graphic.UIRect.Rect.Min.XY0, graphic.UIRect.Rect.Max.XY0);
        (a, b) = (graphic.Transform.PointToWorld(a), graphic.Transform.PointToWorld(b));
        // Sorted again because mirroring swaps the corners: (3, 0) and (1, 2) become (1, 0) and
        // (3, 2).
        return Rect.FromCorners(Vector3.Min(a, b).XY, Vector3.Max(a, b).XY);
    }

    /// <summary>
    /// Stays at the start value when there are no rectangles, so null means that nothing was found.
    /// </summary>
    private static Rect? Union(IEnumerable<Rect> rects, Rect? start = null) =>
        rects.Aggregate(start, (all, rect) => all?.Union(rect) ?? rect);

    private static SKBitmap Capture()
    {
        // The round trip through PNG gives a bitmap that outlives the texture.
        using var texture = Graphics.Capture();
        return SKBitmap.Decode(texture.EncodePng());
    }

    private static (SKBitmap, Vector2) CropToInterface(SKBitmap screen, Exhibit exhibit)
    {
        var whole = new Rect(Vector2.Zero, Screen.Size);
        var used = exhibit.IsScene
            ? whole
            : Union(Stage.FindAll<Graphic>().Select(RectOf)) ?? Rect.Around(whole.Center, Vector2.Zero);
        // An interface wholly off the screen falls back to the full screen, as there would be
        // nothing to cut out.
        var area = (used.Overlaps(whole) ? used : whole).Grown(InterfaceMargin).Intersection(whole);
        var part = new SKBitmap();
        // Interface heights count from the bottom and bitmap rows from the top: on a screen 600
        // high, an area from 100 to 250 starts at row 350.
        screen.ExtractSubset(
            part,
            SKRectI.Round(SKRect.Create(area.X, whole.Height - area.YMax, area.Width, area.Height))
        );

        // Only ever shrinks: 1520 pixels wide gives 0.5. The height is kept at 1 or more for very
        // flat strips.
        var scale = MathF.Min(1f, LongestSideAmongOthers / area.Width);
        var size = new SKSizeI((int)(part.Width * scale), Math.Max(1, (int)(part.Height * scale)));
        // Resize makes new pixels, whereas the subset shares those of the screen. The size
        // answered is that before margin and scaling.
        return (part.Resize(size, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)), used.Size);
    }
}
