/*
 * Keeps a mission's state and points in its saved record and decides when the mission is complete.
 * The state properties read and write through Record, which looks the record up by the mission's
 * name at each access, so the mission object holds no copy of it. Tasks report changes to
 * OnTaskProgress, which hands them to the MissionManager; the manager in turn calls Activate,
 * Skip, MarkAsClaimed and Deactivate.
 */
using Tillwick.Farming.State.Days;

namespace Tillwick.Farming.Missions.Model;

/// <summary>The mission's progress, all of which lives in its saved record.</summary>
public partial class DoruzovOzadezaravMissionBase
{
    public bool IsActive
    {
        get => Record.isActive;
        set => Record.isActive = value;
    }

    public bool WasSkipped
    {
        get => Record.wasSkipped;
        set => Record.wasSkipped = value;
    }

    public bool IsClaimed
    {
        get => Record.claimed;
        set => Record.claimed = value;
    }

    public FarmingDate ActivationDate => Record.activationDate;
    public FarmingDate ClaimDate => Record.claimDate;
    public DateTime ClaimDateReal => Record.claimDateReal;
    public DateTime SkipDateReal => Record.skipDateReal;

    public DateTime CompletedDateReal
    {
        get => Record.completedDateReal;
        private set => Record.completedDateReal = value;
    }

    // A mission outside every provider has no record: it reads as new and remembers nothing.
    private MissionData Record => GetProgressionData() ?? new MissionData();

    public MissionData? GetProgressionData() => MissionManagerMemento.GetMissionData(Name);

    /// <summary>
    /// Reads 0 both for a mission without a record and for a task that has stored nothing yet.
    /// </summary>
    public int GetTaskProgression(string taskName) =>
        GetProgressionData()?.missionTaskProgression.GetValueOrDefault(taskName) ?? 0;

    public void SetTaskProgression(string taskName, int progress) => Record.missionTaskProgression[taskName] = progress;

    public void LoadProgression(MissionData missionData)
    {
        OnPreLoadProgression(missionData);
        foreach (var task in CompiledTaskList)
            task.LoadTaskProgression();
        OnPostLoadProgression(missionData);
    }

    /// <summary>
    /// Counts finished tasks against the required number, which may be below the number of tasks:
    /// with 2 required of 3, any two finish the mission. An empty list is complete only if the
    /// required number is 0 or less.
    /// </summary>
    public bool IsComplete()
    {
        int completed = 0;
        foreach (var task in CompiledTaskList)
            completed += task.IsCompleted() ? 1 : 0;
        return completed >= m_RequiredTaskCount;
    }

    public bool CanBeClaimed() => IsComplete() && !IsClaimed;

    public int GetRequiredProgressionPoints() => CompiledTaskList.Sum(static task => task.GetRequiredPoints());

    public int GetCurrentProgressionPoints() => CompiledTaskList.Sum(static task => task.GetCurrentPoints());

    /// <summary>
    /// 4 of 10 points give 0.4; a mission whose tasks need no points reads as 1, which avoids a
    /// division by zero.
    /// </summary>
    public float GetCompletionProgress() =>
        GetRequiredProgressionPoints() is > 0 and var required ? (float)GetCurrentProgressionPoints() / required : 1f;

    /// <summary>Starts from no points, unless the mission was won while inactive and its reward is still due.</summary>
    public void Activate()
    {
        // A mission loaded as active stops here, so its points and activation date survive the
        // restart.
        if (IsActive)
            return;

        if (!CanBeClaimed())
            ResetTasks();
        IsActive = true;
        IsClaimed = false;
        Record.activationDate = FarmingDate.Current;
    }

    /// <summary>
    /// Leaves the points and dates alone; Reset clears the points too.
    /// </summary>
    public void Deactivate() => IsActive = IsClaimed = WasSkipped = SendSkipAnalyticsEvent = false;

    public void Reset()
    {
        Deactivate();
        ResetTasks();
    }

    public void MarkAsClaimed()
    {
        if (!CanBeClaimed())
            return;

        IsClaimed = true;
        IsActive = false;
        Record.claimDate = FarmingDate.Current;
        Record.claimDateReal = Time.WallClock;
    }

    /// <summary>Completes the task assets; coded tasks stay open.</summary>
    public void Skip()
    {
        if (IsComplete())
            return;

        WasSkipped = true;
        Record.skipDateReal = Time.WallClock;
        foreach (var task in m_Tasks)
            task.Skip();
    }

    public void ForceComplete()
    {
        foreach (var task in CompiledTaskList)
            task.ForceComplete();
    }

    public void OnTaskProgress()
    {
        // An exception from the manager is logged here, so it does not reach the task that
        // reported.
        try
        {
            MissionManager.GetInstance()?.OnMissionTaskProgress(this);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, this);
        }
    }

    protected virtual void OnPreLoadProgression(MissionData missionData) { }

    protected virtual void OnPostLoadProgression(MissionData missionData) { }

    private void ResetTasks()
    {
        foreach (var task in CompiledTaskList)
            task.Reset();
    }
}
