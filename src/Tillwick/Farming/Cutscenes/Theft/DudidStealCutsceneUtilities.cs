/*
 * Runs the theft from its first frame to the farm's new start. OnStart gathers the helpers, moves
 * the hero and begins preloading the crops; the timeline's signals then call the message methods,
 * of which MoveAllFarmObjects sets crops, helpers and seeds flying. When the cutscene stops,
 * OnCutsceneStopped either puts a preview's objects back or, after the real theft, resets the farm
 * and saves it. The crops' part shares m_TemplateTween and m_Thefts with this one, and whatever is
 * done to an object in a preview has to be undone in ResetAllObjects.
 */
using Tillwick.Farming.Creatures.Helpers;
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.Presentation.Passes;
using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Grid;
using Tillwick.Toolkit.Motion;
using ForceMoveType = Tillwick.Farming.Hero.States.Moving.TillwickForcedMoveState.ForceMoveType;

namespace Tillwick.Farming.Cutscenes.Theft;

/// <summary>The theft: Dudid hoovers up the crops, the helpers and the money, and the farm starts again from nothing.</summary>
public sealed partial class DudidStealCutsceneUtilities : DudidCinematicSoundEvents
{
    /// <summary>
    /// In seconds, the lower bound of a helper's random flight time; the template's duration is the
    /// other bound.
    /// </summary>
    private const float ShortestHelperFlight = 2f;
    private const float ReopenDelay = 0.5f;

    /// <summary>
    /// Its children are the places where helpers stand, handed out in child order.
    /// </summary>
    [Authored]
    private Transform m_HelperWaypoints;

    [Authored]
    private SceneObject m_PlayerActor;

    [Authored]
    private Transform m_MomWaypoint;

    [Authored]
    private Transform m_PlayerWaypoint;

    /// <summary>A circle: its x scale is the radius.</summary>
    [Authored]
    private Transform m_KnockbackArea;

    [Authored]
    private bool m_UseEasedKnockbackAnimation;

    [Authored]
    private float m_EasedKnockbackDuration = 2f;

    [Authored]
    private Curve m_KnockbackEasing = Curve.Linear(0f, 0f, 1f, 1f);

    [Authored]
    private float m_PlayerKnockbackSpeed = 8f;

    /// <summary>
    /// Holds the helpers other than Mom, who is kept in m_Mom because she has her own waypoint and
    /// does not fly off with them.
    /// </summary>
    private readonly List<FarmingHelperBase> m_Helpers = [];
    private FarmingMom? m_Mom;

    private static TillwickCharacterController Hero => TillwickCharacterController.Instance;

    /// <summary>
    /// Compares the hero's distance with the circle's radius: at a radius of 3, a hero 3 away runs
    /// to the waypoint and one 2.9 away is knocked back to it. Only the eased knockback aims at the
    /// exact point; the other two moves aim at the cell that contains it.
    /// </summary>
    [Message]
    public void MovePlayerCharacterToWaypoint()
    {
        var waypoint = m_PlayerWaypoint.Position2D;
        if (Vector2.Distance(Hero.Transform.Position2D, m_KnockbackArea.Position2D) >= m_KnockbackArea.LocalScale.X)
            Hero.ChangeToForceMoveState(World.GetCell(waypoint)!, ForceMoveType.Run, false, 0f);
        else if (m_UseEasedKnockbackAnimation)
            Hero.ChangeToEasedForceMoveState(
                waypoint,
                ForceMoveType.Knockback,
                m_KnockbackEasing,
                m_EasedKnockbackDuration,
                false
            );
        else
            Hero.ChangeToForceMoveState(
                World.GetCell(waypoint)!,
                ForceMoveType.Knockback,
                false,
                m_PlayerKnockbackSpeed
            );
    }

    [Message]
    public void MoveHelpersToProtectQvm()
    {
        m_Mom.OrNull?.SetForcedMove(m_MomWaypoint.Position2D);
        // The child count is checked first because the modulo below would divide by zero. Helpers
        // beyond the last waypoint start over: five helpers on three waypoints take 0, 1, 2, 0, 1.
        for (int i = 0; i < m_Helpers.Count && m_HelperWaypoints.ChildCount > 0; i++)
        {
            m_Helpers[i].SetForcedMove(m_HelperWaypoints.GetChild(i % m_HelperWaypoints.ChildCount).Position2D);
            m_Helpers[i].SetFacingDirection(FacingDirection.Right);
        }
    }

    [Message]
    public void SetGameplayCamerasPositionToPlayerActorPosition() =>
        GameplayCameraControls.MakeGameplayCamerasForceFramePosition(m_PlayerActor.Transform.Position2D);

    [Message]
    public void SetGameplayCameraStateMachineSkipUpdate(bool skip) =>
        GameplayCameraControls.SetSkipGameplayCameraControlsUpdate(skip);

    [Message]
    public void MoveAllFarmObjects()
    {
        // The hero lets go of anything carried before the farm is emptied.
        Hero.ForceDrop(FacingDirection.None);
        foreach (var currency in FarmingCurrencyUtility.GetCurrencyTypes())
            FarmingCurrencyManager.SetCurrency(FarmingCurrencyUtility.GetCurrencyName(currency), 0);

        StartRoutine(TweenCrops());
        m_Helpers.ForEach(StealHelper);
        // Seeds are left out of a preview because ResetAllObjects has nothing that would bring
        // them back.
        if (!CutsceneManager.IsPreviewingCutscene)
            StealSeeds();
    }

    /// <summary>
    /// Lists the crops afresh instead of using m_Thefts, so it also hides those that the preload
    /// has not reached. Mom stays visible until TurnOffMom.
    /// </summary>
    [Message]
    public void TurnOffAllObjects()
    {
        foreach (var crop in ListCrops())
            crop.SceneObject.SetActive(false);
        foreach (var helper in m_Helpers)
            helper.OrNull?.SceneObject.SetActive(false);
    }

    [Message]
    public void TurnOffMom() => m_Mom.OrNull?.SceneObject.SetActive(false);

    [Message]
    public void StartRain() => Weather.ForceWeather(WeatherCondition.Rain);

    [Message]
    public void StartStorm() => Weather.ForceWeather(WeatherCondition.Storm);

    /// <summary>
    /// The event belongs to the manager, not to this object, so each subscription needs its match
    /// in OnDisable; without it a disabled object would still be called.
    /// </summary>
    protected override void OnEnable() => CutsceneManager.OnCutsceneStopped += OnCutsceneStopped;

    protected override void OnDisable() => CutsceneManager.OnCutsceneStopped -= OnCutsceneStopped;

    protected override void OnStart()
    {
        FarmingHelperCharacterManager.GetInstance()!.ForEachHelper(InitializeHelper);
        MovePlayerCharacterToWaypoint();
        // Has to be set before TweenCrops or StealHelper runs, since Launch copies the template's
        // values into each tween.
        m_TemplateTween.TargetPosition = m_TweenTargetPosition.Position;
        StartRoutine(PreloadCropSprites());
        FarmingAnalytics.SendTutorialStepCompleteEvent(TutorialStepEventType.DudidIntroductionBegin);
    }

    /// <summary>
    /// Stops automatic work for Mom and the helpers alike, so that they do not wander off during
    /// the scene. Mom is tested first because she is a FarmingHelperBase too and would otherwise
    /// land in m_Helpers.
    /// </summary>
    private void InitializeHelper(FarmingWorldEntity entity)
    {
        (entity as FarmingHelperBase)?.SetAutomaticWork(false);
        if (entity is FarmingMom mom)
            m_Mom = mom;
        else if (entity is FarmingHelperBase helper)
            m_Helpers.Add(helper);
    }

    private void StealHelper(FarmingHelperBase helper)
    {
        helper.SetFacingDirection(FacingDirection.Right);
        helper.OnBossFightStart();
        float duration = Rng.Range(ShortestHelperFlight, m_TemplateTween.Duration);
        // In a preview the helper is not turned off on arrival; ResetAllObjects later sends its
        // tween back to the start.
        CropStealAnimator.Launch(
            helper.SceneObject,
            m_TemplateTween,
            duration,
            turnsOff: !CutsceneManager.IsPreviewingCutscene
        );
    }

    private void StealSeeds()
    {
        foreach (var seed in FarmingSeedCreatureManager.SeedCreatures)
        {
            // Disabled first, so that the creature's own behaviour does not compete with the tween
            // for its position.
            seed.Enabled = false;
            CropStealAnimator.Launch(seed.SceneObject, m_TemplateTween, m_TemplateTween.Duration, turnsOff: true);
        }
    }

    /// <summary>
    /// A preview is undone whichever cutscene stopped, while in play only the theft's own ID wipes
    /// the farm. The circle reopens in either case, if there is one.
    /// </summary>
    private void OnCutsceneStopped(FarmingCutsceneID id)
    {
        if (CutsceneManager.IsPreviewingCutscene)
            ResetAllObjects();
        else if (id == FarmingCutsceneID.QVM_TUTO_DUDID_STEAL)
            ResetFarm();

        if (ScreenCircleFocus.GetMainCircleFocus() is { } circle)
            circle.StartRoutine(circle.FocusOutDelayed(ReopenDelay));
    }

    private void ResetAllObjects()
    {
        m_Thefts.ForEach(static theft => theft.Revert());
        m_Thefts.Clear();
        // Mom is appended because InitializeHelper stopped her work as well. She may be null,
        // hence OrNull in each call.
        foreach (var helper in m_Helpers.Append(m_Mom))
        {
            helper.OrNull?.SceneObject.SetActive(true);
            helper.OrNull?.Get<MoveWithTween>()?.ResetToStart();
            helper.OrNull?.SetAutomaticWork(true);
        }
    }

    private void ResetFarm()
    {
        m_Thefts.ForEach(static theft => theft.DestroySprite());
        // Copied with ToList so that destroying a seed cannot disturb the collection being walked.
        FarmingSeedCreatureManager.SeedCreatures.ToList().ForEach(static seed => seed.Destroy());
        World.SwitchToDefaultWorldData();
        FarmingCollectableCurrencyManager.RemoveAll(FarmingCurrencyCollectableType.DudidCoin);
        Inventory.SetInventoryToDefaultState();
        Hero.UpdateMobility();
        FarmingHelperCharacterManager.GetInstance()!.RemoveAllHelpers();
        FarmingWorld.ForceUpdateWetnessOnly();
        // Comes after the world, inventory and helpers are reset, so that the save holds the
        // emptied farm and not the one before the theft.
        FarmingSaveManager.GetInstance()!.SaveAfterCutsceneRoutine(force: true);
        // Lets the gameplay cameras update again, in case a signal told them to skip it.
        SetGameplayCameraStateMachineSkipUpdate(false);
    }
}
