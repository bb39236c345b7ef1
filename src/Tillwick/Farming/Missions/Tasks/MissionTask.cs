using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.Presentation.Guidance;
using Tillwick.Farming.State.Support;

namespace Tillwick.Farming.Missions.Tasks;

/// <summary>A task written in content. It counts only while its mission is active, and may show a hint meanwhile.</summary>
public abstract class MissionTask : DataAsset, IMissionTask
{
    [Authored]
    private TutorialStepEventType m_AnalyticsTutorialStepEventType;

    [Authored]
    private AnalyticsEventCondition m_AnalyticsEventCondition;

    [Authored]
    private int m_PointsRequired = 1;

    /// <summary>The goal until a mission that uses the action buffer has registered the task; the same, if left out.</summary>
    [Authored]
    private int? m_PointsRequiredOnBackground;

    [Authored]
    private TutorialHintMessage? m_HintMessage;

    public DoruzovOzadezaravMissionBase OwnerMission { get; private set; } = null!;
    public bool IsRegistered { get; set; }
    public bool IsBufferRegistered { get; set; }
    public bool WasSkipped { get; private set; }

    string IMissionTask.Name => Key;

    private static ActionHintTutorialManager? Hints => ActionHintTutorialManager.GetInstance();

    /// <summary>A task that is written inside its mission needs no name while it is the only one of its class.</summary>
    private string Key => Name is "" ? GetType().Name : Name;

    private int PointsRequiredOnBackground => m_PointsRequiredOnBackground ?? m_PointsRequired;

    public int GetRequiredPoints() =>
        OwnerMission.UsesActionBuffer && !IsRegistered ? PointsRequiredOnBackground : m_PointsRequired;

    public int GetCurrentPoints() => OwnerMission.GetTaskProgression(Key);

    public bool IsCompleted() => GetCurrentPoints() >= GetRequiredPoints();

    public void SetOwner(DoruzovOzadezaravMissionBase mission) => OwnerMission = mission;

    public void RegisterCallbacks(DoruzovOzadezaravMissionBase mission)
    {
        IsBufferRegistered = true;
        Subscribe();
    }

    public void RegisterTask(DoruzovOzadezaravMissionBase mission)
    {
        MissionManager.OnFrame += TaskUpdate;
        if (!IsBufferRegistered)
            RegisterCallbacks(mission);
        if (m_HintMessage is not null && !IsCompleted())
            Hints?.ShowHint(m_HintMessage);
        ShowProgress();
        IsRegistered = true;
    }

    /// <summary>Stops listening; the hint of a task left undone goes with it, as its lesson has ended.</summary>
    public void UnregisterTask(DoruzovOzadezaravMissionBase mission)
    {
        MissionManager.OnFrame -= TaskUpdate;
        IsBufferRegistered = false;
        Unsubscribe();
        if (m_HintMessage is not null && !IsCompleted())
            Hints?.RemoveHint(m_HintMessage);
    }

    public virtual void LoadTaskProgression() => ShowProgress();

    public void AddPoints(int points)
    {
        if (IsCompleted() || !OwnerMission.IsActive)
            return;

        int before = GetCurrentPoints();
        bool completes = before + points >= GetRequiredPoints();

        // The larger goal is stored, so that the task stays complete whichever of the two applies later.
        OwnerMission.SetTaskProgression(
            Key,
            completes ? Math.Max(m_PointsRequired, PointsRequiredOnBackground) : before + points
        );
        ShowProgress();
        OwnerMission.OnTaskProgress();
        if (ReportsStep(before, completes))
            FarmingAnalytics.SendTutorialStepCompleteEvent(m_AnalyticsTutorialStepEventType);
        if (completes && m_HintMessage is not null)
            TutorialManager.GetInstance()?.StartRoutine(CompleteHint(m_HintMessage));
    }

    public void Reset() => OwnerMission.SetTaskProgression(Key, 0);

    public void ForceComplete() => AddPoints(GetRequiredPoints());

    public void Skip()
    {
        if (IsCompleted())
            return;

        if (m_HintMessage is not null)
            Hints?.RemoveHint(m_HintMessage);
        WasSkipped = true;
        ForceComplete();
    }

    protected virtual void Subscribe() { }

    protected virtual void Unsubscribe() { }

    /// <summary>Every frame while the task is registered.</summary>
    protected virtual void TaskUpdate() { }

    private bool ReportsStep(int pointsBefore, bool completes) =>
        m_AnalyticsEventCondition switch
        {
            AnalyticsEventCondition.OnlyFirstProgress => pointsBefore == 0,
            AnalyticsEventCondition.EveryProgress => true,
            AnalyticsEventCondition.Completion => completes,
            _ => false,
        };

    private void ShowProgress()
    {
        if (m_HintMessage is not null && !OwnerMission.UsesActionBuffer)
            Hints?.SetActionHintProgress(m_HintMessage, GetCurrentPoints(), GetRequiredPoints());
    }

    private IEnumerator<Wait> CompleteHint(TutorialHintMessage hint)
    {
        hint.ShowCompletedOnNextRun = true;
        yield return Wait.Seconds(hint.MessageDelay);
        Hints?.CompleteHint(hint);
        IsRegistered = false;
    }
}
