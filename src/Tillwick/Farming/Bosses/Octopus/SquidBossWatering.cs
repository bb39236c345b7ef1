/*
 * Makes the head shed tears on the cells round it for as long as the component is enabled.
 * Initialize gathers the target cells and must run after the component has been moved to the
 * head's position. OnEnable takes the fight's current head, so the owner and the head must be in
 * place before enabling. A hit on the head restarts the routine with a delay, and Run cancels the
 * old routine each time.
 */
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Creatures.Octopus;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Furniture;

namespace Tillwick.Farming.Bosses.Octopus;

/// <summary>The exposed octopus cries, and its tears water the cells round it. A hit makes it stop for a moment.</summary>
public sealed class SquidBossWatering : OctopusAttack
{
    /// <summary>Cells up to this far from the head's are left dry.</summary>
    [Authored]
    private int m_MinTargetDistance;

    [Authored]
    private float m_ActivationDelay;

    /// <summary>0 lets hits pass unnoticed.</summary>
    [Authored]
    private float m_InterruptDelay;

    [Authored]
    private float m_WateringSpacing;

    [Authored]
    private int m_MaxWateringBurstCount = 2;

    [Authored]
    private FarmingWateringBubble m_WateringProjectile;

    private readonly List<Vector2Int> m_Targets = [];
    private AlienOctoHead? m_Head;
    private bool m_IsWatering;

    public event Action? OnBeginWatering,
        OnEndWatering;

    public override void Initialize(AlienOctopusBossFight owner)
    {
        base.Initialize(owner);
        foreach (var coord in Require<CellBounds>().GetWorldSpaceRectInt())
        {
            // With a minimum of 2, the offset (2, -1) lies on ring 2 and stays dry, while (3, 0)
            // lies on ring 3 and is kept.
            if (TentacleCluster.RingOf(coord - owner.HeadSpawnCoord) > m_MinTargetDistance)
                m_Targets.Add(coord);
        }

        Rng.Shuffle(m_Targets);
    }

    public void BeginWatering(float delay) => Run(Cry(delay));

    public void InterruptRoutine()
    {
        if (m_InterruptDelay <= 0f)
            return;

        // Announces the end first, so that listeners see a closed pair before Cry announces a new
        // beginning after the delay.
        EndWatering();
        BeginWatering(m_InterruptDelay);
    }

    protected override void OnEnable()
    {
        // The head is remembered so that OnDisable unsubscribes from this same one, even if the
        // fight's head has changed by then.
        m_Head = Owner.HeadEntity;
        m_Head?.OnDamageReceived += InterruptRoutine;
        BeginWatering(m_ActivationDelay);
    }

    protected override void OnDisable()
    {
        m_Head?.OnDamageReceived -= InterruptRoutine;
        base.OnDisable();
        EndWatering();
    }

    private void EndWatering()
    {
        // The end is announced only after a beginning: a hit during the initial delay restarts the
        // wait without raising the event.
        if (m_IsWatering)
            OnEndWatering?.Invoke();
        m_IsWatering = false;
    }

    private IEnumerator<IClockYieldInstruction> Cry(float delay)
    {
        yield return new WaitClockSeconds(delay);
        m_IsWatering = true;
        OnBeginWatering?.Invoke();
        var eyes = m_Head?.WateringOrigins ?? [];
        // Without targets or eyes the routine simply ends here; the loop would otherwise have
        // nothing to index.
        for (var index = 0; m_Targets.Count > 0 && eyes.Length > 0; )
        {
            for (var tear = 0; tear < m_MaxWateringBurstCount; tear++)
            {
                // Reshuffles on each return to the start: with 10 targets, index 9 is followed by
                // 0 and a new order. The first tear goes to index 1, or to 0 if there is just one
                // target.
                index = (index + 1) % m_Targets.Count;
                if (index == 0)
                    Rng.Shuffle(m_Targets);
                ShedTear(World.GetCell(m_Targets[index]), eyes);
            }

            yield return new WaitClockSeconds(m_WateringSpacing);
        }
    }

    private void ShedTear(FarmingWorldCell? cell, Transform[] eyes)
    {
        // Wet or ripe crops get no tear, though they still use up a place in the burst. A cell
        // without a crop does get one.
        if (cell is null || cell.AttachedCrop is { IsWet: true } or { IsCollectEnabled: true })
            return;

        // Cells to the left are served by the first eye and the others by the last, so a single
        // eye serves both sides.
        var eye = (cell.WorldPosition.X < Transform.Position.X ? eyes[0] : eyes[^1]).Position2D;
        m_WateringProjectile.Spawn(eye.XY0).StartMotion(eye, cell.WorldPosition);
    }
}
