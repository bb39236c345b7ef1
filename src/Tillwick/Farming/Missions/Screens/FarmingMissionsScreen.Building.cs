using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.State.Playback;

namespace Tillwick.Farming.Missions.Screens;

/// <summary>Builds the list as it was last seen, then plays what has changed since.</summary>
public sealed partial class FarmingMissionsScreen
{
    public const string ProviderName = "LaundryListMissions";

    private const int MaxOpenMissions = 3;
    private const float LayoutSettleTime = 0.01f;

    [Authored]
    private float t_initial = 0.5f;

    [Authored]
    private float t_check = 0.6f;

    [Authored]
    private float t_afterSorting = 0.35f;

    [Authored]
    private float t_newElementAppear = 0.35f;

    private float m_MoveDuration;

    private static InputActionMap? MenuActions => FarmingInputManager.GetInstance()?.InputActionAsset.GetUIActionMap();

    private static bool IsShownByCutscene =>
        CutsceneManager.IsPlayingCutscene && CutsceneManager.CurrentCutsceneID == FarmingCutsceneID.QVM_TODO_LIST;

    /// <summary>What the list holds now, newest first. Listing an open mission activates it.</summary>
    private static List<MissionListEntry> ListMissions()
    {
        if (MissionManager.GetMissionProvider(ProviderName) is not { } provider)
            return [];

        List<MissionListEntry> open = [];
        List<MissionListEntry> done = [];
        foreach (var mission in provider.Missions)
        {
            if (mission.IsComplete() || mission.WasSkipped)
            {
                done.Add(new MissionListEntry(mission, WasDone: true));
            }
            else if (open.Count < MaxOpenMissions && mission.HasMetRequirementsForActivation())
            {
                provider.MissionManager.ActivateMission(mission);
                open.Insert(0, new MissionListEntry(mission, WasDone: false));
            }
        }

        return [.. open, .. done.OrderByDescending(static entry => entry.DoneAt)];
    }

    private IEnumerator<Wait> BuildList()
    {
        MenuActions?.Disable();
        m_IsClosable = false;
        ClearRows();

        var state = FarmingMissionsScreenGlobalState.GetInstance()!;
        var current = ListMissions();
        // A mission that left the list unfinished, as one of a season gone by, is not shown again.
        var before =
            state.Missions.Count > 0
                ? state.Missions.FindAll(entry => current.Exists(now => now.Mission == entry.Mission))
                : current;
        var rows = before.ConvertAll(entry => AddRow(entry.Mission, isChecked: entry.WasDone && entry.IsDone));
        m_EmptyNote?.SetActive(current.Count == 0);
        // The focus is on the list from the first frame, while it ticks off and grows, so that the keys and the pad
        // never meet a list with nothing chosen; the menu's actions wait until it is still.
        if (!IsShownByCutscene)
            SelectFirstItem();
        yield return Wait.RealSeconds(LayoutSettleTime);

        m_ItemsContainer.MoveDuration = m_MoveDuration;
        var newlyDone = rows.Where((_, i) => !before[i].WasDone && before[i].IsDone).ToList();
        if (newlyDone.Count > 0)
            yield return Wait.RealSeconds(t_initial);
        foreach (var row in newlyDone)
            yield return Wait.For(TickOff(row));

        foreach (var entry in current.Where(entry => !before.Exists(old => old.Mission == entry.Mission)))
        {
            AddRow(entry.Mission, entry.IsDone).Transform.MakeFirstSibling();
            Audio.Post("sfx_qvm_laundry_list_new", SceneObject);
            yield return Wait.RealSeconds(t_newElementAppear);
        }

        m_IsClosable = true;
        state.Missions = current;
        MenuActions?.Enable();
        if (!IsShownByCutscene)
            SelectFirstItem();
    }

    private IEnumerator<Wait> TickOff(FarmingMissionItem row)
    {
        row.Check();
        yield return Wait.RealSeconds(t_check);
        if (!row.Mission.WasSkipped)
            SpawnRewardCurrency(row.Transform.Position2D);

        row.Transform.SiblingIndex = MaxOpenMissions - 1;
        Audio.Post("sfx_qvm_laundry_list_reorder", SceneObject);
        yield return Wait.RealSeconds(t_afterSorting);
    }

    private void ClearRows()
    {
        EventSystem.Current?.Select(null);
        m_DescriptionRoutine?.Stop();
        m_Description.SetBool(VisibleParameter, false);
        m_ItemsContainer.MoveDuration = 0f;
        m_ListItems.ForEach(static row => row.SceneObject.DestroyNow());
        m_ListItems.Clear();
    }

    private FarmingMissionItem AddRow(DoruzovOzadezaravMissionBase mission, bool isChecked)
    {
        var row = m_ListItemTemplate.Spawn(m_ItemsContainer.Transform);
        row.SetMissionInfo(mission, isChecked);
        row.OnSelected += OnListItemSelected;
        m_ListItems.Add(row);
        return row;
    }

    // With no rows the screen itself takes the selection, so that cancel still reaches it.
    private void SelectFirstItem() =>
        EventSystem.Current?.Select(m_ItemsContainer.GetInChildren<FarmingMissionItem>()?.SceneObject ?? SceneObject);
}
