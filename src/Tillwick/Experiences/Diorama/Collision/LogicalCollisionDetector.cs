namespace Tillwick.Experiences.Diorama.Collision;

/// <summary>Reports each frame's move of its object to the scene's logical collisions.</summary>
public sealed class LogicalCollisionDetector : Component
{
    /// <summary>Moves shorter than this, squared, are no move at all.</summary>
    private const float StillSquared = 1e-10f;

    public Vector3 lastPos;

    protected override void OnStart() => lastPos = Transform.Position;

    protected override void OnLateUpdate()
    {
        var position = Transform.Position;
        if (Vector3.DistanceSquared(lastPos, position) < StillSquared)
            return;
        LogicalCollisionManager.GetInstance()?.Translation(this, lastPos, position);
        lastPos = position;
    }
}
