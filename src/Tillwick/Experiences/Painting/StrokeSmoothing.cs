namespace Tillwick.Experiences.Painting;

/// <summary>
/// Rounds a stroke's corners by cutting them again and again, and spaces dabs evenly along the result: the points a
/// finger leaves are far apart, and a line of dabs straight between them would show every corner.
/// </summary>
public static class StrokeSmoothing
{
    public const int Passes = 10;

    /// <summary>How many points of a smoothed run are handed back to start the next, so that runs join up.</summary>
    public const int CarriedPoints = 4;

    /// <summary>Points a run leaves undrawn at its end: those carried over and the three past them.</summary>
    private const int UndrawnTail = 7;

    /// <summary>
    /// One pass: the first point, a point at <paramref name="t"/> along every segment, and the last point, so that
    /// k points become k + 1.
    /// </summary>
    public static void CutCorners(List<Vector2> points, float t, List<Vector2> into)
    {
        into.Clear();
        if (points.Count < 3)
        {
            into.AddRange(points);
            return;
        }

        t = Math.Clamp(t, 0f, 1f);
        into.Add(points[0]);
        for (var i = 0; i < points.Count - 1; i++)
            into.Add(Vector2.Lerp(points[i], points[i + 1], t));
        into.Add(points[^1]);
    }

    /// <summary>
    /// Smooths the queued points, hands each stretch to draw to <paramref name="line"/> (from, to), and puts the
    /// points that start the next run back into the queue.
    /// </summary>
    public static void Run(
        Queue<Vector2> queue,
        float t,
        List<Vector2> work,
        List<Vector2> spare,
        Action<Vector2, Vector2> line
    )
    {
        work.Clear();
        while (queue.Count > 0)
            work.Add(queue.Dequeue());
        for (var pass = 0; pass < Passes; pass++)
        {
            CutCorners(work, t, spare);
            (work, spare) = (spare, work);
        }

        var count = work.Count;
        for (var i = 0; i < count - UndrawnTail; i++)
            line(work[i], work[i + 1]);
        for (var i = count - UndrawnTail; i < count - UndrawnTail + CarriedPoints; i++)
        {
            if (i >= 0)
                queue.Enqueue(work[i]);
        }
    }

    /// <summary>Where dabs fall between two points, <paramref name="step"/> apart, always ending on the last one.</summary>
    public static void Dabs(Vector2 from, Vector2 to, float step, List<Vector2> into)
    {
        var distance = Vector2.Distance(from, to);
        if (step > 0f && distance > 0.00001f)
        {
            var direction = (to - from) / distance;
            var count = (int)MathF.Floor(distance / step);
            for (var k = 1; k <= count; k++)
                into.Add(from + k * step * direction);
        }
        into.Add(to);
    }
}
