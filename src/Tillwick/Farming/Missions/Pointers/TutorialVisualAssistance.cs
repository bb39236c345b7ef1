/*
 * Puts one mission step at a time in charge of the world hand. Mission events and a per-frame
 * check lead to Refresh, which drops ended steps, takes the oldest one left and gives the hand a
 * behaviour for the first task that PointFor can serve. The independent hand is driven by static
 * calls from outside, and the shop hand has its behaviour from AttachToShopFTUE until
 * DetachFromShopFTUE.
 */
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hud.Widgets;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.Missions.Pointers;

/// <summary>Owns the three tutorial hands: one led by a step's tasks, one by a step's script, and one for shops.</summary>
public sealed class TutorialVisualAssistance : Singleton<TutorialVisualAssistance>
{
    [Authored]
    private TutorialPointer m_WorldPointer;

    [Authored]
    private TutorialPointer m_WorldPointerIndependent;

    [Authored]
    private TutorialPointer m_UIPointer;

    [Authored]
    private PriorityCell[] m_harvestSpecialCells = [];

    /// <summary>
    /// In order of activation. The first entry leads the hand, so a later step waits until those
    /// before it have ended.
    /// </summary>
    private readonly List<FarmingTutoMissionBase> m_ActiveMissions = [];
    private FarmingTutoMissionBase? m_CurrentMission;
    private IFarmingShopScreen? m_ShopScreen;

    /// <summary>
    /// Null when there is no instance, which turns the pointing and cancelling calls below into
    /// no-ops.
    /// </summary>
    private static TutorialPointer? Independent => GetInstance()?.m_WorldPointerIndependent.OrNull;

    public static bool HasWorldPointerBehaviour() =>
        GetInstance()!.m_WorldPointer.Get<TutorialPointerBehaviourBase>() is not null;

    /// <summary>
    /// Returns null when the hand is taken: the behaviour already there stays, so callers must
    /// allow for a refusal.
    /// </summary>
    public static T? AddWorldPointerBehaviour<T>()
        where T : TutorialPointerBehaviourBase, new()
    {
        if (!HasWorldPointerBehaviour())
            return GetInstance()!.m_WorldPointer.AddBehaviour<T>();

        EngineLog.Error("Attempted to add a World Pointer Behaviour Script but there was already one present.");
        return null;
    }

    /// <summary>
    /// Unlike its counterpart, this makes no check for a behaviour already present, and it needs a
    /// live instance.
    /// </summary>
    public static T AddWorldPointerBehaviourIndependant<T>()
        where T : TutorialPointerBehaviourBase, new() => Independent!.AddBehaviour<T>();

    public static void IndependantPointerPointAtTransform(Transform target, float delay)
    {
        // Stops the hand's earlier routines first, so that they do not compete with the new
        // target.
        Independent?.StopAllRoutines();
        Independent?.TapDelayed(target, delay);
    }

    public static void IndependantPointerPointAtPosition(Vector2 position)
    {
        Independent?.StopAllRoutines();
        Independent?.Tap(position);
    }

    public static void SetIndependantPointerPositionOffset(Vector3 offset) => Independent?.SetPositionOffset(offset);

    public static void CancelIndependantPoint()
    {
        Independent?.StopAllRoutines();
        Independent?.StopRoutine();
    }

    public void AttachToShopFTUE(IFarmingShopScreen shopScreen)
    {
        // The first screen keeps the hand; further calls do nothing until DetachFromShopFTUE
        // clears the field.
        if (m_ShopScreen is not null)
            return;

        m_ShopScreen = shopScreen;
        m_UIPointer.AddBehaviour<TutorialPointerShopFTUEBehaviour>().AttachToShopScreen(shopScreen);
    }

    public void DetachFromShopFTUE()
    {
        m_ShopScreen = null;
        m_UIPointer.OrNull?.ClearBehaviour();
    }

    protected override void OnStart()
    {
        MissionManager.OnMissionActivated += OnMissionActivated;
        MissionManager.OnMissionCompleted += _ => Refresh();
    }

    // A mission that is deactivated raises no event.
    protected override void OnUpdate()
    {
        // Refresh removes the inactive step from the list and replaces it here, so this does not
        // fire again for the same step.
        if (m_CurrentMission is { IsActive: false })
            Refresh();
    }

    private void OnMissionActivated(DoruzovOzadezaravMissionBase mission)
    {
        if (mission is FarmingTutoMissionBase { UseVisualAssistance: true } step && !m_ActiveMissions.Contains(step))
            m_ActiveMissions.Add(step);
        Refresh();
    }

    private void Refresh()
    {
        m_ActiveMissions.RemoveAll(static step => !step.IsActive || step.IsComplete());
        var wanted = m_ActiveMissions.FirstOrDefault();
        if (wanted == m_CurrentMission)
            return;

        // The old behaviour has to be gone before PointFor runs, as AddWorldPointerBehaviour
        // refuses while one is present and the new step would be left without a hand.
        m_WorldPointer.Get<TutorialPointerBehaviourBase>()?.RemoveNow();
        m_CurrentMission = wanted;
        foreach (var task in wanted?.CompiledTaskList.OfType<CharacterDoActionMissionTask>() ?? [])
        {
            // One behaviour is enough: a step with a Water task and then a Harvest task gets the
            // watering hand alone. Tasks of other action types give null and are passed over.
            if (PointFor(task) is not null)
                return;
        }
    }

    private TutorialPointerBehaviourBase? PointFor(CharacterDoActionMissionTask task) =>
        task.GetMainActionType() switch
        {
            CharacterActionType.Water => AddWorldPointerBehaviour<TutorialPointerWaterCropBehaviour>(),
            CharacterActionType.InspectCrop => AddWorldPointerBehaviour<TutorialPointerInspectCropBehaviour>(),
            CharacterActionType.Harvest => AddWorldPointerBehaviour<TutorialPointerHarvestBehaviour>()
                ?.Preferring(m_harvestSpecialCells, task.ActionFilter),
            _ => null,
        };
}
