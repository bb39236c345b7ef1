using System.Diagnostics;
using Tillwick.Engine.Rendering.Device;
using Tillwick.Engine.Rendering.Drawings;
using Tillwick.Engine.Text.Fonts;

namespace Tillwick.Engine.Rendering;

/// <summary>Draws frames. Without a device everything still runs, cameras' hooks included, but nothing is drawn.</summary>
public static class Graphics
{
    private static readonly List<Camera> s_Cameras = [];
    private static readonly List<PixelReadBack> s_ReadBacks = [];
    private static readonly List<Operation<Picture>> s_ScreenRequests = [];
    private static Compositor? s_Compositor;
    private static bool s_TargetsAreDrawn;

    /// <summary>Raised last in a drawn frame, with a batch whose units are pixels from the lower left corner.</summary>
    public static event Action<Batch>? DrawingOverlay;

    /// <summary>
    /// Raised as <see cref="Capture"/> begins, before it draws: whatever is being brought up to date over a few frames
    /// is to be drawn as it is now, since a screenshot shows every picture finished.
    /// </summary>
    public static event Action? Capturing;

    public static bool IsAttached => s_Compositor is not null;

    /// <summary>The size of a frame in pixels.</summary>
    public static Vector2Int Size
    {
        get;
        set => field = new Vector2Int(Math.Max(value.X, 1), Math.Max(value.Y, 1));
    } = new(Screen.DefaultWidth, Screen.DefaultHeight);

    /// <summary>The window's size in pixels where it differs from <see cref="Size"/>; frames are stretched to it.</summary>
    public static Vector2Int? WindowSize { get; set; }

    /// <summary>Switched off, the device draws only for <see cref="Capture"/> and <see cref="Camera.Render()"/>.</summary>
    public static bool DrawsFrames { get; set; } = true;

    /// <summary>
    /// Switched off, frames are drawn call for call, but the device fills no pixel of them: what drawing costs the
    /// game can then be told from what the device's own filling costs, and from what that filling leaves behind in
    /// the processor's caches when it runs on the processor. <see cref="Capture"/> still fills its pixels.
    /// </summary>
    public static bool RasterisesFrames { get; set; } = true;

    /// <summary>How many draw calls the last frame or capture took.</summary>
    public static int DrawCalls { get; private set; }

    /// <summary>
    /// How long the last frame or capture spent inside the device's draw calls, clears, copies, writes to textures and
    /// flushes, and nowhere else. A device that draws on its own processor returns from them at once; one that draws in
    /// software fills its pixels there, and before it writes a texture it finishes every draw that reads it.
    /// </summary>
    public static TimeSpan DrawCallTime { get; private set; }

    /// <summary>How many pictures of sprites the last frame or capture had to rasterise; those made ahead do not count.</summary>
    public static int SpritesRasterised { get; private set; }

    /// <summary>The last frame that was drawn whole, by every camera; -1 before the first.</summary>
    internal static int LastDrawnFrame { get; set; } = -1;

    /// <summary>Whether the frame before this one was drawn, which leaves the caches full of the driver's data.</summary>
    internal static bool DrewLastFrame => LastDrawnFrame == Time.Frame - 1;

    internal static GraphicsDevice? Device => s_Compositor?.Device;

    internal static SpriteAtlas? Atlas => s_Compositor?.Batch.Atlas;

    /// <summary>Starts drawing on the current OpenGL 3.3 core context.</summary>
    public static void Attach(Func<string, nint> getProcAddress)
    {
        Detach();
        DrawingLibrary.WarmUp();
        s_Compositor = new Compositor(new GraphicsDevice(getProcAddress));
    }

    /// <summary>
    /// Has the sprites in view packed afresh over the frames to come, from the next one on: each is drawn from its old
    /// picture until its new one is made, and the old pages are given back once nothing is drawn from them.
    /// </summary>
    public static void RepackSprites() => Atlas?.RepackSoon();

    /// <summary>Has every sprite rasterised afresh where it is next drawn, on the shared pages that are already made.</summary>
    public static void ForgetSprites() => Atlas?.StartAfresh();

    /// <summary>Forgets the context, before it is destroyed.</summary>
    public static void Detach()
    {
        foreach (var readBack in s_ReadBacks)
            readBack.Abandon();
        s_ReadBacks.Clear();
        Atlas?.Clear();
        s_Compositor = null;
    }

    public static void DrawFrame()
    {
        var compositor = DrawsFrames ? s_Compositor : null;
        DrawCallTime = TimeSpan.Zero;

        // Unseen frames go on handing glyphs over and making them ahead, for the pictures that are taken of them.
        if (s_Compositor is not null)
            GlyphAtlas.BetweenFrames();
        Device?.DeleteAbandoned();
        s_TargetsAreDrawn = compositor is not null && RasterisesFrames;
        compositor?.Device.DiscardsPixels = !RasterisesFrames;
        compositor?.BeginFrame(offScreen: WindowSize is { } window && window != Size);
        Draw(compositor, withTargets: true);
        if (s_ScreenRequests.Count > 0)
            ReadScreen(compositor);
        compositor?.Present();
        compositor?.Device.DiscardsPixels = false;
        if (compositor is not null)
            LastDrawnFrame = Time.Frame;
    }

    /// <summary>Draws the present state off screen and answers it; without a device the picture is blank.</summary>
    public static Texture Capture()
    {
        if (s_Compositor is not { } compositor)
            return new Texture(Size.X, Size.Y);

        DrawOffScreen(compositor);
        return compositor.ReadFrame();
    }

    /// <summary>Waits until the device has drawn all that it was given.</summary>
    public static void Finish() => Device?.GL.Finish();

    /// <summary>The frame as this one ends, read back without waiting for the device; see <see cref="Rendering.Capture"/>.</summary>
    internal static Operation<Picture> CaptureLater()
    {
        var request = new Operation<Picture>();
        s_ScreenRequests.Add(request);
        return request;
    }

    /// <summary>Begins reading a surface back, to be taken up on a later frame.</summary>
    internal static Operation<Picture> ReadBack(PixelReadBack readBack)
    {
        s_ReadBacks.Add(readBack);
        return readBack.Operation;
    }

    /// <summary>Hands over the pictures that the device has read back since. The game loop calls it each frame.</summary>
    internal static void TakeUpReadBacks()
    {
        for (var i = 0; i < s_ReadBacks.Count; i++)
        {
            if (s_ReadBacks[i].TryTakeUp())
                s_ReadBacks.RemoveAt(i--);
        }
    }

    /// <summary>Replaces the destination (null is the screen) with the source, seen through a material.</summary>
    public static void Blit(Texture? source, RenderTexture? destination, Material? material = null) =>
        s_Compositor?.Blit(source, destination, material);

    /// <summary>Blends a material over the whole picture of the camera that drew last.</summary>
    public static void Cover(Material material) => s_Compositor?.Cover(material);

    internal static void Render(Camera camera)
    {
        // What a camera draws when asked is kept, and must show every glyph of it, which a frame may put off.
        var allowsLateGlyphs = GlyphAtlas.AllowsLateGlyphs;
        GlyphAtlas.AllowsLateGlyphs = false;
        try
        {
            Render(s_Compositor, camera);
        }
        finally
        {
            GlyphAtlas.AllowsLateGlyphs = allowsLateGlyphs;
        }
    }

    internal static void RenderUnseen(Camera camera) => Render(s_Compositor, camera, isCovered: true);

    private static void Render(Compositor? compositor, Camera camera, bool isCovered = false)
    {
        camera.RaiseBeforeRender();
        compositor?.Draw(camera, isCovered);
        camera.RaiseAfterRender();
    }

    private static void Draw(Compositor? compositor, bool withTargets)
    {
        // Hooks may draw, and must draw nothing in a frame that is skipped.
        var attached = s_Compositor;
        attached?.IsPaused = compositor is null;

        SortCameras();
        var firstSeen = compositor is null ? 0 : ScreenCover.FirstSeen(s_Cameras);
        for (var i = 0; i < s_Cameras.Count; i++)
        {
            if (s_Cameras[i] is { IsAlive: true, Enabled: true } camera && (withTargets || camera.Target is null))
                Render(compositor, camera, isCovered: i < firstSeen && ScreenCover.MayBeLeftOut(camera));
        }

        attached?.IsPaused = false;
        if (compositor is null)
            return;

        compositor.DrawOverlay(DrawingOverlay);
        DrawCalls = compositor.Device.DrawCalls;
        SpritesRasterised = compositor.Batch.Atlas.Rasterised;
        DrawCallTime = Stopwatch.GetElapsedTime(0, compositor.Device.DrawTicks);
    }

    /// <summary>
    /// Draws the present state off screen for a picture of it, with every sprite as sharp as it is wanted and every
    /// glyph, which a frame may put off for a frame or two.
    /// </summary>
    private static void DrawOffScreen(Compositor compositor)
    {
        compositor.Device.DiscardsPixels = false;
        compositor.BeginFrame(offScreen: true);
        compositor.Batch.Atlas.AllowsStandIns = false;
        GlyphAtlas.AllowsLateGlyphs = false;
        try
        {
            Capturing.RaiseSafely();
            Draw(compositor, withTargets: !s_TargetsAreDrawn);
        }
        finally
        {
            compositor.Batch.Atlas.AllowsStandIns = true;
            GlyphAtlas.AllowsLateGlyphs = true;
        }
    }

    /// <summary>
    /// Begins reading back the frame just drawn for those who asked for it; an unseen frame, which fills no pixel, is
    /// drawn off screen for them.
    /// </summary>
    private static void ReadScreen(Compositor? drawn)
    {
        if (s_Compositor is { } compositor && drawn is null)
            DrawOffScreen(compositor);

        foreach (var request in s_ScreenRequests)
        {
            s_ReadBacks.Add(
                s_Compositor is { } device
                    ? new PixelReadBack(device.Device, device.Screen, isOpaque: true, request)
                    : new PixelReadBack(new Picture(Size.X, Size.Y), request)
            );
        }
        s_ScreenRequests.Clear();
        s_Compositor?.Device.Select(s_Compositor.Device.Window);
    }

    private static void SortCameras()
    {
        s_Cameras.Clear();
        for (var i = 0; i < Camera.All.Count; i++)
        {
            var camera = Camera.All[i];
            var place = s_Cameras.Count;
            while (place > 0 && RankOf(s_Cameras[place - 1]).CompareTo(RankOf(camera)) > 0)
                place--;
            s_Cameras.Insert(place, camera);
        }
    }

    private static (bool, float) RankOf(Camera camera) => (camera.Target is null, camera.Depth);
}
