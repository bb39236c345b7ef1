using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Painting;

/// <summary>
/// The drawing surface: every dab of paint is a sprite shown for one render to a camera that never clears its
/// texture, so dabs pile up into the picture. Two textures of one size give the picture its one step of undo.
/// </summary>
public sealed partial class PainterNeue : UIComponent
{
    /// <summary>Height of the camera's view of the stamps, in world units.</summary>
    private const float ViewHeight = 10f;

    /// <summary>The canvas height in pixels that brush diameters are written for.</summary>
    private const float ReferenceHeight = 540f;

    private static readonly ShaderProperty s_PatternTex = "_PatternTex";
    private static readonly ShaderProperty s_PatternSize = "_PatternSize";

    /// <summary>On the home's whiteboard: no tool bar, no undo element.</summary>
    [Authored]
    private bool standalone;

    [Authored]
    private PainterSelectableUndo? undo;

    [Authored]
    private Camera offscreenCamera = null!;

    /// <summary>Where stamps are placed: the middle of the offscreen camera's view, on the layer only it sees.</summary>
    [Authored]
    private Transform stampParent = null!;

    /// <summary>The colouring sheet's outline, as the offscreen camera sees it over the whole picture.</summary>
    [Authored]
    private SpriteRenderer? overlay;

    [Authored]
    private Sprite brushSprite = null!;

    [Authored]
    private Sprite eraserSprite = null!;

    [Authored]
    private Material brushMaterial = null!;

    /// <summary>A pattern-less brush paints through this plain texture.</summary>
    [Authored]
    private Texture plainPattern = null!;

    [Authored]
    private Color paper = Color.White;

    [Authored]
    private float aspectRatio = 4f / 3f;

    /// <summary>Room kept free around the canvas, in its parent, for its frame.</summary>
    [Authored]
    private float fitMargin;

    [Authored]
    private float brushAlpha = 0.1f;

    [Authored]
    private float brushSpacing = 0.25f;

    [Authored]
    private float brushDiameter = 10f;

    [Authored]
    private float eraserDiameter = 40f;

    [Authored]
    private float bezier_index = 0.5f;

    /// <summary>On the board, the distance in the world between two samples of a stroke that whooshes.</summary>
    [Authored]
    private float distanceToMakeAccelerateSound = 5f;

    [Authored]
    public WiredEvent onStrokeBegin { get; private set; } = new();

    [Authored]
    public WiredEvent onStrokeEnd { get; private set; } = new();

    /// <summary>True as a stroke starts, false as it ends.</summary>
    public event Action<bool>? onStrokeStateChange;

    private readonly PaintChangeCounter m_Changes = new();
    private readonly List<SpriteRenderer> m_UsedStamps = [];
    private readonly Stack<SpriteRenderer> m_UnusedStamps = new();
    private readonly List<Vector2> m_Dabs = [];
    private readonly List<Vector2> m_SmoothWork = [];
    private readonly List<Vector2> m_SmoothSpare = [];
    private readonly Queue<Vector2> m_Trail = new();
    private readonly Action<Vector2, Vector2> m_StampLine;

    private Material m_BrushMaterialInstance = null!;
    private RenderTexture? m_TargetA;
    private RenderTexture? m_TargetB;
    private bool m_UsingFirstTarget = true;
    private bool m_Erasing;
    private bool m_OverlayPending;
    private Color m_LastPickedColor = new(0f, 0f, 0f, 1f);
    private Texture? m_LastPattern;
    private float m_LastPatternSize;
    private float m_EraserScale = 1f;
    private PainerCanvasSound m_CanvasSound = null!;
    private int m_HeldFrames;
    private Vector2 m_LastErased;

    private const int MostHeldFrames = 4;

    public PainterNeue() => m_StampLine = StampLine;

    /// <summary>How many kept changes the picture has; an untouched picture has none and is not saved.</summary>
    public int changesMade => m_Changes.ChangesMade;

    /// <summary>No brush or magic tool is chosen, and pointers are ignored.</summary>
    public bool ToolUnset { get; private set; } = true;

    public bool IsErasing => m_Erasing;

    public Vector2Int TargetSize { get; private set; }

    public bool IsStandalone => standalone;

    /// <summary>How many stamps have been drawn into the picture since the scene opened.</summary>
    public int StampsDrawn { get; private set; }

    public RenderTexture? GetCanvasTexture() => m_UsingFirstTarget ? m_TargetA : m_TargetB;

    private RenderTexture? OtherTexture => m_UsingFirstTarget ? m_TargetB : m_TargetA;

    public Color GetLastPickedColor() => m_LastPickedColor;

    public Texture? GetLastPickedPattern() => m_LastPattern;

    /// <summary>Sets a brush; only a car's brush, which paints its tracks, leaves the chosen magic tool chosen.</summary>
    public void SetBrush(Sprite sprite, float alpha, float spacing, float diameter, bool isCarBrush = false)
    {
        if (!isCarBrush)
            DeselectMagicTool();
        brushSprite = sprite;
        brushAlpha = alpha;
        brushSpacing = spacing;
        brushDiameter = diameter;
        m_Erasing = false;
        ToolUnset = false;
        m_Trail.Clear();
        // The board has sounds of its own, a pen's start and a quick sweep's whoosh, in place of the painter's scribble.
        ReplaceSound(standalone ? new PainerCanvasSound(SceneObject) : new PainerBrushSound(SceneObject));
    }

    public void SetColor(Color color, Texture? pattern, float patternSize)
    {
        DeselectMagicTool();
        m_LastPickedColor = color;
        m_LastPattern = pattern;
        m_LastPatternSize = patternSize;
        m_BrushMaterialInstance.Values.SetTexture(s_PatternTex, pattern ?? plainPattern);
        m_BrushMaterialInstance.Values.SetFloat(s_PatternSize, patternSize);
    }

    public void SetEraser()
    {
        DeselectMagicTool();
        m_Erasing = true;
        ToolUnset = false;
        m_Trail.Clear();
        ReplaceSound(new PainerEraserSound(SceneObject));
    }

    private void ReplaceSound(PainerCanvasSound sound)
    {
        m_CanvasSound.Destroy();
        m_CanvasSound = sound;
    }

    public void SetEraserConfig(float size, Sprite? sprite, float spacing)
    {
        m_EraserScale = size;
        if (sprite is not null)
            eraserSprite = sprite;
        brushSpacing = spacing;
    }

    private (
        Sprite Sprite,
        float Alpha,
        float Spacing,
        float Diameter,
        Color Color,
        Texture? Pattern,
        float Size
    ) m_Saved;

    /// <summary>Keeps the brush and paint in hand, for a tool that borrows the canvas for a while.</summary>
    public void SaveBrushAndColor() =>
        m_Saved = (
            brushSprite,
            brushAlpha,
            brushSpacing,
            brushDiameter,
            m_LastPickedColor,
            m_LastPattern,
            m_LastPatternSize
        );

    public void RestoreBrushAndColor()
    {
        var saved = m_Saved;
        if (saved.Sprite is null)
            return;
        SetBrush(saved.Sprite, saved.Alpha, saved.Spacing, saved.Diameter);
        SetColor(saved.Color, saved.Pattern, saved.Size);
    }

    /// <summary>No tool is chosen until the next one is: the picture is done.</summary>
    public void FinishDrawing()
    {
        DeselectMagicTool();
        ToolUnset = true;
        EndStroke();
    }

    /// <summary>Sets the outline that <see cref="StampOverlay"/> paints into the picture.</summary>
    public void SetOverlaySprite(Sprite? sprite)
    {
        if (overlay is not null)
            overlay.Sprite = sprite;
    }

    /// <summary>Paints the colouring sheet's outline over the picture, at the next render.</summary>
    public void StampOverlay() => m_OverlayPending = overlay?.Sprite is not null;

    /// <summary>Whether the outline asked for is still to be painted: its picture may take a frame or two to be made.</summary>
    public bool IsOverlayPending => m_OverlayPending;

    protected override void OnWake()
    {
        m_CanvasSound = new PainerCanvasSound(SceneObject);
        m_BrushMaterialInstance = new Material(brushMaterial.Shader)
        {
            Name = brushMaterial.Name + " (canvas)",
            Blend = brushMaterial.Blend,
        };
        m_BrushMaterialInstance.Values.CopyFrom(brushMaterial.Values);
        SetColor(m_LastPickedColor, null, 0f);
        offscreenCamera.Enabled = false;
        offscreenCamera.Clear = CameraClear.Nothing;
        offscreenCamera.Orthographic = true;
        offscreenCamera.OrthographicSize = ViewHeight / 2f;
        if (overlay is not null)
            overlay.Enabled = false;
    }

    protected override void OnStart() => MakeTargets();

    protected override void OnUpdate() => m_CanvasSound.Step();

    protected override void OnDestroy()
    {
        m_TargetA?.Dispose();
        m_TargetB?.Dispose();
    }

    // The sizes of the canvas and its textures are read once, when the scene starts.
    private void MakeTargets()
    {
        FitToParent();
        var height = Math.Max(16, (int)MathF.Round(UIRect.ScreenRect.Height));
        TargetSize = new Vector2Int((int)(aspectRatio * height), height);
        m_TargetA = new RenderTexture(TargetSize) { Name = SceneObject.Name + " A" };
        m_TargetB = new RenderTexture(TargetSize) { Name = SceneObject.Name + " B" };
        InitialClear();
    }

    // The canvas is the largest rectangle of its shape that its parent holds, in the parent's middle.
    private void FitToParent()
    {
        var room = UIRect.ParentRect.Size - new Vector2(2f * fitMargin);
        if (room.X <= 0f || room.Y <= 0f)
            return;
        var size =
            room.X / room.Y > aspectRatio
                ? new Vector2(room.Y * aspectRatio, room.Y)
                : new Vector2(room.X, room.X / aspectRatio);
        UIRect.Size = size;
        LayoutSystem.Flush();
    }

    // Stamps placed this frame go into the picture before the frame is drawn, in frames seen or unseen alike.
    protected override void OnLateUpdate()
    {
        if (m_UsedStamps.Count == 0 && !m_OverlayPending)
            return;

        if (overlay is not null)
            overlay.Enabled = m_OverlayPending;
        offscreenCamera.Target = GetCanvasTexture();

        // A picture seen for the first time at this size is still being made: the stamps wait for it a frame or two
        // rather than paint a blurred stand-in into the drawing for good.
        if (m_HeldFrames < MostHeldFrames && !offscreenCamera.Prepare(new RectInt(0, 0, TargetSize.X, TargetSize.Y)))
        {
            m_HeldFrames++;
            if (overlay is not null)
                overlay.Enabled = false;
            return;
        }
        m_HeldFrames = 0;
        offscreenCamera.Render();
        StampsDrawn += m_UsedStamps.Count;
        m_OverlayPending = false;
        if (overlay is not null)
            overlay.Enabled = false;
        RecycleStamps();
    }

    private void RecycleStamps()
    {
        foreach (var stamp in m_UsedStamps)
        {
            stamp.SceneObject.SetActive(false);
            m_UnusedStamps.Push(stamp);
        }
        m_UsedStamps.Clear();
    }

    /// <summary>Places one dab at a point of the picture, in its pixels from the lower left.</summary>
    private void Stamp(Vector2 pixel)
    {
        var stamp = m_UnusedStamps.Count > 0 ? m_UnusedStamps.Pop() : NewStamp();
        m_UsedStamps.Add(stamp);
        var unitsPerPixel = ViewHeight / TargetSize.Y;
        var offset = (pixel - new Vector2(TargetSize.X, TargetSize.Y) / 2f) * unitsPerPixel;
        var diameter = (m_Erasing ? eraserDiameter * m_EraserScale : brushDiameter) * TargetSize.Y / ReferenceHeight;
        stamp.Sprite = m_Erasing ? eraserSprite : brushSprite;
        stamp.Material = m_Erasing ? null : m_BrushMaterialInstance;
        stamp.Color = m_Erasing ? paper : m_LastPickedColor with { A = brushAlpha };
        stamp.SortingOrder = m_UsedStamps.Count;
        var transform = stamp.Transform;
        transform.LocalPosition = new Vector3(offset, 0f);
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = new Vector3(diameter * unitsPerPixel / Math.Max(0.0001f, stamp.Sprite.Size.X));
        stamp.SceneObject.SetActive(true);
    }

    /// <summary>Paints a picture into the drawing at a point of it, this many of its pixels high.</summary>
    public void StampSprite(Sprite sprite, Vector2 pixel, float heightPixels, Color color, float degrees = 0f)
    {
        var stamp = m_UnusedStamps.Count > 0 ? m_UnusedStamps.Pop() : NewStamp();
        m_UsedStamps.Add(stamp);
        var unitsPerPixel = ViewHeight / TargetSize.Y;
        stamp.Sprite = sprite;
        stamp.Material = null;
        stamp.Color = color;
        stamp.SortingOrder = m_UsedStamps.Count;
        var transform = stamp.Transform;
        transform.LocalPosition = new Vector3(
            (pixel - new Vector2(TargetSize.X, TargetSize.Y) / 2f) * unitsPerPixel,
            0f
        );
        transform.LocalRotation = Quaternion.Euler(0f, 0f, degrees);
        transform.LocalScale = new Vector3(heightPixels * unitsPerPixel / Math.Max(0.0001f, sprite.Size.Y));
        stamp.SceneObject.SetActive(true);
    }

    /// <summary>Paints an image lying over the canvas into the drawing, where and as large as it is seen.</summary>
    public void StampImage(Image image)
    {
        if (image.Sprite is not { } sprite || !TryPixel(image.UIRect.ScreenRect.Center, out var pixel))
            return;
        var height = image.UIRect.ScreenRect.Height / UIRect.ScreenRect.Height * TargetSize.Y;
        var degrees = image.Transform.Rotation.Angles.Z;
        StampSprite(sprite, pixel, height, image.Color, degrees);
    }

    /// <summary>The point of the picture under a screen point, in its pixels; false off the canvas.</summary>
    public bool TryPixelAt(Vector2 screen, out Vector2 pixel) => TryPixel(screen, out pixel);

    /// <summary>
    /// Rubs the picture out at a point of it, joined to the last such point while the rubbing goes on, whatever
    /// brush is in hand: a sponge or an eraser of the world's own needs no tool of the bar.
    /// </summary>
    public void EraseAt(Vector2 pixel, bool continues)
    {
        var erasing = m_Erasing;
        m_Erasing = true;
        if (continues)
            StampLine(m_LastErased, pixel);
        else
            Stamp(pixel);
        m_Erasing = erasing;
        m_LastErased = pixel;
    }

    private SpriteRenderer NewStamp()
    {
        var stamp = new SceneObject("Stamp", stampParent) { Layer = stampParent.SceneObject.Layer };
        return stamp.Add<SpriteRenderer>();
    }

    /// <summary>Dabs spaced along a straight stretch of the picture, ending on its last point.</summary>
    private void StampLine(Vector2 from, Vector2 to)
    {
        var diameter = (m_Erasing ? eraserDiameter * m_EraserScale : brushDiameter) * TargetSize.Y / ReferenceHeight;
        m_Dabs.Clear();
        StrokeSmoothing.Dabs(from, to, brushSpacing * diameter, m_Dabs);
        foreach (var dab in m_Dabs)
            Stamp(dab);
    }

    private static void PlaySfx(string key) => SFXManager.Play(key);
}
