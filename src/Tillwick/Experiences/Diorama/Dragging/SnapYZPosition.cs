namespace Tillwick.Experiences.Diorama.Dragging;

/// <summary>Snaps an object's height and depth to a grid, so that things standing in a row line up.</summary>
public sealed class SnapYZPosition : Component
{
    private const float MinInterval = 0.0001f;

    [Authored]
    public float snapInterval = 0.1f;

    [Authored]
    public bool snapOnStart = true;

    [Authored]
    public bool snapOnLateUpdate;

    protected override void OnStart()
    {
        snapInterval = MathF.Max(snapInterval, MinInterval);
        if (snapOnStart)
            Snap();
    }

    protected override void OnLateUpdate()
    {
        if (snapOnLateUpdate)
            Snap();
    }

    public void Snap()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, SnapValue(p.Y, snapInterval), SnapValue(p.Z, snapInterval));
    }

    /// <summary>The nearest multiple of the interval; an exact half goes to the even multiple.</summary>
    public static float SnapValue(float value, float interval) =>
        (float)(Math.Round((double)value / interval, MidpointRounding.ToEven) * interval);
}
