using MardoviUtils;
using Tillwick.Experiences.Painting;
using Tillwick.FaceCam.Gallery;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Pickers;
using Tillwick.Toolkit.Buttons;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Motion;
using Tillwick.Toolkit.Pointers;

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

    /// <summary>Behind the board: takes the touches that miss it and passes them on, and outlives the board while held.</summary>
    [Authored]
    private SceneObject? backgroundCollider;

    /// <summary>In front of the board: keeps the swipe that brought the board into view from drawing on it.</summary>
    [Authored]
    private SceneObject? foregroundCollider;

    /// <summary>The send button's slot, which slides in with the board and out again without it.</summary>
    [Authored]
    private SceneObject? sendButton;

    [Authored]
    private WhiteboardAvatar? avatarSpawner;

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

    private PassDrag? bgDrag;
    private PassPointerEvents? bgPointerEvents;
    private Routine? bgDeactivationCoroutine;
    private Hider? sendButtonHider;
    private Routine? sending;

    /// <summary>The picture the canvas shows now.</summary>
    public RenderTexture Canvas => painterNeue.GetCanvasTexture()!;

    public Color CurrentColor => painterNeue.GetLastPickedColor();

    public bool IsEntered { get; private set; }

    /// <summary>Dabs the canvas has taken so far, for the board's playthroughs.</summary>
    public int PaintedFrames => painterNeue.StampsDrawn;

    public int SendCount { get; private set; }

    public int ColorIndex { get; private set; }

    protected override void OnWake()
    {
        base.OnWake();
        bgDrag = backgroundCollider?.Get<PassDrag>();
        bgPointerEvents = backgroundCollider?.Get<PassPointerEvents>();
    }

    protected override void OnStart()
    {
        // Input is ignored until a brush is set: the board starts with its one brush in hand.
        painterNeue.SetBrush(brushSprite, OpaqueBrush, brushSpacing, brushDiameter);
        SetColorIndex(defaultColor);
        if (sendButton is { } send)
        {
            sendButtonHider = send.GetInChildren<Hider>(includeInactive: true);
            if (send.GetInChildren<FlexibleWidthButton>(includeInactive: true) is { } button)
                button.buttonAction.Add(DoSendDrawing);
        }
    }

    /// <summary>The home enters the board: the picker goes back to its first colour.</summary>
    public void OnEnter()
    {
        IsEntered = true;
        bgDeactivationCoroutine?.Stop();
        bgDeactivationCoroutine = null;
        avatarSpawner?.SpawnMember();
        sendButtonHider?.Show(instant: false);
        SetColorIndex(defaultColor);
        if (colorPickerScroll is { } picker)
        {
            picker.SetSelectedIndex(picker.defaultIndex);
            picker.OnItemPicked();
        }
        OnWhiteboardEnter.Invoke();
        backgroundCollider?.SetActive(true);
        Audio.Post("sfx_home_navbutton_wb", SceneObject);
        if (KidSideController.GetInstance() is { boardFromMenuButton: true } home)
        {
            foregroundCollider?.SetActive(false);
            home.boardFromMenuButton = false;
        }
        else
            foregroundCollider?.SetActive(true);
    }

    public void OnExit()
    {
        IsEntered = false;
        avatarSpawner?.DestroyAvatar();
        sendButtonHider?.Hide(instant: false);
        OnWhiteboardExit.Invoke();
        RestartRoutine(ref bgDeactivationCoroutine, HideBackgroundWhenLetGo());
    }

    // The swipe that leaves the board may still be under way on the background: it goes when the finger does.
    private IEnumerator<Wait> HideBackgroundWhenLetGo()
    {
        while (bgDrag is { Dragging: true } || bgPointerEvents is { Pressed: true })
            yield return Wait.NextFrame;
        backgroundCollider?.SetActive(false);
    }

    // The foreground stays only while the finger that swiped the board in is still down.
    protected override void OnUpdate()
    {
        if (foregroundCollider is { ActiveSelf: true } foreground && IsEntered && Pointers.Touches.Length == 0)
            foreground.SetActive(false);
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
            whiteboardGallery?.SaveToGallery(picture);
        else
            Log.w("The whiteboard could not read its drawing back; nothing was kept.");
        whiteboardPrinter?.PlayPrintAnimation();
        InitialClear();
        if (whiteboardPrinter is { } printer && (whiteboardGallery?.LastSavedItem ?? reading.Result) is { } printed)
            printer.ShowPrinted(printed);
        Audio.Post("sfx_whiteboard_send", SceneObject);
        OnWhiteboardSend.Invoke();
    }

    // The board's collider catches the finger on the board and hands it to the canvas.
    public void OnPotentialDrag(PointerEvent e) => painterNeue.OnPotentialDrag(e);

    public void OnPointerDown(PointerEvent e) => painterNeue.OnPointerDown(e);

    public void OnDrag(PointerEvent e) => painterNeue.OnDrag(e);

    public void OnPointerUp(PointerEvent e) => painterNeue.OnPointerUp(e);

    /// <summary>Blanks the board, with no stroke of it kept.</summary>
    public void InitialClear() => painterNeue.InitialClear();
}
