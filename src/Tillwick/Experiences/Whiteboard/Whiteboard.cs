using MardoviUtils;
using Tillwick.FaceCam.Gallery;
using Tillwick.KidHome.Pickers;
using Tillwick.Toolkit.Core;

namespace Tillwick.Experiences.Whiteboard;

/// <summary>
/// The home's drawing board: a finger paints the chosen colour into a canvas that never clears, the eraser rubs it
/// out, and send keeps the drawing in the gallery, prints it and leaves the board blank.
/// </summary>
public sealed class Whiteboard
    : Singleton<Whiteboard>,
        IPotentialDragHandler,
        IPointerDownHandler,
        IDragHandler,
        IPointerUpHandler
{
    private const int NoPointer = int.MinValue;

    /// <summary>The camera that paints into the canvas; it looks at the dabs alone, far from the home.</summary>
    [Authored]
    private Camera brushCamera = null!;

    /// <summary>Dabs laid along a stroke in one frame; a fast stroke that outruns them leaves no gap, only wider spacing.</summary>
    [Authored]
    private List<SpriteRenderer> dabs = [];

    /// <summary>The board's face, which shows the canvas.</summary>
    [Authored]
    private MeshRenderer face = null!;

    [Authored]
    private Vector2Int canvasSize = new(640, 400);

    [Authored]
    private Color paper = new(1f, 0.973f, 0.902f, 1f);

    [Authored]
    private float brushDiameter = 22f;

    [Authored]
    private float eraserDiameter = 56f;

    [Authored]
    private List<Color> colors = [];

    /// <summary>World units between two samples of a stroke above which the sweep is heard.</summary>
    [Authored]
    private float distanceToMakeAccelerateSound = 5f;

    private const float AccelerateSoundGap = 0.5f;

    [Authored]
    private int defaultColor;

    /// <summary>The strip of colours under the board, which comes back to its first colour as the board opens.</summary>
    [Authored]
    private SnapScrollColorPicker? colorPickerScroll;

    [Authored]
    private WhiteboardPrinter? whiteboardPrinter;

    [Authored]
    private GalleryData? whiteboardGallery;

    [Authored]
    public WiredEvent OnWhiteboardEnter = new();

    [Authored]
    public WiredEvent OnWhiteboardExit = new();

    [Authored]
    public WiredEvent OnWhiteboardSend = new();

    private static readonly ShaderProperty MainTex = new("_MainTex");

    private RenderTexture canvas = null!;
    private Color color;
    private int strokePointer = NoPointer;
    private bool hasLast;
    private Vector2 lastPixel;
    private Vector2 pendingPixel;
    private Vector2 lastSamplePixel;
    private Routine? sending;
    private float lastAccelerateSound = float.NegativeInfinity;
    private bool pending;
    private bool clearPending = true;
    private Vector2 eraserPixel;
    private bool erasing;
    private bool laidErase;
    private bool laidStroke;
    private Vector2 laidTo;

    public RenderTexture Canvas => canvas;

    public Color CurrentColor => color;

    public bool IsEntered { get; private set; }

    /// <summary>Frames in which the canvas received paint, for the board's tests and playthroughs.</summary>
    public int PaintedFrames { get; private set; }

    public int SendCount { get; private set; }

    protected override void OnWake()
    {
        base.OnWake();
        if (!IsInstance)
            return;

        canvas = new RenderTexture(canvasSize) { Name = "Whiteboard canvas" };
        brushCamera.Target = canvas;
        brushCamera.Clear = CameraClear.Color;
        brushCamera.Background = paper;
        brushCamera.AfterRender += AfterPaint;
        face.ValuesOf(0).SetTexture(MainTex, canvas);
        SetColorIndex(defaultColor);
        HideDabs(0);
    }

    protected override void OnDestroy()
    {
        // A second board is destroyed as it wakes, before it has a canvas of its own.
        if (IsInstance)
        {
            brushCamera.AfterRender -= AfterPaint;
            canvas.Dispose();
        }
        base.OnDestroy();
    }

    /// <summary>The home enters the board: the picker goes back to its first colour.</summary>
    public void OnEnter()
    {
        IsEntered = true;
        SetColorIndex(defaultColor);
        if (colorPickerScroll is { } picker)
        {
            picker.SetSelectedIndex(picker.defaultIndex);
            picker.OnItemPicked();
        }
        OnWhiteboardEnter.Invoke();
        Audio.Post("sfx_home_navbutton_wb", SceneObject);
    }

    public void OnExit()
    {
        IsEntered = false;
        EndStroke();
        OnWhiteboardExit.Invoke();
    }

    public void SetColorIndex(int index)
    {
        ColorIndex = Math.Clamp(index, 0, Math.Max(colors.Count - 1, 0));
        color = ColorAt(ColorIndex);
    }

    public int ColorIndex { get; private set; }

    private Color ColorAt(int index) =>
        colors.Count == 0 ? Color.White : colors[Math.Clamp(index, 0, colors.Count - 1)];

    /// <summary>
    /// Keeps the drawing, prints it, and blanks the board; an empty board is sent as well. Taps while a sheet is still
    /// on its way are let go: each would keep one more blank sheet, and the gallery drops its oldest pictures beyond 30.
    /// </summary>
    public void DoSendDrawing()
    {
        if (IsSending)
            return;
        sending = StartRoutine(Send());
    }

    /// <summary>From the tap on send until the printed sheet has reached the timeline.</summary>
    public bool IsSending => sending is { IsRunning: true } || whiteboardPrinter is { IsPrinting: true };

    private IEnumerator<Wait> Send()
    {
        var reading = canvas.ReadPixelsAsync();
        yield return reading;
        SendCount++;
        if (reading.Result is { } picture)
        {
            whiteboardGallery?.SaveToGallery(picture);
            whiteboardPrinter?.Print(picture);
        }
        else
            Log.w("The whiteboard could not read its drawing back; nothing was kept.");
        InitialClear();
        Audio.Post("sfx_whiteboard_send", SceneObject);
        OnWhiteboardSend.Invoke();
    }

    /// <summary>The eraser rubs at this point of the world each frame that it erases.</summary>
    public void EraseAt(Vector3 world)
    {
        if (TryPixel(world, out var pixel))
        {
            eraserPixel = pixel;
            erasing = true;
        }
    }

    public void OnPotentialDrag(PointerEvent e) => e.UseDragThreshold = false;

    public void OnPointerDown(PointerEvent e)
    {
        if (strokePointer != NoPointer || !TryScreenPixel(e.Position, out var pixel))
            return;

        strokePointer = e.PointerId;
        hasLast = false;
        Queue(pixel);
        lastSamplePixel = pixel;
        Audio.Post("sfx_whiteboard_draw_start", SceneObject);
    }

    public void OnDrag(PointerEvent e)
    {
        if (e.PointerId != strokePointer || !TryScreenPixel(e.Position, out var pixel))
            return;

        Queue(pixel);
        AccelerateSound(pixel);
    }

    // A quick sweep of the finger gets a whoosh of its own, now and then.
    private void AccelerateSound(Vector2 pixel)
    {
        var unitsPerPixel = face.Transform.WorldScale.X / canvasSize.X;
        var travelled = Vector2.Distance(pixel, lastSamplePixel) * unitsPerPixel;
        lastSamplePixel = pixel;
        if (travelled <= distanceToMakeAccelerateSound || Time.Now - lastAccelerateSound <= AccelerateSoundGap)
            return;

        lastAccelerateSound = Time.Now;
        Audio.Post("sfx_whiteboard_draw_accel", SceneObject);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (e.PointerId == strokePointer)
            EndStroke();
    }

    /// <summary>The stroke's last stretch is still drawn when no frame has shown it yet.</summary>
    private void EndStroke() => strokePointer = NoPointer;

    private void Queue(Vector2 pixel)
    {
        pendingPixel = pixel;
        pending = true;
    }

    private bool TryScreenPixel(Vector2 screen, out Vector2 pixel)
    {
        pixel = default;
        var ray = MainCamera.GetInstance()!.Camera.ScreenRay(screen);
        var planeZ = face.Transform.Position.Z;
        if (MathF.Abs(ray.Direction.Z) < 1e-6f)
            return false;
        var distance = (planeZ - ray.Origin.Z) / ray.Direction.Z;
        return distance > 0f && TryPixel(ray.Origin + ray.Direction * distance, out pixel);
    }

    /// <summary>Where a point of the world falls on the canvas, in its pixels from the lower left.</summary>
    private bool TryPixel(Vector3 world, out Vector2 pixel)
    {
        var centre = face.Transform.Position;
        var size = face.Transform.WorldScale;
        var u = (world.X - centre.X) / size.X + 0.5f;
        var v = (world.Y - centre.Y) / size.Y + 0.5f;
        pixel = new Vector2(u * canvasSize.X, v * canvasSize.Y);
        return u is >= 0f and <= 1f && v is >= 0f and <= 1f;
    }

    // Dabs are placed before the frame is drawn, as anything the brush camera is to see this frame must be. They stay
    // queued until a frame that fills pixels has drawn them: a frame that is not drawn leaves the canvas as it was.
    protected override void OnLateUpdate()
    {
        var used = 0;
        if (erasing)
            used = Lay(used, eraserPixel, eraserPixel, paper, eraserDiameter);
        if (pending)
            used = Lay(used, hasLast ? lastPixel : pendingPixel, pendingPixel, color, brushDiameter);
        HideDabs(used);
        (laidErase, laidStroke, laidTo) = (erasing, pending, pendingPixel);
    }

    private int Lay(int used, Vector2 from, Vector2 to, Color tint, float diameter)
    {
        var free = dabs.Count - used;
        if (free <= 0)
            return used;

        var steps = Math.Clamp((int)(Vector2.Distance(from, to) / (diameter * 0.3f)) + 1, 1, free);
        var unitsPerPixel = 2f * brushCamera.OrthographicSize / canvasSize.Y;
        var half = new Vector2(canvasSize.X, canvasSize.Y) / 2f;
        var origin = brushCamera.Transform.Position;
        for (var i = 0; i < steps; i++)
        {
            var share = steps == 1 ? 1f : (i + 1) / (float)steps;
            var offset = (Vector2.Lerp(from, to, share) - half) * unitsPerPixel;
            var dab = dabs[used + i];
            dab.Transform.Position = new Vector3(origin.X + offset.X, origin.Y + offset.Y, origin.Z + 5f);
            dab.Transform.LocalScale = Vector3.One * (diameter * unitsPerPixel);
            dab.Color = tint;
            dab.Enabled = true;
        }
        return used + steps;
    }

    private void HideDabs(int from)
    {
        for (var i = from; i < dabs.Count; i++)
            dabs[i].Enabled = false;
    }

    // A camera's hooks also run in frames that fill no pixel, which leave the canvas as it was.
    private void AfterPaint(Camera brush)
    {
        if (!Graphics.IsAttached || !Graphics.DrawsFrames)
            return;

        if (clearPending)
        {
            // This frame laid the paper down; from the next the brush only adds.
            clearPending = false;
            brush.Clear = CameraClear.Nothing;
        }
        if (laidErase)
            erasing = false;
        if (laidStroke)
        {
            lastPixel = laidTo;
            hasLast = true;
            if (pendingPixel == laidTo)
                pending = false;
        }
        if (laidErase || laidStroke)
            PaintedFrames++;
        (laidErase, laidStroke) = (false, false);
    }

    /// <summary>Blanks the board at the next drawn frame, with no stroke of it kept.</summary>
    public void InitialClear()
    {
        clearPending = true;
        brushCamera.Clear = CameraClear.Color;
    }
}
