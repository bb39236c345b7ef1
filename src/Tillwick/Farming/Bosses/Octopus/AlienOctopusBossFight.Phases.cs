/*
 * Runs the octopus from its activation to its defeat or the end of the day. After the intro
 * cutscene the fight alternates between Tentacles, with the head burrowed, and Unburrow, with the
 * head exposed. UpdateTentacles exposes the head once the tentacles are defeated;
 * UpdateExposedHead returns to the tentacles when the head burrows again, or ends the fight when
 * it is defeated. ChangePhase records each step and fits attacks, music and camera to it. OnUpdate
 * also needs the manager to be in its Fight phase, so the two sequences of phases must keep in
 * step.
 */
using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Creatures.Octopus;
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Playback;

namespace Tillwick.Farming.Bosses.Octopus;

// The course of the fight.
public sealed partial class AlienOctopusBossFight
{
    private const float EaterClearance = 8f;
    private const float TentacleSpawnDelay = 1f;
    private const float TentacleDelaySpread = 0.3f;

    /// <summary>
    /// Counts down only while above 0, so 0 or less means that no respawn is pending.
    /// </summary>
    private float m_UntilTentaclesRespawn;

    public AlienOctopusPhase CurrentPhase { get; private set; }

    public void ResetTentacleRespawnTimer() => m_UntilTentaclesRespawn = m_Data.TENTACLE_RESPAWN_COOLDOWN;

    public void DestroyTentacles() => Array.ForEach(m_Clusters, cluster => cluster.DestroyTentacles());

    public void SetTentacleRespawnEnabled(bool enabled) =>
        Array.ForEach(m_Clusters, cluster => cluster.SetTentacleRespawnEnabled(enabled));

    public override void OnDayEnded()
    {
        // Done before the check, so the camera is given back after a win as well.
        ReleaseCamera();
        if (IsDefeated)
            return;

        // Takes the tentacles away before the ground under them is ruined.
        ChangePhase(AlienOctopusPhase.Survived);
        DestroyFarm();
    }

    public void ChangePhase(AlienOctopusPhase phase)
    {
        // Set first, so that whatever the steps below call already finds the new phase.
        CurrentPhase = phase;
        LogFormat("BOSS PHASE : {0}", phase);
        m_GroundVFX.Transform.Position2D = m_HeadPosition;
        m_GroundVFX.Play();
        m_Watering.Enabled = phase == AlienOctopusPhase.Unburrow;
        // Together with the watering above, these stay off in Intro, Defeated and Survived.
        m_CropAttack.Enabled = m_SeedSpawner.Enabled = phase == AlienOctopusPhase.Tentacles;
        if (phase is AlienOctopusPhase.Defeated or AlienOctopusPhase.Survived)
            FarmingMusicStateManager.GetInstance()?.UpdateGameStateWithCurrentContext();
        else
            FarmingMusicStateManager.GetInstance()?.SetGameplayState(FarmingMusicStateManager.BOSS_STATE);
        switch (phase)
        {
            // Without a head the phase still changes, but neither this case nor the next one does
            // its work.
            case AlienOctopusPhase.Tentacles when HeadEntity is { } head:
                BurrowHead(head);
                break;
            case AlienOctopusPhase.Unburrow when HeadEntity is { } head:
                ExposeHead(head);
                break;
            case AlienOctopusPhase.Defeated:
                Collapse();
                break;
            case AlienOctopusPhase.Survived:
                DestroyTentacles();
                break;
        }
    }

    protected override void OnActivate()
    {
        ChangePhase(AlienOctopusPhase.Intro);
        // Crop eaters nearer than 8 to the head's place or to the centre of a cluster are
        // destroyed; one at exactly 8 stays.
        Vector2[] centres = [m_HeadPosition, .. m_Clusters.Select(cluster => World.CellWorldCenter(cluster.OriginInt))];
        foreach (var eater in FarmingCropEaterManager.GetCropEaters())
        {
            if (centres.Any(centre => Vector2.Distance(centre, eater.Position2D) < EaterClearance))
                eater.Destroy(0f);
        }

        StartRoutine(PlayIntro());
    }

    protected override void OnDefeated()
    {
        // Makes IsActivatedAndAlive false, which stops OnUpdate from coming here again, and makes
        // OnDayEnded spare the farm.
        IsDefeated = true;
        ChangePhase(AlienOctopusPhase.Defeated);
        CutsceneManager.PlayCutsceneAtPosition(FarmingCutsceneID.QVM_BOSS_DEFEAT, m_HeadPosition);
    }

    protected override void OnUpdate()
    {
        // A fight that was lost on time is over, although the octopus stays until the day ends.
        if (!IsActivatedAndAlive || BossFightManager.CurrentPhase != BossFightPhase.Fight)
            return;

        m_Mushrooms!.Update();
        if (CurrentPhase == AlienOctopusPhase.Tentacles)
            UpdateTentacles();
        else if (CurrentPhase == AlienOctopusPhase.Unburrow)
            UpdateExposedHead();
    }

    private void ReleaseCamera()
    {
        if (m_HeadCamera.IsAlive)
            m_HeadCamera.SetOverrideActive(false);
        // These settings are static and not bound to the head's camera, so they are reset even
        // when that camera is gone.
        GameplayCameraControls.UseBossAttackCamera = false;
        GameplayCameraControls.OverrideDistanceProfile = CameraConstraintsID.NONE;
    }

    private static void SendUp(TentacleCluster cluster)
    {
        // New places are drawn before the ground effect and the spawn. Each call draws its own
        // extra delay, so clusters come up at slightly different times, 1 to 1.3 after it.
        cluster.RandomizeTentacleSpawnLocations();
        cluster.ApplyTentacleSpawnGroundEffect();
        cluster.SpawnTentacles(TentacleSpawnDelay + Rng.Range(0f, TentacleDelaySpread));
    }

    private IEnumerator<Wait> PlayIntro()
    {
        CutsceneManager.PlayCutsceneAtPosition(FarmingCutsceneID.QVM_BOSS_ACTIVATE, m_HeadPosition);
        // Waits a frame before the first test, so the cutscene just requested has time to report
        // that it is loading or playing.
        do yield return Wait.NextFrame;
        while (CutsceneManager.IsLoadingCutscene || CutsceneManager.IsPlayingCutscene);

        // Comes before the report: BurrowHead refills the fight timer, and the manager then enters
        // its Fight phase with the full time.
        ChangePhase(AlienOctopusPhase.Tentacles);
        FarmingBossFightEvent.NotifyBossIntroCompleted();
    }

    private void SpawnHeadFromCutscene()
    {
        // A repeated signal must not spawn a second head.
        if (HeadEntity is not null)
            return;

        Log("Spawn Head");
        // A failed spawn leaves HeadEntity null, and nothing below is bound.
        if ((HeadEntity = World.SpawnDetachedEntity(m_HeadPrefab, null, m_HeadPosition.XY0)) is not { } head)
        {
            EngineLog.Error("Spawned entity was not an head", this);
            return;
        }

        head.AddRewardCells(m_RewardCoords);
        // The health bar and the attacks are tied to this very head, so they can be connected only
        // once it exists.
        m_BossFightHUD.BindHitPointBar(head);
        head.RegisterCropAttackCallbacks(m_CropAttack);
        head.RegisterSeedSpawnerCallback(m_SeedSpawner);
        head.RegisterWateringCallbacks(m_Watering);
        head.ApplyBurrowGroundEffect();
        Array.ForEach(m_Clusters, cluster => cluster.ApplyIntroGroundEffect());
        // The player has met the octopus once its head rises: the encyclopedia's boss page opens to it.
        FarmingWikiManager.DiscoverThing(m_Data.Name);
    }

    private void SpawnTentaclesFromCutscene() => Array.ForEach(m_Clusters, SendUp);

    private void BurrowHead(AlienOctoHead head)
    {
        GameplayCameraControls.OverrideDistanceProfile = CameraConstraintsID.BOSS_SQUID_BURROW;
        m_HeadCamera.SetOverrideActive(false);
        head.IsBurrowed = true;
        // Clusters at full strength are passed over, so tentacles already sent up in the intro are
        // not sent again. A cluster with 2 of 3 alive does send up.
        foreach (
            var cluster in m_Clusters.Where(cluster =>
                cluster.GetAliveTentacleCount() < cluster.GetTotalTentacleCount()
            )
        )
            SendUp(cluster);

        head.ApplyBurrowGroundEffect();
        // Each return to the tentacles restores the full time, so the limit holds for one round of
        // tentacles and exposed head, not for the whole fight.
        BossFightManager.ResetFightTimer();
        m_Blips.RemoveTrackedTransform(head.Transform);
        OnTentaclesChanged();
    }

    private void ExposeHead(AlienOctoHead head)
    {
        GameplayCameraControls.OverrideDistanceProfile = CameraConstraintsID.BOSS_SQUID_UNBURROW;
        GameplayCameraControls.UseBossAttackCamera = false;
        m_HeadCamera.SetOverrideActive(true);
        head.IsBurrowed = false;
        Array.ForEach(m_Clusters, cluster => cluster.ApplyTentacleHideGroundEffect());
        head.ApplyUnburrowGroundEffect();
        SetTentacleRespawnEnabled(false);
        // A rest of the countdown would otherwise run on in the next Tentacles phase.
        m_UntilTentaclesRespawn = 0f;
        m_Blips.AddTrackedTransform(head.Transform);
        OnTentaclesChanged();
    }

    private void Collapse()
    {
        ReleaseCamera();
        m_PoofPulse.EmitPulse();
        DestroyTentacles();
        // The clusters are cleaned up before the check for a head, since their effects must go
        // even without one.
        Array.ForEach(m_Clusters, cluster => cluster.CleanUpGroundEffects());
        if (HeadEntity is not { } head)
            return;

        head.ClearUpGroundEffects();
        m_Blips.RemoveTrackedTransform(head.Transform);
    }

    private void UpdateTentacles()
    {
        if (GetAllTentaclesDefeated())
        {
            // Seeds still lying from this phase are cleared before the head comes up.
            m_SeedSpawner.ClearSpawnedSeeds();
            ChangePhase(AlienOctopusPhase.Unburrow);
        }
        else if (m_UntilTentaclesRespawn > 0f && (m_UntilTentaclesRespawn -= TimeManager.GameplayClock.DeltaTime) <= 0f)
        {
            // Reached once per countdown: 0.01 less a step of 0.016 gives -0.006, and the test for
            // more than 0 then fails until the timer is reset.
            Array.ForEach(m_Clusters, static cluster => cluster.RespawnTentacles(Rng.Range(0f, TentacleDelaySpread)));
        }
    }

    private void UpdateExposedHead()
    {
        // A head that is gone counts as defeated, so the fight cannot wait forever for one.
        if (HeadEntity is null or { IsDefeated: true })
        {
            // Precedes the report, so IsDefeated and the Defeated phase are in place when the
            // manager records the win.
            OnDefeated();
            FarmingBossFightEvent.NotifyBossDefeated();
        }
        else if (HeadEntity.IsBurrowed)
        {
            // ExposeHead set IsBurrowed to false, so finding it true means that the head has gone
            // down again undefeated.
            ChangePhase(AlienOctopusPhase.Tentacles);
        }
    }
}
