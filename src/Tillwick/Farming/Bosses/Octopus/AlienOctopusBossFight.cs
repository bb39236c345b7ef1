/*
 * Sets the octopus fight up on its chosen spot and takes it down again. On start it settles the
 * head's position, builds the mushroom spawner and the tentacle clusters round it, moves the
 * attack components there and gives the attacks a reference to itself. From then on the attacks
 * reach the tuning data, the head and one another through this object; the artillery and the seed
 * spawner, for instance, read each other's flags that way. Cutscenes drive it through static
 * events, taken on waking and given back on destruction.
 */
using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Creatures.Octopus;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hud.Meters;
using Tillwick.Farming.Presentation.Effects;
using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Furniture;
using Tillwick.Farming.World.Tuning;
using Tillwick.Toolkit.Motion;

namespace Tillwick.Farming.Bosses.Octopus;

/// <summary>The octopus: knock all its tentacles down to bring the head up, then beat the head before it hides again.</summary>
public sealed partial class AlienOctopusBossFight : BossFightBase
{
    private const string ActivatorID = "boss_activator";

    /// <summary>The room round the hero that the head's camera keeps in view, enough for the hints below him.</summary>
    private const float HeroReach = 4f;

    [Authored]
    private ObjectBlipHUD m_Blips;

    [Authored]
    private AlienOctopusData m_Data;

    [Authored]
    private AlienOctoHead m_HeadPrefab;

    [Authored]
    private BossCropAttack m_CropAttack;

    [Authored]
    private BossSeedSpawner m_SeedSpawner;

    [Authored]
    private SquidBossWatering m_Watering;

    [Authored]
    private BossGhoulPoofPulse m_PoofPulse;

    [Authored]
    private MomTargetedSparkleBurst m_SparkleBurst;

    [Authored]
    private CameraOverride m_TentacleCamera;

    [Authored]
    private CameraOverride m_HeadCamera;

    [Authored]
    private Transform m_SpawnLocations;

    [Authored]
    private ParticleEmitter m_GroundVFX;

    [Authored]
    private FarmingBossFightUI m_BossFightHUD;

    private TentacleCluster[] m_Clusters = [];
    private BossMushrooms? m_Mushrooms;
    private Vector2 m_HeadPosition;

    public ObjectBlipHUD Blips => m_Blips;

    public AlienOctopusData Data => m_Data;

    public BossCropAttack CropAttack => m_CropAttack;

    public BossSeedSpawner SeedSpawner => m_SeedSpawner;

    public SquidBossWatering Watering => m_Watering;

    public FarmingWorldSeedCreature SeedCreature => m_SeedSpawner.SeedCreature;

    public AlienOctoHead? HeadEntity
    {
        // Reads go through OrNull so that callers can chain ?. on the result, as OverrideTimer and
        // the watering do.
        get => field.OrNull;
        private set;
    }

    public Vector2Int HeadSpawnCoord { get; private set; }

    public override float FightTime => m_Data.FIGHT_TIME;

    /// <summary>
    /// While the head is up the HUD timer switches with the pause: UseOverrideTimerDisplay follows
    /// this flag, and OverrideTimer then gives the time left before the head burrows.
    /// </summary>
    public override bool IsPaused => CurrentPhase == AlienOctopusPhase.Unburrow;

    public override bool UseOverrideTimerDisplay => IsPaused;

    /// <summary>
    /// Gives 0 when there is no head, so the display can ask at any moment of the fight.
    /// </summary>
    public override float OverrideTimer => HeadEntity?.BurrowTimeLeft ?? 0f;

    public int GetTotalTentacleCount() => m_Clusters.Sum(cluster => cluster.GetTotalTentacleCount());

    public int GetAliveTentacleCount() => m_Clusters.Sum(cluster => cluster.GetAliveTentacleCount());

    /// <summary>
    /// A cluster whose spawn routine is still running counts as undefeated even with nothing
    /// standing; otherwise the pause before the first tentacle rises would read as a win. A cluster
    /// with no tentacles and no routine does count as defeated, and so does the empty array before
    /// OnStart.
    /// </summary>
    public bool GetAllTentaclesDefeated() =>
        Array.TrueForAll(
            m_Clusters,
            static cluster => !cluster.IsSpawningTentacles && cluster.GetAliveTentacleCount() == 0
        );

    public void OnTentaclesChanged() => m_BossFightHUD.UpdateTentacleCounter();

    protected override void OnWake()
    {
        FarmingBossFightEvent.OnBossSpawnPrimaryRequested += SpawnHeadFromCutscene;
        FarmingBossFightEvent.OnBossSpawnSecondaryRequested += SpawnTentaclesFromCutscene;
        FarmingBossFightEvent.OnBossSpawnGardenRequested += SpawnGarden;
        FarmingBossFightEvent.OnBossGrowGardenRequested += GrowGarden;
        FarmingBossFightEvent.OnBossExplodeRequested += ExplodeHeadFromCutscene;
        // The attack camera goes on when marking starts and off when no shell is left in the air,
        // which is later than the end of firing.
        m_CropAttack.OnTargetingPhase += () => GameplayCameraControls.UseBossAttackCamera = true;
        m_CropAttack.OnLastShotHit += () => GameplayCameraControls.UseBossAttackCamera = false;
    }

    protected override void OnStart()
    {
        m_BossFightHUD.BossFight = this;
        var locations = m_SpawnLocations.GetAllInChildren<AlienOctopusSpawnLocation>();
        // The memento chooses an index, so it needs to know how many locations there are.
        var location = locations[BossFightMemento.GetMemento().ChooseSpawnLocation(locations.Length)];
        m_HeadPosition = location.GetHeadPosition();
        // Must be set before the mushrooms are built, because their constructor scans the cells
        // round this coordinate.
        HeadSpawnCoord = World.WorldToCellCoord(m_HeadPosition);
        m_Mushrooms = new BossMushrooms(this, m_HeadPosition);
        m_Clusters =
        [
            .. Enumerable
                .Range(0, AlienOctopusSpawnLocation.ClusterCount)
                .Select(i => new TentacleCluster(this, location.GetTentacleClusterPosition(i))),
        ];
        // Each cluster adds the 13 cells of its X, so two clusters give 26 reward cells.
        foreach (var cluster in m_Clusters)
            cluster.AddRewardCells(m_RewardCoords);

        // The parts are moved before they are initialised: the watering reads its cell bounds in
        // world space inside Initialize and would gather cells round the wrong place otherwise.
        // The artillery also measures its radii from its own transform.
        foreach (
            var part in new Component[]
            {
                m_Watering,
                m_SeedSpawner,
                m_CropAttack,
                m_SparkleBurst,
                m_PoofPulse,
                m_TentacleCamera,
                m_HeadCamera,
            }
        )
            part.Transform.Position2D = m_HeadPosition;
        m_Watering.Initialize(this);
        m_SeedSpawner.Initialize(this);
        m_CropAttack.Initialize(this);
        m_PoofPulse.Initialize(this);
        Frame(m_HeadCamera, [m_HeadPosition]);
        // Needs the clusters, so it has to stay below their creation; it frames the head together
        // with both cluster centres.
        Frame(m_TentacleCamera, [m_HeadPosition, .. m_Clusters.Select(cluster => cluster.Origin)]);
        // The head's camera takes over while the head is up: it keeps the hero in the picture with it.
        if (TillwickCharacterController.Instance is { } hero)
            m_HeadCamera.GetInChildren<CameraTargetGroup>(includeInactive: true)?.Add(hero.Transform, 1f, HeroReach);
        PlaceActivator();
    }

    protected override void OnDestroy()
    {
        FarmingBossFightEvent.OnBossSpawnPrimaryRequested -= SpawnHeadFromCutscene;
        FarmingBossFightEvent.OnBossSpawnSecondaryRequested -= SpawnTentaclesFromCutscene;
        FarmingBossFightEvent.OnBossSpawnGardenRequested -= SpawnGarden;
        FarmingBossFightEvent.OnBossGrowGardenRequested -= GrowGarden;
        FarmingBossFightEvent.OnBossExplodeRequested -= ExplodeHeadFromCutscene;
        ReleaseCamera();
        // The head and the tentacles are destroyed here only when the fight ends on a stage that
        // stays; during unloading they are left alone.
        if (!Stage.IsUnloading)
        {
            HeadEntity?.Destroy(0f);
            DestroyTentacles();
        }

        base.OnDestroy();
    }

    /// <summary>
    /// Puts fixed points in a camera's view. The target group follows transforms, so each point
    /// gets an object of its own under the fight. Inactive children are searched too, so a camera
    /// that is still switched off can be prepared.
    /// </summary>
    private void Frame(CameraOverride camera, Vector2[] points)
    {
        var group = camera.GetInChildren<CameraTargetGroup>(includeInactive: true);
        foreach (var point in points)
        {
            var target = new SceneObject("cameraTarget", Transform).Transform;
            target.Position2D = point;
            group?.Add(target, weight: 1f, radius: 1f);
        }
    }

    /// <summary>
    /// Places the activator on the head's cell, then reads it back from that cell. If the cell is
    /// missing or holds another kind of interactable, Activator is null and the steps after it do
    /// nothing.
    /// </summary>
    private void PlaceActivator()
    {
        var cell = World.GetCell(HeadSpawnCoord);
        cell?.PerformFullPlace(FarmingWorldEntity.FindTemplate(ActivatorID));
        Activator = cell?.AttachedInteractable as FarmingBossActivator;
        // Has to be set right after placing; the activator skips its animation only when the
        // fight's spawn source is Start.
        Activator?.SkipSpawnAnimation = SpawnSource == BossFightSpawnSource.Start;
        Activator?.OnInteract += OnActivatorInteract;
    }
}
