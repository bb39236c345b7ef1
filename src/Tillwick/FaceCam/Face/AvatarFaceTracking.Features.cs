namespace Tillwick.FaceCam.Face;

public partial class AvatarFaceTracking
{
    /// <summary>The brows' travel per unit of an outer lift is half that of a frown.</summary>
    private const float BrowLiftShare = 0.5f;

    public List<Vector3> jawMovementInitialPos { get; private set; } = [];

    public bool gotJawMovementsInitialPos { get; private set; }

    public float baseFaceWidth { get; private set; }

    public float baseFaceHeight { get; private set; }

    private RestingPiece? m_Face;
    private Vector3 m_FaceRestScale = Vector3.One;
    private RestingPiece? m_BrowLeft;
    private RestingPiece? m_BrowRight;
    private readonly List<RestingPiece> m_EyeLeftParts = [];
    private readonly List<RestingPiece> m_EyeRightParts = [];
    private readonly List<RestingPiece> m_JawPieces = [];
    private bool m_HasFeatureRests;

    private float Blend(string name) => blendsFloat.GetValueOrDefault(name);

    /// <summary>One frame of the features, after the latest record; nothing before the first one.</summary>
    private void AvatarFaceTrack()
    {
        if (!gotFaceData)
            return;
        ProcessEyeScales();
        ProcessFaceSizeAndJaw();
        SetBS();
        ProcessTongue();
        ProcessBlinks();
        ProcessBrows();
        ProcessLeftEyeball();
        ProcessRightEyeball();
        if (GestureController is { } gestures && EnableGestureSounds)
            gestures.ProcessBlendShapes(blendsFloat);
    }

    private void ProcessEyeScales()
    {
        EyeScale(eyeLeft?.Transform, Blend("eyeBlink_L"), Blend("eyeWide_L"));
        EyeScale(eyeRight?.Transform, Blend("eyeBlink_R"), Blend("eyeWide_R"));
    }

    private void EyeScale(Transform? eye, float blink, float wide)
    {
        if (eye is null)
            return;
        if (cfg.eyeBlinkScaleCurve is { Keys.Count: > 0 } curve)
            blink = curve.Evaluate(blink);
        eye.LocalScale = Vector3.One - cfg.eyeBlinkScaleVector * blink + Vector3.One * (cfg.eyeWideScale * wide * wide);
    }

    /// <summary>The face grows down from its top edge as the jaw opens, and the jaw's pieces go down with it.</summary>
    private void ProcessFaceSizeAndJaw()
    {
        var jaw = Blend("jawOpen");
        if (!gotJawMovementsInitialPos)
        {
            jawMovementInitialPos.Clear();
            m_JawPieces.Clear();
            foreach (var piece in jawMovementConfig)
            {
                jawMovementInitialPos.Add(piece.tf.LocalPosition);
                m_JawPieces.Add(new RestingPiece(piece.tf));
            }
            gotJawMovementsInitialPos = true;
        }

        var stretch = 0f;
        if (faceSprite is { Sprite: { } sprite } && m_Face is { } art)
        {
            (baseFaceWidth, baseFaceHeight) = (sprite.Rect.Width, sprite.Rect.Height);
            var height = baseFaceHeight * (cfg.jawOpenFaceHeightCoef * jaw + 1f);
            stretch = height - baseFaceHeight;
            // The sprite's rectangle stands around its pivot, so its top is the share above the pivot.
            var above = (sprite.Rect.Y + sprite.Rect.Height) / sprite.Rect.Height;
            art.Transform.LocalScale = m_FaceRestScale with { Y = m_FaceRestScale.Y * height / baseFaceHeight };
            art.Place(new Vector3(0f, -stretch * above * m_FaceRestScale.Y, 0f));
        }

        for (var i = 0; i < jawMovementConfig.Count && i < m_JawPieces.Count; i++)
        {
            var piece = jawMovementConfig[i];
            var drop = piece.curve is { Keys.Count: > 0 } curve
                ? baseFaceHeight * curve.Evaluate(jaw) * cfg.jawOpenFaceHeightCoef
                : stretch;
            m_JawPieces[i].Place(new Vector3(0f, -drop * piece.coef, 0f));
            jawMovementInitialPos[i] = m_JawPieces[i].Rest;
        }
    }

    private void ProcessBlinks()
    {
        Blink(eyeLeft, Blend("eyeBlink_L"));
        Blink(eyeRight, Blend("eyeBlink_R"));
    }

    private void Blink(Family.Avatars.Controllers.EyePartController? eye, float blink)
    {
        if (eye is null)
            return;
        var closed = blink > cfg.eyeBlinkThreshold;
        eye.SetBlink(closed);
        if (closed)
            eye.Transform.LocalScale = Vector3.One;
    }

    private void ProcessBrows()
    {
        m_BrowLeft?.Place(cfg.browVector * (Blend("browOuterUp_L") * BrowLiftShare - Blend("browDown_L")));
        m_BrowRight?.Place(cfg.browVector * (Blend("browOuterUp_R") * BrowLiftShare - Blend("browDown_R")));
    }

    // The eyeballs travel across by looking in or out, and up or down, each part by its own share; the picture's
    // right is positive for both eyes, so looking in is rightwards for the left eye and leftwards for the right one.
    private void ProcessLeftEyeball() =>
        MoveEyeball(
            m_EyeLeftParts,
            Blend("eyeLookIn_L") - Blend("eyeLookOut_L"),
            Blend("eyeLookUp_L") - Blend("eyeLookDown_L")
        );

    private void ProcessRightEyeball() =>
        MoveEyeball(
            m_EyeRightParts,
            Blend("eyeLookOut_R") - Blend("eyeLookIn_R"),
            Blend("eyeLookUp_R") - Blend("eyeLookDown_R")
        );

    private void MoveEyeball(List<RestingPiece> parts, float across, float up)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            var travel = i < cfg.eyePartMoveCoefs.Count ? cfg.eyePartMoveCoefs[i] : 0f;
            parts[i].Place(new Vector3(across * travel, up * travel, 0f));
        }
    }

    /// <summary>The pieces that are moved from where they rest as the face starts to be followed.</summary>
    private void TakeFeatureRests()
    {
        if (faceSprite is { } face)
            (m_Face, m_FaceRestScale) = (new RestingPiece(face.Transform), face.Transform.LocalScale);
        m_BrowLeft = browLeft is { } left ? new RestingPiece(left) : null;
        m_BrowRight = browRight is { } right ? new RestingPiece(right) : null;
        TakeRests(eyeLeftRefs, m_EyeLeftParts);
        TakeRests(eyeRightRefs, m_EyeRightParts);
        m_HasFeatureRests = true;
    }

    private static void TakeRests(List<Transform> parts, List<RestingPiece> pieces)
    {
        pieces.Clear();
        foreach (var part in parts)
            pieces.Add(new RestingPiece(part));
    }

    private void RestoreFeatureRests()
    {
        if (!m_HasFeatureRests)
            return;
        if (m_Face is { } face)
        {
            face.Restore();
            face.Transform.LocalScale = m_FaceRestScale;
        }
        m_BrowLeft?.Restore();
        m_BrowRight?.Restore();
        foreach (var part in m_EyeLeftParts)
            part.Restore();
        foreach (var part in m_EyeRightParts)
            part.Restore();
        m_HasFeatureRests = false;
    }

    /// <summary>Puts the face at its drawn size and the jaw's pieces back where they rest.</summary>
    public void RestoreJawMovementInitialPositions()
    {
        if (!gotJawMovementsInitialPos)
            return;
        if (faceSprite is { } face && m_HasFeatureRests)
            face.Transform.LocalScale = m_FaceRestScale;
        foreach (var piece in m_JawPieces)
            piece.Restore();
    }

    /// <summary>Brings the listed pieces nearer and scales them while tracked, or undoes it; twice in a row is once.</summary>
    public void SetParallaxOffsets(bool reverse)
    {
        var depth = new Vector3(0f, 0f, -cfg.parallaxDepthCoef);
        if (!reverse && !parallaxApplied)
        {
            foreach (var piece in parallaxConfig)
            {
                piece.tf.LocalPosition += depth * piece.depthOffset;
                piece.tf.LocalScale *= piece.scaleCoef * cfg.parallaxScaleCoef;
            }
            parallaxApplied = true;
        }
        else if (reverse && parallaxApplied)
        {
            foreach (var piece in parallaxConfig)
            {
                piece.tf.LocalPosition -= depth * piece.depthOffset;
                piece.tf.LocalScale /= piece.scaleCoef * cfg.parallaxScaleCoef;
            }
            parallaxApplied = false;
        }
    }

    public bool parallaxApplied { get; private set; }
}
