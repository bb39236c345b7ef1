/*
 * Keeps the state of one hook and animates its glow. A dragged XmasTreeOrnament calls
 * OrnamentSnapped when it comes near a free hook, and Reset when it is taken off again. The
 * XmasTree reads the hook's state to decide when the tree is complete, and drives the glow in its
 * light show.
 */
namespace Tillwick.KidHome.Toys;

/// <summary>A hook of the Christmas tree: it takes one ornament, and glows when one snaps on and in the light show.</summary>
public sealed class XmasTreeOrnamentSlot : Component
{
    [Authored]
    public Transform snapPosition = null!;

    [Authored]
    public SpriteRenderer? spriteRenderer;

    [Authored]
    public SpriteRenderer? glowEffect;

    [Authored]
    public Color glowColor = Color.White;

    [Authored]
    public Color offColor = new(0f, 0f, 0f, 0f);

    [Authored]
    public float glowOnDuration = 0.3f;

    [Authored]
    public float glowTime = 0.1f;

    /// <summary>The shape of each colour fade, from its start at 0 to its end at 1.</summary>
    [Authored]
    public Curve glowAnimationCurve = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The star's sparkle, on the top hook only.</summary>
    [Authored]
    public SceneObject? particles;

    private XmasTreeOrnament? currentOrnament;
    private bool isBeingUsed;
    private XmasTree? tree;

    public XmasTreeOrnament? GetCurrentOrnament() => currentOrnament;

    public bool IsBeingUsed() => isBeingUsed;

    protected override void OnWake()
    {
        tree = SceneObject.GetInParents<XmasTree>();
        spriteRenderer ??= Get<SpriteRenderer>();
    }

    /// <summary>
    /// Expects a free hook and an ornament that hangs nowhere: SnapToSlot ignores one already
    /// placed, but this hook would still be marked as used.
    /// </summary>
    public void OrnamentSnapped(XmasTreeOrnament ornament)
    {
        ornament.SnapToSlot(this);
        currentOrnament = ornament;
        isBeingUsed = true;
        if (spriteRenderer is not null)
            spriteRenderer.Enabled = false;
        // Must follow the state set above, because the check reads it: the last hook filled has to
        // count as used, and the star has to be found on its hook.
        tree?.CheckOrnaments();
        Glow(glowOnDuration);
    }

    /// <summary>
    /// Stays lit until TurnOffGlow is called, while the timed version fades out by itself.
    /// </summary>
    public void Glow() => StartRoutine(Fade(glowColor));

    public void TurnOffGlow()
    {
        if (SceneObject.IsActive)
            StartRoutine(Fade(offColor));
        else if (glowEffect is not null)
            glowEffect.Color = offColor;
    }

    public void Glow(float duration) => StartRoutine(GlowFor(duration));

    private IEnumerator<Wait> GlowFor(float duration)
    {
        yield return Wait.For(Fade(glowColor));
        yield return Wait.Seconds(duration);
        yield return Wait.For(Fade(offColor));
    }

    private IEnumerator<Wait> Fade(Color target)
    {
        if (glowEffect is null)
            yield break;
        // Starting from the present colour avoids a jump when the hook is already partly lit.
        var from = glowEffect.Color;
        for (float elapsed = 0f; elapsed <= glowTime; elapsed += Time.Delta)
        {
            // With a linear curve and a glowTime of 0.1, frames of 0.04 seconds give 0, 0.4 and
            // 0.8. A glowTime of zero takes the curve's end instead of dividing by zero.
            float k = Math.Clamp(glowAnimationCurve.Evaluate(glowTime > 0f ? elapsed / glowTime : 1f), 0f, 1f);
            glowEffect.Color = Color.Lerp(from, target, k);
            yield return Wait.EndOfFrame;
        }
        // The loop can stop short of the end, at 0.8 in that case, so the exact target is set
        // last.
        glowEffect.Color = target;
    }

    public void Reset()
    {
        isBeingUsed = false;
        currentOrnament = null;
        if (spriteRenderer is not null)
            spriteRenderer.Enabled = true;
        particles?.SetActive(false);
    }
}
