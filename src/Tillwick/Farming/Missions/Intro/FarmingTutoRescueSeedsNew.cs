/*
 * Runs the seed rescue from the first stone to the hero's fainting. The first matching stone only
 * plays the self-planting cutscene; each later one draws for a seed, and FreeSeed spawns it, moves
 * the hand and updates the hint. Hero actions count the plantings, and the second starts
 * FinishPlanting, which plays the exit sign cutscene; its end completes the step. The counters are
 * shared by these handlers and reset on activation, and UnregisterTasks takes the handlers, the
 * hand and the hints away.
 */
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.Presentation.Guidance;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Skies;

namespace Tillwick.Farming.Missions.Intro;

/// <summary>The seed rescue: stones in the rain hide seed creatures, and the second one planted ends the day.</summary>
public sealed partial class FarmingTutoRescueSeedsNew : FarmingTutoMissionBase
{
    private const string OlderStepName = "mis_tuto_08_a_seed_rescue";
    private const int SeedsToPlant = 2;
    private const float HintDelay = 0.1f;
    private const float ExitSignDelay = 0.5f;

    /// <summary>The top of the range from which a stone's luck is drawn; each seed found adds one, making the next rarer.</summary>
    [Authored]
    private float spawnChance;

    [Authored]
    private TutorialHintMessage pickUpStoneHint;

    [Authored]
    private TutorialHintMessage plantSeedHint;

    private bool m_HasShownAutoPlant;
    private int m_FreedSeedCount;
    private int m_PlantedSeedCount;

    /// <summary>
    /// Stays true while the exit sign is awaited, which keeps further plantings and late hint
    /// changes from doing anything.
    /// </summary>
    private bool IsPlantingDone => m_PlantedSeedCount >= SeedsToPlant;

    public override void OnMissionActivated()
    {
        base.OnMissionActivated();
        (m_HasShownAutoPlant, m_FreedSeedCount, m_PlantedSeedCount) = (false, 0, 0);
        Weather.ForceWeather(WeatherCondition.Rain);
        SeedCreatureRescueSpawner.OnSpawnerTriggered += OnSpawnerTriggered;
        TillwickCharacterController.OnCharacterDoAction += OnHeroAction;
        CutsceneManager.OnCutsceneStopped += OnCutsceneStopped;
        PointAtStones();
        Hints?.ShowHint(pickUpStoneHint);
    }

    public override void OnMissionCompleted()
    {
        base.OnMissionCompleted();
        GameState.ForcePassOut(hitByEnemy: true);
    }

    public override void UnregisterTasks()
    {
        base.UnregisterTasks();
        SeedCreatureRescueSpawner.OnSpawnerTriggered -= OnSpawnerTriggered;
        TillwickCharacterController.OnCharacterDoAction -= OnHeroAction;
        CutsceneManager.OnCutsceneStopped -= OnCutsceneStopped;
        StopPointing();
        Hints?.RemoveHint(pickUpStoneHint);
        Hints?.RemoveHint(plantSeedHint);
    }

    /// <summary>A slot that was played with the older rescue has done this one too.</summary>
    protected override void OnPreLoadProgression(MissionData missionData)
    {
        // Only an unclaimed record with an older counterpart is touched; the claimed state is
        // copied from that one.
        if (missionData.claimed || MissionManagerMemento.GetMissionData(OlderStepName) is not { } older)
            return;

        (missionData.claimed, missionData.wasSkipped) = (older.claimed, false);
        foreach (var task in CompiledTaskList)
            SetTaskProgression(task.Name, task.GetRequiredPoints());
    }

    private void OnSpawnerTriggered(SeedCreatureRescueSpawner spawner)
    {
        if (!spawner.Name.Contains(TutorialParameters.StoneCollectableFilter))
            return;

        // The draw runs from 0 to spawnChance plus the seeds already freed. With spawnChance 1 and
        // a seed chance of 0.5, the odds are 1 in 2 for the first seed, 1 in 4 for the second and
        // 1 in 6 for the third.
        if (!m_HasShownAutoPlant)
        {
            m_HasShownAutoPlant = true;
            StopPointingAtStones();
            CutsceneManager.PlayCutscene(FarmingCutsceneID.QVM_TUTO_SEEDCREATURE_AUTOPLANT);
        }
        else if (Rng.Range(0f, spawnChance + m_FreedSeedCount) < TutorialParameters.TutorialRescueSeedChance)
        {
            FreeSeed(spawner.Transform.Position2D);
        }
    }

    private void FreeSeed(Vector2 position)
    {
        StopPointingAtStones();
        if (World.SpawnDetachedEntity(TutorialParameters.SeedEntityName, position.XY0) is FarmingWorldSeedCreature seed)
            PointAtSeed(seed);
        // The drag handlers go on with the first seed alone, as adding them for each would stack
        // them.
        if (++m_FreedSeedCount == 1)
            FollowSeedDrags();
        TutorialManager.StartRoutine(UpdateHint());
    }

    private void OnHeroAction(CharacterActionData action)
    {
        if (IsPlantingDone)
            return;

        // The count goes up before the comparison: 1 is below 2 and updates the hint, 2 finishes
        // the planting.
        if (action.ActionType == CharacterActionType.Pickup && m_FreedSeedCount > 0)
            PointAtSoilWhileCarrying();
        else if (action.ActionType == CharacterActionType.PlantSeed)
            TutorialManager.StartRoutine(++m_PlantedSeedCount < SeedsToPlant ? UpdateHint() : FinishPlanting());
    }

    /// <summary>
    /// Any cutscene but the exit sign, the self-planting one included, brings the hand back to the
    /// stones.
    /// </summary>
    private void OnCutsceneStopped(FarmingCutsceneID id)
    {
        if (id == FarmingCutsceneID.QVM_TUTO_EXIT_SIGN)
            ForceComplete();
        else
            PointAtStones();
    }

    private IEnumerator<Wait> UpdateHint()
    {
        yield return Wait.Seconds(HintDelay);
        bool hasSeed =
            FarmingSeedCreatureManager.GetInstance()!.GetSeedCreatureCountByName(TutorialParameters.SeedEntityName) > 0;
        var wanted = hasSeed ? plantSeedHint : pickUpStoneHint;
        // Checked after the delay, since the second seed may have been planted during it; a hint
        // already on show is left as it is.
        if (IsPlantingDone || Hints is not { } hints || hints.IsShowingHint(wanted))
            yield break;

        hints.RemoveAllHints();
        hints.ShowHint(wanted);
    }

    private IEnumerator<Wait> FinishPlanting()
    {
        StopPointing();
        Hints?.CompleteHint(pickUpStoneHint);
        Hints?.CompleteHint(plantSeedHint);
        GameState.SetStamina(TutorialParameters.PostTutorialStaminaRemainder);
        Hero.ChangeToStaminaDepletedState();
        yield return Wait.Seconds(ExitSignDelay);
        // The step is not complete yet: that waits until this cutscene stops and OnCutsceneStopped
        // hears of it.
        CutsceneManager.PlayCutscene(FarmingCutsceneID.QVM_TUTO_EXIT_SIGN);
    }
}
