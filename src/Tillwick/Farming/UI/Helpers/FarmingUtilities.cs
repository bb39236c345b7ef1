/*
 * Gathers stateless helpers, most of them extension methods, for grid and rectangle arithmetic,
 * parsing of comma lists, conversion to canvas space and hit tests on colliders. The scale
 * animation is the one part that runs over time: its AnimateScale overloads start a coroutine on
 * the owner and keep its handle in the caller's field.
 */
using System.Globalization;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.UI.Helpers;

/// <summary>Small helpers for vectors, rectangles, tuning lists and scale animation.</summary>
public static class FarmingUtilities
{
    public static int Sign(int i) => Math.Sign(i);

    public static Vector2Int Signs(this Vector2Int v) => new(Math.Sign(v.X), Math.Sign(v.Y));

    public static int Area(this Vector2Int size) => size.X * size.Y;

    /// <summary>Rounds halves to the even neighbour.</summary>
    public static Vector2Int ToVector2Int(this Vector2 direction) =>
        new((int)MathF.Round(direction.X), (int)MathF.Round(direction.Y));

    /// <summary>
    /// Counts along rows of size.X cells: with a width of 5, index 7 is (2, 1). The height is not
    /// checked, and a width of zero throws.
    /// </summary>
    public static Vector2Int IndexToCoord(int index, Vector2Int size) => new(index % size.X, index / size.X);

    /// <summary>The nearest cell inside the rectangle, whose far edges are exclusive.</summary>
    public static Vector2Int ClampWithinRectInt(this Vector2Int v, RectInt r) =>
        Vector2Int.Min(
            Vector2Int.Max(v, Vector2Int.Min(r.Min, r.Min + r.Size)),
            Vector2Int.Max(r.Min, r.Min + r.Size) - Vector2Int.One
        );

    /// <summary>
    /// For a rectangle at (2, 2) of size (3, 3), the point (9, 0) becomes (4, 2), as the last cell
    /// inside is (4, 4). Corners are sorted first, so a negative size works too.
    /// </summary>
    public static Vector2Int Clamp(this RectInt r, Vector2Int v) => v.ClampWithinRectInt(r);

    public static Vector2 ClampWithinRect(this Vector2 v, Rect r) => r.Clamp(v);

    /// <summary>
    /// The result's Z is zero, whatever came in.
    /// </summary>
    public static Vector3 ClampWithinRect(this Vector3 v, Rect r) => r.Clamp(v.XY).XY0;

    public static Vector2 DirectionFromAngle(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    public static RectInt ToWorldSpace(this RectInt r, Vector2Int worldCoord) => new(r.Min + worldCoord, r.Size);

    public static Vector2 RandomWithinRect(this Rect bounds) =>
        new(Rng.Range(bounds.X, bounds.XMax), Rng.Range(bounds.Y, bounds.YMax));

    /// <summary>Reads a comma list; anything that is not a number is a <see cref="FormatException"/>.</summary>
    public static void DecodeFloatArray(string? text, out float[] values) =>
        values = Array.ConvertAll(
            SplitList(text?.Replace(" ", "")),
            part => float.Parse(part, CultureInfo.InvariantCulture)
        );

    /// <inheritdoc cref="DecodeFloatArray"/>
    public static void DecodeIntArray(string? text, out int[] values) =>
        values = Array.ConvertAll(SplitList(text), part => int.Parse(part, CultureInfo.InvariantCulture));

    public static Vector2 ToCanvasSpace(this Vector2 position, Canvas canvas) => position.XY0.ToCanvasSpace(canvas).XY;

    public static Vector3 ToCanvasSpace(this Vector3 position, Canvas canvas)
    {
        // A canvas without a view camera takes the position as a screen point already. If the
        // point cannot be mapped onto the canvas, the result is zero, which looks the same as a
        // true hit on the origin.
        var screenPoint = canvas.ViewCamera?.WorldToScreen(position) ?? position;
        return canvas.UIRect.TryScreenToLocal(screenPoint.XY, out var point) ? point.XY0 : Vector3.Zero;
    }

    public static bool OverlapPoint(this FarmingBehaviour behaviour, Vector2 point)
    {
        // The list is borrowed from a pool and goes back when the lease is disposed, on the early
        // return as well, so it must not be kept.
        using var lease = ListPool<Collider2D>.Rent(out var colliders);
        behaviour.CollectInChildren(colliders);
        foreach (var collider in colliders)
        {
            if (collider.Enabled && collider.Contains(point))
                return true;
        }
        return false;
    }

    public static Transform? FindChildWithTag(this Component component, string tag) =>
        Array.Find(component.GetAllInChildren<Transform>(), child => child.SceneObject.Tag == tag);

    public static void AnimateScale(
        this Component owner,
        ref Routine? routine,
        float scaleTo,
        float duration,
        float easeIn,
        float easeOut
    ) => owner.AnimateScale(owner.Transform, ref routine, scaleTo, duration, easeIn, easeOut);

    /// <summary>
    /// The owner runs the routine while the target is scaled, and they may be different objects.
    /// Passing the same routine field each time replaces the earlier animation, so two do not fight
    /// over one scale.
    /// </summary>
    public static void AnimateScale(
        this Component owner,
        Transform target,
        ref Routine? routine,
        float scaleTo,
        float duration,
        float easeIn,
        float easeOut
    ) => owner.RestartRoutine(ref routine, AnimateScaleCoroutine(target, scaleTo, duration, easeIn, easeOut));

    /// <summary>Runs in game time; larger eases slow the start or the end, and two zeros are linear.</summary>
    public static IEnumerator<Wait> AnimateScaleCoroutine(
        Transform target,
        float scaleTo,
        float duration,
        float easeIn,
        float easeOut
    )
    {
        // Only X is read as the starting scale, and one value is written to the whole scale, so an
        // uneven scale becomes uniform on the first pass.
        var start = target.LocalScale.X;
        // The target may be destroyed between frames, hence the check on each pass. A duration of
        // zero or less skips the loop and leaves the scale alone.
        for (var elapsed = 0f; elapsed < duration && target.IsAlive; )
        {
            elapsed += Time.Delta;
            var progress = Scalar.Clamp01(elapsed / duration);
            // Averages an ease-in and an ease-out curve. Half way through, eases of (1, 0) give
            // (0.25 + 1 - 0.5) / 2 = 0.375, a slow start, and (0, 1) give 0.625, a slow end. At
            // progress 1 the result is 1, so the last pass lands on scaleTo.
            var eased = (MathF.Pow(progress, easeIn + 1f) + 1f - MathF.Pow(1f - progress, easeOut + 1f)) / 2f;
            target.LocalScale = new(float.Lerp(start, scaleTo, eased));
            yield return Wait.EndOfFrame;
        }
    }

    public static void ListShuffle<T>(IList<T> list) => Rng.Shuffle(list);

    /// <summary>
    /// When one side is null the other array itself is returned, not a copy; two nulls give null.
    /// </summary>
    public static T[]? Concat<T>(T[]? first, T[]? second) =>
        first is null ? second
        : second is null ? first
        : [.. first, .. second];

    /// <summary>
    /// Blank text is an empty list, but a gap as in "1,,2" yields an empty part, which the number
    /// parsers reject.
    /// </summary>
    private static string[] SplitList(string? text) => string.IsNullOrWhiteSpace(text) ? [] : text.Split(',');
}
