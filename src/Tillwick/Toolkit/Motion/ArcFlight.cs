namespace Tillwick.Toolkit.Motion;

/// <summary>Carries a thing over the ground on a hop, with its shadow under it on the ground.</summary>
public static class ArcFlight
{
    /// <summary>
    /// One frame a step, from start to end at <paramref name="speed"/> flights a second, with the thing
    /// <paramref name="height"/> above its shadow at the middle; both curves scale over the flight's progress.
    /// </summary>
    public static IEnumerator<Wait> Fly(
        Transform thing,
        Curve thingScale,
        Transform shadow,
        Curve shadowScale,
        Vector2 start,
        Vector2 end,
        float speed,
        float height
    )
    {
        for (var progress = 0f; progress < 1f; )
        {
            progress = Math.Min(progress + Time.Delta * speed, 1f);
            var ground = Vector2.Lerp(start, end, progress);
            shadow.Position2D = ground;
            shadow.LocalScale = new Vector3(shadowScale.Evaluate(progress));
            thing.Position2D = ground + Vector2.UnitY * (height * MathF.Sin(progress * MathF.PI));
            thing.LocalScale = new Vector3(thingScale.Evaluate(progress));
            yield return Wait.NextFrame;
        }
    }
}
