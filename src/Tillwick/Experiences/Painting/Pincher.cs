namespace Tillwick.Experiences.Painting;

/// <summary>
/// Two fingers zoom and move the canvas: spreading them grows it about where they first met it, and moving them
/// together carries it along. A mouse, being one finger, leaves it be.
/// </summary>
public sealed class Pincher : UIComponent
{
    private const float ZoomPerPixel = 0.01f;
    private const float LeastRatio = 0.2f;
    private const float MostRatio = 3f;

    [Authored]
    private float smallestScale = 1f;

    [Authored]
    private float largestScale = 4f;

    private Vector2 m_Pivot;
    private Vector2 m_PreviousCentre;

    public bool pinching { get; private set; }

    /// <summary>Puts the canvas back as it was laid out.</summary>
    public void ResetView()
    {
        pinching = false;
        UIRect.AnchoredPosition = Vector2.Zero;
        Transform.LocalScale = Vector3.One;
    }

    protected override void OnUpdate()
    {
        var touches = Pointers.Touches;
        if (touches.Length < 2 || UIRect.Parent is not UIRect parent)
        {
            pinching = false;
            return;
        }

        var (a, b) = (touches[0], touches[1]);
        if (!parent.TryScreenToLocal(b.Position + (a.Position - b.Position) * 0.5f, out var centre))
            return;
        centre -= parent.Rect.Center;

        // A new pinch starts from where the fingers are now, not from where the last one ended.
        if (!pinching)
        {
            pinching = true;
            m_Pivot = centre;
            m_PreviousCentre = centre;
        }

        var before = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
        var now = Vector2.Distance(a.Position, b.Position);
        var scale = Transform.LocalScale.X;
        var newScale = Math.Clamp(scale + (now - before) * ZoomPerPixel * scale, smallestScale, largestScale);
        var ratio = Math.Clamp(newScale / scale, LeastRatio, MostRatio);
        Transform.LocalScale = new Vector3(newScale, newScale, 1f);
        UIRect.AnchoredPosition = m_Pivot + (UIRect.AnchoredPosition - m_Pivot) * ratio + (centre - m_PreviousCentre);
        m_PreviousCentre = centre;
    }
}
