/*
 * Holds the state of one reusable mark: its colours, pulse, target and remaining time. The pool
 * calls SetupRenderer and Activate when it hands a mark out, and its owner then calls one of the
 * position methods. Each frame the pool calls Pulse and FollowTarget, while subclasses supply the
 * actual painting and resizing.
 */
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Highlights;

/// <summary>One pooled mark over the ground, which may pulse between two colours and expire.</summary>
public abstract class CellMark(SceneObject marker)
{
    public SceneObject Marker { get; } = marker;
    public Transform? Target { get; private set; }
    public Color Color { get; private set; }
    public Color Color2 { get; private set; }
    public bool EnablePulse { get; private set; }
    public float PulsePhase { get; private set; }
    public float TimeLeft { get; set; }
    public Vector2 Position => Marker.Transform.Position.XY;
    public Vector2Int WorldCoord => FarmingBehaviour.World.WorldToCellCoord(Position);

    public static Color DimColor(Color color, float factor) => color.WithAlpha(color.A * factor);

    /// <summary>An unset colour is white; an unset pulse colour is the colour at half its alpha.</summary>
    public void SetupRenderer(Color color, bool pulse, float phase, Color color2)
    {
        // Color is settled first, because the default pulse colour is derived from it.
        Color = color == default ? Color.White : color;
        Color2 = color2 == default ? DimColor(Color, 0.5f) : color2;
        (EnablePulse, PulsePhase) = (pulse, phase);
        Paint(Color);
    }

    public void SetupPosition(Vector2 position) => Place(position, null, null);

    public void SetupPosition(Transform target) => Place(target.Position.XY, target, null);

    public void SetupRect(Rect worldRect) => Place(worldRect.Center, null, worldRect.Size);

    /// <summary>
    /// Maps the sine from -1..1 to 0..1: a sine of 0 gives 0.5, an even mix. Marks with different
    /// phases pulse out of step.
    /// </summary>
    public float GetPulseBlend(float speed) => MathF.Sin(Time.UnscaledNow * speed + PulsePhase) * 0.5f + 0.5f;

    public void Pulse(float speed)
    {
        if (EnablePulse)
            Paint(Color.Lerp(Color, Color2, GetPulseBlend(speed)));
    }

    public void FollowTarget()
    {
        // When the target is gone, the mark stays at its last place.
        if (Target.IsAlive)
            Marker.Transform.Position = Target.Position.WithZ(0f);
    }

    public void Activate() => Marker.SetActive(true);

    public void Deactivate() => Marker.SetActive(false);

    protected abstract void Paint(Color color);

    /// <summary>Null is the mark's natural size.</summary>
    protected virtual void Resize(Vector2? size) { }

    private void Place(Vector2 position, Transform? target, Vector2? size)
    {
        // Overwritten even with null, or a reused mark would go on following its former target.
        Target = target;
        Marker.Transform.Position = position.XY0;
        // Null is passed on as well, so that a mark once stretched over a block returns to its
        // natural size.
        Resize(size);
    }
}
