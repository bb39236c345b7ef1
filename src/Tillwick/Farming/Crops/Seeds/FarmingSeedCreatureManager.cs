/*
 * Keeps the list of seed creatures, which sign themselves on and off, and a shorter list of those
 * being dragged. Seeds report their drags here, and the manager updates its list and passes the
 * news on as events. Weather and boss fights set the flags that make up the retreat behaviour,
 * while a new season or the overnight thinning removes seeds through one shared loop. Start loads
 * the save and subscribes to events that outlive the manager, so destruction has to unsubscribe
 * from the same ones.
 */
using MardoviUtils;
using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Crops.Seeds;

/// <summary>Lists the seed creatures, plants them, and thins them out overnight.</summary>
public sealed partial class FarmingSeedCreatureManager : FarmingSingleton<FarmingSeedCreatureManager>
{
    /// <summary>
    /// Twenty is the starting capacity, not a limit. The order means nothing, as the overnight
    /// thinning shuffles this list in place.
    /// </summary>
    private readonly List<FarmingWorldSeedCreature> m_Seeds = new(20);
    private readonly List<FarmingWorldSeedCreature> m_Dragged = new(3);

    /// <summary>Where seeds run to in a storm or a boss fight.</summary>
    [Authored]
    private Transform m_HomeWaypoint;

    public event SeedCreatureEvent? OnSeedCreaturesBeginDragged;
    public event SeedCreatureEvent? OnSeedCreaturesDragged;
    public event SeedCreatureEvent? OnSeedCreaturesEndDrag;

    /// <summary>
    /// Empty when there is no manager, so callers can loop without a null check. It is the live
    /// list and not a copy, so adding or removing a seed inside a foreach over it would throw.
    /// </summary>
    public static IReadOnlyList<FarmingWorldSeedCreature> SeedCreatures => GetInstance()?.m_Seeds ?? [];

    public int SeedCreatureCount => m_Seeds.Count;
    public IReadOnlyList<FarmingWorldSeedCreature> DraggedSeedCreatures => m_Dragged;
    public int DraggedCreatureCount => m_Dragged.Count;

    public Vector2Int HomeWaypointCoord { get; private set; }
    public bool IsBossFightBehaviour { get; private set; }
    public bool IsStormBehaviour { get; private set; }
    public bool IsRetreatBehaviour => IsBossFightBehaviour || IsStormBehaviour;

    private static TillwickCharacterController Hero => TillwickCharacterController.Instance!;

    /// <summary>
    /// How far beyond a seed's handle, in cells, a press still means the seed: one hop, for a hand that follows the eye
    /// a moment behind a seed that hopped on meanwhile.
    /// </summary>
    public const float PressReach = 1f;

    /// <summary>The seed whose handle is nearest a point, within <see cref="PressReach"/>, that could be picked up now.</summary>
    public static FarmingWorldSeedCreature? NearestWithinReach(Vector2 point)
    {
        FarmingWorldSeedCreature? nearest = null;
        // Starting at the reach lets one comparison test both the limit and the nearest so far:
        // with seeds at 0.8 and 0.3, best goes from 1 to 0.8 to 0.3.
        var best = PressReach;
        foreach (var seed in SeedCreatures)
        {
            if (!seed.IsAlive || !seed.CanBePickedUp || seed.DragCollider is not { } handle)
                continue;

            var distance = Vector2.Distance(handle.ClosestPoint(point), point);
            // A handle exactly at the reach still counts, and of two equally near seeds the later
            // in the list wins.
            if (distance <= best)
                (nearest, best) = (seed, distance);
        }
        return nearest;
    }

    /// <summary>How many of a flock are still there in the morning. A lone seed does not stay.</summary>
    public static int CountSurvivors(int count) => count == 1 ? 0 : (count + 1) / 2;

    public static void UpdateSeedCreatureBehaviourParameters()
    {
        if (GetInstance() is not { } manager)
            return;

        // A snapshot of the weather at the time of the call. Seeds take fright by listening to the
        // weather themselves, not through this flag.
        manager.IsStormBehaviour = FarmingWeather.IsStormy;
        manager.IsBossFightBehaviour = false;
        manager.m_AutoPlantsToday = 0;
    }

    public static void DecimateSeedPopulation()
    {
        if (GetInstance() is not { } manager)
            return;

        manager.Log("Early Day Changed Begin");
        // Shuffled first because the removal cuts from the end of the list; without it the newest
        // seeds would be the ones to go.
        Rng.Shuffle(manager.m_Seeds);
        // Five seeds leave three, four leave two, and one or none leave none. A carried seed in
        // the part to be cut is spared, so one more than that can remain.
        manager.RemoveAllBut(CountSurvivors(manager.m_Seeds.Count));
        manager.Log("Early Day Changed End");
    }

    /// <summary>Removes a seed, unless the hero is carrying it.</summary>
    public static void SafeDestroySeedCreature(FarmingWorldSeedCreature seedCreature)
    {
        // A failure is logged here, so that one bad seed does not stop the loop that removes the
        // rest.
        try
        {
            if (seedCreature == Hero.SeedCreaturePickup || !seedCreature.IsRegistered)
                return;

            GetInstance()?.Log($"Destroyed seed {seedCreature}");
            seedCreature.Destroy();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, seedCreature);
        }
    }

    public override string GetLogPrefix() => "[SEED MANAGER]";

    public void RegisterSeedCreature(FarmingWorldSeedCreature creature)
    {
        // A second registration is ignored, so a listed seed is counted once.
        if (m_Seeds.Contains(creature))
            return;

        m_Seeds.Add(creature);
        CountSeed(creature);
    }

    public void UnregisterSeedCreature(FarmingWorldSeedCreature creature)
    {
        // Uncounted only if it was listed, which keeps this in step with the count made on
        // registration.
        if (m_Seeds.Remove(creature))
            UncountSeed(creature);
        // A seed destroyed in mid-drag still gets its end event, so listeners are not left waiting
        // for one. During unloading this is skipped.
        if (m_Dragged.Contains(creature) && !Stage.IsUnloading)
            OnSeedCreatureDropped(creature);
    }

    public void OnSeedCreatureBeginDragged(FarmingWorldSeedCreature creature)
    {
        if (m_Dragged.Contains(creature))
            return;

        // Listed before the event, and on dropping removed before it, so listeners find the
        // dragged count already up to date.
        m_Dragged.Add(creature);
        OnSeedCreaturesBeginDragged?.Invoke(creature);
    }

    public void OnSeedCreaturDragged(FarmingWorldSeedCreature creature) => OnSeedCreaturesDragged?.Invoke(creature);

    public void OnSeedCreatureDropped(FarmingWorldSeedCreature creature)
    {
        m_Dragged.Remove(creature);
        OnSeedCreaturesEndDrag?.Invoke(creature);
    }

    /// <summary>Shoves a seed away from the hero, by one physics step's worth.</summary>
    public void PushSeed(FarmingWorldSeedCreature seed)
    {
        // A dragged seed follows the pointer, and a shove would pull it away.
        if (m_Dragged.Contains(seed))
            return;

        // Normalised so that the distance between the two does not scale the shove. The seed's own
        // state then decides what becomes of it.
        var away = (seed.Position - Hero.Transform.Position).Normalized.XY;
        seed.Push(away * TillwickCharacterController.CHAR_SEEDCTRL_PUSH_FORCE * Time.PhysicsStep);
    }

    protected override void OnWake()
    {
        base.OnWake();
        RemoteGameDesign.ProcessInstanceParams(this);
    }

    protected override void OnStart()
    {
        FarmingSeedCreatureManagerMemento.LoadFromStorage();
        // Worked out once here, so moving the waypoint later does not change the coordinate.
        HomeWaypointCoord = World.WorldToCellCoord(m_HomeWaypoint.Position);
        ResetAutoPlantTimer();

        FarmingSeasonManager.OnSeasonChanged += OnSeasonChanged;
        // Both phases share a handler, so seeds already retreat during the activation; setting the
        // flag again in the fight changes nothing.
        FarmingBossFightEvent.OnBeginActivationPhase += ActivateBossBeginFightPhaseBehaviour;
        FarmingBossFightEvent.OnBeginFightPhase += ActivateBossBeginFightPhaseBehaviour;
        FarmingBossFightEvent.OnEndFightPhase += DeactivateBossEndFightPhaseBehaviour;
    }

    protected override void OnUpdate()
    {
        UpdateAutoPlanting();
        ClearMarkedCell();
    }

    protected override void OnDestroy()
    {
        // These events would otherwise hold on to the destroyed manager and go on calling it.
        FarmingSeasonManager.OnSeasonChanged -= OnSeasonChanged;
        FarmingBossFightEvent.OnBeginActivationPhase -= ActivateBossBeginFightPhaseBehaviour;
        FarmingBossFightEvent.OnBeginFightPhase -= ActivateBossBeginFightPhaseBehaviour;
        FarmingBossFightEvent.OnEndFightPhase -= DeactivateBossEndFightPhaseBehaviour;
        base.OnDestroy();
    }

    private void ActivateBossBeginFightPhaseBehaviour() => IsBossFightBehaviour = true;

    private void DeactivateBossEndFightPhaseBehaviour() => IsBossFightBehaviour = false;

    private void OnSeasonChanged(FarmingSeason season)
    {
        Log("Season Changed Begin");
        // Nothing is kept by number, but a seed in the hero's hands survives the change of season.
        RemoveAllBut(0);
        Log("Season Changed End");
    }

    /// <summary>The removed seeds stay listed until the end of the frame.</summary>
    private void RemoveAllBut(int count)
    {
        // Counts down from the end, so indices still to come stay valid if a seed leaves the list
        // meanwhile. With five seeds and a count of three, indices 4 and 3 go.
        for (var i = m_Seeds.Count - 1; i >= count; i--)
            SafeDestroySeedCreature(m_Seeds[i]);
    }
}
