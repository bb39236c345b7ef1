using MardoviUtils;
using Tillwick.Experiences.Painting;
using Tillwick.FaceCam.Gallery;
using Tillwick.KidHome.Pickers;
using Tillwick.Toolkit.Core;

namespace Tillwick.Experiences.Whiteboard;

/// <summary>
/// The home's drawing board: the painter's canvas, on its own with no tool bar, takes a finger's strokes in the
/// chosen colour; the eraser rubs it out, and send keeps the drawing in the gallery, prints it and leaves the board
/// blank.
/// </summary>
public sealed class Whiteboard
    : Singleton<Whiteboard>,
        IPotentialDragHandler,
        IPointerDownHandler,
        IDragHandler,
        IPointerUpHandler
{
    /// <summary>The canvas the board shows; the board's collider hands it the finger's presses and drags.</summary>
    [Authored]
    public PainterNeue painterNeue = null!;

    [Authored]
    private Sprite brushSprite = null!;

    [Authored]
    private float brushDiameter = 22f;

    [Authored]
    private float brushSpacing = 0.2f;

    [Authored]
    private List<Color> colors = [];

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

    private const float OpaqueBrush = 1f;

    private Routine? sending;
    private bool erasedLastFrame;
    private bool erasingNow;

    /// <summary>The picture the canvas shows now.</summary>
    public RenderTexture Canvas => painterNeue.GetCanvasTexture()!;

    public Color CurrentColor => painterNeue.GetLastPickedColor();

    public bool IsEntered { get; private set; }

    /// <summary>Dabs the canvas has taken so far, for the board's playthroughs.</summary>
    public int PaintedFrames => painterNeue.StampsDrawn;

    public int SendCount { get; private set; }

    public int ColorIndex { get; private set; }

    protected override void OnStart()
    {
        // Input is ignored until a brush is set: the board starts with its one brush in hand.
        painterNeue.SetBrush(brushSprite, OpaqueBrush, brushSpacing, brushDiameter);
        SetColorIndex(defaultColor);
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
        OnWhiteboardExit.Invoke();
    }

    public void SetColorIndex(int index)
    {
        ColorIndex = Math.Clamp(index, 0, Math.Max(colors.Count - 1, 0));
        var color = colors.Count == 0 ? Color.White : colors[ColorIndex];
        painterNeue.SetColor(color, null, 0f);
    }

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
        var reading = Canvas.ReadPixelsAsync();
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
        if (Camera.Main is not { } camera || !painterNeue.TryPixelAt(camera.WorldToScreen(world).XY, out var pixel))
            return;
        painterNeue.EraseAt(pixel, erasedLastFrame);
        erasingNow = true;
    }

    // A rub that paused for a frame starts afresh rather than joining up across the gap.
    protected override void OnLateUpdate()
    {
        erasedLastFrame = erasingNow;
        erasingNow = false;
    }

    // The board's collider catches the finger on the board and hands it to the canvas.
    public void OnPotentialDrag(PointerEvent e) => painterNeue.OnPotentialDrag(e);

    public void OnPointerDown(PointerEvent e) => painterNeue.OnPointerDown(e);

    public void OnDrag(PointerEvent e) => painterNeue.OnDrag(e);

    public void OnPointerUp(PointerEvent e) => painterNeue.OnPointerUp(e);

    /// <summary>Blanks the board, with no stroke of it kept.</summary>
    public void InitialClear() => painterNeue.InitialClear();
}
