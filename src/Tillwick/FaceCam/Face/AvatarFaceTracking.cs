using Tillwick.FaceCam.Gestures;
using Tillwick.FaceCam.Tracking;
using Tillwick.Family.Avatars.Controllers;
using Tillwick.Family.Avatars.Display;

namespace Tillwick.FaceCam.Face;

/// <summary>
/// Makes a cut-out avatar mimic a face: the head pose of its base, and from each record's coefficients the eyes and
/// their blinks, the brows, the eyeballs, a face that stretches as the jaw drops, a tongue, and the shapes of a mesh
/// mouth. The avatar's own gaze and blinking rest meanwhile, and everything goes back to rest when it is disabled.
/// </summary>
public sealed partial class AvatarFaceTracking : FaceTrackTransform
{
    public const int MaxMouthMeshes = 10;

    [Authored]
    public bool avatarFollowsHead;

    [Authored]
    public bool keepFeetOnFloor;

    [Authored]
    public Vector3 headCenterToFloor;

    [Authored]
    public AvatarFaceTrackingConfig cfg = null!;

    [Authored]
    public BlendShapeConfig? blendConfig;

    [Authored]
    public List<JawMovementConfig> jawMovementConfig = [];

    [Authored]
    public List<ParallaxConfig> parallaxConfig = [];

    [Authored]
    public bool EnableGestureSounds = true;

    [Authored]
    public EyePartController? eyeLeft;

    [Authored]
    public EyePartController? eyeRight;

    [Authored]
    public List<Transform> eyeLeftRefs = [];

    [Authored]
    public List<Transform> eyeRightRefs = [];

    [Authored]
    public Transform? browLeft;

    [Authored]
    public Transform? browRight;

    [Authored]
    public SpriteRenderer? beardSprite;

    [Authored]
    public SpriteRenderer? faceSprite;

    [Authored]
    public List<SpriteRenderer> mouthSpritesToHide = [];

    [Authored]
    public List<MeshRenderer> mouthMeshes = [];

    [Authored]
    public SpriteRenderer? tongueSprite;

    public GestureController? GestureController { get; private set; }

    public BipedAvatarArt? avatar { get; private set; }

    public Vector3 avatarLocalPos { get; private set; }

    /// <summary>The latest record's coefficients by name; a name it lacks reads as 0.</summary>
    public Dictionary<string, float> blendsFloat { get; } = new(StringComparer.Ordinal);

    private Vector3 m_SubjectRestPosition;
    private bool m_HasSubjectRest;
    private AvatarGaze? m_Gaze;
    private AvatarBlinker? m_Blinker;
    private bool m_GazeWasOn;
    private bool m_BlinkerWasOn;

    protected override void OnStart()
    {
        StartSliders();
        GestureController = Get<GestureController>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        avatar = Get<BipedAvatarArt>();
        if (cfg.beardStencilMaterial is { } stencil && beardSprite.IsAlive)
            beardSprite!.Material = stencil;
        if (subject.IsAlive && !m_HasSubjectRest)
        {
            m_SubjectRestPosition = subject!.LocalPosition;
            m_HasSubjectRest = true;
        }
        SuspendOwnFace();
        TakeFeatureRests();
        SetParallaxOffsets(false);
        SetMeshMouthState(true);
    }

    /// <summary>Takes the coefficients of a record that passed its checks; a bad style is told once more.</summary>
    public override void OnFaceData(Dictionary<string, object?>? data)
    {
        base.OnFaceData(data);
        if (!FaceRecord.HasKnownStyle(data, out _) || LastRecord is not { } record)
            return;
        record.CopyCoefficientsTo(blendsFloat);
        RefreshSliders();
    }

    protected override void OnUpdate()
    {
        AvatarFaceTrack();
        base.OnUpdate();
    }

    public override void ResetFaceState()
    {
        base.ResetFaceState();
        // The pieces go back before their depth does, which they would otherwise take for a move of someone else's.
        RestoreFeatureRests();
        RestoreJawMovementInitialPositions();
        SetParallaxOffsets(true);
        foreach (var eye in (ReadOnlySpan<EyePartController?>)[eyeLeft, eyeRight])
        {
            if (!eye.IsAlive)
                continue;
            eye!.Transform.LocalScale = Vector3.One;
            eye.SetBlink(false);
        }
        SetMeshMouthState(false);
        ResumeOwnFace();
    }

    public override void Move(Vector3 pos, Quaternion rot, bool skipSanityChecks)
    {
        if (!skipSanityChecks && !ShouldMove(rot))
            return;
        var body = avatar.IsAlive ? avatar!.Transform : null;
        if (body is not null)
            avatarLocalPos = body.LocalPosition;
        base.Move(pos, rot, skipSanityChecks: true);
        if (body is null || !subject.IsAlive)
            return;

        var head = subject!;
        if (keepFeetOnFloor)
        {
            head.LocalPosition = m_SubjectRestPosition;
            body.Position = originPos + headCenterToFloor;
        }
        else if (avatarFollowsHead)
        {
            // The whole avatar goes where the head was sent, and the head keeps its place on the neck. The step is
            // taken in the world, where the head was sent: a step measured along the head's own scaled or turned
            // axes would overshoot or turn aside, and each frame would add to the last.
            var sent = head.Position;
            head.LocalPosition = m_SubjectRestPosition;
            body.Position += sent - head.Position;
        }
    }

    /// <summary>The avatar's idle gaze and blinking would fight the face, so they rest while it is followed.</summary>
    private void SuspendOwnFace()
    {
        m_Gaze = Get<AvatarGaze>();
        m_Blinker = Get<AvatarBlinker>();
        m_GazeWasOn = m_Gaze is { Enabled: true };
        m_BlinkerWasOn = m_Blinker is { Enabled: true };
        if (m_Gaze is not null)
            m_Gaze.Enabled = false;
        if (m_Blinker is not null)
            m_Blinker.Enabled = false;
        eyeLeft?.SetBlink(false);
        eyeRight?.SetBlink(false);
        eyeLeft?.LookCenter();
        eyeRight?.LookCenter();
    }

    private void ResumeOwnFace()
    {
        if (m_Gaze.IsAlive && m_GazeWasOn)
            m_Gaze!.Enabled = true;
        if (m_Blinker.IsAlive && m_BlinkerWasOn)
            m_Blinker!.Enabled = true;
        m_GazeWasOn = m_BlinkerWasOn = false;
    }
}
