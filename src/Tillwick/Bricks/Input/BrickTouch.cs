using Tillwick.Bricks.Pieces;
using Tillwick.Toolkit.Core;

namespace Tillwick.Bricks.Input;

/// <summary>
/// One finger on the toy, from press to release: where it is on the window and in the world, how long it has been
/// down, and where it holds the thing it took.
/// </summary>
public sealed class BrickTouch
{
    /// <summary>Seconds a finger must stay down without dragging before it counts as holding.</summary>
    public const float HoldDelay = 0.25f;

    public enum eState
    {
        Pressed = 0,
        Held = 1,
        Dragged = 2,
        Occupied = 3,
        Released = 4,
    }

    public eState State;

    public int PointerId;

    public BrickInputReceiver? Receiver;

    /// <summary>The last world asked for; -1 until then.</summary>
    public int worldID = -1;

    public Vector2 ScreenPos;
    public Vector2 ScreenPrev;
    public Vector2 PrevWorldPos;
    public Vector2 WorldPos;

    /// <summary>The finger's point less the receiver's position: where on the thing it holds.</summary>
    public Vector2 Offset;

    public Vector2 InitialOffset;
    public Vector2 InitialWorldPos;

    /// <summary>The last event of this finger.</summary>
    public PointerEvent? data;

    public float Timer { get; set; }

    /// <summary>The world under the finger, the nearest one where it lies between them.</summary>
    public int WorldID => worldID = BricksExperience.GetInstance()?.GetWorldId(WorldPos) ?? 0;

    /// <summary>Takes a new event's position, or, without one, looks again at the last: the camera may have moved.</summary>
    public void Process(PointerEvent? eventData)
    {
        if (eventData is not null)
        {
            ScreenPrev = ScreenPos;
            data = eventData;
            ScreenPos = eventData.Position;
            PrevWorldPos = BrickInputHandler.GetPointerWorldLocation(ScreenPrev);
        }
        else
            PrevWorldPos = BrickInputHandler.GetPointerWorldLocation(ScreenPrev);
        WorldPos = BrickInputHandler.GetPointerWorldLocation(ScreenPos);
        if (Receiver.IsAlive)
            Offset = WorldPos - Receiver!.Transform.Position2D;
    }

    /// <summary>Counts the time down; a still finger becomes a hold once.</summary>
    public void Update()
    {
        Process(null);
        Timer += Time.Delta;
        if (Timer >= HoldDelay && State == eState.Pressed)
        {
            State = eState.Held;
            Receiver?.OnHold.SafeInvoke(this);
        }
    }

    /// <summary>Writes what the finger did to the log, for a grown-up chasing a stuck touch.</summary>
    /// <summary>The guide a keeper sees of the touch: a line from where the gesture began to the finger, coloured by its state.</summary>
    public void DrawGuides()
    {
        int line = ((PointerId % GuideLines) + GuideLines) % GuideLines;
        BrickUtil.DrawLine(InitialWorldPos.XY0, WorldPos.XY0, GuideColour(State), line);
    }

    private const int GuideLines = 8;

    private static readonly Color s_Pressed = Color.FromBytes(0xff, 0xc8, 0x45);
    private static readonly Color s_Held = Color.FromBytes(0xe8, 0x60, 0x4c);
    private static readonly Color s_Dragged = Color.FromBytes(0x3d, 0xa4, 0xcf);
    private static readonly Color s_Occupied = Color.FromBytes(0xb9, 0xa3, 0xe8);

    public static Color GuideColour(eState state) =>
        state switch
        {
            eState.Pressed => s_Pressed,
            eState.Held => s_Held,
            eState.Dragged => s_Dragged,
            _ => s_Occupied,
        };

    public void InputLog(string function)
    {
        var name = Receiver?.SceneObject.Name ?? "none";
        EngineLog.Info(
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "{0}: {1}\n{2}: {3}\npointerPress: {4}\npointerDrag: {5}\npointerEnter: {6}",
                name,
                function,
                PointerId,
                WorldPos,
                data?.Pressed?.Name,
                data?.DragReceiver?.Name,
                data?.Hit.Target?.Name
            ),
            Receiver
        );
    }
}
