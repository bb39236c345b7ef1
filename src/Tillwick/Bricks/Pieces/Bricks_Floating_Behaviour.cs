using Tillwick.Engine.Platform;

namespace Tillwick.Bricks.Pieces;

/// <summary>
/// Bobs the drawings of a group that floats over the worlds along a curve, by the fixed step so that the bob keeps
/// its pace however the frames fall, and sets them back where they were when the group lands.
/// </summary>
public sealed class Bricks_Floating_Behaviour : StateBehaviour
{
    /// <summary>The height of the bob over one round; the round lasts until its last key.</summary>
    public Curve Ycurve = Curve.Constant(0f);

    public float speed = 1f;

    public float intensity = 1f;

    public float timePassed;

    public float lastFrame;

    public float totalTime;

    public float scaledDeltaTime;

    public readonly List<SpriteRenderer> renderers = [];

    public readonly List<Vector3> initialPositions = [];

    public override void OnEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        totalTime = Ycurve.Duration;
        timePassed = 0f;
        lastFrame = 0f;
        renderers.Clear();
        initialPositions.Clear();
        var root = animator.Transform;
        foreach (var renderer in animator.GetAllInChildren<SpriteRenderer>())
        {
            if (HasRendererAbove(renderer.Transform, root))
                continue;
            renderers.Add(renderer);
            initialPositions.Add(renderer.Transform.LocalPosition);
        }
    }

    /// <summary>A drawing that hangs under another moves with it already.</summary>
    private static bool HasRendererAbove(Transform node, Transform root)
    {
        for (var above = node.Parent; above is not null && above.IsWithin(root); above = above.Parent)
            if (above.SceneObject.Get<SpriteRenderer>() is not null)
                return true;
        return false;
    }

    public override void OnUpdate(Animator animator, AnimatorStateInfo state, int layer)
    {
        scaledDeltaTime = GameHost.FixedStep * speed;
        timePassed += scaledDeltaTime;
        if (timePassed > totalTime)
        {
            timePassed = 0f;
            return;
        }
        float rise = (Ycurve.Evaluate(timePassed) - Ycurve.Evaluate(timePassed - scaledDeltaTime)) * intensity;
        lastFrame = timePassed;
        foreach (var renderer in renderers)
            if (renderer.IsAlive)
                renderer.Transform.Position += new Vector3(0f, rise, 0f);
    }

    public override void OnExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        for (int i = 0; i < renderers.Count; i++)
            if (renderers[i].IsAlive)
                renderers[i].Transform.LocalPosition = initialPositions[i];
    }
}
