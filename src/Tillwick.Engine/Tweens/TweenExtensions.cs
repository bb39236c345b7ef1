/*
 * Builds a ValueTween for each property from a delegate that reads the start and one that writes
 * the value for a progress. Nothing is read or written at the call: the tween joins the running
 * list, and its first Show takes the start. The target is also the first owner, and its
 * destruction ends the tween.
 */
namespace Tillwick.Engine.Tweens;

/// <summary>The tweens of transforms, rectangles and colours. Each eases out unless told otherwise.</summary>
public static class TweenExtensions
{
    public static Tween TweenPosition(this Transform transform, Vector3 to, float duration) =>
        Towards(transform, () => transform.Position, value => transform.Position = value, to, duration);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 to, float duration) =>
        Towards(transform, () => transform.LocalPosition, value => transform.LocalPosition = value, to, duration);

    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        Towards(transform, () => transform.LocalScale, value => transform.LocalScale = value, to, duration);

    public static Tween TweenScale(this Transform transform, float to, float duration) =>
        transform.TweenScale(new Vector3(to), duration);

    /// <summary>Turns to local Euler angles, in degrees, the short way round.</summary>
    public static Tween TweenRotation(this Transform transform, Vector3 to, float duration) =>
        new ValueTween<Vector3>(
            transform,
            () => transform.LocalAngles,
            (start, t) => transform.LocalAngles = to - ShortestTurn(to - start) * (1f - t),
            duration
        );

    /// <summary>Swings the scale out by <paramref name="strength"/> and lets it ring down to where it was.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">From 0 to 1: how far the swings reach to the other side.</param>
    public static Tween PunchScale(
        this Transform transform,
        Vector3 strength,
        float duration,
        int vibrato = 10,
        float elasticity = 1f
    )
    {
        // Ten swings a second over 0.25 seconds give 2.5, cut to 2; a very short punch still gets
        // one.
        int swings = Math.Max((int)(vibrato * duration), 1);
        return new ValueTween<Vector3>(
            transform,
            () => transform.LocalScale,
            (start, t) =>
            {
                // Each swing is half a sine wave, so every second one is negative. The factor 1 -
                // t shrinks them and brings the scale back to its start at the end.
                float swing = MathF.Sin(t * swings * MathF.PI) * (1f - t);
                // An elasticity of 0 flattens the negative swings, so the scale moves to one side
                // only.
                transform.LocalScale = start + strength * (swing < 0f ? swing * elasticity : swing);
            },
            duration
        ).WithEase(Ease.Linear);
    }

    public static Tween TweenAnchoredPosition(this UIRect rect, Vector2 to, float duration) =>
        new ValueTween<Vector2>(
            rect,
            () => rect.AnchoredPosition,
            (start, t) => rect.AnchoredPosition = Vector2.Lerp(start, to, t),
            duration
        );

    /// <summary>
    /// An ease such as OutBack runs past 1, but the Alpha setter clamps the result to 0 to 1.
    /// </summary>
    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        new ValueTween<float>(group, () => group.Alpha, (start, t) => group.Alpha = float.Lerp(start, to, t), duration);

    /// <summary>
    /// Takes the other channels from the current colour at each step, so changes made to them
    /// meanwhile are kept.
    /// </summary>
    public static Tween TweenAlpha(this Graphic graphic, float to, float duration) =>
        new ValueTween<float>(
            graphic,
            () => graphic.Color.A,
            (start, t) => graphic.Color = graphic.Color.WithAlpha(float.Lerp(start, to, t)),
            duration
        );

    public static Tween TweenColor(this SpriteRenderer sprite, Color to, float duration) =>
        new ValueTween<Color>(
            sprite,
            () => sprite.Color,
            (start, t) => sprite.Color = Color.Lerp(start, to, t),
            duration
        );

    private static ValueTween<Vector3> Towards(
        Transform transform,
        Func<Vector3> read,
        Action<Vector3> write,
        Vector3 to,
        float duration
    ) => new(transform, read, (start, t) => write(Vector3.Lerp(start, to, t)), duration);

    /// <summary>
    /// Brings each angle into -180 to 180 by taking off whole turns. From 350 to 10 the difference
    /// is -340, which becomes 20; TweenRotation then starts at -10, the same direction as 350, and
    /// ends at 10.
    /// </summary>
    private static Vector3 ShortestTurn(Vector3 degrees) => degrees - 360f * Vector3.Round(degrees / 360f);
}
