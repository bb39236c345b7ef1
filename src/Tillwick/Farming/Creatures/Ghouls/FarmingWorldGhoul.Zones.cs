/*
 * Handles a ghoul's contacts with tagged zones and with the hero. Bounce zones reflect its
 * direction, stopper zones hold it, and magnets are remembered in m_Magnet until FleeMagnet,
 * called on each moving frame, finds them out of range. FleeMagnet also sets m_IsScared, which
 * TouchHero reads to decide whether contact destroys the ghoul or harms the hero.
 */
using Tillwick.Farming.Creatures.Helpers;
using Tillwick.Farming.Economy.Belongings;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Hero.Character;

namespace Tillwick.Farming.Creatures.Ghouls;

// What a ghoul does about the zones it drifts into, and about the hero.
public sealed partial class FarmingWorldGhoul
{
    private const string MagnetTag = "GhoulMagnet";
    private const string BounceTag = "GhoulBounce";
    private const string StopperTag = "GhoulStopper";
    private const float OrbitSlack = 0.02f;

    private Transform? m_Magnet;
    private float m_MagnetOrbitRadius;
    private int m_StopperCount;
    private bool m_IsScared;

    public override float StopDistance => m_MagnetOrbitRadius;

    public static float GetEscapeSpeed() =>
        PlayerCharacterController.IsFlying || PlayerCharacterController.IsSwiming
            ? GHOUL_ESCAPE_FACTOR_ON_QVM_FLY
            : GHOUL_ESCAPE_FACTOR;

    protected override void OnTriggerEnter(Collider2D other)
    {
        switch (other.SceneObject.Tag)
        {
            case BounceTag:
                BounceOff(other.Bounds.Center.XY);
                break;
            case MagnetTag:
                EnterMagnet(other.Transform);
                break;
            case StopperTag:
                // Zones may overlap, so they are counted: after entering two and leaving one, the
                // count is 1 and the ghoul stays held.
                IsStopped = ++m_StopperCount > 0;
                SetWalkAnimation(false);
                SetSleepAnimation(true);
                break;
            default:
                // A held ghoul does nothing to a hero who touches it.
                if (!IsStopped && other.GetInParents<TillwickCharacterController>() is not null)
                    TouchHero();
                break;
        }
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        // Takes up again a magnet that FleeMagnet has dropped while the ghoul is still inside. A
        // bounce zone repels in the same way for as long as the ghoul stays in it.
        if (other.SceneObject.Tag is MagnetTag or BounceTag)
            EnterMagnet(other.Transform);
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (other.SceneObject.Tag == StopperTag)
        {
            // Leaving the last zone must not free a ghoul that is being dragged or is sliding to
            // its end.
            IsStopped = --m_StopperCount > 0 || IsDragging || IsAboutToPoof;
            SetSleepAnimation(false);
        }
        else if (other.SceneObject.Tag == MagnetTag && other.Transform == m_Magnet)
        {
            m_Magnet = null;
        }
    }

    private void BounceOff(Vector2 centre)
    {
        var offset = Vector2.Abs(centre - Position2D);
        // Flips the axis with the larger offset: (3, 1) reverses X, and a tie reverses Y.
        m_Direction *= offset.X > offset.Y ? new Vector2(-1f, 1f) : new Vector2(1f, -1f);
    }

    private void EnterMagnet(Transform zone)
    {
        // Without this return, OnTriggerStay would draw a new orbit radius again and again.
        if (zone == m_Magnet)
            return;

        m_Magnet = zone;
        m_MagnetOrbitRadius = Rng.Range(
            FarmingGhoulMagnet.GHOULMAGNET_FOLLOW_RADIUS_MIN,
            FarmingGhoulMagnet.GHOULMAGNET_FOLLOW_RADIUS_MAX
        );
    }

    /// <summary>Turns away from a near magnet, and answers how much faster than usual to move.</summary>
    private float FleeMagnet()
    {
        // Without a live magnet the distance is infinite, so the ghoul does not count as scared.
        var away = m_Magnet.IsAlive ? Position2D - m_Magnet.Position2D : Vector2.PositiveInfinity;
        m_IsScared = away.Length() < m_MagnetOrbitRadius + OrbitSlack;
        if (!m_IsScared)
            m_Magnet = null;
        // On the magnet's very centre there is no direction to flee in, and the division below
        // would be by zero.
        if (!m_IsScared || away.Normalized == Vector2.Zero)
            return 1f;

        m_Direction = away.Normalized;
        // The closer the magnet, the faster the flight: a factor of 70 gives 35 at distance 2 and
        // 140 at 0.5.
        return GetEscapeSpeed() / away.Length();
    }

    private void TouchHero()
    {
        // The first matching case wins, so a scared ghoul is destroyed before it can make the hero
        // pass out.
        if (DreamLand.IsOnDreamLand || m_IsScared)
        {
            Poof();
        }
        else if (FarmingPowerUpManager.PowerUpState.isGhoulPooferEnabled)
        {
            OnGhoulTouchedByPlayer?.Invoke(this);
            Poof();
        }
        else if (FarmingFeverMode.IsInFeverMode)
        {
            Poof();
        }
        else if (GHOUL_FORCE_PASSOUT)
        {
            TriggerActionAnimation();
            GameState.ForcePassOut(true);
            OnGhoulTouchedByPlayer?.Invoke(this);
        }
        else
        {
            GameState.DamageStamina(GHOUL_STAMINA_DAMAGE);
        }
    }
}
