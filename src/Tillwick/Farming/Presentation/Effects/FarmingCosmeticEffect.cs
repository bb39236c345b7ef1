/*
 * Takes a spawned effect from its first animation to its removal. OnStart plays the default state,
 * and the clip's message reaches OnAnimationEnded, which can spawn a follow-up and destroy the
 * object. Destroy plays a closing state first if one is authored.
 */
using Tillwick.Farming.Presentation.Helpers;

namespace Tillwick.Farming.Presentation.Effects;

/// <summary>A spawned effect: plays its state, faces a direction and goes when its clip says that it is over.</summary>
public class FarmingCosmeticEffect : Component
{
    private static readonly int Direction = Animator.Hash("Direction");

    /// <summary>
    /// None has no hash, so TryPlay returns false for an animation that was left unset.
    /// </summary>
    private static readonly Dictionary<CosmeticAnimation, int> animationHashes = Enum.GetValues<CosmeticAnimation>()
        .Where(animation => animation != CosmeticAnimation.None)
        .ToDictionary(animation => animation, animation => Animator.Hash(StateName(animation)));

    [Authored]
    private bool destroyOnAnimationEnded = true;

    [Authored]
    private ObjectTemplate? spawnOnAnimationEnded;

    [Authored]
    private CosmeticAnimation defaultAnimation;

    [Authored]
    private CosmeticAnimation destroyAnimation;

    public Animator Animator => field ??= Require<Animator>();

    public FacingDirection FacingDirection
    {
        get => (FacingDirection)Animator.GetFloat(Direction);
        set => Animator.SetFloat(Direction, (float)value);
    }

    public void Destroy()
    {
        // After a closing state the object goes only when its clip sends OnAnimationEnded, and
        // only if destroyOnAnimationEnded is set.
        if (!TryPlay(destroyAnimation))
            SceneObject.Destroy();
    }

    [Message]
    public void OnAnimationEnded()
    {
        // The follow-up becomes a sibling rather than a child, so it outlives this object.
        spawnOnAnimationEnded
            ?.Spawn(Transform.Position, null, Transform.Rotation)
            .Transform.SetParent(Transform.Parent);
        if (destroyOnAnimationEnded)
            SceneObject.Destroy();
    }

    protected override void OnStart() => TryPlay(defaultAnimation);

    /// <summary>
    /// States are found by the enum member's name, so renaming a member changes the state it asks
    /// for.
    /// </summary>
    private static string StateName(CosmeticAnimation animation) =>
        animation == CosmeticAnimation.MagicDustEffect ? "MagicDustTarget" : animation.ToString();

    private bool TryPlay(CosmeticAnimation animation)
    {
        if (!animationHashes.TryGetValue(animation, out var state))
            return false;

        Animator.Play(state);
        return true;
    }
}
