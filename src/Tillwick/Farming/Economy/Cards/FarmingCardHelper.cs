/*
 * Spawns the helper's actor into the card once and keeps its animator in step with the rescued
 * flag. The actor's content may be streamed in later, so the flag is remembered and applied again
 * when that content arrives.
 */
using Tillwick.Farming.Presentation.Streaming;

namespace Tillwick.Farming.Economy.Cards;

/// <summary>The front of a helper's card, on which the creature itself trembles until it is rescued.</summary>
public sealed class FarmingCardHelper : FarmingCardSideA
{
    [Authored]
    private Transform m_ActorContainer;

    private SceneObject? m_Actor;
    private Animator? m_ActorAnimator;
    private bool m_IsRescued;

    public void Setup(ObjectTemplate? actorHelper, bool rescued)
    {
        UpdateHelperAnimator(rescued);
        // A repeated call, as when the texts are rewritten, only updates the animator and keeps
        // the actor it has.
        if (m_Actor is not null || actorHelper is null)
            return;

        m_Actor = actorHelper.Spawn(m_ActorContainer);
        m_Actor.Get<FarmingContentStreamer>()?.OnContentInstanced.Add(OnActorReady);
        // Also called at once, for an actor whose animator is already there. The streaming
        // callback repeats it for content that comes later.
        OnActorReady();
    }

    public void UpdateHelperAnimator(bool rescued)
    {
        m_IsRescued = rescued;
        m_ActorAnimator.OrNull?.SetBool("Scared", !rescued);
        m_ActorAnimator.OrNull?.SetBool("Rescued", rescued);
    }

    private void OnActorReady()
    {
        m_Actor!.SetLayerWithChildren(SceneObject.Layer);
        m_ActorAnimator = m_Actor.GetInChildren<Animator>();
        // Unscaled time lets the creature move while the game is paused.
        m_ActorAnimator?.UpdateMode = AnimatorUpdateMode.Unscaled;
        UpdateHelperAnimator(m_IsRescued);
    }
}
