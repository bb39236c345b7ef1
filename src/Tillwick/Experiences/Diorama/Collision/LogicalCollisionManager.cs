using Tillwick.Toolkit.Core;

namespace Tillwick.Experiences.Diorama.Collision;

/// <summary>
/// Tests moving detectors against spherical receivers along the whole segment each moved in a frame, so that a fast
/// drag cannot jump over a target; no physics bodies are needed.
/// </summary>
public sealed class LogicalCollisionManager : Singleton<LogicalCollisionManager>
{
    /// <summary>Below this length a move has no direction.</summary>
    private const float DirectionEpsilon = 1e-5f;

    /// <summary>Both ends of a move farther than this many radii from a receiver leave it untouched.</summary>
    private const float ReachInRadii = 3f;

    public readonly List<LogicalCollisionReceiver> receivers = [];
    public readonly List<LogicalCollisionReceiver> currentlyColliding = [];
    public Vector3 lastProj;

    public void RegisterReceiver(LogicalCollisionReceiver receiver)
    {
        if (!receivers.Contains(receiver))
            receivers.Add(receiver);
    }

    public void UnregisterReceiver(LogicalCollisionReceiver receiver)
    {
        receivers.Remove(receiver);
        currentlyColliding.Remove(receiver);
    }

    /// <summary>Tests one move of a detector against every receiver, raising their touch, enter and end actions.</summary>
    public void Translation(LogicalCollisionDetector detector, Vector3 from, Vector3 to)
    {
        var velocity = Time.Delta > 0f ? (to - from) / Time.Delta : Vector3.Zero;
        for (int i = 0; i < receivers.Count; i++)
        {
            var receiver = receivers[i];
            if (receiver.SceneObject == detector.SceneObject)
                continue;
            var center = receiver.Transform.Position;
            float radius = receiver.GetRadio();
            bool was = currentlyColliding.Contains(receiver);
            float fromDistance = Vector3.Distance(from, center);
            float toDistance = Vector3.Distance(to, center);
            bool touches;
            if (fromDistance > ReachInRadii * radius && toDistance > ReachInRadii * radius)
                touches = false;
            else if (fromDistance <= radius || toDistance <= radius)
                touches = true;
            else
            {
                lastProj = GetProjectedPoint(to - from, center, from);
                touches = Vector3.Distance(lastProj, center) <= radius && OnSegment(from, to, lastProj);
            }

            if (touches)
            {
                receiver.Collision(detector.SceneObject, velocity);
                if (!currentlyColliding.Contains(receiver))
                    currentlyColliding.Add(receiver);
            }
            else
                currentlyColliding.Remove(receiver);

            bool isTouching = currentlyColliding.Contains(receiver);
            if (isTouching && !was)
                receiver.OnCollisionBegins(detector.SceneObject, velocity);
            else if (was && !isTouching)
                receiver.OnCollisionEnds(detector.SceneObject, velocity);
        }
    }

    /// <summary>Whether p lies in the box that a and b span, bounds included, on all three axes.</summary>
    public static bool OnSegment(Vector3 a, Vector3 b, Vector3 p) =>
        Within(a.X, b.X, p.X) && Within(a.Y, b.Y, p.Y) && Within(a.Z, b.Z, p.Z);

    /// <summary>The point of the line through <paramref name="from"/> along v that is nearest to p.</summary>
    public static Vector3 GetProjectedPoint(Vector3 v, Vector3 p, Vector3 from)
    {
        var n = v.Length() <= DirectionEpsilon ? Vector3.Zero : Vector3.Normalize(v);
        return from - n * Vector3.Dot(from - p, n);
    }

    private static bool Within(float a, float b, float p) => p >= MathF.Min(a, b) && p <= MathF.Max(a, b);
}
