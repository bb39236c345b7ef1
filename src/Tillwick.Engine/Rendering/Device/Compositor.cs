/*
 * Builds each frame on one surface, either the window or an off-screen texture. BeginFrame chooses
 * that surface and must come first; cameras are then drawn one by one, the overlay goes on top,
 * and Present brings the result to the window. Cameras with image effects draw into a borrowed
 * texture, which the effects pass along until the last writes to the camera's target. Blit and
 * Cover serve drawing between those steps.
 */
namespace Tillwick.Engine.Rendering.Device;

/// <summary>Puts a frame together from the cameras' pictures, their image effects and the overlay.</summary>
internal sealed class Compositor(GraphicsDevice device)
{
    private const int MostSpareTextures = 4;

    private readonly DrawList m_List = new();
    private readonly List<RenderTexture> m_Spare = [];
    private RenderTexture? m_OffScreen;
    private Surface m_Screen = device.Window;
    private Surface m_LastOutput = device.Window;
    /// <summary>
    /// True until something is drawn on the screen in this frame. The black wipe waits for this, so
    /// a camera that clears colour itself spares it.
    /// </summary>
    private bool m_ScreenIsBlank;

    public GraphicsDevice Device { get; } = device;

    public Batch Batch { get; } = new(device);

    public bool IsPaused { get; set; }

    /// <summary>Where the frame is put together: the window, or a texture when it is drawn off screen.</summary>
    public Surface Screen => m_Screen;

    public void BeginFrame(bool offScreen)
    {
        Batch.Atlas.Trim();
        Device.DrawCalls = 0;
        Device.DrawTicks = 0;
        Device.Window.Size = Graphics.WindowSize ?? Graphics.Size;
        // With no texture yet, the size compares as null and differs, so the first off-screen
        // frame creates one too. Later frames reuse it until the size changes.
        if (offScreen && m_OffScreen?.Size != Graphics.Size)
        {
            m_OffScreen?.Dispose();
            m_OffScreen = new RenderTexture(Graphics.Size);
        }

        m_LastOutput = m_Screen = offScreen ? SurfaceOf(m_OffScreen) : Device.Window;
        m_Screen.ForgetDepthAndStencil();
        m_ScreenIsBlank = true;
    }

    public void Draw(Camera camera, bool isCovered)
    {
        var output = SurfaceOf(camera.Target);
        if (output == m_Screen && camera.Clear != CameraClear.Color)
            WipeBlankScreen();
        // Cameras drawing into textures of their own leave the screen blank, so the flag survives
        // them.
        m_ScreenIsBlank &= output != m_Screen;

        var effect = NextEffect(camera, after: -1);
        if (isCovered)
        {
            DrawUnseen(camera, output);
        }
        else if (effect < 0)
        {
            DrawWorld(camera, output);
        }
        else
        {
            var picture = Borrow(camera.PixelSize);
            SurfaceOf(picture).ForgetDepthAndStencil();
            // A borrowed texture holds leftovers, so a camera that keeps the colour beneath it
            // needs the output copied in first.
            if (camera.Clear != CameraClear.Color)
                Device.Copy(output, SurfaceOf(picture));
            DrawWorld(camera, SurfaceOf(picture));
            ApplyEffects(camera, effect, picture);
        }
        // Cover draws here, so it lands on the picture of the camera drawn last.
        m_LastOutput = output;
    }

    public void DrawOverlay(Action<Batch>? extras)
    {
        WipeBlankScreen();
        m_Screen.ForgetDepthAndStencil();
        m_List.CollectOverlay();
        Batch.BeginPass(m_Screen, View.OfPixels(m_Screen.Size), null);
        m_List.Draw(Batch, Material.Default);
        // Undoes the transform, material and texture left by the last item, so the extras start
        // from a plain state.
        Batch.BeginItem(Matrix4x4.Identity, Material.Default, null);
        extras.RaiseSafely(Batch);
        Batch.EndPass();
    }

    public void Present()
    {
        if (m_Screen != Device.Window)
            Device.Copy(m_Screen, Device.Window);
        Device.Select(Device.Window);
    }

    /// <summary>
    /// Needs an off-screen frame to have been begun before. Pixels are four bytes each with alpha
    /// last, so the loop touches bytes 3, 7, 11 and so on.
    /// </summary>
    public Texture ReadFrame()
    {
        // A window ignores its alpha, so a picture of it must as well.
        var pixels = m_OffScreen!.ReadPixels();
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;

        var frame = new Texture(m_OffScreen.Width, m_OffScreen.Height);
        frame.SetPixels(new RectInt(0, 0, frame.Width, frame.Height), pixels);
        Device.Select(Device.Window);
        return frame;
    }

    /// <summary>
    /// A null destination means the frame's screen. Only a render texture without a material can be
    /// copied directly; anything else is drawn as a quad that replaces what was there.
    /// </summary>
    public void Blit(Texture? source, RenderTexture? destination, Material? material)
    {
        if (IsPaused)
            return;

        if (material is null && source is RenderTexture drawn)
            Device.Copy(SurfaceOf(drawn), SurfaceOf(destination));
        else
            Fill(SurfaceOf(destination), source, material ?? Material.Default, BlendMode.Opaque);
    }

    public void Cover(Material material)
    {
        if (!IsPaused)
            Fill(m_LastOutput, null, material, material.Blend);
    }

    /// <summary>
    /// Answers the index of the next enabled effect that isn't idle, or -1. With such effects at 2
    /// and 5, passing -1 gives 2, passing 2 gives 5, and passing 5 gives -1.
    /// </summary>
    internal static int NextEffect(Camera camera, int after)
    {
        var components = camera.SceneObject.Components;
        for (var i = after + 1; i < components.Count; i++)
        {
            if (components[i] is IImageEffect effect and Component { Enabled: true } && !effect.IsIdle)
                return i;
        }
        return -1;
    }

    private void DrawWorld(Camera camera, Surface surface)
    {
        var view = new View(camera, surface.Size);
        Batch.BeginPass(surface, view, camera);
        var lit = camera.SpriteMaterial ?? Material.Default;
        m_List.Collect(camera, view, Batch, lit);
        // Set before the clear, as a camera drawing a region must leave the pixels around it
        // alone.
        if (camera.Region is { } region)
            Batch.PushPixelClip(region);
        if (camera.Clear == CameraClear.Color)
            Device.Clear(camera.Background);
        if (camera.Clear != CameraClear.Nothing)
            surface.ForgetDepthAndStencil();

        m_List.Draw(Batch, lit);
        Batch.EndPass();
    }

    /// <summary>
    /// Goes through a covered camera's drawing with the device's drawing left out: the same pictures are asked for in
    /// the same order, so that the atlas is packed as it would have been, but no pixel is filled.
    /// </summary>
    private void DrawUnseen(Camera camera, Surface output)
    {
        Device.IsMuted = true;
        try
        {
            DrawWorld(camera, output);
        }
        finally
        {
            // Must run even when drawing throws, or the cameras after this one would stay muted.
            Device.IsMuted = false;
        }
    }

    private void ApplyEffects(Camera camera, int index, RenderTexture first)
    {
        // Each source goes back before the next texture is borrowed, so a long chain can alternate
        // between two textures. The last effect has no next and writes to the camera's target.
        for (var source = first; source is not null; )
        {
            var component = camera.SceneObject.Components[index];
            index = NextEffect(camera, index);
            var next = index < 0 ? null : Borrow(source.Size);
            try
            {
                ((IImageEffect)component).Apply(source, next ?? camera.Target);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, component);
                // Passes the picture on unchanged, so one failing effect doesn't lose what was
                // drawn before it.
                Blit(source, next ?? camera.Target, null);
            }
            GiveBack(source);
            source = next;
        }
    }

    private void Fill(Surface surface, Texture? texture, Material material, BlendMode blend)
    {
        Batch.BeginPass(surface, View.OfPixels(surface.Size), null, blend);
        Batch.Material = material;
        Batch.Texture = texture;
        // Positions are in pixels, matching the view, so the quad covers the surface exactly.
        Batch.Quad(new Rect(0f, 0f, surface.Size.X, surface.Size.Y), new Rect(0f, 0f, 1f, 1f), Color.White);
        Batch.EndPass();
    }

    private void WipeBlankScreen()
    {
        if (!m_ScreenIsBlank)
            return;

        m_ScreenIsBlank = false;
        Device.Select(m_Screen);
        Device.Clear(Color.Black);
    }

    /// <summary>
    /// Null stands for the frame's screen, which may be the off-screen texture and not the window.
    /// </summary>
    private Surface SurfaceOf(RenderTexture? target) => target?.Upload(Device).Surface ?? m_Screen;

    private RenderTexture Borrow(Vector2Int size)
    {
        // Searches from the newest. The texture leaves the list while in use, so nobody else can
        // borrow it, and its old contents remain.
        for (var i = m_Spare.Count - 1; i >= 0; i--)
        {
            var spare = m_Spare[i];
            if (spare.Size != size)
                continue;

            m_Spare.RemoveAt(i);
            return spare;
        }
        return new RenderTexture(size);
    }

    private void GiveBack(RenderTexture texture)
    {
        m_Spare.Add(texture);
        if (m_Spare.Count <= MostSpareTextures)
            return;

        // The oldest is at the front: returning a fifth texture disposes it, so sizes no longer
        // asked for drop out in time.
        m_Spare[0].Dispose();
        m_Spare.RemoveAt(0);
    }
}
