namespace Tillwick.Bricks.Ropes;

/// <summary>A middle link of a rope: it draws the stretch of rope from itself to the link it hangs from, with its shadow.</summary>
public sealed class BrickRopeBodyModule : BrickRopeBaseModule
{
    [Authored]
    public LineRenderer renderer = null!;

    /// <summary>The ink line drawn under the rope, a little wider, for its outline.</summary>
    [Authored]
    public LineRenderer outline = null!;

    [Authored]
    public Vector2 shadowOffset = new(0.12f, -0.14f);

    [Authored]
    public LineRenderer shadow = null!;

    [Authored]
    public HingeJoint2D joint = null!;

    public void HideRope()
    {
        renderer.Enabled = false;
        outline.Enabled = false;
        shadow.Enabled = false;
    }

    public void ShowRope()
    {
        renderer.Enabled = true;
        outline.Enabled = true;
        shadow.Enabled = true;
    }

    protected override void OnLateUpdate()
    {
        if (joint.ConnectedBody is not { } connected)
            return;
        var from = body.Transform.Position.XY.XY0;
        var to = connected.Transform.Position.XY.XY0;
        Draw(renderer, from, to);
        Draw(outline, from, to);
        var offset = shadowOffset.XY0;
        Draw(shadow, from + offset, to + offset);
    }

    private static void Draw(LineRenderer line, Vector3 from, Vector3 to)
    {
        var points = line.Points;
        while (points.Count < 2)
            points.Add(Vector3.Zero);
        points[0] = from;
        points[1] = to;
    }
}
