namespace Tillwick.App.TestScenes;

/// <summary>Marks points along the quadratic curve through three handles, anew each frame, to check the curve's maths by eye.</summary>
public sealed class BezierTest : Component
{
    [Authored]
    public List<Transform> positions = [];

    [Authored]
    public int iterations = 1;

    /// <summary>What marks a point.</summary>
    [Authored]
    public SceneObject? marker;

    public readonly List<SceneObject> gos = [];

    protected override void OnUpdate()
    {
        foreach (var old in gos)
            old.DestroyNow();
        gos.Clear();
        if (positions.Count < 3 || marker is null)
            return;
        var a = positions[0].Position.XY;
        var b = positions[1].Position.XY;
        var c = positions[2].Position.XY;
        for (int i = 1; i <= iterations; i++)
            gos.Add(marker.Spawn(Point(a, b, c, i / (iterations + 1f)).XY0, Transform));
    }

    public static Vector2 Point(Vector2 a, Vector2 b, Vector2 c, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return Vector2.Lerp(Vector2.Lerp(a, b, t), Vector2.Lerp(b, c, t), t);
    }
}
