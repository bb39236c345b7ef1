/*
 * Emits one print for each FootPrint message while the season is Zerorori. The pivot's local
 * position doubles as the memory of which foot came last.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Effects;

/// <summary>Leaves the hero's footprints in the snow, left and right by turns.</summary>
public sealed class FarmingFootsteps : Component
{
    private const float StanceWidth = 0.14f;
    private const float StanceDepth = 0.06f;

    [Authored]
    private SceneObject m_FootstepPivot;

    private ParticleEmitter Prints => field ??= m_FootstepPivot.Require<ParticleEmitter>();

    [Message]
    public void FootPrint()
    {
        // A stand-in of a cutscene has no controller, and leaves no prints.
        if (GetInParents<TillwickCharacterController>() is not { } hero)
            return;
        if (FarmingBehaviour.Season.CurrentSeason.SeasonType != FarmingSeasonType.Zerorori)
            return;

        var pivot = m_FootstepPivot.Transform;
        var direction = hero.FacingDirection;
        // Facing front or back, the feet stand apart in X, otherwise in Y. The unused axis is set
        // to zero, so a turn starts again with the positive foot.
        pivot.LocalPosition = direction is FacingDirection.Back or FacingDirection.Front
            ? new Vector3(OtherFoot(pivot.LocalPosition.X, StanceWidth), 0f, 0f)
            : new Vector3(0f, OtherFoot(pivot.LocalPosition.Y, StanceDepth), 0f);
        Prints.Rotation = Vector2.UnitX.SignedAngleTo(direction.ToVector2());
        Prints.Emit(1);
    }

    /// <summary>
    /// An offset of 0.14 gives -0.14, and any other, such as -0.14 or 0, gives 0.14. The exact
    /// comparison relies on the offset having been set from the same constant.
    /// </summary>
    private static float OtherFoot(float offset, float stance) => offset == stance ? -stance : stance;
}
