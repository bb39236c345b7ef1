/*
 * Passes three message methods on to events wired in the scene, so a clip can set off an action, a
 * spawn or an unspawn without knowing who listens.
 */
namespace Tillwick.Farming.Presentation.Animating;

/// <summary>Lets a character's clips raise three wired events.</summary>
public sealed class AnimationTriggerEvents : Component
{
    [Authored]
    public WiredEvent OnDoAction = new();

    [Authored]
    public WiredEvent OnDoSpawn = new();

    [Authored]
    public WiredEvent OnUnspawn = new();

    [Message]
    public void DoAction() => OnDoAction.Invoke();

    [Message]
    public void DoSpawn() => OnDoSpawn.Invoke();

    [Message]
    public void DoUnspawn() => OnUnspawn.Invoke();
}
