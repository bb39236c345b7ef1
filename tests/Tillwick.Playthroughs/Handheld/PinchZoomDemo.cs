namespace Tillwick.Playthroughs.Handheld;

/// <summary>
/// Zooms its orthographic camera as two fingers pinch, keeping the point between them under them, and pans it as one
/// finger or two drag, reading touches as a toy's camera does, so that the mouse drives it as one finger.
/// </summary>
public sealed class PinchZoomDemo : Component
{
    [Authored]
    private float m_SmallestSize = 1f;

    [Authored]
    private float m_LargestSize = 10f;

    private Camera m_Camera = null!;

    protected override void OnWake() => m_Camera = Require<Camera>();

    protected override void OnUpdate()
    {
        var touches = Pointers.Touches;
        var (first, second) = (-1, -1);
        for (var i = 0; i < touches.Length && second < 0; i++)
        {
            if (touches[i].IsOver)
                continue;
            if (first < 0)
                first = i;
            else
                second = i;
        }

        if (second >= 0)
            Pinch(touches[first], touches[second]);
        else if (first >= 0 && touches[first].Phase == TouchPhase.Moved)
            Pan(touches[first].Position - touches[first].Delta, touches[first].Position);
    }

    private void Pinch(Touch a, Touch b)
    {
        var (wasA, wasB) = (a.Position - a.Delta, b.Position - b.Delta);
        var distance = Vector2.Distance(a.Position, b.Position);
        var was = Vector2.Distance(wasA, wasB);
        var wasMiddle = (wasA + wasB) / 2f;
        var pinched = WorldAt(wasMiddle);
        if (distance > 0f && was > 0f)
        {
            var size = m_Camera.OrthographicSize * was / distance;
            m_Camera.OrthographicSize = Math.Clamp(size, m_SmallestSize, m_LargestSize);
        }
        Transform.Position += (pinched - WorldAt((a.Position + b.Position) / 2f)).XY0;
    }

    private void Pan(Vector2 from, Vector2 to) => Transform.Position += (WorldAt(from) - WorldAt(to)).XY0;

    private Vector2 WorldAt(Vector2 pixel)
    {
        var unitsPerPixel = 2f * m_Camera.OrthographicSize / m_Camera.PixelSize.Y;
        var centre = new Vector2(m_Camera.PixelSize.X, m_Camera.PixelSize.Y) / 2f;
        return Transform.Position.XY + (pixel - centre) * unitsPerPixel;
    }
}
