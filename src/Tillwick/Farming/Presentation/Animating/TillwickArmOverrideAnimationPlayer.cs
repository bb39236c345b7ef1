/*
 * Turns an arm pose and a facing direction into an animator state hash and plays it unless it is
 * already playing. Independently of those calls, late update looks at which spare arm sprites are
 * active and switches the usual arms to match, so the result follows what is really shown and not
 * what was last asked for.
 */
using Tillwick.Farming.Presentation.Helpers;

namespace Tillwick.Farming.Presentation.Animating;

/// <summary>Plays the poses of the hero's spare arms, and hides his usual ones while any of those shows.</summary>
public sealed class TillwickArmOverrideAnimationPlayer : Component
{
    private static readonly int offHash = Animator.Hash("Off");

    /// <summary>
    /// A new pose type needs a row here, or GetAnimationHash returns -1 for it.
    /// </summary>
    private static readonly Dictionary<TillwickArmOverrideAnimationType, int[]> hashCache = new()
    {
        [TillwickArmOverrideAnimationType.HoeDefault] = HashesByDirection("Hoe"),
        [TillwickArmOverrideAnimationType.PickupDefault] = HashesByDirection("GroundedPickup"),
        [TillwickArmOverrideAnimationType.PickupSwimming] = HashesByDirection("SwimmingPickup"),
        [TillwickArmOverrideAnimationType.PickupFlying] = HashesByDirection("FlyingPickup"),
        [TillwickArmOverrideAnimationType.PickupInspecting] = HashesByDirection("InspectingPickup"),
    };

    [Authored]
    private SceneObject[] m_ArmOverrideSprites = [];

    [Authored]
    private SceneObject[] m_ArmHiders = [];

    private Animator Animator => field ??= Require<Animator>();

    /// <summary>-1 for a type that has no states.</summary>
    public static int GetAnimationHash(TillwickArmOverrideAnimationType type, FacingDirection direction) =>
        type == TillwickArmOverrideAnimationType.None
            ? offHash
            : hashCache.GetValueOrDefault(type)?[(int)direction] ?? -1;

    public void PlayAnimation(TillwickArmOverrideAnimationType animationType, FacingDirection direction) =>
        PlayAnimation(GetAnimationHash(animationType, direction));

    public void PlayAnimation(int hash)
    {
        // Asking for the same pose again, even every frame, does not restart it.
        if (Animator.CurrentState().Hash != hash)
            Animator.Play(hash);
    }

    public void ClearState() => PlayAnimation(offHash);

    protected override void OnLateUpdate()
    {
        var isOverridden = Array.Exists(m_ArmOverrideSprites, static sprite => sprite.IsActive);
        // In spite of their name, these objects are on while no spare arm shows, and off as soon
        // as one does.
        foreach (var hider in m_ArmHiders)
            hider.SetActive(!isOverridden);
    }

    /// <summary>
    /// Prefix and direction name make the state name, as in HoeFront. GetAnimationHash indexes the
    /// array by the direction's number, so the enum's values must run from 0 without gaps.
    /// </summary>
    private static int[] HashesByDirection(string prefix) =>
        [.. Enum.GetNames<FacingDirection>().Select(direction => Animator.Hash(prefix + direction))];
}
