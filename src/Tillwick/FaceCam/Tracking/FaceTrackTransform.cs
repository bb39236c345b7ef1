using MardoviUtils;

namespace Tillwick.FaceCam.Tracking;

/// <summary>
/// Turns an avatar's head after the face records: the head's roll from the record's up axis and a little of its
/// movement, smoothed, still during the first records after each enable, and ignoring records without a matrix.
/// The avatars are flat cut-outs, so the head tilts within the picture's plane.
/// </summary>
public sealed class FaceTrackTransform : Component
{
    public const int WARMUP_FACEDATAS_COUNT = 15;

    [Authored]
    public bool listenToGlobalFaceData = true;

    [Authored]
    public Transform? subject;

    [Authored]
    public float movementMultiplier = 0.01f;

    [Authored]
    public float rotationMultiplier = 1f;

    [Authored]
    public float rotationClamp = 30f;

    [Authored]
    public float lerpCoef = 0.5f;

    private const float BlinkDepth = 0.9f;
    private const float JawOpening = 0.8f;
    private const float BrowLift = 0.08f;

    private Action<Dictionary<string, object?>?>? m_Listener;
    private readonly Transform?[] m_Features = new Transform?[5];
    private readonly Vector3[] m_FeatureScales = new Vector3[5];
    private readonly Vector3[] m_FeaturePositions = new Vector3[5];
    private Quaternion m_RestRotation = Quaternion.Identity;
    private Vector3 m_RestPosition;
    private float m_Roll;
    private Vector2 m_Shift;
    private float m_TargetRoll;
    private Vector2 m_TargetShift;
    private bool m_HasRest;

    public int faceDatasSinceActive { get; private set; }

    public bool onWarmup => faceDatasSinceActive <= WARMUP_FACEDATAS_COUNT;

    public bool gotFaceData { get; private set; }

    public bool didMove { get; private set; }

    public float Roll => m_Roll;

    /// <summary>The latest record accepted, for the face's own features.</summary>
    public FaceRecord? LastRecord { get; private set; }

    protected override void OnEnable()
    {
        faceDatasSinceActive = 0;
        if (subject is { } head && !m_HasRest)
        {
            m_RestRotation = head.LocalRotation;
            m_RestPosition = head.LocalPosition;
            m_HasRest = true;
        }
        SetTracking(true);
    }

    protected override void OnDisable()
    {
        ResetFaceState();
        RestoreFeatures();
        Array.Clear(m_Features);
        gotFaceData = false;
        SetTracking(false);
    }

    protected override void OnDestroy() => SetTracking(false);

    /// <summary>
    /// Also moves a face's features: the eyes close with their blinks, the mouth opens with the jaw and the brows rise.
    /// </summary>
    public void FollowFeatures(
        Transform? leftEye,
        Transform? rightEye,
        Transform? mouth,
        Transform? leftBrow,
        Transform? rightBrow
    )
    {
        RestoreFeatures();
        m_Features[0] = leftEye;
        m_Features[1] = rightEye;
        m_Features[2] = mouth;
        m_Features[3] = leftBrow;
        m_Features[4] = rightBrow;
        for (var i = 0; i < m_Features.Length; i++)
        {
            if (m_Features[i] is { } feature)
                (m_FeatureScales[i], m_FeaturePositions[i]) = (feature.LocalScale, feature.LocalPosition);
        }
    }

    /// <summary>Follows another head from its present pose, with a fresh warm-up.</summary>
    public void Follow(Transform head)
    {
        ResetFaceState();
        subject = head;
        m_RestRotation = head.LocalRotation;
        m_RestPosition = head.LocalPosition;
        m_HasRest = true;
        faceDatasSinceActive = 0;
        gotFaceData = false;
        Enabled = true;
    }

    public void SetTracking(bool state)
    {
        if (!listenToGlobalFaceData)
            return;
        Availability.FaceTracking.SetSessionActive(state);
        m_Listener ??= data => OnFaceData(FaceRecord.FromData(data));
        PlatformServices.OnFaceData -= m_Listener;
        if (state)
            PlatformServices.OnFaceData += m_Listener;
    }

    public void OnFaceData(FaceRecord? record)
    {
        if (record is null)
            return;
        faceDatasSinceActive++;
        gotFaceData = true;
        LastRecord = record;
        if (!record.HasTransform)
            return;
        var up = record.Column(1);
        var position = record.Column(3);
        m_TargetRoll = Math.Clamp(
            MathF.Atan2(-up.X, up.Y) * 180f / MathF.PI * rotationMultiplier,
            -rotationClamp,
            rotationClamp
        );
        m_TargetShift = new Vector2(position.X, position.Y) * movementMultiplier;
    }

    /// <summary>Puts the head back as it rests.</summary>
    public void ResetFaceState()
    {
        if (!didMove || subject is not { } head)
            return;
        head.LocalRotation = m_RestRotation;
        head.LocalPosition = m_RestPosition;
        RestoreFeatures();
        m_Roll = 0f;
        m_Shift = Vector2.Zero;
        didMove = false;
    }

    protected override void OnUpdate()
    {
        if (!gotFaceData || onWarmup || subject is not { } head)
            return;
        var weight = Math.Clamp(lerpCoef, 0f, 1f);
        m_Roll += (m_TargetRoll - m_Roll) * weight;
        m_Shift += (m_TargetShift - m_Shift) * weight;
        head.LocalRotation = m_RestRotation * Quaternion.Euler(0f, 0f, m_Roll);
        head.LocalPosition = m_RestPosition + new Vector3(m_Shift, 0f);
        didMove = true;
    }

    // After the avatar's own animation, so that a blink of the face wins over its idle blinking.
    protected override void OnLateUpdate()
    {
        if (!gotFaceData || LastRecord is not { } record)
            return;
        Squash(0, 1f - record.Coefficient("eyeBlink_L") * BlinkDepth);
        Squash(1, 1f - record.Coefficient("eyeBlink_R") * BlinkDepth);
        Squash(2, 1f + record.Coefficient("jawOpen") * JawOpening);
        var lift = record.Coefficient("browInnerUp") * BrowLift;
        Lift(3, lift);
        Lift(4, lift);
    }

    private void Squash(int feature, float share)
    {
        if (m_Features[feature] is { } part)
            part.LocalScale = m_FeatureScales[feature] with { Y = m_FeatureScales[feature].Y * share };
    }

    private void Lift(int feature, float by)
    {
        if (m_Features[feature] is { } part)
            part.LocalPosition = m_FeaturePositions[feature] + new Vector3(0f, by, 0f);
    }

    private void RestoreFeatures()
    {
        for (var i = 0; i < m_Features.Length; i++)
        {
            if (m_Features[i] is { IsAlive: true } feature)
                (feature.LocalScale, feature.LocalPosition) = (m_FeatureScales[i], m_FeaturePositions[i]);
        }
    }
}
