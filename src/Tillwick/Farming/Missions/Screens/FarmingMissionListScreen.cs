/*
 * Lists what a provider offers and keeps the rows in step with it. Create hands over the provider,
 * and SetMissionProvider activates the offered missions and builds a row for each in order of
 * score. OnStart falls back on the default provider's name if none has been set.
 */
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;

namespace Tillwick.Farming.Missions.Screens;

/// <summary>A vendor's missions, with their progress and rewards. Opening it starts all that may run.</summary>
public sealed class FarmingMissionListScreen : FarmingSelectingScreen, ICancelHandler
{
    /// <summary>
    /// Has to stay above 100, the size of the score for full progress, so that claimable and
    /// claimed missions keep to the two ends.
    /// </summary>
    private const int ClaimedScore = 5000;

    [Authored]
    private string m_DefaultMissionProviderName = "";

    [Authored]
    private MissionListItem m_ListItemTemplate;

    [Authored]
    private Transform m_ItemsContainer;

    [Authored]
    private Button? m_CloseButton;

    /// <summary>Shown while the list has no rows.</summary>
    [Authored]
    private SceneObject? m_EmptyNote;

    private readonly List<MissionListItem> m_ListItems = [];

    /// <summary>The open list.</summary>
    public static FarmingMissionListScreen? Instance { get; private set; }

    public MissionProvider? MissionProvider { get; private set; }

    /// <summary>
    /// Null when no screen could be created. A null provider gives an empty list for now and leaves
    /// OnStart to look up the default.
    /// </summary>
    public static FarmingMissionListScreen? Create(MissionProvider? provider)
    {
        var screen = UIManagerBase.CreateScreen<FarmingMissionListScreen>();
        screen?.SetMissionProvider(provider);
        return screen;
    }

    /// <summary>Lower comes first: claimable missions, then the most advanced, and claimed ones last.</summary>
    public static int GetSortingScore(DoruzovOzadezaravMissionBase mission) =>
        mission.IsClaimed ? ClaimedScore
        : mission.CanBeClaimed() ? -ClaimedScore
        : (int)MathF.Round(mission.GetCompletionProgress() * -100f);

    public void SetMissionProvider(MissionProvider? provider)
    {
        MissionProvider = provider;
        // The old rows go at once, so they never share the container with the new ones.
        m_ListItems.ForEach(static row => row.SceneObject.DestroyNow());
        m_ListItems.Clear();
        // ToList fixes the choice before anything is activated: a mission whose requirements are
        // met only through the activations below is not in this list.
        var offered =
            provider?.Missions.Where(static mission => mission.HasMetRequirementsForActivation()).ToList() ?? [];
        // Runs before the rows are bound, so they show missions already started. Without a
        // provider the list is empty, and the provider is not touched here.
        foreach (var mission in offered.Where(static mission => !mission.IsActive && !mission.IsClaimed))
            provider!.MissionManager.ActivateMission(mission);

        // A claimable mission scores -5000, one at 75% scores -75, an untouched one 0 and a
        // claimed one 5000. The sort is stable, so equal scores keep the provider's order.
        foreach (var mission in offered.OrderBy(GetSortingScore))
        {
            var row = m_ListItemTemplate.Spawn(m_ItemsContainer);
            row.BindMission(mission);
            m_ListItems.Add(row);
        }

        m_EmptyNote?.SetActive(offered.Count == 0);

        // With no rows the screen itself takes the selection, so that cancel still reaches it.
        lastSelectedOption = m_ListItems.FirstOrDefault()?.SceneObject ?? SceneObject;
        RestoreSelection();
    }

    public void OnCancel(UIEvent e) => Dismiss();

    protected override void OnStart()
    {
        base.OnStart();
        m_CloseButton?.Clicked.Add(Close);
        // A provider set through Create is kept, and its rows are not built a second time.
        if (MissionProvider is null)
            SetMissionProvider(MissionManager.GetMissionProvider(m_DefaultMissionProviderName));
        Instance = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Instance = null;
    }
}
