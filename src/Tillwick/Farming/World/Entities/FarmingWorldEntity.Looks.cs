/*
 * Animates the entity's scale with routines and works out the centre and size of its selection
 * marker. The scale methods restart the routine held in the caller's handle, so animations that
 * share ScaleRoutine replace one another. The marker comes from a marker rectangle if there is
 * one, and otherwise from the cells that the entity covers.
 */
using Tillwick.Farming.Presentation.Highlights;

namespace Tillwick.Farming.World.Entities;

// Scale animations, and where the selection marker goes.
public partial class FarmingWorldEntity
{
    private const float SettleSeconds = 0.1f;
    private const float SettleEase = 2f;

    [Authored]
    private Transform? m_OverrideMarkerPivot;

    /// <summary>The running scale animation, to be passed to <see cref="AnimateScale"/> by reference.</summary>
    public Routine? ScaleRoutine;

    private MarkerRect? m_MarkerRect;
    private MarkerRect? m_OverrideMarkerRect;

    /// <summary>The peak of <see cref="AnimateScaleAndReturn"/>.</summary>
    public float ScaleUpSize { get; set; } = 1.2f;
    public virtual bool UseOverrideMarkerPivot => true;

    protected virtual Transform ScaledTransform => Transform;

    private MarkerRect? ActiveMarkerRect => m_OverrideMarkerRect.OrNull ?? m_MarkerRect;

    public virtual void AnimateScale(ref Routine? handle, float scaleTo, float duration, float easeIn, float easeOut) =>
        RestartRoutine(ref handle, EaseScale(ScaledTransform, scaleTo, duration, easeIn, easeOut));

    public virtual void AnimateScaleAndReturn(ref Routine? handle, float duration, Curve scaleCurve) =>
        RestartRoutine(ref handle, Pulse(ScaledTransform, duration, scaleCurve));

    public void ResetScale() => AnimateScale(ref ScaleRoutine, 1f, SettleSeconds, SettleEase, SettleEase);

    public void SetOverrideMarkerRect(MarkerRect? overrideRect) => m_OverrideMarkerRect = overrideRect;

    public Vector2 GetMarkerPivot()
    {
        if (ActiveMarkerRect is { } marker)
            return marker.GetWorldRect().Center;
        if (m_OverrideMarkerPivot is not null && UseOverrideMarkerPivot)
            return m_OverrideMarkerPivot.Position.XY;

        // An entity of two or more cells along an axis shifts the pivot by a quarter of its
        // extent: 3 cells give 0.75 of a cell, 1 cell gives none.
        var size = SizeInCells();
        var offset = new Vector2(Shift(size.X), Shift(size.Y)) * ParentWorld.CellSize;
        return (Cell?.WorldPosition ?? Transform.Position.XY) + offset;

        static float Shift(float cells) => cells < 2f ? 0f : cells * 0.25f;
    }

    public Vector2 GetMarkerSize() => ActiveMarkerRect?.GetWorldRect().Size ?? SizeInCells();

    private Vector2 SizeInCells() =>
        CellBounds?.GetWorldSpaceRectInt() is { } cells ? new Vector2(cells.Width, cells.Height) : Vector2.One;

    private static IEnumerator<Wait> EaseScale(Transform target, float to, float duration, float easeIn, float easeOut)
    {
        var from = target.LocalScale.X;
        // Time advances before the scale is written, so the last pass has t = 1 and lands on the
        // target. A duration of 0 skips the loop and leaves the scale unchanged.
        for (var elapsed = 0f; elapsed < duration; )
        {
            elapsed += Time.Delta;
            var t = Math.Min(elapsed / duration, 1f);
            // Averages an ease-in and an ease-out curve, running from 0 to 1. With easeIn 0 and
            // easeOut 2, t = 0.5 gives (0.5 + 0.875) / 2 = 0.6875.
            var eased = (MathF.Pow(t, easeIn + 1f) + 1f - MathF.Pow(1f - t, easeOut + 1f)) * 0.5f;
            target.LocalScale = new Vector3(float.Lerp(from, to, eased));
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> Pulse(Transform target, float duration, Curve curve)
    {
        for (var elapsed = 0f; elapsed < duration; )
        {
            elapsed += Time.Delta;
            var swell = curve.Evaluate(Math.Min(elapsed / duration, 1f));
            // Starts from 1, not from the current scale: with a peak of 1.2, a curve value of 0.5
            // gives 1.1.
            target.LocalScale = new Vector3(float.Lerp(1f, ScaleUpSize, swell));
            yield return Wait.NextFrame;
        }
        ResetScale();
    }
}
