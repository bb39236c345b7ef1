namespace Tillwick.Toolkit.Scrolling;

/// <summary>
/// An endless strip: its content holds its pictures twice over, scrolls along by itself while nobody touches it, and
/// jumps by one copy's width whenever it has gone half a copy off centre, so that the picture never runs out.
/// It sits on the content, whose parent is the object that scrolls.
/// </summary>
public sealed class ShiftBySizeForAutoScroll : Component
{
    /// <summary>The width of one copy of the content.</summary>
    [Authored]
    public double size = 2600;

    [Authored]
    public ScrollView? scroll;

    /// <summary>Units a second along x; negative scrolls to the left.</summary>
    [Authored]
    public double autoScrollSpeed = -100;

    private double vel;
    private double home;
    private double shift;
    private double parent;
    private double shifted;
    private bool dragging;

    public double Shift => shift;

    protected override void OnStart()
    {
        parent = ParentX;
        home = size;
        shift = -ParentX;
    }

    private double ParentX => Transform.Parent?.LocalPosition.X ?? 0f;

    public static bool IsTouched() => Tillwick.Engine.Input.Pointers.Touches.Length > 0;

    /// <summary>Plays the drag sound once a touch takes the strip, and once again only after every finger has left.</summary>
    public void PlayDragSfx()
    {
        if (!IsTouched())
        {
            dragging = false;
            return;
        }
        if (dragging)
            return;
        Audio.Post("sfx_ui_avatar_zoomin", SceneObject);
        dragging = true;
    }

    protected override void OnUpdate() => Step(IsTouched(), Time.Delta);

    /// <summary>One frame of the strip, touched or not, after so much game time.</summary>
    public void Step(bool touched, float delta)
    {
        if (Transform.Parent is not { } row)
            return;
        vel = scroll?.Velocity.Length() ?? 0f;

        if (!touched && shift != -home && vel < 0.1)
        {
            // Re-centre: the content and its parent move by opposite amounts, so the picture stays put.
            var a = shift + home;
            Move(Transform, -a);
            Move(row, a);
            shift = -home;
            scroll?.Velocity = Vector2.Zero;
            return;
        }

        shifted = shift + row.LocalPosition.X;
        if (shifted > size / 2)
        {
            shift -= size;
            Move(Transform, -size);
            return;
        }
        if (shifted < -size / 2)
        {
            shift += size;
            Move(Transform, size);
            return;
        }
        if (!touched)
            Move(row, autoScrollSpeed * delta);
    }

    private static void Move(Transform transform, double by)
    {
        var position = transform.LocalPosition;
        transform.LocalPosition = position with { X = (float)(position.X + by) };
    }
}
