using MardoviUtils;
using Tillwick.FaceCam.Availability;
using Tillwick.Toolkit.Events;
using Tillwick.Toolkit.Fitting;

namespace Tillwick.FaceCam.Tracking;

/// <summary>
/// Turns face records into a head pose: it moves and turns a subject after each record's head matrix, adapted to the
/// screen's orientation, smoothed, interpolated when records come slowly, still during a warm-up and when a rotation
/// looks bogus, and it keeps a steady tracked or untracked state in a shared flag.
/// </summary>
public partial class FaceTrackTransform : Component
{
    public const int WARMUP_FACEDATAS_COUNT = 15;

    /// <summary>A window of this many frames decides whether records come often enough to be shown as they come.</summary>
    private const int WindowFrames = 100;

    /// <summary>Fewer records than this in a window interpolate between the last two poses.</summary>
    private const int LowResolutionRecords = 80;

    [Authored]
    public bool listenToGlobalFaceData = true;

    [Authored]
    public CoordinateSystem coordinateSystem = CoordinateSystem.PortraitMirrorRotated;

    [Authored]
    public bool followScreenOrientationChanges = true;

    [Authored]
    public Transform? subject;

    [Authored]
    public Transform? originTransform;

    [Authored]
    public Vector3 originPos;

    [Authored]
    public float movementMultiplier = 1f;

    [Authored]
    public Vector3 rotationMultiplier = Vector3.One;

    [Authored]
    public Vector3 rotationOffset;

    [Authored]
    public float rotationClampMinX = -180f;

    [Authored]
    public float rotationClampMaxX = 180f;

    [Authored]
    public float rotationClampMinY = -180f;

    [Authored]
    public float rotationClampMaxY = 180f;

    [Authored]
    public float rotationClampMinZ = -180f;

    [Authored]
    public float rotationClampMaxZ = 180f;

    [Authored]
    public float zScaleCoef = 1f;

    [Authored]
    public Curve zCurve = Curve.Linear(-100f, -100f, 100f, 100f);

    [Authored]
    public bool resetOriginAtCurrent;

    [Authored]
    public bool alwaysLerp = true;

    [Authored]
    public float lerpCoef = 0.5f;

    [Authored]
    public float trackingWindowSeconds = 0.3f;

    [Authored]
    public float untrackedThreshold = 0.9f;

    [Authored]
    public GameBoolean? currentlyTracked;

    public bool skipNextLerp = true;
    public bool onWarmup = true;
    public bool lowResolutionMode;
    public int lowResolutionPeriod = 2;
    public int lowResolutionStep;

    private readonly FaceRecord m_Record = new();
    private Action<Dictionary<string, object?>?>? m_Listener;
    private bool m_Listening;

    public bool gotFaceData { get; private set; }

    public Matrix4x4 faceDataTransform { get; private set; }

    public int faceDatasSinceActive { get; private set; }

    public int faceDataThisWindow { get; private set; }

    public int frameThisWindow { get; private set; }

    public bool didMove { get; private set; }

    public Vector3 subPos { get; private set; }

    public Vector3 prevSubPos { get; private set; }

    public Vector3 prevLerpSubPos { get; private set; }

    public Quaternion subRot { get; private set; } = Quaternion.Identity;

    public Quaternion prevSubRot { get; private set; } = Quaternion.Identity;

    public Quaternion prevLerpSubRot { get; private set; } = Quaternion.Identity;

    public bool stableTrackedState { get; private set; }

    public bool trackedThisFrame { get; private set; }

    public float trackedCount { get; private set; }

    public float untrackedCount { get; private set; }

    public double trackingWindowOpenTime { get; private set; }

    /// <summary>Whether live records from the tracker reach this view now.</summary>
    public bool IsListening => m_Listening;

    /// <summary>The latest record that passed its style check, with its coefficients.</summary>
    public FaceRecord? LastRecord => gotFaceData ? m_Record : null;

    protected override void OnEnable()
    {
        SetTracking(true);
        faceDatasSinceActive = 0;
        onWarmup = true;
        stableTrackedState = false;
    }

    protected override void OnDisable()
    {
        ResetFaceState();
        SetTracking(false);
        ReleaseFace();
    }

    protected override void OnDestroy() => SetTracking(false);

    /// <summary>Starts or ends the tracker's session and the listening to live records; a fed face does neither.</summary>
    public void SetTracking(bool state)
    {
        if (!listenToGlobalFaceData)
            return;
        FaceTracking.SetSessionActive(state);
        m_Listener ??= OnFaceData;
        if (state == m_Listening)
            return;
        m_Listening = state;
        if (state)
            PlatformServices.OnFaceData += m_Listener;
        else
            PlatformServices.OnFaceData -= m_Listener;
    }

    public void SetCoordinateSystem(ScreenOrientation orientation)
    {
        // A desktop window that is wider than tall stands as a tablet held landscape left.
        coordinateSystem = orientation switch
        {
            ScreenOrientation.Portrait => CoordinateSystem.PortraitMirrorRotated,
            ScreenOrientation.Landscape => CoordinateSystem.LandscapeLeftMirrorRotated,
            _ => coordinateSystem,
        };
    }

    public void FollowScreenOrientation() => SetCoordinateSystem(ScreenShape.Orientation);

    /// <summary>Takes one face record; one that is no object, has no known style or a torn matrix moves nothing.</summary>
    public virtual void OnFaceData(Dictionary<string, object?>? data)
    {
        if (Face.IsAlive)
        {
            // The face it feeds moves the avatar; this view keeps the seen or unseen state that the screen shows.
            if (data?.GetValueOrDefault("tracked") is true)
                trackedThisFrame = true;
            Face!.OnFaceData(data);
            return;
        }
        faceDataThisWindow++;
        if (!m_Record.Read(data))
            return;
        if (m_Record.Tracked is { } tracked)
            trackedThisFrame |= tracked;
        faceDatasSinceActive++;
        gotFaceData = true;
        onWarmup = faceDatasSinceActive <= WARMUP_FACEDATAS_COUNT;
        if (m_Record.HasTransform)
            faceDataTransform = m_Record.Transform;
    }

    /// <summary>Puts a subject that was ever moved back at the origin, facing ahead.</summary>
    public virtual void ResetFaceState()
    {
        if (didMove)
            Move(originPos, TrackerRest, skipSanityChecks: true);
    }

    protected override void OnUpdate()
    {
        if (followScreenOrientationChanges)
            FollowScreenOrientation();
        frameThisWindow++;
        ProcessPose();
        ApplyPose();
        skipNextLerp = false;
        if (frameThisWindow >= WindowFrames)
        {
            lowResolutionMode = faceDataThisWindow < LowResolutionRecords;
            faceDataThisWindow = 0;
            frameThisWindow = 0;
        }
        RefreshTrackedState();
    }

    private void ApplyPose()
    {
        if (alwaysLerp && !skipNextLerp)
        {
            var weight = Math.Clamp(lerpCoef, 0f, 1f);
            var position = Vector3.Lerp(prevLerpSubPos, subPos, weight);
            var rotation = Quaternion.Normalize(Quaternion.Lerp(prevLerpSubRot, subRot, weight));
            Move(position, rotation, skipSanityChecks: false);
            (prevLerpSubPos, prevLerpSubRot) = (position, rotation);
        }
        else if (lowResolutionMode)
        {
            var t = (float)lowResolutionStep / lowResolutionPeriod;
            var position = Vector3.Lerp(prevSubPos, subPos, t);
            var rotation = Quaternion.Normalize(Quaternion.Lerp(prevSubRot, subRot, t));
            Move(position, rotation, skipSanityChecks: false);
            lowResolutionStep = (lowResolutionStep + 1) % lowResolutionPeriod;
        }
        else
        {
            Move(subPos, subRot, skipSanityChecks: false);
        }
    }

    /// <summary>Turns a tracked state untracked only after most of a window went unseen, and back at once.</summary>
    private void RefreshTrackedState()
    {
        if (!listenToGlobalFaceData)
            return;
        if (trackedThisFrame)
            trackedCount++;
        else
            untrackedCount++;
        trackedThisFrame = false;

        var shownTracked = currentlyTracked?.state ?? false;
        if (stableTrackedState && shownTracked && Time.Now - trackingWindowOpenTime < trackingWindowSeconds)
            return;

        var frames = trackedCount + untrackedCount;
        if (trackedCount / frames > 1f - untrackedThreshold && (!shownTracked || !stableTrackedState))
        {
            currentlyTracked?.ChangeTo(true, forceRaise: true);
            stableTrackedState = true;
        }
        else if (untrackedCount / frames > untrackedThreshold && (shownTracked || !stableTrackedState))
        {
            currentlyTracked?.ChangeTo(false, forceRaise: true);
            stableTrackedState = true;
        }
        trackingWindowOpenTime = Time.Now;
        trackedCount = 0f;
        untrackedCount = 0f;
    }

    /// <summary>A utility of angles kept for tuning: wraps a value into [min, max).</summary>
    public static float wrapf(float val, float min, float max) =>
        val - (max - min) * MathF.Floor((val - min) / (max - min));
}
