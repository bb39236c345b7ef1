/*
 * Describes a mission through authored fields and carries out the parts of its life that its own
 * data can settle. InstantiateTaskList fills CompiledTaskList, which registration, completion and
 * the point totals then walk, so it must run before the mission is loaded. The MissionManager
 * calls the OnMission methods as the state changes, and each of them applies the gameplay flags
 * authored for that moment. A subclass that overrides one must call the base version to keep that
 * effect.
 */
using MardoviUtils;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Missions.Model;

/// <summary>Something the player is asked to do: tasks, a reward, and the rules it switches. Its name is its id.</summary>
public partial class DoruzovOzadezaravMissionBase : FarmingDataAsset
{
    [Authored]
    private string m_SkipGroup = "";

    [Authored]
    private TutorialStepEventType m_AnalyticsOnCompleteEventType;

    [Authored]
    private TutorialStepEventType m_AnalyticsOnClaimEventType;

    [Authored]
    private TutorialStepEventType m_AnalyticsOnSkipEventType;

    [Authored]
    private TextKey m_L10NKeyName;

    [Authored]
    private TextKey m_L10NKeyDescription;

    [Authored]
    private bool m_AutoClaim;

    [Authored]
    private string m_CurrencyBundleReward = "";

    [Authored]
    private float m_ActivationDelay = 2f;

    [Authored]
    private FarmingMissionRequirement[] m_MissionRequirementForActivation = [];

    /// <summary>
    /// May be lower than the number of tasks; the rest are filled up when the mission completes.
    /// </summary>
    [Authored]
    private int m_RequiredTaskCount = 1;

    [Authored]
    private MissionTask[] m_Tasks = [];

    [Authored]
    private MissionGameplayFlagsModifier[] m_GameplayFlagsModifiers = [];

    [Authored]
    private bool m_UsesActionBuffer;

    /// <summary>
    /// Lets the manager skip the mission once no mission has progressed for the tutorial's skip
    /// delay.
    /// </summary>
    [Authored]
    private bool m_AutoSkip;

    [Authored]
    private bool m_WaitForPlayerInactivity;

    public string SkipGroup => m_SkipGroup;
    public TutorialStepEventType AnalyticsOnCompleteEventType => m_AnalyticsOnCompleteEventType;
    public TutorialStepEventType AnalyticsOnClaimEventType => m_AnalyticsOnClaimEventType;
    public TutorialStepEventType AnalyticsOnSkipEventType => m_AnalyticsOnSkipEventType;
    public bool AutoClaim => m_AutoClaim;
    public bool AutoSkip => m_AutoSkip;
    public bool UsesActionBuffer => m_UsesActionBuffer;
    public bool WaitForPlayerInactivity => m_WaitForPlayerInactivity;
    public int RequiredTaskCount => m_RequiredTaskCount;
    public IReadOnlyList<MissionTask> Tasks => m_Tasks;

    /// <summary>The task assets and then any coded task, from the provider's start to the end of the scene.</summary>
    public List<IMissionTask> CompiledTaskList { get; } = [];

    /// <summary>In seconds of game time.</summary>
    public float ActivationDelay
    {
        get => m_ActivationDelay;
        set => m_ActivationDelay = value;
    }

    public bool SendSkipAnalyticsEvent { get; set; }

    public FarmingCurrencyBundle MissionCurrencyBundleReward => FarmingCurrencyBundle.Parse(m_CurrencyBundleReward);
    public int FirstReward => RewardAmount(0);
    public int SecondReward => RewardAmount(1);

    public string GetDisplayName() => TextOrName(m_L10NKeyName);

    public string GetDescription() => TextOrName(m_L10NKeyDescription);

    /// <summary>Takes tunables, before the task list is built.</summary>
    public virtual void ProcessGDParams() { }

    /// <summary>
    /// Appends without clearing, so the list has to be emptied before it is built again, or each
    /// task would stand in it twice. An override that calls this first puts its coded tasks after
    /// the assets.
    /// </summary>
    public virtual void InstantiateTaskList()
    {
        foreach (var task in m_Tasks)
            AddTask(task);
    }

    public void ClearCompiledTaskList() => CompiledTaskList.Clear();

    public void RegisterTasks() => ForEachTaskSafely(task => task.RegisterTask(this));

    public virtual void UnregisterTasks() => ForEachTaskSafely(task => task.UnregisterTask(this));

    /// <summary>
    /// An empty list of requirements is met; otherwise all of them must hold.
    /// </summary>
    public virtual bool HasMetRequirementsForActivation() =>
        Array.TrueForAll(m_MissionRequirementForActivation, static requirement => requirement.IsRequirementMet());

    public virtual void OnMissionActivated() => ProcessGameplayFlags(GameplayFlagsUsage.OnActivate);

    public virtual void OnMissionDeactivated() => ProcessGameplayFlags(GameplayFlagsUsage.Off);

    /// <summary>
    /// The last call fills up tasks that were not needed for completion. Their reports come back to
    /// the manager, which does not complete the mission again while it is in the completing set.
    /// </summary>
    public virtual void OnMissionCompleted()
    {
        CompletedDateReal = Time.WallClock;
        ProcessGameplayFlags(GameplayFlagsUsage.OnComplete);
        ForceComplete();
    }

    public void ProcessGameplayFlags(GameplayFlagsUsage usage)
    {
        foreach (var modifier in m_GameplayFlagsModifiers)
            modifier.ApplyGameplayFlags(usage);
    }

    /// <summary>
    /// Saved points are keyed by task name, so two tasks of one name would share a count. Names A,
    /// A and B give 2 distinct for 3 tasks and raise the error.
    /// </summary>
    protected override void OnCheck(ContentCheck check)
    {
        if (m_Tasks.DistinctBy(static task => ((IMissionTask)task).Name).Count() < m_Tasks.Length)
            check.Error("two of its tasks have the same name");
    }

    protected void AddTask(IMissionTask task)
    {
        task.SetOwner(this);
        CompiledTaskList.Add(task);
    }

    private int RewardAmount(int index) => MissionCurrencyBundleReward.GetValues().ElementAtOrDefault(index).Amount;

    /// <summary>
    /// Falls back to the asset's name when the key is empty or the text equals the key itself.
    /// </summary>
    private string TextOrName(TextKey key) => !key.IsEmpty && key.Text is var text && text != key.Key ? text : Name;

    private void ForEachTaskSafely(Action<IMissionTask> action)
    {
        foreach (var task in CompiledTaskList)
            action.RaiseSafely(task);
    }
}
