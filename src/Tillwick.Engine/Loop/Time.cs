namespace Tillwick.Engine.Loop;

/// <summary>The game's clocks, in seconds. They move only when the loop steps, never with the machine's own.</summary>
public static class Time
{
    /// <summary>The most game time that one frame may pass, however long it took.</summary>
    public const float MaxDelta = 1f / 3f;

    /// <summary>One step for each frame at 60 a second, so that bodies move evenly on screen.</summary>
    public const float PhysicsStep = 1f / 60f;

    /// <summary>How many of the latest frames' deltas <see cref="RecentDeltas"/> can still give.</summary>
    public const int DeltaHistory = 1024;

    private const float Smoothing = 0.2f;

    // Keeps rounding from giving one frame no physics step and the next two.
    private const double StepTolerance = 1e-4;

    private static double s_Now;
    private static double s_UnscaledNow;
    private static double s_PhysicsNow;
    private static double s_SceneLoadedAt;
    private static float s_FrameDelta;
    private static DateTime s_WallClockAtStart = MachineClock;

    // Each delta is written twice, a history apart, so that any run of recent frames lies in one piece.
    private static readonly float[] s_Deltas = new float[2 * DeltaHistory];

    /// <summary>How fast game time runs; at 0 physics and scaled waits stand still while frames go on.</summary>
    public static float Scale
    {
        get;
        set => field = MathF.Max(value, 0f);
    } = 1f;

    public static int Frame { get; private set; }

    /// <summary>
    /// Whether every frame passes a fixed step, so that a run follows from its seed and its input alone. Then whatever
    /// a worker hands back is taken on a set frame, waiting for it if need be, and never on the first frame that finds
    /// it done. A window that follows the real clock clears it.
    /// </summary>
    public static bool IsRepeatable { get; internal set; } = true;

    public static float Now => (float)s_Now;

    /// <summary>The game time this frame passes; inside a physics step, the step's length.</summary>
    public static float Delta => InPhysicsStep ? PhysicsStep : s_FrameDelta;

    public static float SmoothDelta { get; private set; }

    /// <summary>Real time since start-up.</summary>
    public static float UnscaledNow => (float)s_UnscaledNow;

    public static float UnscaledDelta { get; private set; }

    public static float PhysicsNow => (float)s_PhysicsNow;

    public static bool InPhysicsStep { get; internal set; }

    public static float SinceSceneLoad => (float)(s_Now - s_SceneLoadedAt);

    /// <summary>The machine's own clock, read here alone: everything else asks <see cref="WallClock"/>.</summary>
#pragma warning disable RS0030 // This is the one place that reads the machine's clock.
    internal static DateTime MachineClock => DateTime.Now;
#pragma warning restore RS0030

    /// <summary>The local date and time: that of start-up, plus the real time since.</summary>
    public static DateTime WallClock
    {
        get => s_WallClockAtStart.AddSeconds(s_UnscaledNow);
        set => s_WallClockAtStart = value.AddSeconds(-s_UnscaledNow);
    }

    /// <summary>
    /// The <see cref="Delta"/> of each frame from <paramref name="first"/> to <paramref name="last"/>, in order; none when
    /// the last is before the first. Only the latest <see cref="DeltaHistory"/> frames are kept.
    /// </summary>
    public static ReadOnlySpan<float> RecentDeltas(int first, int last)
    {
        if (last < first)
            return [];
        if (first <= Frame - DeltaHistory || last > Frame)
            throw new ArgumentOutOfRangeException(nameof(first), $"Frames {first} to {last} are not kept at {Frame}.");
        return s_Deltas.AsSpan(first % DeltaHistory, last - first + 1);
    }

    internal static double Precise(bool realTime) => realTime ? s_UnscaledNow : s_Now;

    internal static void Advance(float realDelta)
    {
        Frame++;
        UnscaledDelta = realDelta;
        s_UnscaledNow += realDelta;
        s_FrameDelta = MathF.Min(realDelta, MaxDelta) * Scale;
        s_Now += s_FrameDelta;
        s_Deltas[Frame % DeltaHistory] = s_Deltas[Frame % DeltaHistory + DeltaHistory] = s_FrameDelta;
        SmoothDelta = Frame == 1 ? s_FrameDelta : float.Lerp(SmoothDelta, s_FrameDelta, Smoothing);
    }

    /// <summary>Books one physics step, if game time has got that far.</summary>
    internal static bool TakePhysicsStep()
    {
        if (s_PhysicsNow + PhysicsStep > s_Now + StepTolerance)
            return false;

        s_PhysicsNow += PhysicsStep;
        return true;
    }

    internal static void MarkSceneLoad() => s_SceneLoadedAt = s_Now;

    internal static void Reset()
    {
        s_Now = s_UnscaledNow = s_PhysicsNow = s_SceneLoadedAt = 0;
        s_FrameDelta = UnscaledDelta = SmoothDelta = 0f;
        Frame = 0;
        Scale = 1f;
        IsRepeatable = true;
    }
}
