/*
 * Drives one eye through two groups of sprites: the customisable one, whose pupil moves, and the
 * animated one shown during a blink. SetNewPart copies the sprites and the nine pupil positions
 * from an AvatarEye, then centres the gaze; the Look methods later move the pupil among those
 * positions. Colour and lash visibility go to both groups, so the eye looks the same when SetBlink
 * swaps them. A part must be set first for the gaze positions to fit the drawn eye.
 */
using Tillwick.Family.Avatars.Parts;

namespace Tillwick.Family.Avatars.Controllers;

/// <summary>
/// Shows one eye: white, lashes, shine and a coloured pupil that looks in nine directions; while it blinks, the
/// animated group with its closed lid takes the drawn eye's place.
/// </summary>
public sealed class EyePartController : Component, AvatarPartController
{
    [Authored]
    public SpriteRenderer eyeBase;

    [Authored]
    public SpriteRenderer eyePupil;

    [Authored]
    public SpriteRenderer eyeBaseLashes;

    [Authored]
    public SpriteRenderer eyeShine;

    [Authored]
    public SpriteRenderer eyeFemLashes;

    [Authored]
    public Transform? glow;

    /// <summary>
    /// Optional, like the animated lashes and the glow; each is checked for being alive before use.
    /// </summary>
    [Authored]
    public SpriteRenderer? animEyePupil;

    [Authored]
    public SpriteRenderer? animEyeFemLashes;

    [Authored]
    public SpriteRenderer animEyeClosed;

    /// <summary>The right eye is the left one turned round, so its lashes sit mirrored.</summary>
    [Authored]
    public bool mirrorLashes;

    [Authored]
    public SceneObject groupAnim;

    [Authored]
    public SceneObject groupCust;

    [Authored]
    public Sprite? blinkSprite;

    /// <summary>
    /// Local pupil positions copied from the current eye part, since each eye shape has its own
    /// limits.
    /// </summary>
    public Vector3 center,
        up,
        upRight,
        right,
        downRight,
        down,
        downLeft,
        left,
        upLeft;
    /// <summary>
    /// The lid sprite that was in place when the blink began, kept so that opening the eye can put
    /// it back.
    /// </summary>
    public Sprite? beforeBlinkSprite;

    public bool blinkState { get; private set; }

    public void SetNewPart(AvatarPart part)
    {
        if (part.GetType() != typeof(AvatarEye))
            return;

        var eye = (AvatarEye)part;
        eyeBase.Sprite = eye.eyeBase;
        eyePupil.Sprite = eye.eyePupil;
        eyeBaseLashes.Sprite = eye.eyeBaseLashes;
        eyeShine.Sprite = eye.eyeShine;
        eyeFemLashes.Sprite = eye.eyeFemLashes;
        if (animEyeFemLashes.IsAlive)
            animEyeFemLashes.Sprite = eye.eyeFemLashes;
        // The part stores lash positions for the unmirrored eye. With mirrorLashes set, a position
        // of (0.2, 0.1, 0) becomes (-0.2, 0.1, 0); only X changes sign.
        var lashes = eye.femLashesPosition;
        eyeFemLashes.Transform.LocalPosition = mirrorLashes ? lashes with { X = -lashes.X } : lashes;
        if (glow.IsAlive)
            glow.LocalPosition = eye.glowPosition;
        (center, up, upRight, right, downRight) = (eye.center, eye.up, eye.upRight, eye.right, eye.downRight);
        (down, downLeft, left, upLeft) = (eye.down, eye.downLeft, eye.left, eye.upLeft);
        // Must follow the copying of the positions; otherwise the pupil would stay where the
        // previous eye shape had it.
        LookCenter();
    }

    /// <summary>
    /// Both pupils take the colour, so it does not jump when the animated group replaces the drawn
    /// one.
    /// </summary>
    public void SetColor(Color color)
    {
        eyePupil.Color = color;
        if (animEyePupil.IsAlive)
            animEyePupil.Color = color;
    }

    public Color GetMainColor() => eyePupil.Color;

    public void LookCenter() => Look(center);

    public void LookUp() => Look(up);

    public void LookUpRight() => Look(upRight);

    public void LookRight() => Look(right);

    public void LookDownRight() => Look(downRight);

    public void LookDown() => Look(down);

    public void LookDownLeft() => Look(downLeft);

    public void LookLeft() => Look(left);

    public void LookUpLeft() => Look(upLeft);

    /// <summary>
    /// Sets an absolute local position, so looks do not add up. Only the drawn pupil moves; the
    /// animated one is left to its group.
    /// </summary>
    private void Look(Vector3 position) => eyePupil.Transform.LocalPosition = position;

    /// <summary>Shows or hides the female lashes.</summary>
    public void WithLashes(bool lashes)
    {
        eyeFemLashes.Enabled = lashes;
        if (animEyeFemLashes.IsAlive)
            animEyeFemLashes.Enabled = lashes;
    }

    public void SetBlink(bool blink)
    {
        // A second call with true would save blinkSprite itself as the sprite to return to, and
        // the earlier lid would be lost.
        if (blink == blinkState)
            return;

        blinkState = blink;
        // The groups are always switched in opposite directions, so exactly one of them is set
        // active after a change.
        groupAnim.SetActive(blink);
        groupCust.SetActive(!blink);
        if (blink)
        {
            beforeBlinkSprite = animEyeClosed.Sprite;
            animEyeClosed.Sprite = blinkSprite;
        }
        else
        {
            animEyeClosed.Sprite = beforeBlinkSprite;
        }
    }
}
