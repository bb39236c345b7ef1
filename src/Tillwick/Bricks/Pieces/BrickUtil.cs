using System.Globalization;

namespace Tillwick.Bricks.Pieces;

/// <summary>Helpers the bricks share: the four directions, rounding to the grid, bodies and layers.</summary>
public static class BrickUtil
{
    private const float LeastLength = 0.00001f;

    public const string DebugDrawName = "DebugDraw";
    private const int DebugLines = 8;
    private const float MinDebugWidth = 0.1f;
    private const float MaxDebugWidth = 0.3f;
    private const int DebugOrder = 1400;

    /// <summary>The side that faces this one across a joint; anything unknown counts as the top's opposite.</summary>
    public static BrickDirection GetDirectionInverse(BrickDirection direction) =>
        direction switch
        {
            BrickDirection.Up => BrickDirection.Down,
            BrickDirection.Right => BrickDirection.Left,
            BrickDirection.Down => BrickDirection.Up,
            BrickDirection.Left => BrickDirection.Right,
            _ => BrickDirection.Down,
        };

    public static Vector2 GetDirectionVector(BrickDirection direction) =>
        direction switch
        {
            BrickDirection.Up => new Vector2(0f, 1f),
            BrickDirection.Right => new Vector2(1f, 0f),
            BrickDirection.Down => new Vector2(0f, -1f),
            BrickDirection.Left => new Vector2(-1f, 0f),
            _ => Vector2.Zero,
        };

    /// <summary>
    /// The sides across a pull: for an upward pull both flanks and the bottom, for a downward one the flanks, for a
    /// sideways one the top and the bottom.
    /// </summary>
    public static List<BrickDirection> GetDirectionsRotated(BrickDirection direction)
    {
        var rotated = new List<BrickDirection>(3);
        AddDirectionsRotated(direction, rotated);
        return rotated;
    }

    /// <summary>The same sides as <see cref="GetDirectionsRotated"/>, added to a list the caller keeps.</summary>
    public static void AddDirectionsRotated(BrickDirection direction, List<BrickDirection> into)
    {
        switch (direction)
        {
            case BrickDirection.Up:
                into.Add(BrickDirection.Left);
                into.Add(BrickDirection.Right);
                into.Add(BrickDirection.Down);
                break;
            case BrickDirection.Down:
                into.Add(BrickDirection.Left);
                into.Add(BrickDirection.Right);
                break;
            case BrickDirection.Right:
            case BrickDirection.Left:
                into.Add(BrickDirection.Up);
                into.Add(BrickDirection.Down);
                break;
        }
    }

    /// <summary>
    /// The way a pull points: the first side whose open interval of angles holds it, else whichever axis leads, with
    /// up winning near the diagonals. With the shipped intervals the upward one is empty, so pulls near straight up are
    /// settled by the axes.
    /// </summary>
    public static BrickDirection GetDirectionFromVector(Vector2 vector)
    {
        var v = vector.Length() > LeastLength ? Vector2.Normalize(vector) : Vector2.Zero;
        float angle = Angle(v);
        if (InOpen(angle, BricksExperience.INPUT_UP_DIR_MIN_ANGLE, BricksExperience.INPUT_UP_DIR_MAX_ANGLE))
            return BrickDirection.Up;
        if (InOpen(angle, BricksExperience.INPUT_RIGHT_DIR_MIN_ANGLE, BricksExperience.INPUT_RIGHT_DIR_MAX_ANGLE))
            return BrickDirection.Right;
        if (InOpen(angle, BricksExperience.INPUT_DOWN_DIR_MIN_ANGLE, BricksExperience.INPUT_DOWN_DIR_MAX_ANGLE))
            return BrickDirection.Down;
        if (InOpen(angle, BricksExperience.INPUT_LEFT_DIR_MIN_ANGLE, BricksExperience.INPUT_LEFT_DIR_MAX_ANGLE))
            return BrickDirection.Left;
        if (MathF.Abs(v.Y) - MathF.Abs(v.X) > -0.5f)
            return v.Y >= 0f ? BrickDirection.Up : BrickDirection.Down;
        return v.X >= 0f ? BrickDirection.Right : BrickDirection.Left;
    }

    /// <summary>Degrees clockwise from straight up, 0 to 360.</summary>
    public static float Angle(Vector2 v)
    {
        float angle = MathF.Atan2(v.X, v.Y) * (180f / MathF.PI);
        return v.X < 0f ? angle + 360f : angle;
    }

    /// <summary>The nearest whole cell, halves going to the even one.</summary>
    public static Vector2 GetGridPosition(Vector2 position) =>
        new(MathF.Round(position.X, MidpointRounding.ToEven), MathF.Round(position.Y, MidpointRounding.ToEven));

    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));
        return pivot + Vector3.Transform(point - pivot, turn);
    }

    /// <summary>Gives a brick its body if it has none, set up as a brick's is: upright, still and in place.</summary>
    public static Body2D ConfigureBody(BrickBase brick)
    {
        var body = brick.Body.IsAlive ? brick.Body! : brick.SceneObject.Add<Body2D>();
        brick.Body = body;
        body.FreezeRotation = true;
        body.Material = brick.material2D;
        body.GravityScale = 0f;
        body.Kind = BodyKind.Static;
        return body;
    }

    public static void RemoveBody(BrickBase brick)
    {
        if (brick.Body.IsAlive)
            brick.Body!.RemoveNow();
        brick.Body = null;
    }

    public static void SetLayerRecursively(SceneObject target, Layer layer) => target.SetLayerWithChildren(layer);

    /// <summary>The bricks' material of a world, which carries its mark, by its place round the four marks.</summary>
    public static Material? GetStencil(int id) => BricksExperience.GetInstance()?.BrickMaterial(id);

    /// <summary>The bricks' material that shows over every world.</summary>
    public static Material? GetDefaultMaterial() => BricksExperience.GetInstance()?.DefaultMaterial;

    /// <summary>The shadow material that falls only on a world's mark.</summary>
    public static Material? GetShadowStencil(int id) => BricksExperience.GetInstance()?.ShadowMaterialOf(id);

    /// <summary>The debug lines' holder, once made; looked for by name only when it is not at hand.</summary>
    private static SceneObject? s_DebugDraw;

    private static readonly LineRenderer?[] s_DebugLines = new LineRenderer?[DebugLines];

    /// <summary>Draws one of eight debug lines, for a grown-up looking at touches; the first call only sets them up.</summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color color, int indx)
    {
        if (!s_DebugDraw.IsAlive)
            s_DebugDraw = Stage.Find(DebugDrawName);
        if (s_DebugDraw is not { } debug)
        {
            s_DebugDraw = new SceneObject(DebugDrawName);
            s_DebugDraw.Transform.Position = start;
            for (int i = 0; i < DebugLines; i++)
            {
                var line = new SceneObject(
                    i.ToString(CultureInfo.InvariantCulture),
                    s_DebugDraw.Transform
                ).Add<LineRenderer>();
                line.WorldSpace = true;
                // Over the bricks, the ropes and what is in hand, under the sound words.
                line.SortingOrder = DebugOrder;
                s_DebugLines[i] = line;
            }
            return;
        }
        if (indx < 0 || indx >= DebugLines)
            return;
        if (!s_DebugLines[indx].IsAlive)
            s_DebugLines[indx] = debug.Transform.Find(indx.ToString(CultureInfo.InvariantCulture))?.Get<LineRenderer>();
        if (s_DebugLines[indx] is not { } found)
            return;
        found.Material = GetDefaultMaterial();
        found.Color = color;
        found.Width = Rng.Range(MinDebugWidth, MaxDebugWidth);
        found.Points.Clear();
        found.Points.Add(start);
        found.Points.Add(end);
    }

    /// <summary>Shows or hides the debug lines, if any were drawn.</summary>
    public static void DrawLine(bool state)
    {
        if (!s_DebugDraw.IsAlive)
            s_DebugDraw = Stage.Find(DebugDrawName);
        s_DebugDraw?.SetActive(state);
    }

    /// <summary>The components of a type on the objects of a list's components that pass a test.</summary>
    public static List<T> GetAll<T>(IEnumerable<Component> items, Func<T, bool> predicate)
        where T : Component
    {
        var found = new List<T>();
        foreach (var item in items)
            if (item.Get<T>() is { } wanted && predicate(wanted))
                found.Add(wanted);
        return found;
    }

    /// <summary>The first component of a type on the objects of a list's components that passes a test.</summary>
    public static T? GetOne<T>(IEnumerable<Component> items, Func<T, bool> predicate)
        where T : Component
    {
        foreach (var item in items)
            if (item.Get<T>() is { } wanted && predicate(wanted))
                return wanted;
        return null;
    }

    /// <summary>The first item with the largest value, or the default for an empty list.</summary>
    public static T? FindMaxValue<T>(IReadOnlyList<T> items, Func<T, float> value)
    {
        T? best = default;
        float most = float.NegativeInfinity;
        foreach (var item in items)
            if (value(item) is var v && (v > most || best is null))
                (best, most) = (item, v);
        return best;
    }

    /// <summary>The first item with the smallest value, or the default for an empty list.</summary>
    public static T? FindMinValue<T>(IReadOnlyList<T> items, Func<T, float> value)
    {
        T? best = default;
        float least = float.PositiveInfinity;
        foreach (var item in items)
            if (value(item) is var v && (v < least || best is null))
                (best, least) = (item, v);
        return best;
    }

    private static bool InOpen(float angle, int min, int max) => angle > min && angle < max;
}
