/*
 * Evaluates, on each frame, the inputs whose weight is not zero on the bound actor. An input other
 * than the last one played goes through Activate, which takes over its time, releases the clip
 * before it, loads the one after and sets the root's offset. While the same input goes on, only
 * its play time grows. OnDestroy clears the sample and returns the root to the pose that
 * ApplyOffsets stored.
 */
namespace Tillwick.Toolkit.Streaming;

/// <summary>Plays a streamed track on its actor, loading one clip ahead, and gives the actor its own pose back at the end.</summary>
public sealed class AsyncAnimationMixer : TrackMixer
{
    /// <summary>
    /// No input has index -1, so the first one with weight is activated.
    /// </summary>
    private int inputIndex = -1;
    private double currentInputPlayTime;
    private SceneObject? m_Actor;
    private (Vector3 Position, Quaternion Rotation)? m_DefaultRoot;

    protected override void OnCreate() => BehaviourAt(0)?.LoadAssets();

    protected override void OnFrame(float delta)
    {
        if ((m_Actor = Bound.OrNull) is not { } actor)
            return;

        for (int i = 0; i < Inputs.Length; i++)
        {
            if (Inputs[i].Weight == 0f || BehaviourAt(i) is not { } behaviour)
                continue;

            if (i != inputIndex)
                Activate(i, actor.Transform);
            else
                currentInputPlayTime += Elapsed(Inputs[i], behaviour.Asset);
            behaviour.Evaluate(actor, (float)(currentInputPlayTime * behaviour.Asset.Speed));
        }
    }

    protected override void OnDestroy()
    {
        if (!m_Actor.IsAlive)
            return;

        AnimationClip.ClearSample(m_Actor);
        ResetOffsets(m_Actor.Transform);
    }

    /// <summary>
    /// Scaled time never runs backwards: an input going from 2.0 to 1.5 adds 0.
    /// </summary>
    private static double Elapsed(ClipInput input, AsyncAnimationPlayable asset) =>
        asset.UseUnscaledDeltaTime ? Time.UnscaledDelta : Math.Max(input.Time - input.PreviousTime, 0);

    private AsyncAnimationBehaviour? BehaviourAt(int index) =>
        index >= 0 && index < Inputs.Length ? Inputs[index].Behaviour as AsyncAnimationBehaviour : null;

    private void Activate(int index, Transform root)
    {
        (inputIndex, currentInputPlayTime) = (index, Inputs[index].Time);
        BehaviourAt(index - 1)?.ReleaseAssets();
        BehaviourAt(index + 1)?.LoadAssets();
        AnimationClip.ClearSample(root.SceneObject);
        // This must come before ApplyOffsets, or the pose stored as the default would still hold
        // the last clip's offset.
        ResetOffsets(root);
        if (BehaviourAt(index)?.Asset is { ContainsRootCurves: true } asset)
            ApplyOffsets(root, asset);
    }

    private void ApplyOffsets(Transform root, AsyncAnimationPlayable asset)
    {
        m_DefaultRoot = (root.LocalPosition, root.LocalRotation);
        // The position turns about the parent's origin before it shifts: (1, 0, 0) turned 90
        // degrees about Z and moved by (0, 2, 0) ends at (0, 3, 0).
        root.LocalPosition = Vector3.Transform(root.LocalPosition, asset.Rotation) + asset.Position;
        root.LocalRotation = asset.Rotation * root.LocalRotation;
    }

    private void ResetOffsets(Transform root)
    {
        if (m_DefaultRoot is { } pose)
            (root.LocalPosition, root.LocalRotation) = pose;
        m_DefaultRoot = null;
    }
}
